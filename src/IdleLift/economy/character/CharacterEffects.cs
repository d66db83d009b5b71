using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>The character's effects and the templates the gym pools.</summary>
public sealed class CharacterEffectsRig
{
    /// <summary>Template (hidden) of the burst shown where the player taps: a UI object for the gym canvas; it plays
    /// its burst each time it is shown (OnEnable) and is hidden again by the caller after 1 s.</summary>
    public required GameObject tapBurst;
    /// <summary>Template (hidden) of one emotion bubble: a UI object whose own Image shows the face sprite
    /// (the face art includes its bubble), about 150 canvas units wide.</summary>
    public required GameObject emotionBubble;
    /// <summary>The four faces by EmotionEnum: normal, maxExercise, buff, click.</summary>
    public required Sprite[] faces;
    /// <summary>Effects shown by later features (level-up, boosters, outfit change) and the sweat of ShowFxMohoi:
    /// each plays when shown.</summary>
    public required GameObject efflvup, effspeedup, effspeedCam, effmoneyup, effchange, fx_mohoi;
}

/// <summary>Plain stand-ins for the character's effects: coloured discs and hidden markers.</summary>
public static class CharacterEffects
{
    /// <summary>Builds the effects: templates as hidden children of <paramref name="fxLayer"/> (a transform on the
    /// gym canvas), 3D effects on the character of <paramref name="character"/>.</summary>
    public static CharacterEffectsRig Build(CharacterRig character, Transform fxLayer)
    {
        var burst = Ui.Panel(fxLayer, "TapBurst", Anchor.Center, Vector2.Zero, new Vector2(160, 160), Color.Hex("#FFE066").WithAlpha(0.8f), 80);
        burst.gameObject.SetActive(false);
        var bubble = new GameObject("EmotionBubble", fxLayer).AddComponent<Image>();
        bubble.transform.Place(Anchor.Center, Vector2.Zero, new Vector2(150, 150));
        bubble.gameObject.SetActive(false);
        string[] colours = ["#FFFFFF", "#FFB347", "#7EE081", "#FF6F91"];
        var faces = new Sprite[colours.Length];
        for (int i = 0; i < faces.Length; i++)
            faces[i] = new Sprite("Face" + i, new Vector2(150, 150), [new VectorShape(ShapeKind.Circle, Color.Hex(colours[i]), new Vector2(0.5f, 0.5f), radius: 0.5f)]);
        var root = character.root.transform;
        return new CharacterEffectsRig
        {
            tapBurst = burst.gameObject,
            emotionBubble = bubble.gameObject,
            faces = faces,
            efflvup = Marker(root, "EffLevelUp"),
            effspeedup = Marker(root, "EffSpeedUp"),
            effspeedCam = Marker(root, "EffSpeedCam"),
            effmoneyup = Marker(root, "EffMoneyUp"),
            effchange = Marker(root, "EffChange"),
            fx_mohoi = Marker(root, "FxSweat"),
        };
    }

    static GameObject Marker(Transform parent, string name)
    {
        var obj = new GameObject(name, parent);
        obj.SetActive(false);
        return obj;
    }
}
