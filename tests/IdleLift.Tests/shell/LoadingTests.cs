using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Save;
using IdleLift.Services;
using IdleLift.Shell;
using IdleLift.Shop;

namespace IdleLift.Tests.AppShell;

/// <summary>The loading screen on its own: scene 0 for real, stand-ins for the gym and the fight that only count.</summary>
public class LoadingTests : IDisposable
{
    readonly HeadlessHost host;
    readonly List<string> labels = new();
    bool answers = true;

    public LoadingTests()
    {
        host = new HeadlessHost(GameCanvas.Size, s =>
        {
            s.Register(LoadingScene.Index, LoadingScene.Name, e =>
            {
                // The telemetry's objects first, with a check the test controls, so the loading screen finds them.
                if (OvManager.Instance == null)
                {
                    var root = new GameObject(e, "Telemetry");
                    var firebase = root.AddComponent<FirebaseHelper>();
                    firebase.checkDependencies = answer => { if (answers) answer(DependencyStatus.Available); };
                    root.AddComponent<AnalyticsHelper>();
                    root.AddComponent<OvManager>();
                }
                LoadingScene.Build(e);
                new GameObject(e, "Recorder").AddComponent(new LabelRecorder { seen = labels });
            });
            s.Register(LoadingManager.GymScene, "gym", _ => { });
            s.Register(LoadingManager.FightScene, "fight", _ => { });
        }, LoadingScene.Index);
    }

    public void Dispose() => host.Dispose();

    /// <summary>Notes every text the percentage label shows, frame by frame.</summary>
    sealed class LabelRecorder : Component
    {
        public List<string> seen = null!;
        Label? label;

        protected internal override void Update()
        {
            label ??= engine.Find("Canvas/Percent")?.GetComponent<Label>();
            if (label != null && (seen.Count == 0 || seen[^1] != label.text)) seen.Add(label.text);
        }
    }

    Label Percent => host.Find<Label>("Canvas/Percent");

    /// <summary>Runs until the loading screen has opened the next scene; returns the game seconds it took.</summary>
    float RunToNextScene()
    {
        float start = host.Engine.Time.time;
        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveIndex != LoadingScene.Index, 20), "the loading screen never moved on");
        return host.Engine.Time.time - start;
    }

    [Fact]
    public void The_label_counts_from_0_to_100_percent_in_101_steps_and_stays_at_100_while_the_check_runs()
    {
        answers = false;
        var seen = labels;
        Assert.True(host.RunUntil(() => seen.Count == 101 && seen[^1] == "100%", 10));
        for (int i = 0; i <= 100; i++) Assert.Equal(i + "%", seen[i]);
        var bar = host.Find<Image>("Canvas/Bar/Fill");
        host.Advance(2); // inside the wait for the check
        Assert.Equal(LoadingScene.Index, host.Engine.Scenes.ActiveIndex);
        Assert.Equal("100%", Percent.text);
        Assert.Equal(1, bar.fillAmount, 2);
    }

    [Theory]
    [InlineData(true, 3.0, 3.4)]   // the check answers at once: the bar's 3 s
    [InlineData(false, 7.9, 8.5)]  // no answer: 3 s and the check's 5 s timeout
    public void The_gym_opens_after_the_bar_and_the_analytics_check(bool answers, double min, double max)
    {
        this.answers = answers;
        float took = RunToNextScene();
        Assert.InRange(took, min, max);
        Assert.Equal(LoadingManager.GymScene, host.Engine.Scenes.ActiveIndex);
    }

    [Fact]
    public void The_remote_configuration_can_send_the_player_straight_to_the_fight()
    {
        RemoteFirebase.Instance!.toFighting = true;
        RunToNextScene();
        Assert.Equal(LoadingManager.FightScene, host.Engine.Scenes.ActiveIndex);
    }

    [Fact]
    public void A_fresh_install_is_set_up_once_and_a_later_start_leaves_the_shop_and_diamonds_alone()
    {
        var prefs = host.Prefs;
        Assert.True(PlayerPrefsController.firtApp());
        RunToNextScene();
        Assert.False(PlayerPrefsController.firtApp());
        Assert.Equal(20, prefs.GetInt("totalDiamond", 0));
        foreach (var key in (string[])["headbandSelect", "armbandsSelect", "headphoneSelect", "sportshortsSelect", "hairSelect", "tattooSelect",
                                       "treeSelect", "chairSelect", "speakerSelect", "carpetSelect", "pictureSelect", "tvSelect"])
            Assert.Equal(-1, prefs.GetInt(key, 99));
        // The catalogue's articles are for sale, the seven-day headphone only won: none is owned for free.
        Assert.Equal(TypeItem.Buy, PlayerPrefsController.getTypeItem(0));
        Assert.Equal(TypeItem.Dailyreward, PlayerPrefsController.getTypeItem(11));
        Assert.Equal(TypeSkin.Buy, PlayerPrefsController.getTypeSkin(0));
        Assert.Equal(TypeDecor.Buy, PlayerPrefsController.getTypeDecor(5));

        prefs.SetInt("totalDiamond", 55);
        prefs.SetInt("hairSelect", 2);
        host.Restart();
        RunToNextScene();
        Assert.Equal(55, host.Prefs.GetInt("totalDiamond", 0));
        Assert.Equal(2, host.Prefs.GetInt("hairSelect", 0));
    }

    [Fact]
    public void The_quick_start_flag_skips_only_the_bar()
    {
        host.Services.QuickStart = true;
        float took = RunToNextScene();
        Assert.InRange(took, 0, 0.2);
    }
}
