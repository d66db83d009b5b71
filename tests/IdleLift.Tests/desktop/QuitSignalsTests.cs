using IdleLift.Platform;
using IdleLift.Tests.Store;

namespace IdleLift.Tests.Desktop;

/// <summary>Logout, shutdown, <c>kill</c>, Ctrl+C and a closed terminal end the game through its quit path, so the session is saved.</summary>
public class QuitSignalsTests
{
    [Theory]
    [InlineData(HostChild.SIGTERM, 0)]
    [InlineData(HostChild.SIGINT, 0)]
    [InlineData(HostChild.SIGHUP, 0)]
    [InlineData(HostChild.SIGTERM, HostChild.SIGTERM)]
    [InlineData(HostChild.SIGINT, HostChild.SIGINT)]
    [InlineData(HostChild.SIGTERM, HostChild.SIGINT)]
    [InlineData(HostChild.SIGHUP, HostChild.SIGHUP)]
    public void A_quit_signal_saves_through_the_quit_path_even_when_a_second_comes_mid_save(int signal, int whileQuitting)
    {
        using var dir = new StoreFolder();
        using var child = new HostChild("quit", dir.Path);
        Assert.True(child.WaitFor("ready"), "the child never started its frame loop");

        child.Signal(signal);
        Assert.True(child.WaitFor("quitting"), "the signal did not reach the quit path");
        if (whileQuitting != 0) child.Signal(whileQuitting);
        child.Say(whileQuitting != 0 ? "1" : "0"); // the save goes on once the child has heard the signals

        Assert.Equal(0, child.Exit());
        var saved = new FilePreferences(dir.Path);
        Assert.True(saved.GetInt(SavesOnQuit.FramesKey, 0) > 0, "the frames played were not saved");
        Assert.Equal("reached", saved.GetString(SavesOnQuit.EndKey));
    }
}
