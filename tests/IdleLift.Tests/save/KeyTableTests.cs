using System.Reflection;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Save;

namespace IdleLift.Tests.Save;

/// <summary>The table of saved keys: a key written twice, or read under another's name, would mix two values in one save.</summary>
public class KeyTableTests
{
    static readonly SaveKey[] Declared = typeof(SaveKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.FieldType == typeof(SaveKey)).Select(f => (SaveKey)f.GetValue(null)!).ToArray();

    [Fact]
    public void Every_declared_key_is_one_row_of_the_table()
    {
        Assert.Equal(Declared.Select(k => k.Name).Order(), SaveKeys.All.Select(k => k.Name).Order());
        Assert.Empty(SaveKeys.All.GroupBy(k => k.Name).Where(g => g.Count() > 1).Select(g => g.Key));
    }

    /// <summary>Only the keys the record shares with the other accessors may carry a record key's name.</summary>
    [Fact]
    public void The_record_shares_only_its_four_common_keys()
    {
        var record = DataManager.RecordKeyNames;
        Assert.Equal(record.Length, record.Distinct().Count());
        string[] shared = [SaveKeys.TotalDiamond.Name, SaveKeys.MusicStatus.Name, SaveKeys.SoundStatus.Name, SaveKeys.TutorialStep.Name];
        Assert.Equal(shared.Order(), record.Intersect(SaveKeys.All.Select(k => k.Name)).Order());
    }

    /// <summary>A per-item key is its prefix and then an id (or a gender and an id); no fixed key may look like one.</summary>
    [Fact]
    public void No_fixed_key_reads_as_a_per_item_key()
    {
        var fixedNames = SaveKeys.All.Where(k => !k.PerItem).Select(k => k.Name).Concat(DataManager.RecordKeyNames).ToArray();
        var suffixStarts = Enumerable.Range(0, 10).Select(d => d.ToString()).Concat(Enum.GetNames<Gender>()).ToArray();
        foreach (var prefix in SaveKeys.All.Where(k => k.PerItem).Select(k => k.Name))
        {
            var clashes = fixedNames.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)
                && suffixStarts.Any(s => n.AsSpan(prefix.Length).StartsWith(s, StringComparison.Ordinal)));
            Assert.Empty(clashes);
            Assert.DoesNotContain(SaveKeys.All, k => k.PerItem && k.Name != prefix && k.Name.StartsWith(prefix, StringComparison.Ordinal));
        }
    }

    /// <summary>Only an int's writer flushes: a float or text key marked to flush would wait for the store like any other.</summary>
    [Fact]
    public void A_key_that_flushes_is_a_whole_int()
    {
        Assert.All(SaveKeys.All.Where(k => k.Flushes), k => Assert.True(k.Type == KeyType.Int && !k.PerItem, k.Name));
    }
}
