using IdleLift.Platform;

namespace IdleLift.Shop;

/// <summary>
/// The gear table: the eight empty defaults (ids 0 to 7), the dumbbells and the leg press held at the stations,
/// and a few rigged pieces loaded by path. A piece whose template is missing is still in the table; wearing it
/// simply shows nothing.
/// </summary>
public sealed class ItemDatabase : SlotComponent
{
    public static ItemDatabase? instance => Slot<ItemDatabase>.Value is { IsDestroyed: false } live ? live : null;

    public List<Item> itemList = new();
    public List<GameObject> listMeshDumbbellCurl = new(), listMeshDumbbellCurlSit = new(), listMeshLegPress = new(),
        listLatPullDown = new(), listPullUp = new();
    /// <summary>The game's resources by path ("Gear/halberd"); none are shipped yet, so these read as none.</summary>
    public Func<string, GameObject?> loadResource = _ => null;

    protected internal override void Awake()
    {
        TakeSlot(this);
        Build();
    }

    static GameObject? At(List<GameObject> list, int i) => i < list.Count ? list[i] : null;

    public void Build()
    {
        itemList.Clear();
        itemList.Add(new Item("part_1", "Part1", 0, null));
        itemList.Add(new Item("part_2", "Part2", 1, null));
        itemList.Add(new Item("part_3", "Part3", 2, null));
        itemList.Add(new Item("no_beard", "Beard", 3, null));
        itemList.Add(new Item("no_mustache", "Mustache", 4, null));
        itemList.Add(new Item("empty_hand_r", "HandRight", 5, null));
        itemList.Add(new Item("no_armor", "ChestArmor", 6, null));
        itemList.Add(new Item("naked_slug", "Feet", 7, null));
        itemList.Add(new Item("dumbbellCurl1", "Part1", 10, At(listMeshDumbbellCurl, 0)));
        itemList.Add(new Item("dumbbellCurl2", "Part2", 11, At(listMeshDumbbellCurl, 1)));
        itemList.Add(new Item("dumbbellCurlSit", "Part1", 15, At(listMeshDumbbellCurlSit, 0)));
        itemList.Add(new Item("legPress1", "Part1", 20, At(listMeshLegPress, 0)));
        itemList.Add(new Item("boots", "Feet", 51, loadResource("Gym/Rig Dumbbell Sit")));
        itemList.Add(new Item("cuirass", "ChestArmor", 53, loadResource("Gym/Rig Latpulldown")));
        itemList.Add(new Item("gambeson", "Chest", 54, loadResource("Gym/Rig Leg Press")));
        itemList.Add(new Item("halberd", "HandRight", 300, loadResource("Gear/halberd")));
        itemList.Add(new Item("long_hair", "Hair", 200, loadResource("Gear/long_hair")));
        itemList.Add(new Item("beard", "Beard", 201, loadResource("Gear/beard")));
    }

    public Item? FetchItemByID(int id)
    {
        foreach (var item in itemList)
            if (item.ItemID == id) return item;
        return null;
    }

    public Item? FetchItemBySlug(string slug)
    {
        foreach (var item in itemList)
            if (item.Slug == slug) return item;
        return null;
    }
}
