using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>
/// The game's vector icons, painted by code in the unit box: two tones over a dark outline, 128 × 128 units
/// at scale 1. Each icon is built on first use and kept; look one up by name with <see cref="Get"/>.
/// </summary>
public static partial class Icons
{
    static Sprite? coin, diamond, star, medal, trophy, bolt, heart;
    static Sprite? dumbbell, plate, shirt, hair, headphone, waterBottle, cookie, glove;
    static Sprite? tree, tv, chair, speaker, carpet, picture;
    static Sprite? lockIcon, clock, play, cross, gear, bag, check, plus;
    static readonly Sprite?[] arrows = new Sprite?[4];

    public static Sprite Coin => coin ??= BuildCoin();
    public static Sprite Diamond => diamond ??= BuildDiamond();
    public static Sprite Star => star ??= BuildStar();
    public static Sprite Medal => medal ??= BuildMedal();
    public static Sprite Trophy => trophy ??= BuildTrophy();
    /// <summary>Stamina.</summary>
    public static Sprite Bolt => bolt ??= BuildBolt();
    public static Sprite Heart => heart ??= BuildHeart();

    public static Sprite Dumbbell => dumbbell ??= BuildDumbbell();
    /// <summary>A weight plate.</summary>
    public static Sprite Plate => plate ??= BuildPlate();
    public static Sprite Shirt => shirt ??= BuildShirt();
    public static Sprite Hair => hair ??= BuildHair();
    public static Sprite Headphone => headphone ??= BuildHeadphone();
    public static Sprite WaterBottle => waterBottle ??= BuildWaterBottle();
    public static Sprite Cookie => cookie ??= BuildCookie();
    /// <summary>A boxing glove: fights.</summary>
    public static Sprite Glove => glove ??= BuildGlove();

    public static Sprite Tree => tree ??= BuildTree();
    public static Sprite Tv => tv ??= BuildTv();
    public static Sprite Chair => chair ??= BuildChair();
    public static Sprite Speaker => speaker ??= BuildSpeaker();
    public static Sprite Carpet => carpet ??= BuildCarpet();
    /// <summary>A framed picture.</summary>
    public static Sprite Picture => picture ??= BuildPicture();

    public static Sprite Lock => lockIcon ??= BuildLock();
    public static Sprite Clock => clock ??= BuildClock();
    /// <summary>Play a video.</summary>
    public static Sprite Play => play ??= BuildPlay();
    /// <summary>Close.</summary>
    public static Sprite Cross => cross ??= BuildCross();
    /// <summary>Settings.</summary>
    public static Sprite Gear => gear ??= BuildGear();
    /// <summary>A shopping bag: the shop.</summary>
    public static Sprite Bag => bag ??= BuildBag();
    public static Sprite Check => check ??= BuildCheck();
    public static Sprite Plus => plus ??= BuildPlus();
    /// <summary>An arrow pointing the given way.</summary>
    public static Sprite Arrow(IconDirection direction = IconDirection.Right)
    {
        int i = (int)direction;
        if ((uint)i >= (uint)arrows.Length)
        {
            Debug.LogWarning(LogCategories.Icons, $"no arrow direction {i}; pointing right");
            i = 0;
        }
        return arrows[i] ??= BuildArrow((IconDirection)i);
    }

    static readonly (string name, Func<Sprite> sprite)[] table =
    [
        ("coin", () => Coin), ("diamond", () => Diamond), ("star", () => Star), ("medal", () => Medal),
        ("trophy", () => Trophy), ("bolt", () => Bolt), ("heart", () => Heart),
        ("dumbbell", () => Dumbbell), ("plate", () => Plate), ("shirt", () => Shirt), ("hair", () => Hair),
        ("headphone", () => Headphone), ("waterBottle", () => WaterBottle), ("cookie", () => Cookie), ("glove", () => Glove),
        ("tree", () => Tree), ("tv", () => Tv), ("chair", () => Chair), ("speaker", () => Speaker),
        ("carpet", () => Carpet), ("picture", () => Picture),
        ("lock", () => Lock), ("clock", () => Clock), ("play", () => Play), ("cross", () => Cross),
        ("gear", () => Gear), ("bag", () => Bag), ("check", () => Check), ("plus", () => Plus),
        ("arrow", () => Arrow()), ("arrowRight", () => Arrow()), ("arrowUp", () => Arrow(IconDirection.Up)),
        ("arrowLeft", () => Arrow(IconDirection.Left)), ("arrowDown", () => Arrow(IconDirection.Down)),
        ("faceNormal", () => FaceNormal), ("faceMaxExercise", () => FaceMaxExercise), ("faceBuff", () => FaceBuff),
        ("faceClick", () => FaceClick),
    ];

    /// <summary>Other names screens know these icons by.</summary>
    static readonly (string alias, string name)[] aliases =
    [
        ("money", "coin"), ("gem", "diamond"), ("stamina", "bolt"), ("weight", "plate"), ("fight", "glove"),
        ("fist", "glove"), ("video", "play"), ("close", "cross"), ("settings", "gear"), ("shop", "bag"),
    ];

    static readonly Dictionary<string, Func<Sprite>> byName = BuildIndex();

    static Dictionary<string, Func<Sprite>> BuildIndex()
    {
        var index = new Dictionary<string, Func<Sprite>>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, sprite) in table) index.Add(name, sprite);
        foreach (var (alias, name) in aliases) index.Add(alias, index[name]);
        return index;
    }

    /// <summary>Every icon's own name (aliases left out), in a stable order.</summary>
    public static IEnumerable<string> Names
    {
        get { foreach (var (name, _) in table) yield return name; }
    }

    /// <summary>The icon of that name (any letter case, aliases such as "shop" or "close" included), or null with a warning.</summary>
    public static Sprite? Get(string? name)
    {
        if (name != null && byName.TryGetValue(name, out var sprite)) return sprite();
        Debug.LogWarning(LogCategories.Icons, $"no icon named '{name}'");
        return null;
    }
}
