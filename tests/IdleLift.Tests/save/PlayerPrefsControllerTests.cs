/*
 * Checks how PlayerPrefsController stores the shop's state: selected items as ints under fixed
 * keys, item states as enum member names under a prefix and an id, and the first-start marker and
 * diamond count as ints. Each test opens its own EngineScope, whose preferences the static
 * accessors then use. Values go in through one side, the controller or the raw store, and are
 * mostly checked on the other, which pins both the key and the stored form.
 */
using IdleLift.Save;
using IdleLift.Shop;
using IdleLift.Tests.Economy;

namespace IdleLift.Tests.Save;

public class PlayerPrefsControllerTests
{
    /// <summary>
    /// Has no flush column, unlike the similar records for the game save, because the test expects
    /// no flush from any selection.
    /// </summary>
    public sealed record Selection(string Key, int Default, Func<int> Get, Action<int> Set)
    {
        /// <summary>
        /// Shows the key as the row's name in place of the generated text with its delegates.
        /// </summary>
        public override string ToString() => Key;
    }

    /// <summary>
    /// Hair is the one selection that starts at -1; the others start at 0.
    /// </summary>
    public static TheoryData<Selection> Selections => new()
    {
        new("headbandSelect", 0, () => PlayerPrefsController.headbandSelect, v => PlayerPrefsController.headbandSelect = v),
        new("armbandsSelect", 0, () => PlayerPrefsController.armbandsSelect, v => PlayerPrefsController.armbandsSelect = v),
        new("headphoneSelect", 0, () => PlayerPrefsController.headphoneSelect, v => PlayerPrefsController.headphoneSelect = v),
        new("sportshortsSelect", 0, () => PlayerPrefsController.sportshortsSelect, v => PlayerPrefsController.sportshortsSelect = v),
        new("hairSelect", -1, () => PlayerPrefsController.hairSelect, v => PlayerPrefsController.hairSelect = v),
        new("tattooSelect", 0, () => PlayerPrefsController.tattooSelect, v => PlayerPrefsController.tattooSelect = v),
        new("treeSelect", 0, () => PlayerPrefsController.treeSelect, v => PlayerPrefsController.treeSelect = v),
        new("chairSelect", 0, () => PlayerPrefsController.chairSelect, v => PlayerPrefsController.chairSelect = v),
        new("speakerSelect", 0, () => PlayerPrefsController.speakerSelect, v => PlayerPrefsController.speakerSelect = v),
        new("carpetSelect", 0, () => PlayerPrefsController.carpetSelect, v => PlayerPrefsController.carpetSelect = v),
        new("pictureSelect", 0, () => PlayerPrefsController.pictureSelect, v => PlayerPrefsController.pictureSelect = v),
        new("tvSelect", 0, () => PlayerPrefsController.tvSelect, v => PlayerPrefsController.tvSelect = v),
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void Selections_read_their_default_and_write_their_key(Selection s)
    {
        using var scope = new EngineScope();
        Assert.Equal(s.Default, s.Get());

        s.Set(-1);
        // For hair, -1 is also the default, so the getter alone could not prove the write. Reading
        // the store with a fallback of 99 does: a missing key would give 99.
        Assert.Equal(-1, scope.Prefs.GetInt(s.Key, 99));
        s.Set(6);
        Assert.Equal(6, s.Get());
        // Both writes are still unflushed, so a selection reaches the disk only when something
        // else flushes the store.
        Assert.Equal(0, scope.Prefs.Disk.Flushes);
    }

    /// <summary>
    /// The rows for " Buy" and "1" rule out a plain Enum.TryParse, which trims spaces and accepts
    /// numbers. Text that is not exactly a member name falls back to Default.
    /// </summary>
    [Theory]
    [InlineData("Buy", TypeItem.Buy)]
    [InlineData("Ongoing", TypeItem.Ongoing)]
    [InlineData("Dailyreward", TypeItem.Dailyreward)]
    [InlineData("Default", TypeItem.Default)]
    [InlineData("buy", TypeItem.Default)]      // names match exactly
    [InlineData(" Buy", TypeItem.Default)]
    [InlineData("1", TypeItem.Default)]
    [InlineData("", TypeItem.Default)]
    public void Item_state_reads_only_member_names(string stored, TypeItem expected)
    {
        using var scope = new EngineScope();
        scope.Prefs.SetString("typeItem3", stored);
        Assert.Equal(expected, PlayerPrefsController.getTypeItem(3));
        // Nothing was stored for id 4, so it reads Default whatever item 3 holds.
        Assert.Equal(TypeItem.Default, PlayerPrefsController.getTypeItem(4));
    }

    /// <summary>
    /// Dailyreward is a state of TypeItem only, so the same text that is valid for an item reads as
    /// Default for a skin or a decoration.
    /// </summary>
    [Theory]
    [InlineData("Buy", TypeSkin.Buy, TypeDecor.Buy)]
    [InlineData("Ongoing", TypeSkin.Ongoing, TypeDecor.Ongoing)]
    [InlineData("Dailyreward", TypeSkin.Default, TypeDecor.Default)] // an accessory state only
    [InlineData("junk", TypeSkin.Default, TypeDecor.Default)]
    public void Skin_and_decoration_states_read_only_their_member_names(string stored, TypeSkin skin, TypeDecor decor)
    {
        using var scope = new EngineScope();
        // The same id and text go under two prefixes, since skins and decorations keep separate
        // keys.
        scope.Prefs.SetString("typeSkin7", stored);
        scope.Prefs.SetString("typeDecor7", stored);
        Assert.Equal(skin, PlayerPrefsController.getTypeSkin(7));
        Assert.Equal(decor, PlayerPrefsController.getTypeDecor(7));
    }

    [Fact]
    public void Item_states_are_written_as_member_names_under_the_id()
    {
        // The id is appended as plain digits, without padding: 12 gives typeSkin12, and 0 is an id
        // like any other. The raw text is checked before the getters, because a setter and getter
        // that agreed on another form, such as numbers, would pass the round trip alone.
        using var scope = new EngineScope();
        PlayerPrefsController.setTypeItem(3, TypeItem.Dailyreward);
        PlayerPrefsController.setTypeSkin(12, TypeSkin.Ongoing);
        PlayerPrefsController.setTypeDecor(0, TypeDecor.Buy);

        Assert.Equal("Dailyreward", scope.Prefs.GetString("typeItem3"));
        Assert.Equal("Ongoing", scope.Prefs.GetString("typeSkin12"));
        Assert.Equal("Buy", scope.Prefs.GetString("typeDecor0"));
        Assert.Equal(TypeItem.Dailyreward, PlayerPrefsController.getTypeItem(3));
        Assert.Equal(TypeSkin.Ongoing, PlayerPrefsController.getTypeSkin(12));
        Assert.Equal(TypeDecor.Buy, PlayerPrefsController.getTypeDecor(0));
    }

    /// <summary>
    /// Null stands for a marker never written. The limit lies between 0 and 1: missing, 0 and -3
    /// still count as a first start, while 1 and above do not.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(-3, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void First_start_holds_while_the_marker_is_not_positive(int? stored, bool expected)
    {
        using var scope = new EngineScope();
        // The pattern does not match null, so that row leaves the key absent instead of storing a
        // 0.
        if (stored is int v) PlayerPrefsController.setFirtApp(v);
        Assert.Equal(expected, PlayerPrefsController.firtApp());
    }

    [Fact]
    public void SetDiamond_writes_the_diamond_count()
    {
        // Read back from the store by its literal key, so the test fixes the name under which the
        // count is saved and not just the value.
        using var scope = new EngineScope();
        PlayerPrefsController.setDiamond(20);
        Assert.Equal(20, scope.Prefs.GetInt("totalDiamond"));
    }
}
