/*
 * Builds the whole gym in one pass when the scene manager runs Build. Creation order matters:
 * balancing data and services come first, then stations, then the room and its figures, then the
 * UI. BuildRoom creates the 3D objects and returns references to them in a RoomParts, which
 * WireRoom copies into the player controller, the UI manager, the tap effects and the arm and leg
 * managers. Those two managers are reached through a static Instance, so the stations must exist
 * before wiring. Exercise props, hand weights and muscle glows start hidden, and the two figures
 * share one spot with only the old one active.
 */
using System.Numerics;
using IdleLift.Platform;
using IdleLift.Remote;

namespace IdleLift.Economy;

/// <summary>
/// The gym screen (build index 1): the services and the economy first, so the stations can take their balancing
/// records as they wake; then the room and the character; then the main loop, whose start loads everything;
/// then the screen itself, top to bottom, each part wiring the fields it fills.
/// </summary>
public static class GymScene
{
    public const int Index = 1;
    public const string Name = "gym";

    /// <summary>
    /// Hands over Build as a callback, so nothing is created here; the scene comes into being when
    /// the manager invokes it.
    /// </summary>
    public static void Register(SceneManager scenes) => scenes.Register(Index, Name, Build);

    /// <summary>
    /// Can run more than once in a session, since the player returns here from fights. Anything
    /// added must therefore either be made anew on each build or be guarded by an Instance check,
    /// as the shared service is.
    /// </summary>
    public static void Build(Engine e)
    {
        var balancing = BalancingData.Load();
        var data = new GameObject(e, "DataManager").AddComponent<DataManager>();
        data.config = balancing.config;
        data.configText = balancing.configText;

        // The shared service outlives scenes: coming back from a fight finds it already there.
        if (ZOK_CommonScripts.Instance == null) new GameObject(e, "ZOK_CommonScripts").AddComponent<ZOK_CommonScripts>();
        new GameObject(e, "GameManager").AddComponent<GameManager>();

        var stationRoot = new GameObject(e, "Stations").transform;
        // The order is Arm, Leg, Body, then the same three as Plus, matching the indices of
        // listEffectMuscle. Both the panel and the tab bar receive this array, so reordering it
        // changes what they see at each index.
        TrainingStation[] stations =
        [
            new GameObject(e, "Arm", stationRoot).AddComponent<ArmManager>(),
            new GameObject(e, "Leg", stationRoot).AddComponent<LegManager>(),
            new GameObject(e, "Body", stationRoot).AddComponent<BodyManager>(),
            new GameObject(e, "ArmPlus", stationRoot).AddComponent<ArmPlusManager>(),
            new GameObject(e, "LegPlus", stationRoot).AddComponent<LegPlusManager>(),
            new GameObject(e, "BodyPlus", stationRoot).AddComponent<BodyPlusManager>(),
        ];
        // Kept out of the array above: cardio goes to the station panel as its own argument, and
        // the tab bar does not receive it.
        var cardio = new GameObject(e, "Cardio", stationRoot).AddComponent<CardioManager>();
        var effects = new GameObject(e, "EffectMuscleTap").AddComponent<ZOK_EffectMuscleTap>();

        var room = BuildRoom(e);
        var player = room.player.AddComponent<PlayerController>();
        var ui = new GameObject(e, "GameUIManager").AddComponent<GameUIManager>();
        // Needs everything created above it: the player and UI components to fill, and the arm and
        // leg stations whose static instances it looks up.
        WireRoom(room, player, ui, effects);

        var canvas = Ui.Canvas("Canvas").transform;
        GymHeaderView.Build(canvas, ui);
        StationPanelView.Build(canvas, ui, stations, cardio);
        GymTabBarView.Build(canvas, ui, stations);
        // Split from the header's own Build so that its objects join the canvas after the panel
        // and the tab bar.
        GymHeaderView.BuildFlyLayer(canvas, ui);
        GymPopupsView.Build(ui);
    }

    /// <summary>What the room and the character hand the scene to wire.</summary>
    sealed class RoomParts
    {
        /// <summary>
        /// Every member is required, so a room builder that leaves one out fails to compile instead
        /// of handing WireRoom a null.
        /// </summary>
        public required GameObject player, oldChar, newChar, groupTa, groupBanhTa;
        public required Animator anim, newanim;
        public required BlendShapes skin, skinNewChar;
        public required List<GameObject> listObjectArm, listObjectLeg, listObjectBody;
        public required List<GameObject> listDumbbells, listDumbbellsRight, listDumbbellLeg;
        public required GameObject[] ModelRig, ModelAttached;
        /// <summary>Tap highlights per station index: ArmOld, LegOld, BodyOld, ArmNew, LegNew, BodyNew.</summary>
        public required List<GameObject>[] listEffectMuscle;
    }

    static void WireRoom(RoomParts room, PlayerController player, GameUIManager ui, ZOK_EffectMuscleTap effects)
    {
        player.anim = room.anim;
        player.newanim = room.newanim;
        player.oldChar = room.oldChar;
        player.newChar = room.newChar;
        player.skin = room.skin;
        player.skinNewChar = room.skinNewChar;
        player.listObjectArm = room.listObjectArm;
        player.listObjectLeg = room.listObjectLeg;
        player.listObjectBody = room.listObjectBody;
        // The helper sits on the new figure and drives that figure's animator only; the old
        // figure's animator goes straight to the player controller.
        var helper = room.newChar.AddComponent<AnimatorHelper>();
        helper._animator = room.newanim;
        helper.ModelRig = room.ModelRig;
        helper.ModelAttached = room.ModelAttached;
        player.animatorHelper = helper;
        ui.playerController = player;
        ui.groupTa = room.groupTa;
        ui.groupBanhTa = room.groupBanhTa;

        // The null-forgiving mark adds no runtime check. If the arm station had not been created
        // first, the assignment on the next line would throw.
        var arm = ArmManager.Instance!;
        arm.listDumbbells = room.listDumbbells;
        arm.listDumbbellsRight = room.listDumbbellsRight;
        LegManager.Instance!.listDumbbellLeg = room.listDumbbellLeg;

        // Six lists are expected, old figure in 0 to 2 and new figure in 3 to 5, each in the order
        // arm, leg, body. A shorter array throws here, and a swapped pair would light the wrong
        // muscle without any error.
        var fx = room.listEffectMuscle;
        effects.listEffectMuscleArmOldChar = fx[0];
        effects.listEffectMuscleLegOldChar = fx[1];
        effects.listEffectMuscleBodyOldChar = fx[2];
        effects.listEffectMuscleArmNewChar = fx[3];
        effects.listEffectMuscleLegNewChar = fx[4];
        effects.listEffectMuscleBodyNewChar = fx[5];
    }

    // PLACEHOLDER until the real room and character models land on this branch: a camera, a floor, a rack and a
    // plate tree, and two capsule figures with the states, shapes and props the gym drives. Swap this function
    // for GymRoomModel.Build / CharacterModel.Build; the wiring above reads the same fields.
    static RoomParts BuildRoom(Engine e)
    {
        var camera = new GameObject(e, "Main Camera");
        camera.transform.position = new Vector3(0, 2.5f, -10.5f);
        camera.transform.LookAt(new Vector3(0, 0.75f, 0));
        camera.AddComponent(new Camera { fieldOfView = 40, background = Color.Hex("#3A3350") });

        var roomRoot = new GameObject(e, "Room").transform;
        // The slab is 0.1 thick and centred at -0.05, which puts its top at y = 0, the height
        // where the figures and props are placed.
        Model3D.Add(roomRoot, "Floor", Primitive.Cube, new Vector3(0, -0.05f, 0), new Vector3(9, 0.1f, 9), Color.Hex("#B9804A"));
        Model3D.Add(roomRoot, "Wall", Primitive.Cube, new Vector3(0, 2.5f, 3.5f), new Vector3(9, 5, 0.2f), Color.Hex("#6C7BB8"));
        var rack = Model3D.Joint(roomRoot, "DumbbellRack", new Vector3(1.35f, 0, 1.8f));
        Model3D.Add(rack.transform, "Shelf", Primitive.Cube, new Vector3(0, 0.6f, 0), new Vector3(1.0f, 0.08f, 0.5f), Color.Hex("#3B3F55"));
        // Spacing of 0.24 from -0.36 gives x = -0.36, -0.12, 0.12 and 0.36, so the four stay
        // centred on the shelf. Changing the count means changing the start offset too.
        for (int i = 0; i < 4; i++)
            Model3D.Add(rack.transform, "Dumbbell" + i, Primitive.Cylinder, new Vector3(-0.36f + i * 0.24f, 0.72f, 0),
                new Vector3(0.16f, 0.3f, 0.16f), Color.Hex("#B9C1CE"), new Vector3(90, 0, 0));
        var tree = Model3D.Joint(roomRoot, "PlateTree", new Vector3(-1.35f, 0, 1.8f));
        Model3D.Add(tree.transform, "Post", Primitive.Cylinder, new Vector3(0, 0.6f, 0), new Vector3(0.1f, 1.2f, 0.1f), Color.Hex("#3B3F55"));
        // Plates shrink as they rise: heights 0.35, 0.70 and 1.05 with widths 0.50, 0.42 and 0.34.
        for (int i = 0; i < 3; i++)
            Model3D.Add(tree.transform, "Plate" + i, Primitive.Cylinder, new Vector3(0, 0.35f + i * 0.35f, -0.08f),
                new Vector3(0.5f - i * 0.08f, 0.06f, 0.5f - i * 0.08f), Color.Hex("#2A2C3A"), new Vector3(90, 0, 0));

        var player = new GameObject(e, "Player");
        var old = Figure(player.transform, "OldChar", Color.Hex("#3FD0FF"));
        var plus = Figure(player.transform, "NewChar", Color.Hex("#E24BFF"));
        // Each state has its own name but the same bobbing pose, so code can switch to any of them
        // although they look alike. The new figure gets Idle alone.
        foreach (var state in (string[])["Idle", "Arm1", "Arm2", "Leg1", "Body1", "Body2"])
            old.anim.AddState(state, new Clip(state, 1.2f, loop: true, pose: Bob(old.hips)));
        plus.anim.AddState("Idle", new Clip("Idle", 1.2f, loop: true, pose: Bob(plus.hips)));
        plus.root.SetActive(false);

        // Hung on the hips so that the bar moves with the bob.
        var bar = Model3D.Add(old.hips, "SquatBar", Primitive.Cylinder, new Vector3(0, 0.95f, -0.1f), new Vector3(0.06f, 1.1f, 0.06f),
            Color.Hex("#B9C1CE"), new Vector3(0, 0, 90));
        var plates = new List<GameObject>();
        // Sizes are relative to the bar, which is only 0.06 thick: the first plate's 6 comes to
        // 0.36 across and the last one's 3 to 0.18. Making the bar thicker would widen the plates
        // as well.
        for (int i = 0; i < 4; i++)
            plates.Add(Model3D.Add(bar.transform, "Plate" + i, Primitive.Cylinder, new Vector3(0, 0.42f - i * 0.05f, 0),
                new Vector3(6 - i, 0.04f, 6 - i), Color.Hex("#2A2C3A")));
        bar.SetActive(false);

        // Filling this object also creates things: the Prop, Props, Dumbbells and Glow calls
        // inside it add hidden objects to the figures as they run.
        return new RoomParts
        {
            player = player,
            oldChar = old.root,
            newChar = plus.root,
            groupTa = rack,
            groupBanhTa = tree,
            anim = old.anim,
            newanim = plus.anim,
            skin = old.shapes,
            skinNewChar = plus.shapes,
            listObjectArm = [Prop(old.root, "ArmMat", new Vector3(0, 0.02f, 0), new Vector3(1.3f, 0.04f, 1.3f)),
                Prop(old.root, "Bench", new Vector3(0, 0.25f, 0.4f), new Vector3(0.5f, 0.5f, 1.1f))],
            listObjectLeg = [bar],
            listObjectBody = [Prop(old.root, "Mat", new Vector3(0, 0.02f, 0), new Vector3(1.0f, 0.04f, 2.0f)),
                Prop(old.root, "Grips", new Vector3(0, 0.08f, -0.3f), new Vector3(0.9f, 0.16f, 0.12f))],
            listDumbbells = Dumbbells(old.handL, "DumbbellL"),
            listDumbbellsRight = Dumbbells(old.handR, "DumbbellR"),
            listDumbbellLeg = plates,
            ModelRig = Props(plus.root, "Rig", 6),
            ModelAttached = Props(plus.root, "Attached", 11),
            listEffectMuscle = [[Glow(old.armL), Glow(old.armR)], [Glow(old.hips)], [Glow(old.chest)],
                [Glow(plus.armL), Glow(plus.armR)], [Glow(plus.hips)], [Glow(plus.chest)]],
        };
    }

    /// <summary>
    /// The root is what gets shown or hidden, while the hips are what the animation moves. The
    /// hands are joints under the hips and not under the arms, so swelling an arm does not stretch
    /// the dumbbell held beside it.
    /// </summary>
    sealed record PlaceholderFigure(GameObject root, Transform hips, Transform chest, Transform armL, Transform armR,
        Transform handL, Transform handR, Animator anim, BlendShapes shapes);

    /// <summary>
    /// Every body part hangs from the hips, so moving that one joint carries the whole figure. The
    /// root stays at the player's origin for both figures.
    /// </summary>
    static PlaceholderFigure Figure(Transform player, string name, Color shirt)
    {
        var skinTone = Color.Hex("#FFD2A8");
        var root = Model3D.Joint(player, name, Vector3.Zero);
        var r = root.transform;
        var hips = Model3D.Joint(r, "Hips", new Vector3(0, 1.0f, 0)).transform;
        var chest = Model3D.Add(hips, "Torso", Primitive.Capsule, new Vector3(0, 0.45f, 0), new Vector3(0.75f, 0.42f, 0.45f), shirt).transform;
        Model3D.Add(hips, "Head", Primitive.Sphere, new Vector3(0, 1.25f, 0), new Vector3(0.62f, 0.62f, 0.62f), skinTone);
        var armL = Model3D.Add(hips, "ArmL", Primitive.Capsule, new Vector3(0.5f, 0.45f, 0), new Vector3(0.22f, 0.34f, 0.22f), skinTone).transform;
        var armR = Model3D.Add(hips, "ArmR", Primitive.Capsule, new Vector3(-0.5f, 0.45f, 0), new Vector3(0.22f, 0.34f, 0.22f), skinTone).transform;
        var legL = Model3D.Add(hips, "LegL", Primitive.Capsule, new Vector3(0.2f, -0.5f, 0), new Vector3(0.26f, 0.5f, 0.26f), Color.Hex("#2B3050")).transform;
        var legR = Model3D.Add(hips, "LegR", Primitive.Capsule, new Vector3(-0.2f, -0.5f, 0), new Vector3(0.26f, 0.5f, 0.26f), Color.Hex("#2B3050")).transform;
        var handL = Model3D.Joint(hips, "HandL", new Vector3(0.5f, 0.05f, -0.1f)).transform;
        var handR = Model3D.Joint(hips, "HandR", new Vector3(-0.5f, 0.05f, -0.1f)).transform;

        var shapes = root.AddComponent<BlendShapes>();
        // Each bound shape runs from the part's resting scale to an enlarged one, leaving its
        // length (y) alone. The chest, for example, goes from 0.75 to 0.9375 wide and from 0.45 to
        // 0.54 deep.
        shapes.BindScale("chest", chest, chest.localScale, chest.localScale * new Vector3(1.25f, 1, 1.2f));
        // Registered by name without a body part, as is "back" below, so here neither one has a
        // scale tied to it.
        shapes.AddShape("shoulder");
        shapes.BindScale("calf", legL, legL.localScale, legL.localScale * new Vector3(1.3f, 1, 1.3f));
        shapes.BindScale("thigh", legR, legR.localScale, legR.localScale * new Vector3(1.3f, 1, 1.3f));
        shapes.AddShape("back");
        shapes.BindScale("biceps", armL, armL.localScale, armL.localScale * new Vector3(1.5f, 1, 1.5f));
        var anim = root.AddComponent<Animator>();
        return new PlaceholderFigure(root, hips, chest, armL, armR, handL, handR, anim, shapes);
    }

    /// <summary>
    /// One full sine wave per unit of t around height 1.0: t = 0.25 gives 1.06 and t = 0.75 gives
    /// 0.94. It overwrites the whole local position, so the 1.0 must match the hips height set in
    /// Figure or the body jumps when a clip starts.
    /// </summary>
    static Action<float> Bob(Transform hips) => t => hips.localPosition = new Vector3(0, 1.0f + 0.06f * MathF.Sin(t * MathF.Tau), 0);

    /// <summary>
    /// Returns three weights ordered from thin to thick, 0.14, 0.19 and 0.24 across, so a higher
    /// list index means a bigger dumbbell. All share the hand's origin and start hidden.
    /// </summary>
    static List<GameObject> Dumbbells(Transform hand, string name)
    {
        var list = new List<GameObject>();
        for (int size = 0; size < 3; size++)
        {
            var d = Model3D.Add(hand, name + size, Primitive.Cylinder, Vector3.Zero, new Vector3(0.14f + 0.05f * size, 0.34f, 0.14f + 0.05f * size),
                Color.Hex("#3B3F55"), new Vector3(0, 0, 90));
            d.SetActive(false);
            list.Add(d);
        }
        return list;
    }

    /// <summary>A stand-in exercise prop, hidden until its exercise shows it.</summary>
    static GameObject Prop(GameObject figure, string name, Vector3 at, Vector3 size)
    {
        var prop = Model3D.Add(figure.transform, name, Primitive.Cube, at, size, Color.Hex("#2F3A66"));
        prop.SetActive(false);
        return prop;
    }

    /// <summary>
    /// Names run from 0, so a count of 6 gives Rig0 to Rig5. All the props share one position and
    /// size, so showing several at once makes them overlap.
    /// </summary>
    static GameObject[] Props(GameObject figure, string name, int count)
    {
        var props = new GameObject[count];
        for (int i = 0; i < count; i++) props[i] = Prop(figure, name + i, new Vector3(0, 0.1f, -0.6f), new Vector3(0.6f, 0.2f, 0.3f));
        return props;
    }

    /// <summary>
    /// The size is relative to the part it hangs on: on an arm 0.22 wide, 1.15 gives about 0.253,
    /// just enough to surround it. As a child it also follows the part's movement and growth.
    /// </summary>
    static GameObject Glow(Transform part)
    {
        var glow = Model3D.Add(part, "Glow", Primitive.Sphere, Vector3.Zero, new Vector3(1.15f, 1.1f, 1.15f), new Color(1, 0.85f, 0.3f, 0.45f));
        glow.SetActive(false);
        return glow;
    }
}
