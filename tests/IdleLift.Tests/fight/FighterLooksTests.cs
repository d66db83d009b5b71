using System.Numerics;
using IdleLift.Economy;
using IdleLift.Fight;
using IdleLift.Platform;
using IdleLift.Save;
using IdleLift.Shop;
using IdleLift.Tests.ThreeD;

namespace IdleLift.Tests.Fight;

/// <summary>The player's fighter in the ring and its model on the intro screen wear the hair and the shorts chosen in
/// the shop, the same pieces and colours the gym lifter wears, and the accessories flagged as worn for the fight.</summary>
public class FighterLooksTests
{
    static readonly ItemShopData Shop = ItemShopData.Load();

    /// <summary>The two player models as the game builds them, dressed from the current selections.</summary>
    sealed class Models : IDisposable
    {
        public readonly Scene3D Scene = new();
        public readonly ClientLooks Fighter, Intro;
        public readonly GameObject FighterRoot, IntroRoot;

        public Models(int hair, int shorts)
        {
            PlayerPrefsController.hairSelect = hair;
            PlayerPrefsController.sportshortsSelect = shorts;
            var stage = Scene.Add("Stage").transform;
            var fighter = FighterModel.Player(stage, Vector3.Zero);
            var intro = FighterModel.PlayerIntro(stage, new Vector3(3, 0, 0), 0);
            Scene.Frames(1);
            Fighter = fighter.looks;
            Intro = intro.looks;
            FighterRoot = fighter.gameObject;
            IntroRoot = intro.gameObject;
        }

        public IEnumerable<(string who, ClientLooks looks, GameObject root)> Both()
        {
            yield return ("fighter", Fighter, FighterRoot);
            yield return ("intro", Intro, IntroRoot);
        }

        public void Dispose() => Scene.Dispose();
    }

    static int ShownHair(ClientLooks looks)
    {
        int shown = -1;
        for (int i = 0; i < looks.hairsModel.Count; i++)
            if (looks.hairsModel[i].activeSelf) { Assert.Equal(-1, shown); shown = i; }
        return shown;
    }

    /// <summary>A piece's meshes as name and colour, to compare a fighter's piece with the gym's.</summary>
    static List<string> Parts(GameObject piece)
    {
        var parts = new List<string>();
        foreach (var m in piece.GetComponentsInChildren<MeshShape>(true)) parts.Add(m.gameObject.name + " " + m.color);
        return parts;
    }

    [Theory]
    [InlineData(-1)] // nothing chosen: the default hair only
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)] // the afro
    [InlineData(3)] // a tattoo: an empty place, but still the chosen entry
    public void Both_models_wear_the_shops_hair_style_built_as_the_gyms(int selected)
    {
        using var m = new Models(hair: selected, shorts: -1);
        var gymHead = m.Scene.Add("GymLifter");
        Model3D.Joint(gymHead.transform, "Head", Vector3.Zero);

        foreach (var (who, looks, _) in m.Both())
        {
            Assert.True(looks.hairsModel.Count >= 3, who + " has the shop's hair styles");
            Assert.Equal(selected, ShownHair(looks));
            if (selected < 0) { Assert.True(looks.hairDefault!.activeSelf, who); continue; }
            var gym = CharacterModelOutfit.Hair(gymHead, Shop.SkinShops[selected]);
            Assert.Equal(Parts(gym), Parts(looks.hairsModel[selected]));
        }
        // The intro model takes the default hair off under a chosen style; the fighter keeps it.
        Assert.Equal(selected < 0, m.Intro.hairDefault!.activeSelf);
        Assert.True(m.Fighter.hairDefault!.activeSelf);
    }

    public static TheoryData<int> ShortsSelections => new() { -1, 4, 5, 8, 11, 99 };

    [Theory]
    [MemberData(nameof(ShortsSelections))]
    public void Every_piece_of_the_shorts_takes_the_catalogue_colour_on_both_models(int selected)
    {
        using var m = new Models(hair: -1, shorts: selected);
        // Skins 5 and up are shorts; anything else, or past the catalogue, is the plain pair.
        var expected = selected >= 5 && selected < Shop.SkinShops.Length && Shop.SkinShops[selected].itemSlot == ItemSlot.sportshorts
            ? Color.Hex(Shop.SkinShops[selected].itemColor) : FigureLook.Old.shorts;

        foreach (var (who, _, root) in m.Both())
        {
            int cloth = 0;
            foreach (var part in root.GetComponentsInChildren<MeshShape>(true))
            {
                if (!CharacterFigure.IsShorts(part.gameObject.name)) continue;
                cloth++;
                Assert.True(expected == part.color, $"{who} {part.gameObject.name}: {part.color}, not {expected}");
            }
            Assert.True(cloth >= 3, who + " has both legs and the seat of the shorts");
        }
    }

    [Fact]
    public void The_gyms_shorts_dye_leaves_no_patch_of_the_old_colour_at_the_waist()
    {
        using var s = new Scene3D();
        var figure = new CharacterFigure(s.Add("Lifter").transform, "Old", FigureLook.Old);
        var player = s.Add("Player").AddComponent<PlayerController>();
        player.oldChar = figure.root;
        player.DyeShorts(Color.Hex("#FFC83D"));

        foreach (var part in figure.root.GetComponentsInChildren<MeshShape>(true))
            Assert.False(part.color == FigureLook.Old.shorts, part.gameObject.name + " keeps the old shorts colour");
    }

    /// <summary>A fighter with four accessory objects and a default outfit, on a bare scene.</summary>
    sealed class AccessoryFixture : IDisposable
    {
        public readonly Scene3D Scene = new();
        public readonly ClientFightingController Fighter;
        public readonly FightingManager Flow;

        public AccessoryFixture()
        {
            var flowObj = Scene.Add("Flow");
            flowObj.SetActive(false);
            Flow = flowObj.AddComponent<FightingManager>();
            flowObj.SetActive(true);
            Flow.listOutfitID.AddRange([2, 3]);
            var root = Scene.Add("Fighter");
            root.SetActive(false);
            Fighter = root.AddComponent<ClientFightingController>();
            for (int i = 0; i < 4; i++) Fighter.listAccessories.Add(Scene.Add("Acc" + i, parent: root.transform));
            Fighter.outfitDefault = Scene.Add("OutfitDefault", parent: root.transform);
        }

        public void Dispose() => Scene.Dispose();
    }

    [Theory]
    [InlineData(new int[0], false)] // nothing worn: no accessory, the default outfit
    [InlineData(new[] { 0 }, false)]
    [InlineData(new[] { 1, 3 }, true)] // 3 is an outfit: it replaces the default
    [InlineData(new[] { 2 }, true)]
    [InlineData(new[] { 7 }, false)] // no object for that id: nothing shows, nothing breaks
    public void The_fighter_wears_the_accessories_flagged_for_its_character(int[] worn, bool outfitReplaced)
    {
        using var f = new AccessoryFixture();
        GameSave.CharCurent = (int)Gender.MaleScrawny;
        foreach (int id in worn) Prefs.SetInt("EquipItemAcc" + Gender.MaleScrawny + id, 1);
        // Another character's flag never dresses this one.
        Prefs.SetInt("EquipItemAcc" + Gender.Female + 0, 1);
        foreach (var acc in f.Fighter.listAccessories) acc.SetActive(true);

        f.Fighter.LoadAccessories();

        for (int i = 0; i < f.Fighter.listAccessories.Count; i++)
            Assert.Equal(Array.IndexOf(worn, i) >= 0, f.Fighter.listAccessories[i].activeSelf);
        Assert.Equal(!outfitReplaced, f.Fighter.outfitDefault!.activeSelf);
    }
}
