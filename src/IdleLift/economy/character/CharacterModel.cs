/*
 * Assembles the whole player object in one call and returns it as a rig of references that other
 * code switches on and off. Build makes one root with two figures under it, adds each figure's
 * animation states, hangs the props on hands, spine, forearms or figure root, and fills the rig's
 * lists. Props and glows are created hidden, and their position in a list or array is how they are
 * found, so the order of entries matters. The new figure's shoulder weight must be set before its
 * props are made, because its bars are centred from it.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>Builds the trained character: two cartoon figures under one player object, with their clips,
/// muscle shapes, exercise props and tap highlights.</summary>
public static class CharacterModel
{
    public const string PlayerTag = "Player";
    /// <summary>
    /// The index runs 0 to 5 and is passed on as the dumbbell's size, so entry i of either hand's
    /// list is size i.
    /// </summary>
    public const int DumbbellSizes = 6;
    /// <summary>
    /// Each plate index also picks a colour, so raising this needs at least as many entries in
    /// GymProps.PlateColors.
    /// </summary>
    public const int SquatPlates = 6;

    /// <summary>Old character's state names.</summary>
    public static IReadOnlyList<string> OldStates => OldCharacterClips.States;
    /// <summary>New character's triggers and the state each plays; "reset_all" plays "Idle".</summary>
    public static IReadOnlyList<(string trigger, string state)> PlusTriggers => PlusCharacterClips.Triggers;
    /// <summary>Weight the new character's muscles start at: the Plus stations' athlete is already fit.</summary>
    public const float NewCharMuscle = 60;

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static CharacterRig Build(Transform parent)
    {
        var engine = parent.gameObject.engine;
        var root = new GameObject(engine, "Player", parent) { tag = PlayerTag };
        // The collider sits on the root, not on a figure, so it stays in place whichever of the
        // two figures is active.
        var collider = root.AddComponent<Collider>();
        collider.shape = ColliderShape.Capsule;
        collider.center = V(0, 1.1f, 0);
        collider.size = V(1.0f, 2.3f, 1.0f);

        var old = new CharacterFigure(root.transform, "OldChar", FigureLook.Old);
        OldCharacterClips.AddStates(old.animator);
        var plus = new CharacterFigure(root.transform, "NewChar", FigureLook.New);
        // This has to come before PlusRig and PlusAttached below: HandSpan reads the shoulder
        // weight once to centre the bars, and a bar built earlier would be offset for narrower
        // shoulders.
        foreach (var shape in CharacterFigure.ShapeNames) plus.shapes.SetWeight(shape, NewCharMuscle);
        PlusCharacterClips.AddStates(plus.animator);

        // Slots 0 to 2 belong to the old figure and 3 to 5 to the new one, each in the order arms,
        // legs, torso. The third torso group differs: belly for the old figure, deltoids for the
        // new.
        var effects = new List<GameObject>[CharacterRig.EffectLists];
        effects[0] = ArmGlows(old);
        effects[1] = LegGlows(old);
        effects[2] = [old.Glow(old.chest, "GlowChest"), old.Glow(old.belly, "GlowAbs")];
        effects[3] = ArmGlows(plus);
        effects[4] = LegGlows(plus);
        effects[5] = [plus.Glow(plus.chest, "GlowChest"), plus.Glow(plus.deltoidL, "GlowDeltoidL"), plus.Glow(plus.deltoidR, "GlowDeltoidR")];

        var rig = new CharacterRig
        {
            root = root,
            collider = collider,
            oldChar = old.root,
            newChar = plus.root,
            hairOldChar = old.hair,
            hairNewChar = plus.hair,
            skin = old.shapes,
            skinNewChar = plus.shapes,
            anim = old.animator,
            newanim = plus.animator,
            listDumbbells = HandDumbbells(old.handL, "DumbbellL"),
            listDumbbellsRight = HandDumbbells(old.handR, "DumbbellR"),
            listObjectArm = [WristWraps(old), Hidden(GymProps.Bench(old.root.transform, "PressBench", V(0, 0, 0.36f), OldCharacterClips.SeatHeight, 1.1f, alongX: false))],
            listObjectLeg = [],
            listDumbbellLeg = [],
            listObjectBody = [SitUpMat(old.root.transform), PushUpGrips(old.root.transform)],
            ModelRig = PlusRig(plus),
            ModelAttached = PlusAttached(plus),
            listEffectMuscle = effects,
        };
        // Runs after the rig exists because it appends to the two leg lists, which the initializer
        // leaves empty.
        SquatBar(old, rig.listObjectLeg, rig.listDumbbellLeg);
        // The old figure is the one shown at the start. Switching off the root hides everything
        // under the new figure, while each child keeps its own active flag for when the root is
        // switched on.
        plus.root.SetActive(false);
        return rig;
    }

    /// <summary>
    /// Returns the same object, so a prop can be built, hidden and placed in a list within one
    /// expression.
    /// </summary>
    static GameObject Hidden(GameObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    /// <summary>The whole upper arm lights up, not only the bicep's peak, so the arms read as trained from any side.</summary>
    static List<GameObject> ArmGlows(CharacterFigure f) =>
        [f.Glow(f.upperArmL, "GlowBicepL"), f.Glow(f.upperArmR, "GlowBicepR")];

    /// <summary>
    /// The order is both thighs, then both calves, left before right.
    /// </summary>
    static List<GameObject> LegGlows(CharacterFigure f)
    {
        var list = new List<GameObject>(4);
        foreach (var (muscle, name) in new[] { (f.thighL, "GlowThighL"), (f.thighR, "GlowThighR"), (f.calfL, "GlowCalfL"), (f.calfR, "GlowCalfR") })
            list.Add(f.Glow(muscle, name));
        return list;
    }

    /// <summary>
    /// Builds one dumbbell of each size in the same hand at the same spot, so showing two at once
    /// would make them overlap. The offset drops each from the wrist joint to the centre of the
    /// fist.
    /// </summary>
    static List<GameObject> HandDumbbells(Transform hand, string name)
    {
        var list = new List<GameObject>(DumbbellSizes);
        for (int i = 0; i < DumbbellSizes; i++)
            list.Add(Hidden(GymProps.Dumbbell(hand, name + i, i, V(0, -FigureSize.Grip, 0))));
        return list;
    }

    /// <summary>Both halves of a two-handed prop: the entry hangs from the left hand, its partner from the right.</summary>
    static GameObject Pair(GameObject left, GameObject right)
    {
        // The halves hang from different limbs and have no common parent to switch. The right half
        // goes into no list or array, so this link is what leads from the entry to it.
        left.AddComponent<PropPartner>().partner = right;
        left.SetActive(false);
        right.SetActive(false);
        return left;
    }

    static GameObject WristWraps(CharacterFigure f)
    {
        // Children of the forearms so they stay snug as the forearms thicken.
        var color = Color.Hex("#FFC83D");
        // Position and scale are in the forearm's own scaled units. As the forearm's bound width
        // goes from 0.1 to 0.15, the wrap goes from 0.12 to 0.18 and always stays a fifth wider.
        var l = Model3D.Add(f.forearmL, "WristWrapL", Primitive.Cylinder, V(0, -0.62f, 0), V(1.2f, 0.3f, 1.2f), color);
        var r = Model3D.Add(f.forearmR, "WristWrapR", Primitive.Cylinder, V(0, -0.62f, 0), V(1.2f, 0.3f, 1.2f), color);
        return Pair(l, r);
    }

    static void SquatBar(CharacterFigure f, List<GameObject> leg, List<GameObject> plates)
    {
        // The squat clip aims the hands from this same SquatBar point, so changing the constant
        // moves bar and grip together. As a child of the spine, the bar leans with the torso.
        var bar = GymProps.Bar(f.spine, "SquatBar", 1.62f, OldCharacterClips.SquatBar);
        for (int i = 0; i < SquatPlates; i++)
        {
            // Each further pair sits farther out and is smaller: the two numbers go from 0.5 and
            // 0.5 at i = 0 to 0.78 and 0.325 at i = 5. The pairs are children of the bar, so they
            // show only while the bar is active too.
            var pair = GymProps.PlatePair(bar.transform, "Plates" + i, 0.5f + 0.056f * i, 0.5f - 0.035f * i, 0.05f, GymProps.PlateColors[i]);
            plates.Add(Hidden(pair));
        }
        leg.Add(Hidden(bar));
    }

    static GameObject SitUpMat(Transform figure)
    {
        // Centred at half its thickness, the mat lies on the floor with its upper face exactly at
        // MatTop, the height the sit-up clip uses for hips and feet.
        var mat = Model3D.Add(figure, "SitUpMat", Primitive.Cube,
            V(OldCharacterClips.SitUpHips.X + 0.2f, OldCharacterClips.MatTop / 2, 0), V(1.9f, OldCharacterClips.MatTop, 0.62f), Color.Hex("#4FA3E8"));
        // Measured in the mat's scaled units: the stripe spans 0.495 to 0.545 of the thickness
        // from the centre, so it rises just above the upper face at 0.5 and stays visible.
        Model3D.Add(mat.transform, "Stripe", Primitive.Cube, V(0, 0.52f, 0), V(0.98f, 0.05f, 0.12f), Color.Hex("#BFE3FF"));
        return Hidden(mat);
    }

    static GameObject PushUpGrips(Transform figure)
    {
        // One joint holds both handles, so a single switch shows or hides them. They stand at the
        // points the push-up clip reaches for.
        var grips = Model3D.Joint(figure, "PushUpGrips", Vector3.Zero);
        GymProps.PushUpHandle(grips.transform, "GripL", OldCharacterClips.PushUpGrip(true), 90);
        GymProps.PushUpHandle(grips.transform, "GripR", OldCharacterClips.PushUpGrip(false), 90);
        return Hidden(grips);
    }

    // ---------------------------------------------------------------- the Plus stations' equipment

    static GameObject[] PlusRig(CharacterFigure f)
    {
        var t = f.root.transform;
        // A bar hangs from the right hand alone, so it is shifted half the hand span towards the
        // left to put its middle between the hands.
        var barAt = V(-HandSpan(f), -FigureSize.Grip, 0);
        var rig = new GameObject[6];
        rig[0] = CalfSeat(t);
        rig[1] = PressBench(t);
        rig[2] = GymProps.Barbell(f.handR, "DeadliftBar", 1.9f, 0.46f, GymProps.PlateColors[0], barAt);
        rig[3] = GymProps.EzBar(f.handR, "EzBar", barAt);
        rig[4] = DumbbellStand(t);
        rig[5] = StepBlock(t);
        // The loop touches every slot, so a new slot must be filled before it runs or the null
        // entry throws.
        foreach (var obj in rig) obj.SetActive(false);
        return rig;
    }

    /// <summary>Half the span between this figure's hands as its shoulders are now.</summary>
    static float HandSpan(CharacterFigure f)
    {
        // Blends between the same two shoulder positions that the figure binds to its "shoulder"
        // shape, then adds the arm pivot's sideways offset. The result is a snapshot: bars already
        // placed do not follow a later weight change.
        var k = f.shapes.GetWeight("shoulder") / BlendShapes.MaxWeight;
        return Vector3.Lerp(FigureSize.ShoulderThin, FigureSize.ShoulderBulky, k).X + FigureSize.ArmPivot.X;
    }

    static GameObject CalfSeat(Transform figure)
    {
        var obj = Model3D.Joint(figure, "CalfRaiseSeat", Vector3.Zero);
        var t = obj.transform;
        float seat = PlusCharacterClips.CalfSeatHeight;
        GymProps.Part(t, "Base", Primitive.Cube, V(0, 0.02f, -0.2f), V(0.7f, 0.04f, 0.9f), GymProps.Iron);
        GymProps.Part(t, "Post", Primitive.Cube, V(0, seat / 2, 0.12f), V(0.08f, seat, 0.08f), GymProps.Iron);
        // The pad is 0.08 thick and centred 0.04 below the seat height, so its upper face is
        // exactly at CalfSeatHeight.
        GymProps.Part(t, "Seat", Primitive.Cube, V(0, seat - 0.04f, 0.12f), V(0.42f, 0.08f, 0.38f), GymProps.Pad);
        GymProps.Part(t, "FootBar", Primitive.Cube, V(0, PlusCharacterClips.CalfFootBar / 2, -0.6f), V(0.55f, PlusCharacterClips.CalfFootBar, 0.14f), GymProps.Rubber);
        for (int side = -1; side <= 1; side += 2)
            GymProps.Part(t, side < 0 ? "UprightL" : "UprightR", Primitive.Cube, V(0.33f * side, 0.4f, -0.26f), V(0.05f, 0.8f, 0.05f), GymProps.Iron);
        // Turned 90° about z, the cylinder lies across the figure from x −0.36 to 0.36, resting on
        // the tops of the uprights at ±0.33.
        GymProps.Part(t, "KneePad", Primitive.Cylinder, V(0, 0.8f, -0.26f), V(0.12f, 0.72f, 0.12f), GymProps.PadAccent, V(0, 0, 90));
        return obj;
    }

    static GameObject PressBench(Transform figure)
    {
        var hips = PlusCharacterClips.BenchHips;
        // Placed from the clip's hip position and bench height, so the bench stays under the lying
        // figure when those constants change.
        var obj = GymProps.Bench(figure, "PressBench", V(hips.X + 0.38f, 0, 0), PlusCharacterClips.BenchHeight, 1.25f, alongX: true);
        // Uprights at the head end, where the bar would rest.
        for (int side = -1; side <= 1; side += 2)
            GymProps.Part(obj.transform, side < 0 ? "RackL" : "RackR", Primitive.Cube, V(0.5f * side, 0.6f, 0.2f), V(0.06f, 1.2f, 0.06f), GymProps.Iron);
        return obj;
    }

    static GameObject DumbbellStand(Transform figure)
    {
        var obj = Model3D.Joint(figure, "DumbbellStand", V(0.78f, 0, 0.25f));
        var t = obj.transform;
        GymProps.Part(t, "Foot", Primitive.Cube, V(0, 0.02f, 0), V(0.34f, 0.04f, 0.5f), GymProps.Iron);
        GymProps.Part(t, "Post", Primitive.Cube, V(0, 0.3f, 0), V(0.06f, 0.56f, 0.06f), GymProps.Iron);
        // The tray spans 0.575 to 0.605 and the post ends at 0.58, so the two overlap slightly and
        // leave no gap.
        GymProps.Part(t, "Tray", Primitive.Cube, V(0, 0.59f, 0), V(0.3f, 0.03f, 0.5f), GymProps.Iron.Shade(0.15f));
        GymProps.Dumbbell(t, "SpareL", 3, V(0, 0.67f, -0.12f), V(0, 90, 0));
        GymProps.Dumbbell(t, "SpareR", 3, V(0, 0.67f, 0.12f), V(0, 90, 0));
        return obj;
    }

    static GameObject StepBlock(Transform figure)
    {
        float h = PlusCharacterClips.StepHeight;
        var obj = GymProps.Part(figure, "StepBlock", Primitive.Cube, V(0, h / 2 - 0.015f, -0.08f), V(0.8f, h - 0.03f, 0.5f), Color.Hex("#8F96AB"));
        // The cap is a child of the scaled block, so its sizes are divided by the block's height.
        // With h = 0.23 the block is 0.2 high, the cap is 0.15 units or 0.03 thick, and its top
        // lands at 0.23, the step height. StepHeight must stay above 0.03.
        GymProps.Part(obj.transform, "Top", Primitive.Cube, V(0, 0.5f + 0.015f / (h - 0.03f), 0), V(1.02f, 0.03f / (h - 0.03f), 1.04f), GymProps.Rubber);
        return obj;
    }

    static GameObject[] PlusAttached(CharacterFigure f)
    {
        var t = f.root.transform;
        var grip = V(0, -FigureSize.Grip, 0);
        var a = new GameObject[11];
        a[0] = Pair(GymProps.Dumbbell(f.handL, "CurlDumbbellL", 3, grip), GymProps.Dumbbell(f.handR, "CurlDumbbellR", 3, grip));
        a[1] = Kettlebell(t, V(-0.75f, 0, 0.2f));
        // The centre height of 0.14 is half the diameter, so the ball rests on the floor.
        a[2] = GymProps.Part(t, "MedicineBall", Primitive.Sphere, V(0.72f, 0.14f, 0.35f), V(0.28f, 0.28f, 0.28f), Color.Hex("#7D4BD8"));
        a[3] = Pair(FlyHandle(f.handL, "FlyHandleL"), FlyHandle(f.handR, "FlyHandleR"));
        a[4] = Pair(GymProps.Dumbbell(f.handL, "PressDumbbellL", 4, grip), GymProps.Dumbbell(f.handR, "PressDumbbellR", 4, grip));
        // Turned 90° about x, the roller lies along z, with its centre at half its 0.16 diameter
        // to touch the floor.
        a[5] = GymProps.Part(t, "FoamRoller", Primitive.Cylinder, V(-0.7f, 0.08f, 0.45f), V(0.16f, 0.5f, 0.16f), Color.Hex("#5BD75B"), V(90, 0, 0));
        a[6] = WaterBottle(t, V(0.62f, 0, -0.25f));
        a[7] = GymProps.Barbell(f.handR, "BenchBar", 1.8f, 0.4f, GymProps.PlateColors[1], V(-HandSpan(f), -FigureSize.Grip, 0));
        a[8] = Model3D.Add(t, "Towel", Primitive.Cube, V(-0.62f, 0.025f, -0.3f), V(0.3f, 0.05f, 0.22f), Color.Hex("#F4F4F4"), V(0, 20, 0));
        a[9] = GymProps.Part(t, "Cone", Primitive.Cone, V(0.8f, 0.13f, -0.1f), V(0.18f, 0.26f, 0.18f), Color.Hex("#FF8A3D"));
        a[10] = DipBars(t);
        // For the paired props the array holds only the left half; the right one is already hidden
        // by Pair.
        foreach (var obj in a) obj.SetActive(false);
        return a;
    }

    static GameObject Kettlebell(Transform figure, Vector3 at)
    {
        var obj = Model3D.Joint(figure, "Kettlebell", at);
        GymProps.Part(obj.transform, "Bell", Primitive.Sphere, V(0, 0.13f, 0), V(0.26f, 0.24f, 0.26f), GymProps.Iron);
        // The handle's underside at 0.245 dips just below the bell's top at 0.25, which joins the
        // two.
        GymProps.Part(obj.transform, "Handle", Primitive.Cylinder, V(0, 0.27f, 0), V(0.05f, 0.2f, 0.05f), GymProps.Iron.Shade(0.2f), V(0, 0, 90));
        return obj;
    }

    static GameObject WaterBottle(Transform figure, Vector3 at)
    {
        var obj = Model3D.Joint(figure, "WaterBottle", at);
        GymProps.Part(obj.transform, "Body", Primitive.Cylinder, V(0, 0.11f, 0), V(0.09f, 0.22f, 0.09f), Color.Hex("#3FD0FF"));
        // The cap spans 0.22 to 0.26 and so starts exactly where the body ends.
        GymProps.Part(obj.transform, "Cap", Primitive.Cylinder, V(0, 0.24f, 0), V(0.06f, 0.04f, 0.06f), Color.Hex("#F4F4F4"));
        return obj;
    }

    /// <summary>A cable handle: a rubber grip across the fist and a steel loop over the knuckles.</summary>
    static GameObject FlyHandle(Transform hand, string name)
    {
        // The joint sits at the centre of the fist, so the parts below are placed relative to the
        // closed hand.
        var obj = Model3D.Joint(hand, name, V(0, -FigureSize.Grip, 0));
        var t = obj.transform;
        GymProps.Part(t, "Grip", Primitive.Cylinder, Vector3.Zero, V(0.05f, 0.16f, 0.05f), GymProps.Rubber, V(0, 0, 90));
        GymProps.Part(t, "Loop", Primitive.Cube, V(0, 0.08f, 0), V(0.2f, 0.02f, 0.03f), GymProps.Steel);
        GymProps.Part(t, "Ring", Primitive.Sphere, V(0, 0.11f, 0), V(0.05f, 0.05f, 0.05f), GymProps.Steel);
        return obj;
    }

    static GameObject DipBars(Transform figure)
    {
        var obj = Model3D.Joint(figure, "DipBars", Vector3.Zero);
        var t = obj.transform;
        // DipBarApart is applied to each side of the centre line, so the bars stand twice that
        // distance from each other.
        float h = PlusCharacterClips.DipBarHeight, x = PlusCharacterClips.DipBarApart;
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            GymProps.Part(t, "Bar" + s, Primitive.Cylinder, V(x * side, h, 0), V(0.055f, 0.95f, 0.055f), GymProps.Iron, V(90, 0, 0));
            // The posts reach up to the bar's axis and stand at z ±0.42, inside the bar's ends at
            // ±0.475, so their tops are buried in it.
            GymProps.Part(t, "Front" + s, Primitive.Cube, V(x * side, h / 2, -0.42f), V(0.05f, h, 0.05f), GymProps.Iron);
            GymProps.Part(t, "Back" + s, Primitive.Cube, V(x * side, h / 2, 0.42f), V(0.05f, h, 0.05f), GymProps.Iron);
            GymProps.Part(t, "Foot" + s, Primitive.Cube, V(x * side, 0.02f, 0), V(0.1f, 0.04f, 0.95f), GymProps.Rubber);
        }
        return obj;
    }
}
