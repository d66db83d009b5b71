using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>The colours the icon set is painted with, so screens that sit next to icons can match them.</summary>
public static class IconPalette
{
    public static readonly Color Gold = Color.Hex("#FFC83D");
    public static readonly Color Cyan = Color.Hex("#3FD0FF");
    public static readonly Color Green = Color.Hex("#5BD75B");
    public static readonly Color Magenta = Color.Hex("#E24BFF");
    public static readonly Color Red = Color.Hex("#FF5A5A");
    public static readonly Color Grey = Color.Hex("#7A7F99");
    public static readonly Color White = Color.White;
    /// <summary>The dark navy every icon is outlined with.</summary>
    public static readonly Color Ink = IconBuilder.ink;
    /// <summary>Furniture, frames and tree trunks.</summary>
    public static readonly Color Wood = Color.Hex("#C07B43");
    public static readonly Color Skin = Color.Hex("#FFD2A8");

    /// <summary>The highlight tone of a base colour.</summary>
    public static Color Light(Color c) => c.Shade(0.5f);

    /// <summary>The shadow tone of a base colour, for rims and grooves.</summary>
    public static Color Dark(Color c) => c.Shade(-0.25f);
}
