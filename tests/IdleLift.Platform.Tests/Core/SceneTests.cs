/*
 * Exercises scene switching, copying of objects and transform maths against an engine that runs
 * without a display. Tests that need objects in place pass a build callback to TestGame, which
 * runs it while being constructed; others create them afterwards. Objects join the engine that is
 * current, so a game has to exist before a GameObject is made. Scene loads are deferred, so those
 * tests call Frame before they check the outcome, while copies and transform changes are checked
 * straight away.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Counts the calls, not just whether one came, so a second OnDestroy on the same object would
    /// also fail the test.
    /// </summary>
    sealed class Probe : Component
    {
        public int destroyCount;
        protected internal override void OnDestroy() => destroyCount++;
    }

    [Fact]
    public void Loading_a_scene_at_the_frame_boundary_destroys_the_old_objects_and_keeps_the_marked_ones()
    {
        // Filled in by the scene callback, which runs inside the TestGame constructor, so they are
        // set before the first assert reads them.
        Probe plain = null!, kept = null!, keptChild = null!;
        int secondBuilt = 0;
        using var game = new TestGame(
            e =>
            {
                plain = new GameObject("Plain").AddComponent<Probe>();
                var keep = new GameObject("Keep");
                kept = keep.AddComponent<Probe>();
                // The mark is put on the child but applies to its root, so Keep and Child must
                // both survive. Marking only the child's own object would lose the parent and
                // break the path Keep/Child looked up below.
                keptChild = new GameObject("Child", keep.transform).AddComponent<Probe>();
                keptChild.gameObject.KeepOnSceneChange(); // marks its root
            },
            e => { secondBuilt++; new GameObject("Second"); });

        // LoadScene only queues the switch. Until a frame has run, the handle is not done and the
        // old objects can still be found.
        var load = game.Engine.Scenes.LoadScene(1);
        Assert.False(load.isDone);
        Assert.NotNull(game.Engine.Find("Plain"));
        game.Frame();

        Assert.True(load.isDone);
        Assert.Equal(1, secondBuilt);
        Assert.Equal(1, plain.destroyCount);
        // Both counters only go up, so a sum of zero proves that neither kept object was
        // destroyed.
        Assert.Equal(0, kept.destroyCount + keptChild.destroyCount);
        Assert.NotNull(game.Engine.Find("Keep/Child"));
        Assert.NotNull(game.Engine.Find("Second"));
        Assert.Null(game.Engine.Find("Plain"));
        Assert.Equal(1, game.Engine.Scenes.ActiveIndex);
    }

    /// <summary>
    /// Record, built first, gets both of its closing calls before Screen gets any, so Screen is
    /// still whole while Record shuts down. Disabling all objects first and destroying them
    /// afterwards would put screen.OnDisable second and fail.
    /// </summary>
    [Fact]
    public void A_scene_ends_in_the_order_it_was_built_so_its_first_objects_still_see_the_rest()
    {
        var log = new List<string>();
        using var game = new TestGame(e =>
        {
            new GameObject("Record").AddRecorder(log, "record");
            new GameObject("Screen").AddRecorder(log, "screen");
        });
        // Drops the calls logged while the scene was built. The filter below then ignores updates
        // that the switching frame may add.
        log.Clear();
        game.Engine.Scenes.LoadScene(1);
        game.Frame();
        Assert.Equal(["record.OnDisable", "record.OnDestroy", "screen.OnDisable", "screen.OnDestroy"],
            log.Where(l => l.Contains("Disable") || l.Contains("Destroy")));
    }

    [Fact]
    public void An_async_load_reports_progress_over_two_frames()
    {
        using var game = new TestGame(second: e => new GameObject("Second"));
        var load = game.Engine.Scenes.LoadSceneAsync(1);
        var progress = new List<float>();
        // Progress is sampled after each frame: 0.45, then 0.9, and 1 only on the third, when the
        // load is done. The floats are compared exactly, so how they are computed matters.
        for (int i = 0; i < 3; i++) { game.Frame(); progress.Add(load.progress); }
        Assert.Equal([0.45f, 0.9f, 1f], progress);
        Assert.True(load.isDone);
        Assert.NotNull(game.Engine.Find("Second"));
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_nothing_changes()
    {
        using var game = new TestGame(e => new GameObject("Stay"));
        // TestGame registers only scenes 0 and 1. A refused load still reports done, so code that
        // waits on the handle does not wait for ever.
        var load = game.Engine.Scenes.LoadScene(7);
        game.Frame();
        Assert.True(load.isDone);
        Assert.NotNull(game.Engine.Find("Stay"));
        Assert.True(game.Host.Log.Contains("Scene 7 is not registered", LogLevel.Error));
    }

    [Fact]
    public void A_restart_reopens_the_first_scene_on_what_was_flushed()
    {
        using var game = new TestGame(e => new GameObject("Root"));
        Prefs.SetInt("coins", 12);
        // Restart writes the preferences out first, so 12 survives without a flush call here. Kill
        // skips that step, so the later 99 is lost and the last written value comes back.
        game.Host.Restart();
        Assert.Equal(12, Prefs.GetInt("coins"));
        Prefs.SetInt("coins", 99); // never flushed: a kill loses it
        game.Host.Kill();
        Assert.Equal(12, Prefs.GetInt("coins"));
    }

    [Fact]
    public void Class_wide_slots_belong_to_their_engine()
    {
        using var a = new TestGame();
        Slot<string>.Value = "a";
        // Constructing a second game makes its engine current, so the same static property now
        // reads an empty slot. Making the first engine current again brings back "a".
        using var b = new TestGame();
        Assert.Null(Slot<string>.Value);
        Slot<string>.Value = "b";
        a.Engine.MakeCurrent();
        Assert.Equal("a", Slot<string>.Value);
    }
}

public class InstantiateTests
{
    /// <summary>
    /// Has a field for each kind of value that a copy treats differently: a reference inside the
    /// copied tree, one outside it, a list and a plain number.
    /// </summary>
    sealed class Holder : Component
    {
        public Transform? inner;
        public Transform? outside;
        public List<GameObject> parts = new();
        public int value;
        /// <summary>
        /// Lists the names seen by Awake. A copy receives the entries already present and then adds
        /// its own, so the list shows both what was copied and how often the copy woke.
        /// </summary>
        public List<string> woke = new();
        protected internal override void Awake() => woke.Add(name);
    }

    [Fact]
    public void A_copy_points_into_itself_shares_outside_references_and_wakes_once()
    {
        Holder template = null!;
        GameObject parent = null!, outside = null!;
        using var game = new TestGame(e =>
        {
            outside = new GameObject("Outside");
            parent = new GameObject("Parent");
            var t = new GameObject("Template");
            var inner = new GameObject("Inner", t.transform);
            template = t.AddComponent<Holder>();
            template.inner = inner.transform;
            template.outside = outside.transform;
            template.parts.Add(inner);
            template.value = 7;
            t.transform.localPosition = new Vector3(1, 2, 3);
        });

        // Passing a component copies its whole object and returns the matching component on the
        // copy.
        var copy = Component.Instantiate(template, parent.transform);
        Assert.Equal("Template(Clone)", copy.name);
        Assert.Same(parent.transform, copy.transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), copy.transform.localPosition);
        Assert.Equal(7, copy.value);
        Assert.Same(copy.transform.Find("Inner"), copy.inner);
        Assert.Same(outside.transform, copy.outside);
        Assert.NotSame(template.parts, copy.parts);
        // References held in a list are redirected as well: the entry is the copy's own Inner, not
        // the template's.
        Assert.Same(copy.inner!.gameObject, copy.parts[0]);
        Assert.NotSame(template.woke, copy.woke); // a copy owns its lists
        Assert.Equal(["Template"], template.woke);
        // The first entry was copied from the template, the second added by the copy's own Awake.
        // The new name is therefore already set when Awake runs.
        Assert.Equal(["Template", "Template(Clone)"], copy.woke);
    }

    [Fact]
    public void A_copy_of_a_hidden_template_stays_hidden_and_asleep()
    {
        Holder template = null!;
        using var game = new TestGame(e =>
        {
            var t = new GameObject("Template");
            template = t.AddComponent<Holder>();
            // Hidden only after the component was added, so the template has already woken and its
            // list holds one entry for the copy to inherit.
            t.SetActive(false);
        });
        var copy = Component.Instantiate(template);
        Assert.False(copy.gameObject.ActiveSelf);
        Assert.Equal(["Template"], copy.woke);
        // Awake is put off until the copy is first shown, which adds the second entry.
        copy.gameObject.SetActive(true);
        Assert.Equal(["Template", "Template(Clone)"], copy.woke);
    }
}

public class TransformTests
{
    /// <summary>
    /// Covers no turn, a turn about each axis and mixed turns. Values such as 225 and 300 must come
    /// back as they are, not as -135 and -60. X stays below 90 degrees, beyond which the same
    /// rotation has another set of angles.
    /// </summary>
    public static TheoryData<float, float, float> Angles => new()
    {
        { 0, 0, 0 }, { 30, 0, 0 }, { 0, 130, 0 }, { 0, 0, 45 }, { 10, 225, 300 }, { 80, 10, 20 },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = Euler.ToEuler(Euler.FromEuler(x, y, z));
        Assert.Equal(x, back.X, 0.01f);
        Assert.Equal(y, back.Y, 0.01f);
        Assert.Equal(z, back.Z, 0.01f);
    }

    [Fact]
    public void Euler_y_turns_forward_towards_x_as_in_a_left_handed_game_world()
    {
        var q = Euler.FromEuler(0, 90, 0);
        var f = Vector3.Transform(Vector3.UnitZ, q);
        // The turned vector keeps its length of 1, so an X of 1 leaves nothing for Y and Z.
        Assert.Equal(1, f.X, 0.0001f);
    }

    [Fact]
    public void World_values_follow_the_parent_and_survive_reparenting()
    {
        using var game = new TestGame();
        var parent = new GameObject("P");
        parent.transform.localPosition = new Vector3(10, 0, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("C", parent.transform);
        child.transform.localPosition = new Vector3(1, 1, 0);
        // Parent position plus scale times local position: 10 + 2 × 1 = 12 and 0 + 2 × 1 = 2.
        Assert.Equal(new Vector3(12, 2, 0), child.transform.position);

        // No frame runs between this move and the next read, so a world position may not be stale
        // until the next update.
        parent.transform.localPosition = new Vector3(0, 0, 0);
        Assert.Equal(new Vector3(2, 2, 0), child.transform.position);

        // Detaching keeps the world placement, so the child takes over the parent's scale of 2 as
        // its local scale and joins the engine's roots.
        child.transform.SetParent(null);
        Assert.Equal(new Vector3(2, 2, 0), child.transform.position);
        Assert.Equal(new Vector3(2, 2, 2), child.transform.localScale);
        Assert.Contains(child, game.Engine.Roots);
    }

    [Fact]
    public void Objects_are_found_by_path_and_by_name()
    {
        using var game = new TestGame(e =>
        {
            var canvas = new GameObject("Canvas");
            var header = new GameObject("Header", canvas.transform);
            new GameObject("Money", header.transform);
        });
        Assert.Equal("Canvas/Header/Money", game.Engine.Find("Canvas/Header/Money")!.transform.Path);
        // A bare name matches at any depth, while a path must name each level. Canvas/Money fails
        // below because it leaves out Header.
        Assert.Equal("Canvas/Header/Money", game.Engine.Find("Money")!.transform.Path);
        Assert.Null(game.Engine.Find("Canvas/Money"));
    }
}
