using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>The colours and hair style that tell the two characters apart.</summary>
sealed record FigureLook(
    Color skin, Color top, Color shorts, Color shoes, Color hair, Color eyes, bool spikyHair)
{
    public static readonly Color Sole = Color.Hex("#3B3F55");
    public static readonly Color Mouth = Color.Hex("#A8423F");
    public static readonly Color Cheek = Color.Hex("#F59A8A");
    public static readonly Color Band = Color.Hex("#FFF4E6");
    /// <summary>The warm glow of the muscles a tap speeds up.</summary>
    public static readonly Color Glow = Color.Hex("#FFB637").WithAlpha(0.8f);

    /// <summary>The first character: red tank top, blue shorts, a brown side-swept mop.</summary>
    public static readonly FigureLook Old = new(
        skin: Color.Hex("#F5C29C"), top: Color.Hex("#E8453C"), shorts: Color.Hex("#2F4BA8"),
        shoes: Color.Hex("#F4F4F4"), hair: Color.Hex("#5A3626"), eyes: Color.Hex("#2B2340"), spikyHair: false);

    /// <summary>The character of the Plus stations: teal tank top, dark shorts, black spikes.</summary>
    public static readonly FigureLook New = new(
        skin: Color.Hex("#E2A77D"), top: Color.Hex("#22B8A7"), shorts: Color.Hex("#2A2D3E"),
        shoes: Color.Hex("#FFC83D"), hair: Color.Hex("#221D2B"), eyes: Color.Hex("#221D2B"), spikyHair: true);
}
