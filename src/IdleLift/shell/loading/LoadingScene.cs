using System.Numerics;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Services;
using IdleLift.Shop;
using static IdleLift.Economy.GymStyle;

namespace IdleLift.Shell;

/// <summary>
/// The first screen (build index 0): the long-lived services come up here, so the analytics check has begun by the
/// time the bar is full; the screen itself is the game's name over a dumbbell, the bar and its percentage.
/// </summary>
public static class LoadingScene
{
    public const int Index = 0;
    public const string Name = "loading";

    public static void Register(SceneManager scenes) => scenes.Register(Index, Name, Build);

    public static void Build(Engine e)
    {
        if (ZOK_CommonScripts.Instance == null) new GameObject(e, "ZOK_CommonScripts").AddComponent<ZOK_CommonScripts>();
        TelemetryServices.Install(e);
        RemoteFirebase.EnsureServices(e);

        var canvas = Ui.Canvas("Canvas").transform;
        Ui.Panel(canvas, "Background", Anchor.Center, Vector2.Zero, Screen, Ink).Passive();
        var glow = Circle(canvas, "Glow", Anchor.Center, new Vector2(0, 380), 760, Panel).Passive();
        Icon(glow.transform, "Shine", Icons.Star, Anchor.Center, Vector2.Zero, 700).color = Gold.WithAlpha(0.18f);
        Icon(glow.transform, "Dumbbell", Icons.Dumbbell, Anchor.Center, Vector2.Zero, 520);
        Ui.Text(canvas, "Title", "IdleLift", 150, Gold, Anchor.Center, new Vector2(0, -140), new Vector2(1100, 200)).Outlined(9).Passive();
        Ui.Text(canvas, "Tagline", "Train hard. Get huge.", TitleSize, Secondary, Anchor.Center, new Vector2(0, -290),
            new Vector2(1100, 100)).Passive();

        var manager = new GameObject(e, "LoadingManager").AddComponent<LoadingManager>();
        manager.ItemShopData = ItemShopData.Load();
        manager.imageLoading = Bar(canvas, "Bar", Anchor.Bottom, new Vector2(0, 520), new Vector2(900, 70), Green);
        manager.textLoading = Ui.Text(canvas, "Percent", "0%", HeaderSize, Color.White, Anchor.Bottom, new Vector2(0, 380),
            new Vector2(600, 110)).Outlined(5).Passive();
        Ui.Text(canvas, "Hint", "Tap the lifter to train faster!", BodySize, Secondary, Anchor.Bottom, new Vector2(0, 220),
            new Vector2(1100, 80)).Passive();
    }
}
