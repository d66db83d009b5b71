using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.UiTests;

/// <summary>A see-through band across the top of the canvas, over a room: what the screen shows in its rows is the
/// room and the band together, so the rows are kept only while both hold still and nothing else reaches them.</summary>
public class KeptBandTests
{
    sealed class FixedCover(CoveredRows rows) : IViewCover
    {
        public CoveredRows Covered => rows;
    }

    public sealed class Room : IDisposable
    {
        internal HeadlessHost host = null!;
        internal Camera camera = null!;
        internal StillLayer layer = null!;
        internal GameObject character = null!;
        internal Label money = null!, before = null!;
        internal readonly KeepingUiRecorder drawn = new();

        internal Room()
        {
            host = UiScene.Host(e =>
            {
                camera = new GameObject(e, "Camera").AddComponent<Camera>();
                camera.transform.localPosition = new Vector3(0, 1, -8);
                camera.fieldOfView = 40;
                // A panel covers the bottom rows, as the gym's does.
                camera.cover = new FixedCover(new CoveredRows(230, 0, 0));
                var room = new GameObject(e, "Room");
                layer = room.AddComponent<StillLayer>();
                Cube(e, "Wall", room.transform, new Vector3(0, 0, 2));
                character = Cube(e, "Character", null, Vector3.Zero);

                var canvas = Ui.Canvas("Canvas").transform;
                // Drawn before the band, far below it until a case moves it up.
                before = Ui.Text(canvas, "Bubble", "Hi!", 40, Color.White, Anchor.Center, Vector2.Zero, new Vector2(300, 80));
                var band = Ui.Group(canvas, "Band", Anchor.Top, Vector2.Zero, new Vector2(TestCanvas.Size.X, 300));
                Ui.Panel(band, "Back", Anchor.Center, Vector2.Zero, band.size, Color.Hex("#2B3050").WithAlpha(0.72f));
                money = Ui.Text(band, "Money", "12", 60, Color.White, Anchor.Center, Vector2.Zero, new Vector2(400, 100));
                band.gameObject.AddComponent(new KeptPanel { overRoom = true });
            });
            host.Frame();
        }

        static GameObject Cube(Engine e, string name, Transform? parent, Vector3 at)
        {
            var obj = new GameObject(e, name, parent);
            obj.transform.localPosition = at;
            obj.AddComponent<MeshShape>().primitive = Primitive.Cube;
            return obj;
        }

        internal void Draw()
        {
            host.Frame();
            drawn.Clear();
            host.Engine.Draw(drawn);
        }

        public void Dispose() => host.Dispose();
    }

    /// <summary>Each change, and whether it lasts: one that puts something into the band's rows keeps them from being
    /// kept for as long as it stays; one of the band's own or of the room under it is taken anew at once.</summary>
    public static TheoryData<string, Action<Room>, bool> Changes => new()
    {
        { "the counter rolls", r => r.money.text = "13", false },
        { "the room under the band changes", r => r.layer.Changed(), false },
        { "the camera moves", r => r.camera.transform.localPosition += new Vector3(0, 0.01f, 0), false },
        { "the character rises into the band's rows", r => r.character.transform.localPosition = new Vector3(0, 3.5f, 0), true },
        { "text drawn before the band reaches its rows", r => r.before.transform.localPosition = new Vector3(0, 1250, 0), true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_band_is_drawn_in_place_the_frame_anything_under_or_in_it_changes(string change, Action<Room> apply, bool lasts)
    {
        using var room = new Room();
        for (int i = 0; i < 3; i++) room.Draw();
        Assert.True(room.drawn.PutOf("Band"), change);

        apply(room);
        room.Draw();
        // Never the stale rows: the band is sent whole as it is now.
        Assert.False(room.drawn.Put, change);
        Assert.True(room.drawn.Sent(room.money.text), change);
        for (int i = 0; i < 3 && lasts; i++)
        {
            room.Draw();
            Assert.Equal((0, false), (room.drawn.Recorded(), room.drawn.Put));
        }
        room.Draw();
        room.Draw();
        Assert.Equal(!lasts, room.drawn.PutOf("Band"));
    }

    [Fact]
    public void The_character_moving_below_the_band_leaves_it_kept()
    {
        using var room = new Room();
        for (int i = 0; i < 3; i++) room.Draw();
        for (int i = 0; i < 5; i++)
        {
            room.character.transform.localPosition = new Vector3(0.1f * i, 0.2f * i, 0);
            room.Draw();
            Assert.True(room.drawn.PutOf("Band"), $"frame {i}");
            Assert.False(room.drawn.Sent("12"));
        }
    }
}
