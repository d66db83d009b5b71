using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Shop;

namespace IdleLift.Save;

/// <summary>
/// Saved shop state: the equipped item of each slot (−1 for none) and each item's state, kept as the
/// state's member name under the item's id.
/// </summary>
public static class PlayerPrefsController
{
    public static int headbandSelect { get => Prefs.GetInt("headbandSelect", 0); set => Prefs.SetInt("headbandSelect", value); }
    public static int armbandsSelect { get => Prefs.GetInt("armbandsSelect", 0); set => Prefs.SetInt("armbandsSelect", value); }
    public static int headphoneSelect { get => Prefs.GetInt("headphoneSelect", 0); set => Prefs.SetInt("headphoneSelect", value); }
    /// <summary>Shorts materials start at index 5.</summary>
    public static int sportshortsSelect { get => Prefs.GetInt("sportshortsSelect", 0); set => Prefs.SetInt("sportshortsSelect", value); }
    /// <summary>The only slot that starts empty on a fresh store.</summary>
    public static int hairSelect { get => Prefs.GetInt("hairSelect", -1); set => Prefs.SetInt("hairSelect", value); }
    public static int tattooSelect { get => Prefs.GetInt("tattooSelect", 0); set => Prefs.SetInt("tattooSelect", value); }
    public static int treeSelect { get => Prefs.GetInt("treeSelect", 0); set => Prefs.SetInt("treeSelect", value); }
    public static int chairSelect { get => Prefs.GetInt("chairSelect", 0); set => Prefs.SetInt("chairSelect", value); }
    public static int speakerSelect { get => Prefs.GetInt("speakerSelect", 0); set => Prefs.SetInt("speakerSelect", value); }
    public static int carpetSelect { get => Prefs.GetInt("carpetSelect", 0); set => Prefs.SetInt("carpetSelect", value); }
    public static int pictureSelect { get => Prefs.GetInt("pictureSelect", 0); set => Prefs.SetInt("pictureSelect", value); }
    public static int tvSelect { get => Prefs.GetInt("tvSelect", 0); set => Prefs.SetInt("tvSelect", value); }

    public static void setTypeItem(int iditem, TypeItem typeItem) => Prefs.SetString("typeItem" + iditem, typeItem.ToString());

    /// <summary>Anything but a known state name reads as <see cref="TypeItem.Default"/>.</summary>
    public static TypeItem getTypeItem(int iditem) => Prefs.GetString("typeItem" + iditem, "") switch
    {
        "Buy" => TypeItem.Buy,
        "Ongoing" => TypeItem.Ongoing,
        "Dailyreward" => TypeItem.Dailyreward,
        _ => TypeItem.Default,
    };

    public static void setTypeSkin(int idItem, TypeSkin typeSkin) => Prefs.SetString("typeSkin" + idItem, typeSkin.ToString());

    public static TypeSkin getTypeSkin(int idItem) => Prefs.GetString("typeSkin" + idItem, "") switch
    {
        "Buy" => TypeSkin.Buy,
        "Ongoing" => TypeSkin.Ongoing,
        _ => TypeSkin.Default,
    };

    public static void setTypeDecor(int idItem, TypeDecor typeDecor) => Prefs.SetString("typeDecor" + idItem, typeDecor.ToString());

    public static TypeDecor getTypeDecor(int idItem) => Prefs.GetString("typeDecor" + idItem, "") switch
    {
        "Buy" => TypeDecor.Buy,
        "Ongoing" => TypeDecor.Ongoing,
        _ => TypeDecor.Default,
    };

    /// <summary>True until the first-start setup has run.</summary>
    public static bool firtApp() => Prefs.GetInt("firtApp", 0) <= 0;

    public static void setFirtApp(int vl) => Prefs.SetInt("firtApp", vl);

    /// <summary>Writes the diamond count of the progress record.</summary>
    public static void setDiamond(int number) => DataManager.StoreDiamonds(number);
}
