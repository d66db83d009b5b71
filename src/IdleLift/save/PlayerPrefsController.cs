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
    public static int headbandSelect { get => SaveKeys.HeadbandSelect.GetInt(); set => SaveKeys.HeadbandSelect.SetInt(value); }
    public static int armbandsSelect { get => SaveKeys.ArmbandsSelect.GetInt(); set => SaveKeys.ArmbandsSelect.SetInt(value); }
    public static int headphoneSelect { get => SaveKeys.HeadphoneSelect.GetInt(); set => SaveKeys.HeadphoneSelect.SetInt(value); }
    /// <summary>Shorts materials start at index 5.</summary>
    public static int sportshortsSelect { get => SaveKeys.SportshortsSelect.GetInt(); set => SaveKeys.SportshortsSelect.SetInt(value); }
    /// <summary>The only slot that starts empty on a fresh store.</summary>
    public static int hairSelect { get => SaveKeys.HairSelect.GetInt(); set => SaveKeys.HairSelect.SetInt(value); }
    public static int tattooSelect { get => SaveKeys.TattooSelect.GetInt(); set => SaveKeys.TattooSelect.SetInt(value); }
    public static int treeSelect { get => SaveKeys.TreeSelect.GetInt(); set => SaveKeys.TreeSelect.SetInt(value); }
    public static int chairSelect { get => SaveKeys.ChairSelect.GetInt(); set => SaveKeys.ChairSelect.SetInt(value); }
    public static int speakerSelect { get => SaveKeys.SpeakerSelect.GetInt(); set => SaveKeys.SpeakerSelect.SetInt(value); }
    public static int carpetSelect { get => SaveKeys.CarpetSelect.GetInt(); set => SaveKeys.CarpetSelect.SetInt(value); }
    public static int pictureSelect { get => SaveKeys.PictureSelect.GetInt(); set => SaveKeys.PictureSelect.SetInt(value); }
    public static int tvSelect { get => SaveKeys.TvSelect.GetInt(); set => SaveKeys.TvSelect.SetInt(value); }

    public static void setTypeItem(int iditem, TypeItem typeItem) => SaveKeys.TypeItem.SetText(iditem.ToString(), typeItem.ToString());

    /// <summary>Anything but a known state name reads as <see cref="TypeItem.Default"/>.</summary>
    public static TypeItem getTypeItem(int iditem) => SaveKeys.TypeItem.GetText(iditem.ToString()) switch
    {
        "Buy" => TypeItem.Buy,
        "Ongoing" => TypeItem.Ongoing,
        "Dailyreward" => TypeItem.Dailyreward,
        _ => TypeItem.Default,
    };

    public static void setTypeSkin(int idItem, TypeSkin typeSkin) => SaveKeys.TypeSkin.SetText(idItem.ToString(), typeSkin.ToString());

    public static TypeSkin getTypeSkin(int idItem) => SaveKeys.TypeSkin.GetText(idItem.ToString()) switch
    {
        "Buy" => TypeSkin.Buy,
        "Ongoing" => TypeSkin.Ongoing,
        _ => TypeSkin.Default,
    };

    public static void setTypeDecor(int idItem, TypeDecor typeDecor) => SaveKeys.TypeDecor.SetText(idItem.ToString(), typeDecor.ToString());

    public static TypeDecor getTypeDecor(int idItem) => SaveKeys.TypeDecor.GetText(idItem.ToString()) switch
    {
        "Buy" => TypeDecor.Buy,
        "Ongoing" => TypeDecor.Ongoing,
        _ => TypeDecor.Default,
    };

    /// <summary>True until the first-start setup has run.</summary>
    public static bool firtApp() => SaveKeys.FirstApp.GetInt() <= 0;

    public static void setFirtApp(int vl) => SaveKeys.FirstApp.SetInt(vl);

    /// <summary>Writes the diamond count of the progress record.</summary>
    public static void setDiamond(int number) => DataManager.StoreDiamonds(number);
}
