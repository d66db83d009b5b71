using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shell;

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

/// <summary>
/// The art of the character's feedback: a cheerful star burst under the finger, the mood bubbles, and bursts
/// of particles around the lifter for levelling up, boosters, an outfit change and sweat. Every effect is a
/// hidden object that plays when shown, so showing it again replays it.
/// </summary>
public static class CharacterEffects
{
    public const float BubbleSize = 150;
    /// <summary>Height of the character's forehead, where the sweat flies from.</summary>
    const float Brow = 1.78f;

    static readonly Color Gold = IconPalette.Gold, Cyan = IconPalette.Cyan, Magenta = IconPalette.Magenta;
    static readonly Color[] GoldSparks = [Gold, Gold.Shade(0.4f), Color.Hex("#FF9F1C"), Color.White];
    static readonly Color[] SpeedStreaks = [Cyan, Cyan.Shade(0.5f), Color.White];
    static readonly Color[] ChangePuff = [Color.White, Magenta.Shade(0.5f), Cyan.Shade(0.6f), Gold.Shade(0.5f)];

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>Builds the effects: templates as hidden children of <paramref name="fxLayer"/> (a transform on the
    /// gym canvas), 3D effects on the character of <paramref name="character"/>.</summary>
    public static CharacterEffectsRig Build(CharacterRig character, Transform fxLayer)
    {
        var faces = new[] { Icons.FaceNormal, Icons.FaceMaxExercise, Icons.FaceBuff, Icons.FaceClick };
        var player = character.root.transform;
        return new CharacterEffectsRig
        {
            tapBurst = TapBurst(fxLayer),
            emotionBubble = EmotionBubble(fxLayer, faces[(int)EmotionEnum.normal]),
            faces = faces,
            efflvup = LevelUp(player),
            effspeedup = SpeedUp(player),
            effspeedCam = SpeedLines(player),
            effmoneyup = MoneyUp(player),
            effchange = Change(player),
            fx_mohoi = Sweat(player),
        };
    }

    static GameObject Hidden(GameObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    // ---------------------------------------------------------------- on the canvas

    static GameObject TapBurst(Transform fxLayer)
    {
        var root = new GameObject("TapBurst", fxLayer);
        root.transform.Place(Anchor.BottomLeft, Vector2.Zero, Vector2.Zero, Anchor.Center);
        // A quick white pop under the finger, then gold stars and sparks thrown out of it.
        UiBurst(root.transform, "Flash", new ParticleBurst
        {
            count = 1, capacity = 1, speedMin = 0, speedMax = 0, lifetime = 0.22f,
            startSize = 90, endSize = 260, startColor = Color.White.WithAlpha(0.7f), endColor = Gold.WithAlpha(0),
        });
        UiBurst(root.transform, "Stars", new ParticleBurst
        {
            count = 7, capacity = 14, speedMin = 420, speedMax = 820, lifetime = 0.6f, lifetimeJitter = 0.3f,
            gravity = 900, startSize = 74, endSize = 18, startColor = Gold.Shade(0.2f), endColor = Gold.WithAlpha(0),
            sprite = Icons.Star,
        });
        UiBurst(root.transform, "Sparks", new ParticleBurst
        {
            count = 14, capacity = 28, speedMin = 700, speedMax = 1300, lifetime = 0.32f, lifetimeJitter = 0.4f,
            startSize = 26, endSize = 0, palette = GoldSparks, endColor = Color.ClearWhite,
        });
        return Hidden(root);
    }

    static void UiBurst(Transform parent, string name, ParticleBurst burst)
    {
        var obj = new GameObject(name, parent);
        obj.transform.Place(Anchor.Center, Vector2.Zero, Vector2.Zero, Anchor.Center);
        burst.space = ParticleSpace.Ui;
        burst.playOnEnable = true;
        obj.AddComponent(burst);
    }

    static GameObject EmotionBubble(Transform fxLayer, Sprite face)
    {
        var image = Ui.Picture(fxLayer, "EmotionBubble", face, Anchor.BottomLeft, Vector2.Zero, new Vector2(BubbleSize, BubbleSize));
        image.raycastTarget = false;
        return Hidden(image.gameObject);
    }

    // ---------------------------------------------------------------- around the character

    static GameObject Effect(Transform player, string name, Vector3 at, params ParticleBurst[] bursts)
    {
        var root = Model3D.Joint(player, name, at);
        for (int i = 0; i < bursts.Length; i++)
        {
            var b = bursts[i];
            b.space = ParticleSpace.World;
            b.playOnEnable = true;
            b.capacity = Math.Max(b.capacity, b.count);
            new GameObject(name + i, root.transform).AddComponent(b);
        }
        return Hidden(root);
    }

    /// <summary>A fountain of gold sparks and stars from the feet, and a gold shimmer up the body.</summary>
    static GameObject LevelUp(Transform player) => Effect(player, "efflvup", V(0, 0.1f, 0),
        new ParticleBurst
        {
            count = 40, speedMin = 2.2f, speedMax = 4.2f, spread = 50, gravity = 4.5f, lifetime = 1.1f, lifetimeJitter = 0.4f,
            startSize = 0.09f, endSize = 0.02f, palette = GoldSparks, endColor = Color.ClearWhite,
        },
        new ParticleBurst
        {
            count = 18, speedMin = 0.6f, speedMax = 1.4f, spread = 360, lifetime = 0.9f, lifetimeJitter = 0.3f,
            startSize = 0.42f, endSize = 0.05f, startColor = Gold.WithAlpha(0.55f), endColor = Gold.Shade(0.5f).WithAlpha(0),
            mesh = Primitive.Sphere,
        });

    /// <summary>Cyan streaks racing up around the body.</summary>
    static GameObject SpeedUp(Transform player) => Effect(player, "effspeedup", V(0, 0.2f, 0),
        new ParticleBurst
        {
            count = 26, speedMin = 2.5f, speedMax = 4, spread = 40, lifetime = 0.7f, lifetimeJitter = 0.3f,
            startSize = 0.12f, endSize = 0.03f, palette = SpeedStreaks, endColor = Color.ClearWhite, mesh = Primitive.Capsule,
        });

    /// <summary>White speed lines rushing out of the room at the camera.</summary>
    static GameObject SpeedLines(Transform player) => Effect(player, "effspeedCam", V(0, 1.1f, -0.4f),
        new ParticleBurst
        {
            count = 30, speedMin = 5, speedMax = 8, spread = 70, direction = -Vector3.UnitZ, lifetime = 0.45f, lifetimeJitter = 0.3f,
            startSize = 0.06f, endSize = 0.02f, startColor = Color.White.WithAlpha(0.8f), endColor = Cyan.WithAlpha(0),
            mesh = Primitive.Capsule,
        });

    /// <summary>Coins popping up over the head and raining down.</summary>
    static GameObject MoneyUp(Transform player) => Effect(player, "effmoneyup", V(0, 1.9f, 0),
        new ParticleBurst
        {
            count = 16, speedMin = 2, speedMax = 3.4f, spread = 60, gravity = 7, lifetime = 1f, lifetimeJitter = 0.3f,
            startSize = 0.14f, endSize = 0.1f, startColor = Gold, endColor = Gold.Shade(0.3f).WithAlpha(0), mesh = Primitive.Cylinder,
        },
        new ParticleBurst
        {
            count = 12, speedMin = 1, speedMax = 2, spread = 360, lifetime = 0.5f,
            startSize = 0.06f, endSize = 0, palette = GoldSparks, endColor = Color.ClearWhite,
        });

    /// <summary>A puff of soft clouds around the body as the outfit swaps.</summary>
    static GameObject Change(Transform player) => Effect(player, "effchange", V(0, 1, 0),
        new ParticleBurst
        {
            count = 22, speedMin = 0.7f, speedMax = 1.5f, spread = 360, lifetime = 0.7f, lifetimeJitter = 0.3f,
            startSize = 0.35f, endSize = 0.7f, palette = ChangePuff, endColor = Color.ClearWhite.WithAlpha(0),
        },
        new ParticleBurst
        {
            count = 14, speedMin = 1.5f, speedMax = 2.5f, spread = 360, lifetime = 0.6f,
            startSize = 0.07f, endSize = 0, palette = GoldSparks, endColor = Color.ClearWhite,
        });

    /// <summary>Drops of sweat flicked off the forehead.</summary>
    static GameObject Sweat(Transform player) => Effect(player, "fx_mohoi", V(0, Brow, -0.1f),
        new ParticleBurst
        {
            count = 7, speedMin = 1, speedMax = 1.7f, spread = 110, gravity = 6, lifetime = 0.75f, lifetimeJitter = 0.2f,
            startSize = 0.075f, endSize = 0.045f, startColor = Cyan.Shade(0.35f).WithAlpha(0.85f), endColor = Cyan.WithAlpha(0),
        });
}
