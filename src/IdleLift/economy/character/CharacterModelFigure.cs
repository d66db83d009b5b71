using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>
/// One cartoon figure built from primitives: a big round head, rounded limbs, a tank top and shorts. Its root
/// carries the <see cref="Platform.Animator"/> and the six muscle <see cref="BlendShapes"/>; the joints named
/// in <see cref="FigurePose"/> are what the clips turn. The figure faces −z and stands on y 0.
/// </summary>
sealed class CharacterFigure
{
    public static readonly string[] ShapeNames = ["chest", "shoulder", "calf", "thigh", "back", "biceps"];

    /// <summary>The parts cut from the shorts' cloth: both legs and the seat between them, which shows at the front
    /// of the waist, so a dye that missed it would leave a patch of the old colour there.</summary>
    public static bool IsShorts(string part) => part.StartsWith("Shorts", StringComparison.Ordinal) || part == "Pelvis";

    public readonly GameObject root;
    public readonly Animator animator;
    public readonly BlendShapes shapes;
    public readonly GameObject hair;
    public Transform body = null!, spine = null!, head = null!;
    public Transform handL = null!, handR = null!, forearmL = null!, forearmR = null!;
    public Transform chest = null!, belly = null!, lats = null!;
    public Transform bicepL = null!, bicepR = null!, upperArmL = null!, upperArmR = null!, deltoidL = null!, deltoidR = null!;
    public Transform thighL = null!, thighR = null!, calfL = null!, calfR = null!;

    readonly FigureLook look;

    public CharacterFigure(Transform parent, string name, FigureLook look)
    {
        this.look = look;
        root = new GameObject(parent.gameObject.engine, name, parent);
        // The shapes exist (in their index order) before anything binds to them.
        shapes = root.AddComponent<BlendShapes>();
        foreach (var shape in ShapeNames) shapes.AddShape(shape);
        BuildBody();
        hair = BuildHair();
        animator = root.AddComponent<Animator>();
    }

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    GameObject Mesh(Transform parent, string name, Primitive primitive, Vector3 position, Vector3 scale, Color color,
        Vector3 euler = default, Surface? surface = null)
    {
        var obj = Model3D.Add(parent, name, primitive, position, scale, color, euler);
        obj.GetComponent<MeshShape>()!.surface = surface ?? SurfaceOf(color);
        return obj;
    }

    /// <summary>Skin is soft, the eyes and mouth shine; cloth and hair stay matte. The trainers say so themselves.</summary>
    Surface SurfaceOf(Color color)
    {
        var skin = look.skin;
        if (color == skin || color == skin.Shade(-0.06f) || color == skin.Shade(-0.04f)) return Surface.Skin;
        // Cloth first: a sole may share the tank top's colour and must not make the top shine.
        if (color == look.top || color == look.top.Shade(-0.08f) || color == look.shorts || color == look.band
            || color == look.cord || color == look.hair) return Surface.Matte;
        if (color == look.eyes || color == FigureLook.EyeWhite
            || color == FigureLook.Mouth || color == Color.White) return Surface.Gloss;
        return Surface.Matte;
    }

    void BuildBody()
    {
        var skin = look.skin;
        body = Model3D.Joint(root.transform, "Body", V(0, FigureSize.HipHeight, 0)).transform;
        Mesh(body, "Pelvis", Primitive.Sphere, V(0, -0.01f, 0.005f), V(0.42f, 0.3f, 0.3f), look.shorts);

        // The torso is one tapering shape: a waist that flows up into a broad chest and back, a yoke of
        // shoulders across the top that ends in the deltoids, so nothing floats and no seam shows between parts.
        spine = Model3D.Joint(body, "Spine", FigureSize.Spine).transform;
        belly = Mesh(spine, "Belly", Primitive.Capsule, V(0, 0.21f, 0.005f), V(0.37f, 0.2f, 0.27f), look.top).transform;
        chest = Mesh(spine, "Chest", Primitive.Sphere, V(0, 0.4f, -0.02f), V(0.46f, 0.36f, 0.3f), look.top).transform;
        lats = Mesh(spine, "Lats", Primitive.Sphere, V(0, 0.34f, 0.035f), V(0.44f, 0.42f, 0.27f), look.top.Shade(-0.08f)).transform;
        shapes.BindScale("chest", chest, V(0.44f, 0.34f, 0.28f), V(0.62f, 0.43f, 0.41f));
        shapes.BindScale("back", lats, V(0.42f, 0.4f, 0.26f), V(0.78f, 0.46f, 0.34f));
        var yoke = Mesh(spine, "Yoke", Primitive.Capsule, V(0, 0.5f, 0.01f), V(0.19f, 0.25f, 0.2f), skin, V(0, 0, 90)).transform;
        shapes.BindScale("shoulder", yoke, V(0.19f, 0.25f, 0.2f), V(0.26f, 0.32f, 0.27f));
        // The tank top's neckline and straps over the yoke.
        Mesh(spine, "Neckline", Primitive.Sphere, V(0, 0.5f, -0.035f), V(0.3f, 0.2f, 0.2f), look.top);
        Mesh(spine, "Neck", Primitive.Cylinder, V(0, 0.62f, 0.01f), V(0.15f, 0.2f, 0.15f), skin);
        // An elastic waistband, snug on the hips, with its drawstring bow in front.
        Mesh(spine, "Waistband", Primitive.Cylinder, V(0, 0.015f, 0.005f), V(0.41f, 0.075f, 0.305f), look.band);
        Mesh(spine, "CordL", Primitive.Capsule, V(-0.025f, -0.02f, -0.158f), V(0.018f, 0.03f, 0.018f), look.cord, V(0, 0, -20));
        Mesh(spine, "CordR", Primitive.Capsule, V(0.025f, -0.02f, -0.158f), V(0.018f, 0.03f, 0.018f), look.cord, V(0, 0, 20));

        BuildHead();
        BuildArm(left: true);
        BuildArm(left: false);
        BuildLeg(left: true);
        BuildLeg(left: false);
    }

    void BuildHead()
    {
        var skin = look.skin;
        head = Model3D.Joint(spine, "Head", FigureSize.Head).transform;
        Mesh(head, "Skull", Primitive.Sphere, V(0, 0.24f, 0), V(0.56f, 0.54f, 0.52f), skin);
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            Mesh(head, "Ear" + s, Primitive.Sphere, V(0.27f * side, 0.23f, 0.02f), V(0.08f, 0.13f, 0.07f), skin.Shade(-0.06f));
            // Big friendly eyes: a white, a dark iris looking a touch inwards, and a glint from the key light.
            Mesh(head, "EyeWhite" + s, Primitive.Sphere, V(0.1f * side, 0.265f, -0.222f), V(0.11f, 0.13f, 0.06f), FigureLook.EyeWhite);
            Mesh(head, "Eye" + s, Primitive.Sphere, V(0.094f * side, 0.258f, -0.244f), V(0.07f, 0.09f, 0.04f), look.eyes);
            Mesh(head, "Glint" + s, Primitive.Sphere, V(0.094f * side - 0.016f, 0.285f, -0.262f), V(0.026f, 0.03f, 0.012f), Color.White);
            // Brows lifted at the inner end: cheerful and keen.
            Mesh(head, "Brow" + s, Primitive.Capsule, V(0.105f * side, 0.375f, -0.226f), V(0.034f, 0.055f, 0.03f), look.hair, V(0, 0, 90 + 12 * side));
            Mesh(head, "Cheek" + s, Primitive.Sphere, V(0.165f * side, 0.165f, -0.2f), V(0.08f, 0.05f, 0.04f), FigureLook.Cheek);
        }
        Mesh(head, "Nose", Primitive.Sphere, V(0, 0.205f, -0.262f), V(0.065f, 0.055f, 0.055f), skin.Shade(-0.06f));
        // An open smile: the dark mouth with the upper lip laid over its top half leaves a grin, teeth showing.
        Mesh(head, "Mouth", Primitive.Sphere, V(0, 0.112f, -0.222f), V(0.14f, 0.075f, 0.04f), FigureLook.Mouth);
        Mesh(head, "Teeth", Primitive.Sphere, V(0, 0.12f, -0.2375f), V(0.1f, 0.03f, 0.012f), FigureLook.EyeWhite);
        // Flush with the face at its top edge, so the lip has no ridge of its own.
        Mesh(head, "Lip", Primitive.Sphere, V(0, 0.142f, -0.236f), V(0.17f, 0.05f, 0.016f), skin);
    }

    GameObject BuildHair()
    {
        var hairObj = Model3D.Joint(head, "Hair", V(0, 0.24f, 0));
        var h = hairObj.transform;
        Mesh(h, "Cap", Primitive.Sphere, V(0, 0.09f, 0.055f), V(0.6f, 0.44f, 0.56f), look.hair);
        if (look.spikyHair)
        {
            // A tall quiff over the forehead and short spikes swept back over the crown.
            Mesh(h, "Quiff", Primitive.Sphere, V(0.02f, 0.25f, -0.12f), V(0.4f, 0.24f, 0.3f), look.hair, V(-28, 0, -6));
            Mesh(h, "SpikeL", Primitive.Cone, V(-0.13f, 0.25f, 0.08f), V(0.16f, 0.2f, 0.16f), look.hair, V(55, 0, 20));
            Mesh(h, "SpikeR", Primitive.Cone, V(0.13f, 0.25f, 0.08f), V(0.16f, 0.2f, 0.16f), look.hair, V(55, 0, -20));
        }
        else
        {
            Mesh(h, "Fringe", Primitive.Sphere, V(0.06f, 0.2f, -0.17f), V(0.44f, 0.15f, 0.24f), look.hair, V(-18, 0, -12));
        }
        return hairObj;
    }

    void BuildArm(bool left)
    {
        string s = left ? "L" : "R";
        var skin = look.skin;
        var shoulder = Model3D.Joint(spine, "Shoulder" + s, FigureSize.Mirror(FigureSize.ShoulderThin, left)).transform;
        shapes.BindPosition("shoulder", shoulder, FigureSize.Mirror(FigureSize.ShoulderThin, left), FigureSize.Mirror(FigureSize.ShoulderBulky, left));
        // The deltoid caps the end of the yoke, so the shoulder is one round joint with the torso.
        var deltoid = Mesh(shoulder, "Deltoid" + s, Primitive.Sphere, V(left ? 0.005f : -0.005f, -0.02f, 0), V(0.17f, 0.17f, 0.17f), skin).transform;
        shapes.BindScale("shoulder", deltoid, V(0.17f, 0.17f, 0.17f), V(0.3f, 0.27f, 0.29f));

        var arm = Model3D.Joint(shoulder, "Arm" + s, FigureSize.Mirror(FigureSize.ArmPivot, left)).transform;
        var upper = Mesh(arm, "UpperArm" + s, Primitive.Capsule, V(0, -0.16f, 0), V(0.12f, 0.17f, 0.12f), skin).transform;
        var bicep = Mesh(arm, "Bicep" + s, Primitive.Sphere, V(0, -0.15f, -0.025f), V(0.1f, 0.16f, 0.1f), skin).transform;
        shapes.BindScale("biceps", upper, V(0.11f, 0.17f, 0.11f), V(0.18f, 0.175f, 0.19f));
        shapes.BindScale("biceps", bicep, V(0.1f, 0.15f, 0.1f), V(0.21f, 0.2f, 0.22f));

        var elbow = Model3D.Joint(arm, "Elbow" + s, V(0, -FigureSize.UpperArm, 0)).transform;
        var forearm = Mesh(elbow, "Forearm" + s, Primitive.Capsule, V(0, -0.14f, 0), V(0.11f, 0.155f, 0.11f), skin).transform;
        shapes.BindScale("biceps", forearm, V(0.1f, 0.155f, 0.1f), V(0.15f, 0.155f, 0.15f));
        var hand = Model3D.Joint(elbow, "Hand" + s, V(0, -FigureSize.Forearm, 0)).transform;
        // A mitten hand: the fist, its knuckles and a thumb wrapped round in front.
        float x = left ? -1 : 1;
        Mesh(hand, "Fist" + s, Primitive.Sphere, V(0, -FigureSize.Grip, 0), V(0.13f, 0.145f, 0.13f), skin);
        Mesh(hand, "Knuckles" + s, Primitive.Capsule, V(0, -FigureSize.Grip - 0.03f, -0.03f), V(0.075f, 0.05f, 0.08f), skin.Shade(-0.04f), V(0, 0, 90));
        Mesh(hand, "Thumb" + s, Primitive.Capsule, V(-0.04f * x, -FigureSize.Grip + 0.005f, -0.055f), V(0.045f, 0.035f, 0.045f), skin, V(0, 0, -35 * x));

        if (left) { handL = hand; forearmL = forearm; bicepL = bicep; upperArmL = upper; deltoidL = deltoid; }
        else { handR = hand; forearmR = forearm; bicepR = bicep; upperArmR = upper; deltoidR = deltoid; }
    }

    void BuildLeg(bool left)
    {
        string s = left ? "L" : "R";
        var skin = look.skin;
        var leg = Model3D.Joint(body, "Leg" + s, FigureSize.Mirror(FigureSize.Hip, left)).transform;
        var shorts = Mesh(leg, "Shorts" + s, Primitive.Cylinder, V(0, -0.11f, 0), V(0.23f, 0.24f, 0.24f), look.shorts).transform;
        var thigh = Mesh(leg, "Thigh" + s, Primitive.Capsule, V(0, -0.21f, -0.005f), V(0.17f, 0.23f, 0.18f), skin).transform;
        shapes.BindScale("thigh", thigh, V(0.16f, 0.23f, 0.17f), V(0.27f, 0.235f, 0.28f));
        shapes.BindScale("thigh", shorts, V(0.22f, 0.24f, 0.23f), V(0.3f, 0.24f, 0.31f));
        // A contrasting hem stripe round each leg of the shorts.
        Mesh(shorts, "Hem" + s, Primitive.Cylinder, V(0, -0.42f, 0), V(1.04f, 0.14f, 1.04f), look.band);

        var knee = Model3D.Joint(leg, "Knee" + s, V(0, -FigureSize.Thigh, 0)).transform;
        var calf = Mesh(knee, "Calf" + s, Primitive.Capsule, V(0, -0.175f, 0.012f), V(0.13f, 0.2f, 0.14f), skin).transform;
        shapes.BindScale("calf", calf, V(0.12f, 0.2f, 0.13f), V(0.21f, 0.2f, 0.23f));

        var ankle = Model3D.Joint(knee, "Ankle" + s, V(0, -FigureSize.Shin, 0)).transform;
        // A sneaker: a sock cuff, a rounded upper with its tongue, and a thick rubber sole with a toe bumper.
        Mesh(ankle, "Sock" + s, Primitive.Cylinder, V(0, 0.015f, 0.005f), V(0.11f, 0.07f, 0.11f), FigureLook.Sock);
        Mesh(ankle, "Shoe" + s, Primitive.Capsule, V(0, -0.045f, -0.05f), V(0.16f, 0.145f, 0.14f), look.shoes, V(90, 0, 0), Surface.Gloss);
        Mesh(ankle, "Tongue" + s, Primitive.Sphere, V(0, -0.005f, -0.1f), V(0.09f, 0.06f, 0.12f), look.laces, V(-20, 0, 0));
        Mesh(ankle, "Sole" + s, Primitive.Capsule, V(0, -0.1f, -0.052f), V(0.175f, 0.16f, 0.05f), look.sole, V(90, 0, 0), Surface.Gloss);

        if (left) { thighL = thigh; calfL = calf; } else { thighR = thigh; calfR = calf; }
    }

    /// <summary>A hidden glowing shell just over a muscle; it follows the muscle's swelling.</summary>
    public GameObject Glow(Transform muscle, string name)
    {
        // The shell takes the muscle's own shape, so it hugs a long thigh as well as a round bicep.
        var shape = muscle.GetComponent<MeshShape>()?.primitive ?? Primitive.Sphere;
        var glow = Mesh(muscle, name, shape, Vector3.Zero, new Vector3(1.24f), FigureLook.Glow);
        // A brighter core inside the halo, so the muscle itself seems to light up.
        Mesh(glow.transform, "Core", shape, Vector3.Zero, new Vector3(0.9f), FigureLook.GlowCore);
        glow.SetActive(false);
        return glow;
    }
}
