using System.Numerics;
using IdleLift.Platform;
using IdleLift.Rewards;
using IdleLift.Shell;
using static IdleLift.Economy.GymStyle;

namespace IdleLift.Economy;

/// <summary>
/// The level-up popup: the "LEVEL UP!" ribbon, the new level, the level's bonus pool, the reward with its coin, the main button (OK,
/// or COLLECT once a video has doubled the reward) and the magenta video button with its play icon and "x2".
/// The header's level button opens it; a coin burst on the money counter marks the payment.
/// </summary>
static class LevelUpPopupView
{
    public static PopupLevelUp Build(Transform canvas, GameUIManager ui)
    {
        var root = GymPopupsView.Popup(canvas, "LevelUp", 1180, "LEVEL UP!", out var card, out var transition);
        var popup = root.gameObject.AddComponent<PopupLevelUp>();
        popup.transition = transition;
        ui.popupLevelUp = root.gameObject;

        popup.textLevel = Ui.Text(card, "Level", "LEVEL 2", HeaderSize + 24, Color.White, Anchor.Top, new Vector2(0, -170),
            new Vector2(900, 120)).Outlined(6).Passive();

        var halo = Circle(card, "Star", Anchor.Top, new Vector2(0, -310), 280, Raised).Passive();
        halo.shadowColor = Shadow;
        Icon(halo.transform, "Shine", Icons.Star, Anchor.Center, Vector2.Zero, 228).color = Gold;

        // The level's bonus pool on one line under the star: OK takes a sixth of it, the video a third.
        Ui.Text(card, "PoolCaption", "Bonus pool", BodySize, Secondary, Anchor.Top, new Vector2(-210, -630),
            new Vector2(500, 76), TextAlign.Right).Passive();
        popup.textEnergyLimitNext = Ui.Text(card, "Pool", "0", ButtonSize + 4, Gold, Anchor.Top, new Vector2(310, -630),
            new Vector2(500, 76), TextAlign.Left).Outlined(4).Passive();

        var reward = Ui.Panel(card, "Reward", Anchor.Bottom, new Vector2(0, 270), new Vector2(620, 130), Navy, 65).Passive();
        Icon(reward.transform, "Coin", Icons.Coin, Anchor.Left, new Vector2(18, 0), 104);
        popup.textLevelRewardLevelUp = Ui.Text(reward.transform, "Text", "+0", HeaderSize + 8, Gold, Anchor.Left, new Vector2(132, 0),
            new Vector2(460, 110)).Outlined(5).Passive();

        var ok = GymPopupsView.PrimaryButton(card, "OK", popup.OnClickMain).Back();
        popup.buttonOk = ok.transform;
        popup.okAlone = ok.transform.localPosition;
        popup.okBesideVideo = popup.okAlone + new Vector3(-250, 0, 0);
        ok.transform.localPosition = popup.okBesideVideo;
        ok.transform.size = new Vector2(440, 140);
        popup.textButtonOk = ok.transform.Find("Text")!.GetComponent<Label>();
        popup.textButtonOk!.transform.size = new Vector2(400, 126);

        var video = PressButton(card, "WatchAds", "", Anchor.Bottom, new Vector2(250, 70), new Vector2(440, 140), Magenta, popup.OnClickWatchAds);
        video.GetComponent<Image>()!.shadowColor = Magenta.Shade(-0.55f).WithAlpha(0.8f);
        Icon(video.transform, "Play", Icons.Play, Anchor.Left, new Vector2(24, 0), 92);
        popup.textLevelRewardWatchAds = AmountOverFactor(video.transform, "Amount", "x2");
        popup.buttonWatchAds = video;

        root.gameObject.SetActive(false);

        // The header's level button opens the popup; it is pressable only while the exp bar is full.
        var level = ui.buttonLevelPlayer!;
        level.interactable = false;
        level.AddListener(popup.Show);

        ui.coinObjectUIParticle = Coins(ui.tfTargetMoney!);
        return popup;
    }

    static ParticleBurst Coins(Transform money)
    {
        var obj = new GameObject("LevelUpCoins", money);
        obj.transform.Place(Anchor.Center, Vector2.Zero, Vector2.Zero, Anchor.Center);
        return obj.AddComponent(new ParticleBurst
        {
            space = ParticleSpace.Ui,
            count = 14,
            capacity = 28,
            speedMin = 380,
            speedMax = 760,
            spread = 180,
            gravity = 1600,
            lifetime = 0.8f,
            lifetimeJitter = 0.25f,
            startSize = 70,
            endSize = 40,
            startColor = Color.White,
            endColor = Color.ClearWhite,
            sprite = Icons.Coin,
        });
    }
}
