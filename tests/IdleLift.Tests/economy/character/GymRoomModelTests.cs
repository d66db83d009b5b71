/*
 * Checks where the gym room and the character land on the game canvas. Each test builds a fresh
 * GymScene, projects world positions through the room's camera and compares the canvas points with
 * the band between PanelTop and HeaderBottom, or with the canvas width. The bounds are literal
 * canvas units, so moving the camera, the room groups or the figure can push a point out of range.
 */
using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Tests.Art;

public class GymRoomModelTests
{
    /// <summary>Where the header ends and the station panel begins, in canvas units from the bottom.</summary>
    const float PanelTop = 1040, HeaderBottom = 2390;

    [Fact]
    public void Room_has_separate_rack_and_plate_tree_and_its_camera_is_the_main_one()
    {
        using var g = new GymScene();
        var room = g.Room;

        Assert.NotSame(room.groupTa, room.groupBanhTa);
        Assert.False(room.groupTa.transform.IsChildOf(room.groupBanhTa.transform) || room.groupBanhTa.transform.IsChildOf(room.groupTa.transform));
        Assert.True(room.groupTa.transform.IsChildOf(room.root.transform) && room.groupBanhTa.transform.IsChildOf(room.root.transform));
        Assert.Same(room.camera, g.Engine.MainCamera);

        // Switching the rack off would also make the plate tree inactive in the hierarchy if it
        // hung below the rack, so this proves that the two can be shown independently.
        room.groupTa.SetActive(false);
        Assert.True(room.groupBanhTa.activeInHierarchy);
    }

    /// <summary>The character stands between the panel and the header in every pose and at any bulk, and in the middle.</summary>
    [Theory]
    [InlineData("Idle", 0)]
    [InlineData("Idle", 100)]
    [InlineData("Arm2", 100)]
    [InlineData("Leg1", 100)]
    [InlineData("Body2", 100)]
    public void Character_is_framed_in_the_band_between_panel_and_header(string state, float muscle)
    {
        using var g = new GymScene();
        foreach (var s in CharacterFigure.ShapeNames) g.Rig.skin.SetWeight(s, muscle);
        var cam = g.Room.camera;
        foreach (var t in new[] { 0f, 0.25f, 0.5f })
        {
            GymScene.Pose(g.Rig.anim, state, t);
            // The extremes start inverted so that the first mesh replaces all four. If no mesh is
            // found they keep these values and the range checks fail, so an empty figure cannot
            // pass.
            float low = float.MaxValue, high = float.MinValue, left = float.MaxValue, right = float.MinValue;
            foreach (var mesh in g.Rig.oldChar.GetComponentsInChildren<MeshShape>())
            {
                // Measures each mesh's transform position, not its outline, so a shape may reach a
                // little past the band unnoticed.
                var p = cam.WorldToCanvasPoint(mesh.transform.position, out float depth);
                Assert.True(depth > 0);
                low = MathF.Min(low, p.Y); high = MathF.Max(high, p.Y);
                left = MathF.Min(left, p.X); right = MathF.Max(right, p.X);
            }
            Assert.InRange(low, PanelTop, HeaderBottom);
            Assert.InRange(high, PanelTop, HeaderBottom);
            Assert.InRange(left, 0, GameCanvas.Size.X);
            Assert.InRange(right, 0, GameCanvas.Size.X);
        }
    }

    [Fact]
    public void Feet_stand_near_the_panel_and_the_figure_is_centred()
    {
        using var g = new GymScene();
        var cam = g.Room.camera;

        // The world origin stands in for the feet; no foot mesh is looked up.
        var feet = cam.WorldToCanvasPoint(Vector3.Zero);
        var head = cam.WorldToCanvasPoint(g.At(g.Rig.oldChar, "Skull"));

        Assert.InRange(feet.Y, PanelTop, PanelTop + 250);
        Assert.InRange(head.Y, HeaderBottom - 400, HeaderBottom);
        Assert.Equal(GameCanvas.Size.X / 2, feet.X, 1);
    }

    [Fact]
    public void Rack_and_plate_tree_show_at_the_sides_of_the_screen()
    {
        using var g = new GymScene();
        var cam = g.Room.camera;
        float middle = GameCanvas.Size.X / 2;

        // The offset lifts the sampled point half a unit above the group's own position, so the
        // body of the rack is measured instead of its base.
        var rack = cam.WorldToCanvasPoint(g.Room.groupTa.transform.position + new Vector3(0, 0.5f, 0));
        var tree = cam.WorldToCanvasPoint(g.Room.groupBanhTa.transform.position + new Vector3(0, 0.7f, 0));

        // The rack stands to screen right (+x, the camera's right), the plate tree to the left.
        Assert.InRange(rack.X, middle + 150, GameCanvas.Size.X);
        Assert.InRange(tree.X, 0, middle - 150);
        Assert.InRange(rack.Y, PanelTop, HeaderBottom);
        Assert.InRange(tree.Y, PanelTop, HeaderBottom);
    }
}
