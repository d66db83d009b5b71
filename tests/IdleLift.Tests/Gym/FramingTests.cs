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
        using var host = new HeadlessHost(GymScene.Register, GymScene.Index);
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
}
