/*
 * Checks that a StillLayer's meshes are sent to the renderer only when needed, and that the kept
 * picture is put back in its place in the draw order. Room builds a small scene and a
 * KeepingRecorder, which answers BeginStill3D as a caching renderer would. Tests call Engine.Draw
 * several times and compare the recorded names, and under a cover the clips too. What the recorder
 * keeps from one draw decides what the next one is sent, so the order of draws matters.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.ThreeD;

public class StillLayerTests
{
    sealed class FixedCover(CoveredRows rows) : IViewCover
    {
        public CoveredRows Covered => rows;
    }

    /// <summary>Keeps a still layer's picture the way the desktop does (by layer and version) and writes down, per
    /// frame, each mesh and each put-back with the clip in force.</summary>
    sealed class KeepingRecorder : RendererStub, IRenderer
    {
        readonly Stack<RectF> clips = new();
        public readonly List<(string what, RectF? clip)> Frame = new();
        /// <summary>
        /// A mesh call carries no object name, so shapes are recognised by colour. Each shape
        /// therefore needs a colour of its own.
        /// </summary>
        public readonly Dictionary<Color, string> Names = new();
        public bool Keeps = true;
        object? kept;
        /// <summary>
        /// The open count rises at each begin and falls at each end, and must be 0 when the 3D pass
        /// closes.
        /// </summary>
        int keptVersion, open;

        /// <summary>
        /// Clearing here means Frame holds only the latest draw.
        /// </summary>
        public override void Begin3D(in CameraView camera) => Frame.Clear();
        public override void PushClip(RectF rect) => clips.Push(rect);
        public override void PopClip() => clips.Pop();
        public override void Mesh(Primitive mesh, in Matrix4x4 world, Color color) => Add(Names[color]);
        public bool BeginStill3D(object layer, int version)
        {
            open++;
            // False means the kept picture still fits and the meshes need not be sent; true asks
            // for them. EndStill3D follows in both cases, so "put back" is recorded either way.
            if (Keeps && ReferenceEquals(kept, layer) && keptVersion == version) return false;
            (kept, keptVersion) = (layer, version);
            return true;
        }
        public void EndStill3D() { open--; Add("put back"); }
        public override void End3D() { Assert.Equal(0, open); Assert.Empty(clips); }
        /// <summary>
        /// Records the innermost clip only, or null when none is pushed.
        /// </summary>
        void Add(string what) => Frame.Add((what, clips.Count > 0 ? clips.Peek() : null));
    }

    /// <summary>A room (two meshes under a still layer, one nested) with a character in front, seen by a camera.</summary>
    static (Scene3D scene, StillLayer layer, GameObject nested, KeepingRecorder drawn) Room(CoveredRows? covered = null)
    {
        var scene = new Scene3D();
        var cam = scene.AddCamera(new Vector3(0, 1, -8));
        if (covered is { } rows) cam.cover = new FixedCover(rows);
        var drawn = new KeepingRecorder();
        var room = scene.Add("Room");
        var layer = room.AddComponent<StillLayer>();
        Shape(scene, drawn, "floor", room.transform);
        var nested = Shape(scene, drawn, "wall", room.transform);
        // Added after the room and outside it, so it must be drawn after the layer is put back.
        Shape(scene, drawn, "character", null);
        return (scene, layer, nested, drawn);
    }

    static GameObject Shape(Scene3D scene, KeepingRecorder drawn, string name, Transform? parent)
    {
        var obj = scene.Add(name, Vector3.Zero, parent);
        var shape = obj.AddComponent<MeshShape>();
        shape.primitive = Primitive.Cube;
        // The count so far gives 0, 0.125 and 0.25, which floats hold exactly, so the colour that
        // comes back matches its key.
        shape.color = new Color(drawn.Names.Count / 8f, 0.5f, 0.5f);
        drawn.Names[shape.color] = name;
        return obj;
    }

    static string[] Names(KeepingRecorder r) => r.Frame.ConvertAll(d => d.what).ToArray();

    [Fact]
    public void A_kept_layer_is_sent_again_only_when_its_version_changes_and_is_put_back_in_its_place_every_frame()
    {
        var (scene, layer, nested, drawn) = Room();
        using var _ = scene;
        scene.Engine.Draw(drawn);
        Assert.Equal(["floor", "wall", "put back", "character"], Names(drawn));
        scene.Engine.Draw(drawn);
        Assert.Equal(["put back", "character"], Names(drawn));

        nested.SetActive(false);
        // Changed gives the layer a new version, so the kept picture no longer matches and the
        // remaining mesh is sent once more.
        layer.Changed();
        scene.Engine.Draw(drawn);
        Assert.Equal(["floor", "put back", "character"], Names(drawn));
        scene.Engine.Draw(drawn);
        Assert.Equal(["put back", "character"], Names(drawn));
    }

    [Fact]
    public void A_renderer_that_keeps_nothing_is_sent_the_layer_every_frame_and_a_disabled_layer_is_an_ordinary_subtree()
    {
        var (scene, layer, _, drawn) = Room();
        using var __ = scene;
        // The version is the same in both frames, but BeginStill3D now returns true each time.
        drawn.Keeps = false;
        for (int i = 0; i < 2; i++)
        {
            scene.Engine.Draw(drawn);
            Assert.Equal(["floor", "wall", "put back", "character"], Names(drawn));
        }
        drawn.Keeps = true;
        // The recorder could keep the picture again, yet a disabled layer makes no begin or end
        // call, so there is no "put back".
        layer.enabled = false;
        scene.Engine.Draw(drawn);
        Assert.Equal(["floor", "wall", "character"], Names(drawn));
    }

    [Fact]
    public void Under_a_cover_the_layer_is_drawn_whole_and_put_back_into_the_rows_that_show_as_the_rest_is()
    {
        // Rows 230 to 274 and those from 1002 on stay visible, so the strip is 274 - 230 = 44
        // high.
        var gym = new CoveredRows(230, 274, 1002);
        var (scene, _, _, drawn) = Room(gym);
        using var __ = scene;
        float w = TestCanvas.Size.X, h = TestCanvas.Size.Y;
        // One rectangle spans both visible parts. The layer's meshes are drawn into it once, while
        // put-backs and ordinary meshes are repeated for each part.
        var shown = new RectF(0, 230, w, h - 230);
        var upper = new RectF(0, 1002, w, h - 1002);
        var strip = new RectF(0, 230, w, 44);
        scene.Engine.Draw(drawn);
        Assert.Equal([("floor", shown), ("wall", shown), ("put back", upper), ("put back", strip), ("character", upper), ("character", strip)], drawn.Frame);
        // Nothing has changed, so only the floor and wall drop out; both put-backs remain.
        scene.Engine.Draw(drawn);
        Assert.Equal([("put back", upper), ("put back", strip), ("character", upper), ("character", strip)], drawn.Frame);
    }
}
