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

    public readonly GameObject root;
    public readonly Animator animator;
    public readonly BlendShapes shapes;
    public readonly GameObject hair;
    public Transform body = null!, spine = null!, head = null!;
    public Transform handL = null!, handR = null!, forearmL = null!, forearmR = null!;
    public Transform chest = null!, belly = null!, lats = null!;
    public Transform bicepL = null!, bicepR = null!, deltoidL = null!, deltoidR = null!;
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

    GameObject Mesh(Transform parent, string name, Primitive primitive, Vector3 position, Vector3 scale, Color color, Vector3 euler = default) =>
        Model3D.Add(parent, name, primitive, position, scale, color, euler);

    void BuildBody()
    {
        var skin = look.skin;
        body = Model3D.Joint(root.transform, "Body", V(0, FigureSize.HipHeight, 0)).transform;
        Mesh(body, "Pelvis", Primitive.Sphere, V(0, 0, 0), V(0.44f, 0.28f, 0.3f), look.shorts);

        spine = Model3D.Joint(body, "Spine", FigureSize.Spine).transform;
        belly = Mesh(spine, "Belly", Primitive.Capsule, V(0, 0.2f, 0.005f), V(0.39f, 0.19f, 0.28f), look.top).transform;
        Mesh(spine, "Waistband", Primitive.Cylinder, V(0, 0.0f, 0), V(0.47f, 0.07f, 0.33f), FigureLook.Band);
        chest = Mesh(spine, "Chest", Primitive.Sphere, V(0, 0.4f, -0.015f), V(0.46f, 0.36f, 0.3f), look.top).transform;
        lats = Mesh(spine, "Lats", Primitive.Sphere, V(0, 0.35f, 0.04f), V(0.44f, 0.4f, 0.27f), look.top.Shade(-0.12f)).transform;
        Mesh(spine, "Neck", Primitive.Cylinder, V(0, 0.6f, 0.01f), V(0.15f, 0.16f, 0.15f), skin);
        shapes.BindScale("chest", chest, V(0.44f, 0.34f, 0.28f), V(0.64f, 0.44f, 0.42f));
        shapes.BindScale("back", lats, V(0.42f, 0.4f, 0.26f), V(0.8f, 0.46f, 0.34f));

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
            Mesh(head, "Eye" + s, Primitive.Sphere, V(0.1f * side, 0.26f, -0.235f), V(0.075f, 0.1f, 0.05f), look.eyes);
            Mesh(head, "Glint" + s, Primitive.Sphere, V(0.1f * side + 0.015f, 0.285f, -0.258f), V(0.025f, 0.03f, 0.01f), Color.White);
            Mesh(head, "Brow" + s, Primitive.Cube, V(0.105f * side, 0.36f, -0.228f), V(0.11f, 0.028f, 0.03f), look.hair, V(0, 0, -8 * side));
            Mesh(head, "Cheek" + s, Primitive.Sphere, V(0.17f * side, 0.17f, -0.205f), V(0.085f, 0.05f, 0.04f), FigureLook.Cheek);
        }
        Mesh(head, "Nose", Primitive.Sphere, V(0, 0.2f, -0.265f), V(0.07f, 0.06f, 0.06f), skin.Shade(-0.08f));
        Mesh(head, "Mouth", Primitive.Sphere, V(0, 0.115f, -0.24f), V(0.13f, 0.04f, 0.04f), FigureLook.Mouth);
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
        var deltoid = Mesh(shoulder, "Deltoid" + s, Primitive.Sphere, V(left ? -0.01f : 0.01f, -0.01f, 0), V(0.17f, 0.17f, 0.17f), skin).transform;
        shapes.BindScale("shoulder", deltoid, V(0.16f, 0.16f, 0.16f), V(0.3f, 0.27f, 0.29f));

        var arm = Model3D.Joint(shoulder, "Arm" + s, FigureSize.Mirror(FigureSize.ArmPivot, left)).transform;
        var upper = Mesh(arm, "UpperArm" + s, Primitive.Capsule, V(0, -0.16f, 0), V(0.12f, 0.17f, 0.12f), skin).transform;
        var bicep = Mesh(arm, "Bicep" + s, Primitive.Sphere, V(0, -0.15f, -0.025f), V(0.1f, 0.16f, 0.1f), skin).transform;
        shapes.BindScale("biceps", upper, V(0.11f, 0.17f, 0.11f), V(0.18f, 0.175f, 0.19f));
        shapes.BindScale("biceps", bicep, V(0.1f, 0.15f, 0.1f), V(0.21f, 0.2f, 0.22f));

        var elbow = Model3D.Joint(arm, "Elbow" + s, V(0, -FigureSize.UpperArm, 0)).transform;
        var forearm = Mesh(elbow, "Forearm" + s, Primitive.Capsule, V(0, -0.14f, 0), V(0.11f, 0.155f, 0.11f), skin).transform;
        shapes.BindScale("biceps", forearm, V(0.1f, 0.155f, 0.1f), V(0.15f, 0.155f, 0.15f));
        var hand = Model3D.Joint(elbow, "Hand" + s, V(0, -FigureSize.Forearm, 0)).transform;
        Mesh(hand, "Fist" + s, Primitive.Sphere, V(0, -FigureSize.Grip, 0), V(0.13f, 0.14f, 0.13f), skin);

        if (left) { handL = hand; forearmL = forearm; bicepL = bicep; deltoidL = deltoid; }
        else { handR = hand; forearmR = forearm; bicepR = bicep; deltoidR = deltoid; }
    }

    void BuildLeg(bool left)
    {
        string s = left ? "L" : "R";
        var skin = look.skin;
        var leg = Model3D.Joint(body, "Leg" + s, FigureSize.Mirror(FigureSize.Hip, left)).transform;
        var shorts = Mesh(leg, "Shorts" + s, Primitive.Cylinder, V(0, -0.1f, 0), V(0.23f, 0.22f, 0.24f), look.shorts).transform;
        var thigh = Mesh(leg, "Thigh" + s, Primitive.Capsule, V(0, -0.21f, -0.005f), V(0.17f, 0.23f, 0.18f), skin).transform;
        shapes.BindScale("thigh", thigh, V(0.16f, 0.23f, 0.17f), V(0.27f, 0.235f, 0.28f));
        shapes.BindScale("thigh", shorts, V(0.22f, 0.22f, 0.23f), V(0.3f, 0.22f, 0.31f));

        var knee = Model3D.Joint(leg, "Knee" + s, V(0, -FigureSize.Thigh, 0)).transform;
        var calf = Mesh(knee, "Calf" + s, Primitive.Capsule, V(0, -0.175f, 0.012f), V(0.13f, 0.2f, 0.14f), skin).transform;
        shapes.BindScale("calf", calf, V(0.12f, 0.2f, 0.13f), V(0.21f, 0.2f, 0.23f));

        var ankle = Model3D.Joint(knee, "Ankle" + s, V(0, -FigureSize.Shin, 0)).transform;
        Mesh(ankle, "Shoe" + s, Primitive.Sphere, V(0, -0.05f, -0.055f), V(0.17f, 0.13f, 0.3f), look.shoes);
        Mesh(ankle, "Sole" + s, Primitive.Cube, V(0, -0.1f, -0.055f), V(0.16f, 0.04f, 0.28f), FigureLook.Sole);

        if (left) { thighL = thigh; calfL = calf; } else { thighR = thigh; calfR = calf; }
    }

    /// <summary>A hidden glowing shell just over a muscle; it follows the muscle's swelling.</summary>
    public GameObject Glow(Transform muscle, string name)
    {
        var glow = Mesh(muscle, name, Primitive.Sphere, Vector3.Zero, new Vector3(1.12f), FigureLook.Glow);
        glow.SetActive(false);
        return glow;
    }
}
