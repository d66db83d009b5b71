/*
 * Covers the gear that Equipment wears and the swap made by ChangeGear's test button. The first
 * test builds a small scene by hand, the second repeats the swap in the full gym, and the third
 * looks items up in an ItemDatabase on its own. The scene needs a database beside the character,
 * and a frame is run after the button before the worn gear is read.
 */
using IdleLift.Platform;
using IdleLift.Shop;
using Xunit;

namespace IdleLift.Tests.Shop;

public class GearKitTests
{
    /// <summary>
    /// Switched off, so the model an item is made from is in the scene without showing.
    /// </summary>
    static GameObject Template(Engine e, string name)
    {
        var t = new GameObject(e, name);
        t.SetActive(false);
        return t;
    }

    [Fact]
    public void The_character_starts_with_the_curl_dumbbells_and_the_test_button_swaps_them_for_the_leg_press()
    {
        Equipment equipment = null!;
        ChangeGear gear = null!;
        using var host = new HeadlessHost(GameCanvas.Size, s => s.Register(0, "gear", e =>
        {
            var db = new GameObject(e, "ItemDatabase");
            // Kept inactive until both mesh lists are filled, so the database goes live with its
            // models in place. Adding it to an active object could let it start with empty lists.
            db.SetActive(false);
            var database = db.AddComponent<ItemDatabase>();
            // Two models for the curl, one for each dumbbell, against a single one for the leg
            // press; this is why the swap empties the second slot.
            database.listMeshDumbbellCurl = [Template(e, "CurlL"), Template(e, "CurlR")];
            database.listMeshLegPress = [Template(e, "LegPress")];
            db.SetActive(true);
            var character = new GameObject(e, "Character");
            equipment = character.AddComponent<Equipment>();
            equipment.avatar = new GameObject(e, "Avatar", character.transform);
            gear = character.AddComponent<ChangeGear>();
        }), 0);
        host.Frame();

        // There are eight slots whether or not they hold gear, and the pair takes the first two.
        Assert.Equal(8, equipment.equippedItems.Count);
        Assert.Equal("dumbbellCurl1", equipment.equippedItems[0].Slug);
        Assert.Equal("dumbbellCurl2", equipment.equippedItems[1].Slug);
        // The piece from slot 0 is held in wornLegs and the one from slot 1 in wornChest, whatever
        // kind of gear it is.
        Assert.Equal("dumbbellCurl1", equipment.wornLegs!.name);
        Assert.Equal(equipment.avatar!.transform, equipment.wornLegs.transform.parent);

        gear.OnClickButtonTest();
        host.Frame();
        Assert.Null(equipment.wornChest);
        Assert.Equal("part_2", equipment.equippedItems[1].Slug); // the empty default back in its slot
        Assert.Equal("legPress1", equipment.wornLegs!.name);
        Assert.Equal(20, equipment.equippedItems[0].ItemID);
    }

    [Fact]
    public void The_gym_holds_the_kit_on_the_character_and_it_swaps_gear_out_of_sight()
    {
        using var gym = new IdleLift.Tests.Gym.GymHost();
        var player = IdleLift.Economy.PlayerController.Instance!;
        var database = ItemDatabase.instance!;
        var equipment = player.GetComponent<Equipment>()!;
        var gear = player.GetComponent<ChangeGear>()!;
        // ChangeGear must act on the player's own Equipment, or the button would change gear that
        // nobody wears.
        Assert.Same(equipment, gear.equipmentScript);
        Assert.Equal(18, database.itemList.Count);
        Assert.NotNull(database.FetchItemBySlug("dumbbellCurl1")!.ItemPrefab);
        Assert.NotNull(database.FetchItemBySlug("legPress1")!.ItemPrefab);

        // It starts holding the curl dumbbells, worn on the hidden gear joint of the old character.
        Assert.Equal(["dumbbellCurl1", "dumbbellCurl2"], equipment.equippedItems.Take(2).Select(i => i.Slug));
        var avatar = equipment.avatar!;
        Assert.Same(player.oldChar!.transform, avatar.transform.parent);
        Assert.Equal(avatar.transform, equipment.wornLegs!.transform.parent);
        Assert.Equal(avatar.transform, equipment.wornChest!.transform.parent);
        // activeInHierarchy is also false when only a parent is off, so gear can be worn and still
        // stay out of sight.
        Assert.False(equipment.wornLegs.activeInHierarchy);

        gear.OnClickButtonTest();
        gym.Host.Frame();
        Assert.Equal("legPress1", equipment.wornLegs!.name);
        Assert.Null(equipment.wornChest);
        Assert.Equal(["legPress1", "part_2"], equipment.equippedItems.Take(2).Select(i => i.Slug));
        Assert.False(equipment.wornLegs.activeInHierarchy);
    }

    /// <summary>
    /// -2 is this test's own mark for a slug that must not be found; the other numbers are the
    /// expected item ids.
    /// </summary>
    [Theory]
    [InlineData("halberd", 300)]
    [InlineData("naked_slug", 7)]
    [InlineData("no_such_thing", -2)]
    public void Items_are_found_by_slug_and_id(string slug, int id)
    {
        // No mesh lists are filled here, yet the database must still hold its 18 items.
        using var host = new HeadlessHost(GameCanvas.Size, s => s.Register(0, "db", e => new GameObject(e, "Db").AddComponent<ItemDatabase>()), 0);
        host.Frame();
        var db = ItemDatabase.instance!;
        Assert.Equal(18, db.itemList.Count);
        var item = db.FetchItemBySlug(slug);
        if (id == -2) Assert.Null(item);
        else
        {
            Assert.Equal(id, item!.ItemID);
            // Both lookups must return the same object and not merely equal ones.
            Assert.Same(item, db.FetchItemByID(id));
            Assert.Null(item.ItemPrefab); // no rigged resources ship: wearing it shows nothing
        }
    }
}
