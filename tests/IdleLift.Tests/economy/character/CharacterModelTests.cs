/*
 * Checks the two player figures that share one CharacterRig: the old one shown at the start and
 * the new one hidden until it is needed. Each test builds a GymScene, finds body parts and props
 * by name, then drives the figure through its muscle shapes, animator states or triggers and
 * measures where the parts end up. Renaming a part, state or trigger therefore breaks tests here
 * as well as the code that looks it up. Distances are in scene units and are kept loose where only
 * a rough pose matters.
 */
using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Tests.Art;

public class CharacterModelTests
{
    /// <summary>
    /// The names are keys for the List method below, and the counts fix the range of indices that
    /// may be used on each list.
    /// </summary>
    public static TheoryData<string, int> PropLists => new()
    {
        { "listObjectArm", 2 }, { "listObjectLeg", 1 }, { "listObjectBody", 2 },
        { "listDumbbells", 6 }, { "listDumbbellsRight", 6 }, { "listDumbbellLeg", 6 },
        { "ModelRig", 6 }, { "ModelAttached", 11 },
    };

    static IReadOnlyList<GameObject> List(CharacterRig rig, string name) => name switch
    {
        "listObjectArm" => rig.listObjectArm,
        "listObjectLeg" => rig.listObjectLeg,
        "listObjectBody" => rig.listObjectBody,
        "listDumbbells" => rig.listDumbbells,
        "listDumbbellsRight" => rig.listDumbbellsRight,
        "listDumbbellLeg" => rig.listDumbbellLeg,
        "ModelRig" => rig.ModelRig,
        "ModelAttached" => rig.ModelAttached,
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(PropLists))]
    public void Prop_lists_have_their_counts_and_start_hidden(string list, int count)
    {
        using var g = new GymScene();

        var props = List(g.Rig, list);

        Assert.Equal(count, props.Count);
        // A prop entered twice would still give the right count, so distinct objects are counted
        // as well.
        Assert.Equal(count, props.Distinct().Count());
        // Looks at activeInHierarchy, so a prop may be hidden either by itself or by a parent.
        Assert.All(props, p => Assert.False(p.activeInHierarchy, $"{p} shows before the game asks for it"));
        // Every prop is drawn by something below it, so showing it shows a thing.
        Assert.All(props, p => Assert.NotEmpty(p.GetComponentsInChildren<MeshShape>(includeInactive: true)));
    }

    [Fact]
    public void Models_hair_collider_and_highlights_are_wired_and_the_new_character_starts_hidden()
    {
        using var g = new GymScene();
        var rig = g.Rig;

        Assert.True(rig.oldChar.activeInHierarchy);
        Assert.False(rig.newChar.activeSelf);
        Assert.True(rig.hairOldChar.transform.IsChildOf(rig.oldChar.transform));
        Assert.True(rig.hairNewChar.transform.IsChildOf(rig.newChar.transform));
        // Uses activeSelf because the new character is hidden: its hair must be switched on
        // already, so that it appears together with the figure.
        Assert.True(rig.hairOldChar.activeSelf && rig.hairNewChar.activeSelf);
        Assert.Same(rig.anim, rig.oldChar.GetComponent<Animator>());
        Assert.Same(rig.newanim, rig.newChar.GetComponent<Animator>());
        Assert.Equal("Player", rig.collider.tag);
        // The collider sits on the root above both figures, so a tap finds the same object
        // whichever of them is shown.
        Assert.Same(rig.root, rig.collider.gameObject);
        Assert.True(rig.oldChar.transform.IsChildOf(rig.root.transform) && rig.newChar.transform.IsChildOf(rig.root.transform));

        Assert.Equal(CharacterRig.EffectLists, rig.listEffectMuscle.Length);
        for (int station = 0; station < CharacterRig.EffectLists; station++)
        {
            // Stations 0 to 2 are trained by the old character and the later ones by the new, so a
            // glow under the wrong figure would be hidden with it.
            var owner = station < 3 ? rig.oldChar : rig.newChar;
            Assert.NotEmpty(rig.listEffectMuscle[station]);
            Assert.All(rig.listEffectMuscle[station], glow =>
            {
                Assert.False(glow.activeSelf);
                Assert.True(glow.transform.IsChildOf(owner.transform), $"{glow} of station {station} is not on its character");
            });
        }
    }

    [Fact]
    public void Hand_dumbbells_grow_with_their_index_and_sit_in_their_own_hand()
    {
        using var g = new GymScene();
        var handL = g.Part(g.Rig.oldChar, "HandL");
        var handR = g.Part(g.Rig.oldChar, "HandR");

        for (int i = 0; i < CharacterModel.DumbbellSizes; i++)
        {
            Assert.True(g.Rig.listDumbbells[i].transform.IsChildOf(handL));
            Assert.True(g.Rig.listDumbbellsRight[i].transform.IsChildOf(handR));
            // The smallest dumbbell has nothing to be compared with. From index 1 on, each must be
            // bigger than the one before.
            if (i == 0) continue;
            Assert.True(HeadSize(g.Rig.listDumbbells[i]) > HeadSize(g.Rig.listDumbbells[i - 1]), $"dumbbell {i} is not bigger than {i - 1}");
        }
    }

    static float HeadSize(GameObject dumbbell)
    {
        // The product of the three scales stands in for volume: doubling all three gives eight
        // times the size. Only one head is measured.
        var s = dumbbell.transform.Find("HeadL")!.localScale;
        return s.X * s.Y * s.Z;
    }

    /// <summary>The parts each shape swells, by index: the game drives the shapes by these indices.</summary>
    public static TheoryData<int, string, string[]> Shapes => new()
    {
        { 0, "chest", ["Chest"] },
        { 1, "shoulder", ["DeltoidL", "DeltoidR"] },
        { 2, "calf", ["CalfL", "CalfR"] },
        { 3, "thigh", ["ThighL", "ThighR"] },
        { 4, "back", ["Lats"] },
        { 5, "biceps", ["BicepL", "BicepR", "UpperArmL", "UpperArmR"] },
    };

    /// <summary>
    /// Relative size from the part's own scale. It leaves out the scale of its parents, so a part
    /// moved or enlarged through its parent does not count as swollen.
    /// </summary>
    static float Volume(Transform t) => t.localScale.X * t.localScale.Y * t.localScale.Z;

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_shape_swells_its_own_muscles_from_scrawny_to_bulky(int index, string shape, string[] parts)
    {
        using var g = new GymScene();
        foreach (var (model, shapes) in new[] { (g.Rig.oldChar, g.Rig.skin), (g.Rig.newChar, g.Rig.skinNewChar) })
        {
            Assert.Equal(6, shapes.ShapeCount);
            // The weights below are set by name, so this ties the name to the index; reordering
            // the shapes would otherwise go unnoticed.
            Assert.Equal(shape, shapes.ShapeName(index));
            // The new character starts with muscle on, so the shapes are cleared first to give
            // both figures the same thin baseline.
            foreach (var other in CharacterFigure.ShapeNames) shapes.SetWeight(other, 0);
            var others = OtherShapesParts(model, parts);
            var before = Array.ConvertAll(others, Volume);
            var thin = Array.ConvertAll(parts, p => Volume(g.Part(model, p)));

            shapes.SetWeight(shape, 100);

            for (int i = 0; i < parts.Length; i++)
                Assert.True(Volume(g.Part(model, parts[i])) > thin[i] * 2, $"{shape} at 100 does not bulk up {parts[i]} of {model.name}");
            // Exact equality: a shape must leave the muscles of the others untouched, not merely
            // change them a little.
            for (int i = 0; i < others.Length; i++)
                Assert.Equal(before[i], Volume(others[i]));
        }
    }

    static Transform[] OtherShapesParts(GameObject model, string[] mine)
    {
        // One part for each of the six shapes. Taking out the parts of the shape under test leaves
        // five, one for each other shape.
        var all = new[] { "Chest", "DeltoidL", "CalfL", "ThighR", "Lats", "BicepL" };
        return all.Where(p => !mine.Contains(p)).Select(p => model.transform.FindDeep(p)!).ToArray();
    }

    /// <summary>A deltoid floating off the torso was the first thing a new player noticed.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(100f)]
    public void Shoulders_stay_joined_to_the_yoke_of_the_torso_at_any_bulk(float shoulder)
    {
        using var g = new GymScene();
        foreach (var (model, shapes) in new[] { (g.Rig.oldChar, g.Rig.skin), (g.Rig.newChar, g.Rig.skinNewChar) })
        {
            shapes.SetWeight("shoulder", shoulder);
            // The yoke is a capsule laid along x: its ends are its length scale out from the middle.
            float yokeEnd = g.Part(model, "Yoke").localScale.Y;
            foreach (var side in new[] { "L", "R" })
            {
                var deltoid = g.Part(model, "Deltoid" + side);
                // The deltoid hangs from a shoulder joint, so both offsets are added to get its
                // distance from the middle. The absolute value lets left and right share one
                // check.
                float x = MathF.Abs(deltoid.parent!.localPosition.X + deltoid.localPosition.X);
                float radius = deltoid.localScale.X / 2;
                // The yoke must end well inside the deltoid: with a radius of 0.1 their positions
                // may differ by less than 0.06. Both move with the shape, so thin and bulky are
                // tested.
                Assert.True(MathF.Abs(x - yokeEnd) < radius * 0.6f,
                    $"{model.name} at {shoulder}: deltoid {side} at {x:0.000} sits off the yoke's end at {yokeEnd:0.000}");
            }
        }
    }

    [Fact]
    public void Trainers_stand_on_coloured_rubber_soles_and_glows_are_see_through()
    {
        using var g = new GymScene();
        foreach (var model in new[] { g.Rig.oldChar, g.Rig.newChar })
        foreach (var side in new[] { "L", "R" })
        {
            var shoe = g.Part(model, "Shoe" + side);
            var sole = g.Part(model, "Sole" + side);
            Assert.True(sole.localPosition.Y < shoe.localPosition.Y);
            var c = sole.GetComponent<MeshShape>()!.color;
            // The weights give perceived brightness, in which green counts most: pure green scores
            // 0.59 and passes, pure blue scores 0.11 and fails.
            Assert.True(0.3f * c.r + 0.59f * c.g + 0.11f * c.b > 0.3f, $"{model.name}'s sole is a dark slab");
            Assert.Equal(Surface.Gloss, sole.GetComponent<MeshShape>()!.surface);
        }
        Assert.Equal(Surface.Skin, g.Part(g.Rig.oldChar, "Skull").GetComponent<MeshShape>()!.surface);
        Assert.Equal(Surface.Matte, g.Part(g.Rig.oldChar, "Chest").GetComponent<MeshShape>()!.surface);
        // The lower bound keeps a glow visible once it is shown, the upper one lets the muscle
        // show through.
        foreach (var list in g.Rig.listEffectMuscle)
        foreach (var glow in list)
            Assert.All(glow.GetComponentsInChildren<MeshShape>(includeInactive: true), m => Assert.InRange(m.color.a, 0.1f, 0.6f));
    }

    [Fact]
    public void Bulky_shoulders_widen_the_frame_and_new_character_starts_fit()
    {
        using var g = new GymScene();
        var shoulder = g.Part(g.Rig.oldChar, "ShoulderR");
        float thin = shoulder.localPosition.X;

        g.Rig.skin.SetWeight("shoulder", 100);

        // The joint itself has to move outwards, not just the muscle on it. The right shoulder is
        // used because its x grows away from the body.
        Assert.True(shoulder.localPosition.X > thin + 0.05f);
        Assert.All(CharacterFigure.ShapeNames, s => Assert.Equal(CharacterModel.NewCharMuscle, g.Rig.skinNewChar.GetWeight(s)));
    }

    /// <summary>
    /// Taken from the clips' own list, so a state added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> OldStates => new(OldCharacterClips.States);

    [Theory]
    [MemberData(nameof(OldStates))]
    public void Old_character_states_loop_and_move_the_figure(string state)
    {
        using var g = new GymScene();
        var anim = g.Rig.anim;

        anim.Play(state);
        g.Scene.Seconds(0.3f);

        Assert.True(anim.IsInState(state));
        Assert.True(anim.CurrentClip!.loop);
        // Comes after the state checks because Moves poses the animator itself and leaves it at a
        // quarter of the loop.
        Assert.True(Moves(g, g.Rig.oldChar, anim, state), $"{state} holds still");
        Assert.Equal(0, g.Scene.Warnings(""));
    }

    /// <summary>Whether hands, head, hips or legs travel over a loop.</summary>
    static bool Moves(GymScene g, GameObject model, Animator anim, string state)
    {
        // Parts from hands, head, hips and legs, since an exercise may move only some of them. The
        // farthest travelled one decides.
        string[] parts = ["FistL", "FistR", "Skull", "Pelvis", "CalfL", "ShoeR"];
        var a = new Vector3[parts.Length];
        GymScene.Pose(anim, state, 0.0f);
        for (int i = 0; i < parts.Length; i++) a[i] = g.At(model, parts[i]);
        GymScene.Pose(anim, state, 0.5f);
        float most = 0;
        for (int i = 0; i < parts.Length; i++) most = MathF.Max(most, Vector3.Distance(a[i], g.At(model, parts[i])));
        // A motion that is back at its start halfway, such as two repetitions in one loop, would
        // look still from the first two poses. The quarter pose catches it.
        GymScene.Pose(anim, state, 0.25f);
        for (int i = 0; i < parts.Length; i++) most = MathF.Max(most, Vector3.Distance(a[i], g.At(model, parts[i])));
        // Idle needs only a slight movement of 0.004, while an exercise must carry some part more
        // than 0.06.
        return most > (state == "Idle" ? 0.004f : 0.06f);
    }

    public static TheoryData<string, string> Triggers
    {
        get
        {
            var data = new TheoryData<string, string>();
            // Read from the table the model itself uses, so a new pair of trigger and state is
            // covered at once.
            foreach (var (trigger, state) in CharacterModel.PlusTriggers) data.Add(trigger, state);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Triggers))]
    public void Each_trigger_plays_its_exercise_from_any_state(string trigger, string state)
    {
        using var g = new GymScene();
        // The figure starts hidden, so it is shown before its animator is expected to react.
        g.Rig.newChar.SetActive(true);
        var anim = g.Rig.newanim;
        // Starting from the bench press proves that a trigger can interrupt another exercise and
        // does not need Idle in between.
        anim.SetTrigger("bench_press_anim");
        g.Scene.Frames(2);
        Assert.True(anim.IsInState("BenchPress"));

        anim.SetTrigger(trigger);
        g.Scene.Frames(1);

        Assert.True(anim.IsInState(state), $"{trigger} led to {anim.CurrentState}");
        // The trigger must be used up by the change of state, or it could start the exercise again
        // later.
        Assert.False(anim.IsTriggerSet(trigger));
        Assert.True(anim.CurrentClip!.loop);
        Assert.True(Moves(g, g.Rig.newChar, anim, state), $"{state} holds still");
    }

    [Fact]
    public void Trigger_sent_again_during_its_exercise_is_used_up_and_does_not_fire_later()
    {
        using var g = new GymScene();
        g.Rig.newChar.SetActive(true);
        var anim = g.Rig.newanim;
        anim.SetTrigger("bicep_curl_anim");
        g.Scene.Frames(2);

        // The state is already playing, so there is no other state to change to. The trigger must
        // still be cleared, or it would pull the figure out of Idle after the reset.
        anim.SetTrigger("bicep_curl_anim");
        g.Scene.Frames(2);
        anim.SetTrigger("reset_all");
        // Five frames give a leftover trigger time to fire before the state is checked.
        g.Scene.Frames(5);

        Assert.True(anim.IsInState(PlusCharacterClips.Idle));
        Assert.False(anim.IsTriggerSet("bicep_curl_anim"));
    }

    [Fact]
    public void Two_handed_props_show_and_hide_as_one()
    {
        using var g = new GymScene();
        g.Rig.newChar.SetActive(true);
        // The list holds only the left dumbbell of the pair. The right one hangs from the other
        // hand, so it is not a child and must be made to follow.
        var curl = g.Rig.ModelAttached[0];
        var other = g.Part(g.Rig.newChar, "CurlDumbbellR").gameObject;
        Assert.True(other.transform.IsChildOf(g.Part(g.Rig.newChar, "HandR")));
        Assert.True(curl.transform.IsChildOf(g.Part(g.Rig.newChar, "HandL")));

        curl.SetActive(true);
        // No frame is stepped in between, so the second dumbbell has to follow at once.
        Assert.True(other.activeInHierarchy);
        // Hiding and showing the whole figure must not break the pair, or one hand would come back
        // empty.
        g.Rig.newChar.SetActive(false);
        g.Rig.newChar.SetActive(true);
        Assert.True(other.activeInHierarchy);
        curl.SetActive(false);
        Assert.False(other.activeInHierarchy);
    }

    /// <summary>Bars carried by the right hand must reach the left fist all through the lift.</summary>
    [Theory]
    [InlineData("EzBarCurl", "EzBar", 3)]
    [InlineData("DeadLift", "DeadliftBar", 2)]
    [InlineData("BenchPress", "BenchBar", -7)]
    public void Bars_stay_in_both_hands_through_the_lift(string state, string bar, int prop)
    {
        using var g = new GymScene();
        var model = g.Rig.newChar;
        // The sign picks the list: 3 means ModelRig[3], and -7 means ModelAttached[7]. The name
        // check below guards against a shifted index.
        var obj = prop >= 0 ? g.Rig.ModelRig[prop] : g.Rig.ModelAttached[-prop];
        Assert.Equal(bar, obj.name);

        foreach (var t in new[] { 0f, 0.2f, 0.4f, 0.5f, 0.75f })
        {
            GymScene.Pose(g.Rig.newanim, state, t);
            var m = obj.transform.localToWorld;
            // The bar lies along its own x axis. TransformNormal turns that direction without
            // adding the bar's position, and normalizing removes its scale.
            var axis = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, m));
            var centre = obj.transform.position;
            foreach (var fist in new[] { "FistL", "FistR" })
            {
                var p = g.At(model, fist) - centre;
                // Taking away the part of p that runs along the bar leaves the distance to its
                // axis. A fist at (0.3, 0.04, 0) from the centre of a bar along x is 0.04 off and
                // passes; how wide the grip is plays no role.
                float offAxis = (p - Vector3.Dot(p, axis) * axis).Length();
                Assert.True(offAxis < 0.05f, $"{state} at {t}: {fist} is {offAxis:0.000} off the bar");
            }
        }
    }

    [Theory]
    [InlineData("Leg1", "SquatBar")]
    [InlineData("Body2", "GripL")]
    public void Old_character_hands_reach_their_bar_or_grips(string state, string prop)
    {
        using var g = new GymScene();
        var model = g.Rig.oldChar;
        foreach (var t in new[] { 0f, 0.25f, 0.5f })
        {
            GymScene.Pose(g.Rig.anim, state, t);
            var target = g.At(model, prop);
            // Only the nearer fist is measured, so this is a looser check than the one for bars
            // above.
            float nearest = MathF.Min(Vector3.Distance(g.At(model, "FistL"), target), Vector3.Distance(g.At(model, "FistR"), target));
            // The limit for the squat bar is wider because the distance is taken to the bar's
            // position, while the hands hold it to the sides.
            Assert.True(nearest < (prop == "SquatBar" ? 0.6f : 0.12f), $"{state} at {t}: the nearest fist is {nearest:0.00} from {prop}");
        }
    }

    public static TheoryData<string> FloorStates => new(["Idle", "Arm1", "Leg1", "Body1"]);

    [Theory]
    [MemberData(nameof(FloorStates))]
    public void Feet_stay_on_the_floor(string state)
    {
        using var g = new GymScene();
        foreach (var t in new[] { 0f, 0.25f, 0.5f, 0.75f })
        {
            GymScene.Pose(g.Rig.anim, state, t);
            foreach (var sole in new[] { "SoleL", "SoleR" })
            {
                float y = g.At(g.Rig.oldChar, sole).Y;
                // The range allows for the thickness of the sole and small dips in the pose, but a
                // foot that floats or sinks further fails.
                Assert.InRange(y, -0.03f, 0.09f);
            }
        }
    }

    [Fact]
    public void A_tap_on_the_character_through_the_camera_hits_the_player()
    {
        using var g = new GymScene();
        // One frame is run before the chest is located, so the pose and camera are those of a
        // running scene.
        g.Scene.Frames(1);
        var chest = g.At(g.Rig.oldChar, "Chest");

        // Goes there and back: the chest is projected to a canvas point, and that point is cast
        // into the scene as a pointer would be. The hit is the root, which carries the collider,
        // not the chest.
        var hit = g.Engine.Physics.RaycastPointer(g.Room.camera.WorldToCanvasPoint(chest));

        Assert.Same(g.Rig.root, hit);
    }
}
