using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>The colours and hair style that tell the two characters apart.</summary>
sealed record FigureLook(
    Color skin, Color top, Color shorts, Color band, Color cord, Color shoes, Color laces, Color sole, Color hair, Color eyes,
    bool spikyHair)
{
    public static readonly Color Mouth = Color.Hex("#8E2B35");
    public static readonly Color Cheek = Color.Hex("#F59A8A");
    public static readonly Color EyeWhite = Color.Hex("#FBF7F2");
    public static readonly Color Sock = Color.Hex("#F4F4F4");
    /// <summary>The warm glow of the muscles a tap speeds up: a see-through halo and a brighter core.</summary>
    public static readonly Color Glow = Color.Hex("#FFC83D").WithAlpha(0.38f);
    public static readonly Color GlowCore = Color.Hex("#FFE9A6").WithAlpha(0.3f);

    /// <summary>The first character: red tank top, blue shorts with a white hem, red-soled white trainers, a brown mop.</summary>
    public static readonly FigureLook Old = new(
        skin: Color.Hex("#F5C29C"), top: Color.Hex("#E8453C"), shorts: Color.Hex("#2F4BA8"), band: Color.Hex("#1F3272"),
        cord: Color.Hex("#F4F4F4"), shoes: Color.Hex("#F4F4F4"), laces: Color.Hex("#DDE3EE"), sole: Color.Hex("#E8453C"),
        hair: Color.Hex("#5A3626"), eyes: Color.Hex("#2B2340"), spikyHair: false);

    /// <summary>The character of the Plus stations: teal tank top, dark shorts with a gold hem, gold trainers, black spikes.</summary>
    public static readonly FigureLook New = new(
        skin: Color.Hex("#E2A77D"), top: Color.Hex("#22B8A7"), shorts: Color.Hex("#2A2D3E"), band: Color.Hex("#FFC83D"),
        cord: Color.Hex("#F4F4F4"), shoes: Color.Hex("#FFC83D"), laces: Color.Hex("#FFF1C2"), sole: Color.Hex("#F4F4F4"),
        hair: Color.Hex("#221D2B"), eyes: Color.Hex("#221D2B"), spikyHair: true);
}
