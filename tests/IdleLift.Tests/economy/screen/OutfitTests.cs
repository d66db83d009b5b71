/*
 * Checks which shop objects PlayerController activates from the saved selections. A test builds a
 * one-object scene whose item lists start hidden, writes the selections into the preferences, runs
 * a frame, and reads each list back as a string of digits through Shown. A selection is an index
 * into a list, and -1 means nothing is chosen.
 */
using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Tests.Gym;

/// <summary>The character puts on what the shop has equipped when the gym starts.</summary>
public class OutfitTests
{
    /// <summary>
    /// The objects start inactive, so one found active later was switched on by the controller.
    /// </summary>
    static List<GameObject> Hidden(Engine e, string name, int count)
    {
        var list = new List<GameObject>();
        for (int i = 0; i < count; i++)
        {
            var o = new GameObject(e, name + i);
            o.SetActive(false);
            list.Add(o);
        }
        return list;
    }

    /// <summary>
    /// Gives one digit per object in list order: "010" means that just the second of three is
    /// active.
    /// </summary>
    static string Shown(List<GameObject> list)
    {
        var s = "";
        foreach (var o in list) s += o.activeSelf ? "1" : "0";
        return s;
    }

    [Fact]
    public void The_saved_selections_show_their_items_and_a_hair_style_replaces_the_default_hair()
    {
        PlayerController player = null!;
        // The lists and selections are filled in after AddComponent, so the test relies on the
        // outfit being put on later, when the scene is already built.
        using var host = new HeadlessHost(GameCanvas.Size, s => s.Register(0, "outfit", e =>
        {
            player = new GameObject(e, "Player").AddComponent<PlayerController>();
            player.listItemShopObj = Hidden(e, "Item", 4);
            player.listItemShopObjNewChar = Hidden(e, "ItemNew", 4);
            player.listBaoTayP = Hidden(e, "Band", 4);
            player.listBaoTayPNewChar = Hidden(e, "BandNew", 4);
            player.listSkinShopObj = Hidden(e, "Hair", 3);
            player.listSkinShopObjNewChar = Hidden(e, "HairNew", 3);
            player.listDecorShopObj = Hidden(e, "Decor", 6);
            player.hairOldChar = new GameObject(e, "DefaultHair");
            player.hairNewChar = new GameObject(e, "DefaultHairNew");
            e.Prefs.SetInt("headbandSelect", 0);
            e.Prefs.SetInt("armbandsSelect", 2);
            e.Prefs.SetInt("headphoneSelect", -1);
            e.Prefs.SetInt("hairSelect", 1);
            e.Prefs.SetInt("sportshortsSelect", 9); // past the shop's shorts: a damaged save
            foreach (var key in (string[])["treeSelect", "chairSelect", "speakerSelect", "carpetSelect", "pictureSelect"]) e.Prefs.SetInt(key, -1);
            e.Prefs.SetInt("tvSelect", 4);
        }), 0);
        host.Frame();

        // Headband 0 and armband 2 share this list, so positions 0 and 2 are lit; the headphone's
        // -1 adds nothing.
        Assert.Equal("1010", Shown(player.listItemShopObj));
        Assert.Equal("1010", Shown(player.listItemShopObjNewChar));
        Assert.Equal("0010", Shown(player.listBaoTayP)); // only the armband has a second part
        Assert.Equal("0010", Shown(player.listBaoTayPNewChar));
        // The television's 4 lights position 4, and the five other decor selections are -1.
        Assert.Equal("000010", Shown(player.listDecorShopObj));
        Assert.Equal("010", Shown(player.listSkinShopObj));
        Assert.Equal("010", Shown(player.listSkinShopObjNewChar));
        Assert.False(player.hairOldChar!.activeSelf);
        Assert.False(player.hairNewChar!.activeSelf);
        // An index past the shorts is logged and skipped, and the other selections still show, as
        // checked above.
        Assert.True(host.Log.Contains("no shorts 9"));
    }

    [Fact]
    public void A_first_start_with_every_selection_at_minus_one_wears_nothing_from_the_shop()
    {
        PlayerController player = null!;
        using var host = new HeadlessHost(GameCanvas.Size, s => s.Register(0, "outfit", e =>
        {
            // The lists for the new character and the decor are left unassigned here, so the start
            // must also cope without them.
            player = new GameObject(e, "Player").AddComponent<PlayerController>();
            player.listItemShopObj = Hidden(e, "Item", 2);
            player.listSkinShopObj = Hidden(e, "Hair", 2);
            player.hairOldChar = new GameObject(e, "DefaultHair");
            foreach (var key in (string[])["headbandSelect", "armbandsSelect", "headphoneSelect", "sportshortsSelect", "hairSelect"]) e.Prefs.SetInt(key, -1);
        }), 0);
        host.Frame();
        Assert.Equal("00", Shown(player.listItemShopObj));
        Assert.Equal("00", Shown(player.listSkinShopObj));
        // With hair at -1 nothing replaces the default hair, so it stays visible.
        Assert.True(player.hairOldChar!.activeSelf);
    }
}
