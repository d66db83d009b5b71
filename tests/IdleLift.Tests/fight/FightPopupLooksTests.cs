using IdleLift.Economy;
using IdleLift.Fight;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Save;
using IdleLift.Tests.Gym;
using static IdleLift.Shell.Icons;

namespace IdleLift.Tests.Fight;

/// <summary>The faces beside the fight popup's name plates, and the card they were fitted into.</summary>
public class FightPopupLooksTests
{
    const string Card = "FightCanvas/PopupFighting/Popup/Card";

    /// <summary>The fight popup open at ladder opponent <paramref name="opponent"/> for a player wearing hair <paramref name="hair"/>.</summary>
    static GymHost Open(int opponent = 0, int hair = -1)
    {
        var gym = new GymHost();
        gym.Prefs.SetInt("level" + DataManager.RecordStations[0] + TrainingStation.TrackNames[0], 10);
        IdleLift.Shell.TutorialManager.Instance!.tutorialStep = 12;
        gym.Prefs.SetInt("hairSelect", hair);
        Assert.True(gym.Host.RunUntil(() => RemoteFirebase.Instance!.dataOpponentsMale.Count > 1 && RemoteFirebase.Instance.dataCharMaleFight.Count > 0, 30),
            "the bundled fight tables were never built");
        GameSave.CurrentOpponentID = opponent;
        Popup.MainFightingButtonOnclick();
        gym.Host.Frames(30);
        Assert.True(Popup.fightingPopup!.activeSelf, "the popup did not open");
        return gym;
    }

    static PopupFighting Popup => PopupFighting.Instance!;

    static Sprite OwnHair => Head(FigureLook.Old.skin, FigureLook.Old.hair, FigureLook.Old.spikyHair);

    public static TheoryData<int, string> PlayerHairs => new()
    {
        { -1, "own" },
        { -7, "own" },
        { 0, "hairMohawk#E8413C" },
        { 1, "hairSpikes#FFD76A" },
        { 2, "hairAfro#3A2A1E" },
        // Past the styles: the nearest entry, a tattoo, which leaves the character's own hair on its head.
        { 99, "own" },
    };

    [Theory]
    [MemberData(nameof(PlayerHairs))]
    public void The_players_face_wears_the_saved_hair_style(int saved, string expected)
    {
        using var gym = Open(hair: saved);
        var shown = Popup.playerLooks.iconHair!.sprite;
        var want = expected == "own" ? OwnHair : Article(expected.Split('#')[0], Color.Hex("#" + expected.Split('#')[1]));
        Assert.Same(want, shown);
    }

    [Theory]
    // opponent: skin tone, hair colour and beard of its ladder record (skinID 1-3, hairID = k mod 12, beardID 0-3)
    [InlineData(0, "#F5C29C", "#221D2B", -1)]
    [InlineData(1, "#C98A62", "#5A3626", 1)]
    [InlineData(2, "#7A4B30", "#C7913B", 2)]
    [InlineData(3, "#F5C29C", "#8E2B35", -1)]
    [InlineData(4, "#C98A62", "#E0E0E0", 0)]
    [InlineData(66, "#F5C29C", "#3B2A20", 2)]
    public void The_opponents_face_follows_its_skin_hair_and_beard(int opponent, string skin, string hair, int beardStyle)
    {
        using var gym = Open(opponent);
        var looks = Popup.opponentLooks;
        Assert.Same(Head(Color.Hex(skin)), looks.imageSkin!.sprite);
        Assert.Same(HairOver(Color.Hex(hair), spiky: true), looks.imageHair!.sprite);
        Assert.Equal(beardStyle >= 0, looks.imageBeard!.gameObject.activeSelf);
        if (beardStyle < 0) return;
        Assert.Same(BeardOver(beardStyle), looks.imageBeard.sprite);
        // Dyed as the fighter's beard is: the hair colour a shade darker.
        Assert.Equal(Color.Hex(hair).Shade(-0.12f), looks.imageBeard.color);
    }

    [Theory]
    // skin, hair, beard as the looks take them (skin 0-based); the icons expected: skin tone, hair colour, beard style
    [InlineData(-1, 0, 0, 0, 0, -1)]      // a skin below the tones keeps a face: the first
    [InlineData(7, 13, 4, 2, 1, -1)]      // past the tones the last; hair wraps as the colours do; a beard past the styles shows none
    [InlineData(1, -3, 1, 1, 0, 0)]       // a hair below 0 takes the first colour
    [InlineData(2, 11, 3, 2, 11, 2)]
    public void Ids_outside_the_icons_fall_back_without_losing_the_face(int skin, int hair, int beard, int tone, int colour, int style)
    {
        using var gym = Open();
        var looks = Popup.opponentLooks;
        looks.ShowIcons(skin, hair, beard);
        Assert.Same(looks.listSkinIcon[tone], looks.imageSkin!.sprite);
        Assert.Same(looks.listHairIcon[colour], looks.imageHair!.sprite);
        Assert.Equal(style >= 0, looks.imageBeard!.gameObject.activeSelf);
        if (style >= 0) Assert.Same(looks.listBeardIcon[style], looks.imageBeard.sprite);
    }

    public static TheoryData<string, string[]> Groups() => new()
    {
        { Card, ["League", "LeagueName", "MatchName", "LeagueProgress", "Player", "Versus", "Opponent", "StartFighting"] },
        { Card + "/Player", ["Portrait", "Plate", "PowerIcon", "PowerCaption", "Power", "HealthIcon", "HealthCaption", "Health"] },
        { Card + "/Opponent", ["Portrait", "Plate", "PowerIcon", "PowerCaption", "Power", "HealthIcon", "HealthCaption", "Health"] },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void Parts_of_the_card_stay_inside_it_and_apart(string container, string[] parts)
    {
        using var gym = Open(66, hair: 2);
        var box = gym.Host.Find(container).transform.WorldRect;
        var rects = new RectF[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            rects[i] = gym.Host.Find(container + "/" + parts[i]).transform.WorldRect;
            Assert.True(Inside(rects[i], box), $"{parts[i]} {rects[i]} leaves {container} {box}");
        }
        for (int i = 0; i < parts.Length; i++)
            for (int j = i + 1; j < parts.Length; j++)
                Assert.True(Area(rects[i].Intersect(rects[j])) < 1, $"{parts[i]} {rects[i]} overlaps {parts[j]} {rects[j]}");
    }

    [Theory]
    [InlineData("Player", new[] { "Hair" })]
    [InlineData("Opponent", new[] { "Skin", "Beard", "Hair" })]
    public void A_face_is_laid_up_in_its_ring_skin_first_and_hair_on_top(string side, string[] layers)
    {
        using var gym = Open(66);
        var ring = gym.Host.Find($"{Card}/{side}/Portrait").transform;
        var face = ring.Find("Face")!;
        var ringRect = ring.WorldRect;
        for (int i = 0; i < layers.Length; i++)
        {
            var layer = face.Find(layers[i])!;
            Assert.True(Inside(layer.WorldRect, ringRect), $"{side}'s {layers[i]} {layer.WorldRect} leaves its ring {ringRect}");
            // Drawn in child order: each layer over the one before it, all on the same box.
            Assert.Equal(i, layer.GetSiblingIndex());
            Assert.Equal(face.Find(layers[0])!.WorldRect, layer.WorldRect);
        }
    }

    static float Area(RectF r) => r.width * r.height;

    static bool Inside(RectF r, RectF box) =>
        r.x >= box.x - 0.01f && r.y >= box.y - 0.01f && r.xMax <= box.xMax + 0.01f && r.yMax <= box.yMax + 0.01f;
}
