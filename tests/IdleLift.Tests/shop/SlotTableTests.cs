/*
 * Checks that SlotTable and the ItemSlot enum agree, with one row and one integer save key per
 * slot, and that catalogue articles lie in slots of their own tab's kind. The row test takes its
 * cases from the enum itself, so a newly added slot is tested without editing the data.
 */
using IdleLift.Save;
using IdleLift.Shop;

namespace IdleLift.Tests.Shop;

/// <summary>The table of the twelve slots, which the shop, the saved selections and the outfit all read.</summary>
public class SlotTableTests
{
    public static TheoryData<ItemSlot> Slots => new(Enum.GetValues<ItemSlot>());

    [Theory]
    [MemberData(nameof(Slots))]
    public void Every_slot_has_its_own_row_and_key(ItemSlot slot)
    {
        var row = SlotTable.At(slot);
        Assert.NotNull(row);
        Assert.Equal(slot, row.Slot);
        Assert.Single(SlotTable.All, r => r.Slot == slot);
        // Two slots sharing a key would overwrite each other's saved selection.
        Assert.Single(SlotTable.All, r => r.Key == row.Key);
        Assert.Contains(row.Key, SaveKeys.All);
        Assert.Equal(KeyType.Int, row.Key.Type);
    }

    [Fact]
    public void The_table_holds_the_twelve_slots_and_nothing_else()
    {
        Assert.Equal(SlotTable.Count, Enum.GetValues<ItemSlot>().Length);
        Assert.Equal(SlotTable.Count, SlotTable.All.Length);
        // Count and -1 lie just outside the table on either side; At answers null there instead of
        // throwing.
        Assert.Null(SlotTable.At((ItemSlot)SlotTable.Count));
        Assert.Null(SlotTable.At((ItemSlot)(-1)));
    }

    /// <summary>A row of the wrong tab would never show its article as equipped.</summary>
    [Fact]
    public void Every_article_of_the_catalogue_sits_in_a_slot_of_its_tab()
    {
        var data = ItemShopData.Load();
        Assert.All(data.itemShops, a => Assert.Equal(ItemShopPrefab.ItemKind.Item, SlotTable.Of(a.itemSlot).Kind));
        Assert.All(data.SkinShops, a => Assert.Equal(ItemShopPrefab.ItemKind.Skin, SlotTable.Of(a.itemSlot).Kind));
        Assert.All(data.DecorShops, a => Assert.Equal(ItemShopPrefab.ItemKind.Decor, SlotTable.Of(a.itemSlot).Kind));
    }
}
