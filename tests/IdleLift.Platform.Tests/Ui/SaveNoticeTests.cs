using IdleLift.Platform;

namespace IdleLift.Tests.UiTests;

/// <summary>The strip that tells the player the game cannot save: shown while writes fail, gone once one succeeds, on every scene.</summary>
public class SaveNoticeTests
{
    static HeadlessHost TwoScenes() => new(TestCanvas.Size, scenes =>
    {
        scenes.Register(0, "first", _ => { });
        scenes.Register(1, "second", _ => { });
    }, 0);

    [Fact]
    public void Shows_while_saving_fails_and_goes_once_a_save_succeeds()
    {
        using var host = TwoScenes();
        var notice = SaveNotice.Create(host.Engine);
        host.Frame();
        Assert.False(notice.strip!.activeSelf);

        host.Disk.FailWrites = true;
        host.Prefs.SetInt("levelPlayer", 2);
        host.Prefs.Flush();
        host.Frame();
        Assert.True(notice.strip.activeSelf);
        Assert.Contains("refuses writes", notice.text!.text);
        Assert.EndsWith(SaveNotice.Retrying, notice.text.text);
        Assert.False(notice.text.raycastTarget);

        // The disk comes back: the next flush retries the unsaved change and the notice goes.
        host.Disk.FailWrites = false;
        host.Prefs.Flush();
        host.Frame();
        Assert.False(notice.strip.activeSelf);
        Assert.Contains("levelPlayer", host.Disk.Text);
    }

    [Fact]
    public void Stays_across_scene_changes()
    {
        using var host = TwoScenes();
        var notice = SaveNotice.Create(host.Engine);
        host.Disk.FailWrites = true;
        host.Prefs.SetInt("x", 1);
        host.Prefs.Flush();
        host.Engine.Scenes.Open(1);
        host.Frames(2);
        Assert.False(notice.gameObject.IsDestroyed);
        Assert.True(notice.strip!.activeInHierarchy);
    }
}
