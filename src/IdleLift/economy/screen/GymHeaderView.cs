using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shell;
using static IdleLift.Economy.GymStyle;

namespace IdleLift.Economy;

/// <summary>
/// The gym header, left to right: the money counter with the income under it, the level button with its exp
/// bar, the diamond counter. Also the layer the flying "+amount" texts travel on, their templates and the
/// coin and diamond bursts.
/// </summary>
static class GymHeaderView
{
    public const float Height = 300;
    /// <summary>Where flying texts start: over the character, above the station panel.</summary>
    public const float FlyStartY = 1600;

    public static void Build(Transform canvas, GameUIManager ui)
    {
        var header = Ui.Group(canvas, "Header", Anchor.Top, Vector2.Zero, new Vector2(Screen.X, Height));
        // A soft band keeps the counters readable over whatever the room shows behind them.
        Ui.Panel(header, "Back", Anchor.Center, Vector2.Zero, header.size, Navy.WithAlpha(0.72f)).Passive();
        Ui.Panel(header, "Edge", Anchor.Bottom, Vector2.Zero, new Vector2(Screen.X, 6), Divider.WithAlpha(0.8f)).Passive();

        Counter(header, "Money", Anchor.Left, new Vector2(36, 34), Icons.Coin, Gold,
            out ui.textEnergyCurrent, out ui.iconMoney, out ui.tfTargetMoney, out ui.fxStar);
        ui.textEnergyPerSec = Ui.Text(header, "Income", "+0/s", SmallSize + 4, Gold.Shade(0.35f),
            Anchor.Left, new Vector2(36 + 130, -58), new Vector2(260, 50), TextAlign.Left).Outlined(4).Passive();

        LevelButton(header, ui);

        Counter(header, "Diamond", Anchor.Right, new Vector2(-36, 34), Icons.Diamond, Cyan,
            out ui.textTotalDiamond, out ui.iconDiamond, out ui.tfTargetDiamond, out ui.fxStarDiamod);
    }

    /// <summary>A currency pill: the icon at its left end poking out a little, the amount beside it, a star burst on the icon.</summary>
    static Image Counter(Transform header, string name, Vector2 side, Vector2 offset, Sprite icon, Color color,
        out Label? text, out Transform? iconTransform, out Transform? target, out ParticleBurst? stars)
    {
        var pill = Ui.Panel(header, name, side, offset, new Vector2(400, 104), Panel, 52, Shadow).Passive();
        var picture = Icon(pill.transform, "Icon", icon, Anchor.Left, new Vector2(-14, 0), 124);
        // It pops about its middle when a flying text lands on it: a quick swell, a slightly slower settle.
        iconTransform = picture.transform.Centred();
        picture.gameObject.AddComponent(new UIAnimations { scaleUpBigDur = 0.1f, scaleDownToDesiredScaleDur = 0.15f });
        text = Ui.Text(pill.transform, "Value", "0", HeaderSize, color, Anchor.Left, new Vector2(124, 0),
            new Vector2(256, 96), TextAlign.Center).Outlined(5).Passive();
        // The flying texts aim at the icon's middle; the target sits there.
        target = new GameObject("Target", pill.transform).transform.Place(Anchor.Left, new Vector2(48, 0), Vector2.Zero, Anchor.Center);
        stars = Stars(pill.transform, new Vector2(48, 0), color);
        return pill;
    }

    static ParticleBurst Stars(Transform parent, Vector2 offset, Color color)
    {
        var obj = new GameObject("Stars", parent);
        obj.transform.Place(Anchor.Left, offset, Vector2.Zero, Anchor.Center);
        return obj.AddComponent(new ParticleBurst
        {
            space = ParticleSpace.Ui,
            count = 10,
            capacity = 40,
            speedMin = 260,
            speedMax = 520,
            lifetime = 0.55f,
            lifetimeJitter = 0.3f,
            startSize = 46,
            endSize = 8,
            startColor = color.Shade(0.3f),
            endColor = color.WithAlpha(0),
            sprite = Icons.Star,
        });
    }

    static void LevelButton(Transform header, GameUIManager ui)
    {
        var size = new Vector2(340, 172);
        var offset = new Vector2(0, 22);
        // The glow behind the button, shown while a level-up waits.
        var light = Icon(header, "LevelLight", Icons.Star, Anchor.Center, offset, 250);
        light.color = Gold.WithAlpha(0.55f);
        ui.lightEffectLevelUp = light.gameObject;

        var button = PressButton(header, "Level", "", Anchor.Center, offset, size, Raised);
        button.GetComponent<Image>()!.shadowColor = Shadow;
        ui.buttonLevelPlayer = button;
        var t = button.transform;

        var glow = Ui.Panel(t, "LevelUp", Anchor.Center, Vector2.Zero, size, Gold.WithAlpha(0.18f), Corner).Passive();
        glow.gameObject.AddComponent(new Outline { effectColor = Gold, effectDistance = 8 });
        ui.imageLevelUp = glow.gameObject;

        ui.textLevelPlayer = Ui.Text(t, "Text", "LEVEL 1", ButtonSize, Color.White, Anchor.Top, new Vector2(0, -18),
            new Vector2(310, 72)).Outlined(4).Passive();
        ui.imageLevelProgress = Bar(t, "Exp", Anchor.Bottom, new Vector2(0, 28), new Vector2(284, 36), Green);

        light.gameObject.SetActive(false);
        glow.gameObject.SetActive(false);
    }

    /// <summary>The layer flying texts and bursts are made on, drawn over the whole screen; and their templates.</summary>
    public static void BuildFlyLayer(Transform canvas, GameUIManager ui)
    {
        var fly = new GameObject("Fly", canvas).transform
            .Place(Anchor.Bottom, new Vector2(0, FlyStartY), Vector2.Zero, Anchor.Center);
        ui.tfPollFxUI = fly;

        var templates = new GameObject("Templates", canvas).transform.Place(Anchor.Center, Vector2.Zero, Vector2.Zero);
        ui.prefabEnergy = FlyingText(templates, "MoneyText", Icons.Coin, Gold);
        ui.prTextDiamond = FlyingText(templates, "DiamondText", Icons.Diamond, Cyan);
        ui.moneyPurchasing = Burst(templates, "MoneyBurst", Icons.Coin);
        ui.diamodPurchasing = Burst(templates, "DiamondBurst", Icons.Diamond);
    }

    /// <summary>A flying "+amount": the currency's small icon as the root, the amount as its first child.</summary>
    static GameObject FlyingText(Transform parent, string name, Sprite icon, Color color)
    {
        var root = Icon(parent, name, icon, Anchor.Center, Vector2.Zero, 84);
        var label = Ui.Text(root.transform, "Text", "+0", HeaderSize, color, Anchor.Right, new Vector2(8, 0),
            new Vector2(460, 96), TextAlign.Left).Outlined(5).Passive();
        label.transform.pivot = new Vector2(0, 0.5f);
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>Coins (or diamonds) that hop out of a price button when it is paid, and fall.</summary>
    static GameObject Burst(Transform parent, string name, Sprite sprite)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent(new ParticleBurst
        {
            space = ParticleSpace.Ui,
            count = 9,
            capacity = 24,
            speedMin = 420,
            speedMax = 820,
            spread = 110,
            direction = Vector3.UnitY,
            gravity = 2200,
            lifetime = 0.75f,
            lifetimeJitter = 0.25f,
            startSize = 64,
            endSize = 40,
            startColor = Color.White,
            endColor = Color.ClearWhite,
            sprite = sprite,
        });
        obj.SetActive(false);
        return obj;
    }
}
