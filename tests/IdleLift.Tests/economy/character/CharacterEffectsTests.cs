/*
 * Checks the particle effects and the emotion bubble that CharacterEffects.Build makes for a
 * character rig. The six named effects hang on the character and play in world space, while the
 * tap burst and the bubble sit on a canvas layer. The tests show an effect, step the scene and
 * count its live particles, so an effect must both appear and run out. Fixture builds the scene,
 * the layer and the effects in that order, since Build needs the first two.
 */
using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Tests.Art;

public class CharacterEffectsTests
{
    sealed class Fixture : IDisposable
    {
        public readonly GymScene Gym = new();
        public readonly Transform Layer;
        public readonly CharacterEffectsRig Fx;

        public Fixture()
        {
            // Gym is created by its field initializer, which runs before this body, so the engine
            // exists by the time the canvas is made.
            var canvas = Ui.Canvas("Canvas");
            // A layer of zero size at the bottom left corner makes a child's position equal to its
            // canvas position, which the tap test relies on for its pointer at (300, 900).
            Layer = new GameObject(Gym.Engine, "Fx", canvas.transform).transform.Place(Anchor.BottomLeft, Vector2.Zero, Vector2.Zero, Anchor.BottomLeft);
            Fx = CharacterEffects.Build(Gym.Rig, Layer);
        }

        public void Dispose() => Gym.Dispose();
    }

    static int Alive(GameObject effect)
    {
        int n = 0;
        // One effect may hold several bursts. Summing them means it counts as over only when the
        // last has run out.
        foreach (var b in effect.GetComponentsInChildren<ParticleBurst>()) n += b.AliveCount;
        return n;
    }

    public static TheoryData<string> Effects3D => new(["efflvup", "effspeedup", "effspeedCam", "effmoneyup", "effchange", "fx_mohoi"]);

    /// <summary>
    /// The names here must match the list above and the names of the objects themselves. An unknown
    /// name throws, so a typo fails the test.
    /// </summary>
    static GameObject Effect(CharacterEffectsRig fx, string name) => name switch
    {
        "efflvup" => fx.efflvup, "effspeedup" => fx.effspeedup, "effspeedCam" => fx.effspeedCam,
        "effmoneyup" => fx.effmoneyup, "effchange" => fx.effchange, "fx_mohoi" => fx.fx_mohoi,
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Effects3D))]
    public void Character_effects_start_hidden_on_the_player_and_play_in_3D_each_time_they_are_shown(string name)
    {
        using var f = new Fixture();
        var effect = Effect(f.Fx, name);

        Assert.Equal(name, effect.name);
        Assert.False(effect.activeSelf);
        Assert.True(effect.transform.IsChildOf(f.Gym.Rig.root.transform), $"{name} is not on the character");
        var bursts = effect.GetComponentsInChildren<ParticleBurst>(includeInactive: true);
        // Needed before Assert.All, which passes on an empty list.
        Assert.NotEmpty(bursts);
        Assert.All(bursts, b => Assert.Equal(ParticleSpace.World, b.space));

        // The second round catches an effect that plays only the first time. Hiding it at the end
        // of a round makes the next SetActive a real change.
        for (int round = 0; round < 2; round++)
        {
            effect.SetActive(true);
            f.Gym.Scene.Frames(2);
            Assert.True(Alive(effect) > 0, $"{name} shows nothing (round {round})");
            f.Gym.Scene.Seconds(1.6f);
            Assert.Equal(0, Alive(effect));
            effect.SetActive(false);
        }
    }

    [Fact]
    public void Tap_burst_is_a_hidden_canvas_template_that_bursts_where_it_is_put()
    {
        using var f = new Fixture();
        var tap = f.Fx.tapBurst;
        Assert.False(tap.activeSelf);
        Assert.Same(f.Layer, tap.transform.parent);

        // As a pool does: a copy, shown, then placed at the pointer.
        var copy = Component.Instantiate(tap, f.Layer);
        copy.SetActive(true);
        // The copy is placed after it is shown, so its particles must take the position of the
        // moment they are drawn or born, not the one at activation.
        copy.transform.Place(Anchor.BottomLeft, new Vector2(300, 900), Vector2.Zero, Anchor.Center);
        f.Gym.Scene.Frames(1);

        var bursts = copy.GetComponentsInChildren<ParticleBurst>();
        Assert.All(bursts, b => Assert.Equal(ParticleSpace.Ui, b.space));
        Assert.Contains(bursts, b => b.sprite != null);
        var drawn = new IdleLift.Tests.ThreeD.RecordingRenderer();
        foreach (var b in bursts) b.DrawUi(drawn);
        Assert.NotEmpty(drawn.Circles);
        // After a single frame the circles must still lie within 60 canvas units of the pointer.
        Assert.All(drawn.Circles, c => Assert.InRange(Vector2.Distance(c.center, new Vector2(300, 900)), 0, 60));
        Assert.Equal(0, Alive(tap));

        // It is over well before the caller hides it a second later.
        f.Gym.Scene.Seconds(0.8f);
        Assert.Equal(0, Alive(copy));
    }

    [Fact]
    public void Bubble_shows_the_resting_face_and_the_four_faces_are_distinct_icons_in_emotion_order()
    {
        using var f = new Fixture();
        var bubble = f.Fx.emotionBubble;

        Assert.False(bubble.activeSelf);
        Assert.Same(f.Layer, bubble.transform.parent);
        var image = bubble.GetComponent<Image>()!;
        // The game picks a face by casting the emotion to an index, so the order of the faces
        // array has to follow EmotionEnum.
        Assert.Same(f.Fx.faces[(int)EmotionEnum.normal], image.sprite);
        Assert.InRange(bubble.transform.size.X, 120, 180);
        Assert.Equal(4, f.Fx.faces.Length);
        Assert.Equal(4, f.Fx.faces.Distinct().Count());
        Assert.Same(Shell.Icons.FaceClick, f.Fx.faces[(int)EmotionEnum.click]);
        Assert.Same(Shell.Icons.FaceMaxExercise, f.Fx.faces[(int)EmotionEnum.maxExercise]);
    }
}
