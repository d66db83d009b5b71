using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.ThreeD;

public class Physics2DTests
{
    /// <summary>A timing board: three zones side by side along x, 100 units tall, centred on y = 500.</summary>
    static (Collider2D miss, Collider2D good, Collider2D perfect) Board(Scene3D s)
    {
        Collider2D Zone(string tag, float x, float width)
        {
            var obj = s.Add(tag, new Vector3(x, 500, 0));
            obj.transform.size = new Vector2(width, 100);
            obj.tag = tag;
            return obj.AddComponent<Collider2D>();
        }
        return (Zone("Miss", 100, 200), Zone("Good", 300, 200), Zone("Perfect", 450, 100));
    }

    [Theory]
    [InlineData(150, 1000, 0, -1, "Miss", 450)]      // needle above the board, casting down
    [InlineData(320, 1000, 0, -1, "Good", 450)]
    [InlineData(460, 1000, 0, -1, "Perfect", 450)]
    [InlineData(-100, 500, 1, 0, "Miss", 100)]       // from the left: the first zone met
    [InlineData(900, 520, -1, 0, "Perfect", 400)]    // from the right
    [InlineData(320, 500, 0, -1, "Good", 0)]         // needle standing on the zone
    public void Ray_returns_the_nearest_zone(float ox, float oy, float dx, float dy, string tag, float distance)
    {
        using var s = new Scene3D();
        Board(s);

        var hit = Physics2D.Raycast(new Vector2(ox, oy), new Vector2(dx, dy), 2000);

        Assert.True(hit.hit);
        Assert.Equal(tag, hit.collider!.tag);
        Assert.Equal(distance, hit.distance, 2);
        Assert.Equal(new Vector2(ox, oy) + Vector2.Normalize(new Vector2(dx, dy)) * distance, hit.point);
    }

    [Theory]
    [InlineData(150, 1000, 0, 1, 2000)]   // pointing away
    [InlineData(800, 1000, 0, -1, 2000)]  // right of the board
    [InlineData(150, 1000, 0, -1, 400)]   // too short to reach
    public void Ray_that_meets_no_zone_misses(float ox, float oy, float dx, float dy, float distance)
    {
        using var s = new Scene3D();
        Board(s);

        var hit = Physics2D.Raycast(new Vector2(ox, oy), new Vector2(dx, dy), distance);

        Assert.False(hit.hit);
        Assert.Null(hit.collider);
    }

    [Fact]
    public void Hidden_zones_are_skipped_and_own_size_and_offset_move_the_box()
    {
        using var s = new Scene3D();
        var (_, good, perfect) = Board(s);
        perfect.gameObject.SetActive(false);
        Assert.False(Physics2D.Raycast(new Vector2(460, 1000), -Vector2.UnitY, 2000).hit);
        Assert.Equal("Good", Physics2D.Raycast(new Vector2(900, 500), -Vector2.UnitX, 2000).collider?.tag);

        // Shrink the good zone to 20 wide and move it 60 right: it now covers x 350–370.
        good.size = new Vector2(20, 100);
        good.offset = new Vector2(60, 0);
        Assert.Equal("Good", Physics2D.Raycast(new Vector2(360, 1000), -Vector2.UnitY, 2000).collider?.tag);
        Assert.False(Physics2D.Raycast(new Vector2(320, 1000), -Vector2.UnitY, 2000).hit);
    }

    [Fact]
    public void Zero_direction_misses_with_a_warning()
    {
        using var s = new Scene3D();
        Board(s);

        Assert.False(Physics2D.Raycast(new Vector2(150, 500), Vector2.Zero, 100).hit);
        Assert.Equal(1, s.Warnings("2D ray cast ignored"));
    }
}
