using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using Xunit.Abstractions;

namespace IdleLift.Tests.Gym;

/// <summary>Every exercise is framed whole in the middle of the room, between the header and the station panel.</summary>
public class FramingTests(ITestOutputHelper output)
{
    static readonly string[] Keys = ["levelArmExercise", "levelLegExercise", "levelBodyExercise",
        "levelArmPlusExercise", "levelLegPlusExercise", "levelBodyPlusExercise"];

    /// <summary>The room band of the canvas (y grows upward): above the station panel, below the header.</summary>
    const float RoomBottom = GymTabBarView.Height + StationPanelView.Height, RoomTop = 2688 - GymHeaderView.Height;
    /// <summary>Joints are centres: the limbs and head around them need this much room inside the band.</summary>
    const float Margin = 50;

    [Theory]
    [InlineData(0, 1)] [InlineData(0, 7)]          // curls, seated press
    [InlineData(1, 1)]                              // squat
    [InlineData(2, 1)] [InlineData(2, 7)]          // sit-ups, push-ups
    [InlineData(3, 1)] [InlineData(3, 7)] [InlineData(3, 16)]
    [InlineData(4, 1)] [InlineData(4, 7)] [InlineData(4, 16)]
    [InlineData(5, 1)] [InlineData(5, 7)] [InlineData(5, 16)] // shoulder press, chest fly, bench press
    public void The_whole_figure_sits_in_the_room(int station, int exerciseLevel)
    {
        using var host = new HeadlessHost(GameCanvas.Size, GymScene.Register, GymScene.Index);
        host.Prefs.SetInt("numPartUnlock", 5);
        host.Prefs.SetInt("numPartOpening", station);
        host.Prefs.SetInt(Keys[station], exerciseLevel);
        host.DrawFrames = true; // the joints are posed only while drawn
        host.Advance(2f);        // past the camera's glide

        var camera = host.FindObjectOfType<GymCamera>()!.GetComponent<Camera>()!;
        var player = host.FindObjectOfType<PlayerController>()!;
        var figure = player.newChar!.activeSelf ? player.newChar : player.oldChar!;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // Sample the clip through a whole repetition: the figure must stay in view all the way.
        for (int f = 0; f < 90; f++)
        {
            host.Frame();
            Extent(figure.transform, camera, ref min, ref max);
        }
        output.WriteLine($"station {station} level {exerciseLevel}: x {min.X:0}..{max.X:0}, y {min.Y:0}..{max.Y:0} (room {RoomBottom}..{RoomTop})");

        Assert.InRange(min.X, Margin, 1242 - Margin);
        Assert.InRange(max.X, Margin, 1242 - Margin);
        Assert.InRange(min.Y, RoomBottom + Margin, RoomTop);
        Assert.InRange(max.Y, RoomBottom, RoomTop - Margin);
        // Centred: the figure's middle is in the middle third of the room band, not at its bottom edge.
        float middle = (min.Y + max.Y) / 2, third = (RoomTop - RoomBottom) / 3;
        Assert.InRange(middle, RoomBottom + third, RoomTop - third);
    }

    static void Extent(Transform t, Camera camera, ref Vector2 min, ref Vector2 max)
    {
        if (!t.gameObject.activeSelf) return;
        var p = camera.WorldToCanvasPoint(t.position);
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
        for (int i = 0; i < t.childCount; i++) Extent(t.GetChild(i), camera, ref min, ref max);
    }
    /// <summary>Points on a primitive's surface (a cube's corners; the others are round): what a part covers on screen.</summary>
    static readonly Vector3[] Round = RoundPoints(), Corners = CubeCorners();

    static Vector3[] RoundPoints()
    {
        var list = new List<Vector3>();
        for (int x = -1; x <= 1; x++)
            for (int y = -1; y <= 1; y++)
                for (int z = -1; z <= 1; z++)
                    if (x != 0 || y != 0 || z != 0) list.Add(Vector3.Normalize(new Vector3(x, y, z)) * 0.5f);
        return list.ToArray();
    }

    static Vector3[] CubeCorners()
    {
        var list = new Vector3[8];
        for (int i = 0; i < 8; i++) list[i] = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
        return list;
    }

    static RectF OnScreen(MeshShape mesh, Camera camera)
    {
        float left = float.MaxValue, right = float.MinValue, low = float.MaxValue, high = float.MinValue;
        foreach (var point in mesh.primitive == Primitive.Cube ? Corners : Round)
        {
            var p = camera.WorldToCanvasPoint(mesh.transform.TransformPoint(point));
            left = MathF.Min(left, p.X); right = MathF.Max(right, p.X); low = MathF.Min(low, p.Y); high = MathF.Max(high, p.Y);
        }
        return new RectF(left, low, right - left, high - low);
    }

    /// <summary>The controls over the room the lifter must never pass behind.</summary>
    static readonly string[] Controls = ["Canvas/Header", "Canvas/Stamina", "Canvas/FightingButton", "Canvas/ShopButton",
        "Canvas/Setting", "Canvas/GoldX2/BtnX2Gold", "Canvas/DiamondBonus/BtnAds"];

    [Theory]
    [InlineData(0, 1, -1)] [InlineData(0, 7, -1)] [InlineData(1, 1, -1)] [InlineData(2, 1, -1)] [InlineData(2, 7, -1)]
    [InlineData(3, 1, -1)] [InlineData(3, 7, -1)] [InlineData(3, 16, -1)] [InlineData(4, 1, -1)] [InlineData(4, 7, -1)]
    [InlineData(4, 16, -1)] [InlineData(5, 1, -1)] [InlineData(5, 7, -1)] [InlineData(5, 16, -1)]
    // The afro is the biggest hair the shop sells.
    [InlineData(0, 1, 2)] [InlineData(1, 1, 2)] [InlineData(2, 1, 2)] [InlineData(2, 7, 2)] [InlineData(3, 1, 2)] [InlineData(5, 16, 2)]
    public void The_lifter_never_passes_behind_the_header_or_a_button(int station, int exerciseLevel, int hair)
    {
        using var host = new HeadlessHost(GameCanvas.Size, GymScene.Register, GymScene.Index);
        host.Prefs.SetInt("numPartUnlock", 5);
        host.Prefs.SetInt("numPartOpening", station);
        host.Prefs.SetInt(Keys[station], exerciseLevel);
        host.Prefs.SetInt("firtApp", 1);
        host.Prefs.SetInt("hairSelect", hair);
        host.DrawFrames = true;
        host.Advance(2f);

        var camera = host.FindObjectOfType<GymCamera>()!.GetComponent<Camera>()!;
        var player = host.FindObjectOfType<PlayerController>()!;
        var figure = player.newChar!.activeSelf ? player.newChar : player.oldChar!;
        var controls = Array.ConvertAll(Controls, path => (path, rect: host.Find(path).transform.WorldRect));
        for (int f = 0; f < 90; f++)
        {
            host.Frame();
            foreach (var mesh in figure.GetComponentsInChildren<MeshShape>())
            {
                var r = OnScreen(mesh, camera);
                foreach (var (path, rect) in controls)
                {
                    var both = r.Intersect(rect);
                    Assert.True(both.width <= 0 || both.height <= 0, $"frame {f}: {mesh.transform.Path} {r} passes behind {path} {rect}");
                }
            }
        }
    }
}
