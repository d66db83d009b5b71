using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>Where the room camera sits and how far it tilts down for one exercise.</summary>
public readonly record struct CameraFraming(Vector3 position, float pitch);

/// <summary>
/// Frames the exercise on screen: standing exercises keep the room's usual view, while the lying ones (sit-ups,
/// push-ups, the bench press) would sit at the bottom edge under the station panel, so the camera glides to a
/// view that puts the whole body in the middle of the room. It follows whatever state the shown character's
/// animator plays, so every way an exercise starts (a tab, an upgrade stage, a restart) is framed alike.
/// </summary>
public sealed class GymCamera : Component
{
    public const float GlideSeconds = 0.45f;

    public static readonly CameraFraming Standing =
        new(new Vector3(0, GymRoomModel.CameraHeight, -GymRoomModel.CameraDistance), GymRoomModel.CameraPitch);

    /// <summary>The exercises that need their own view, by animator state; every other state is framed <see cref="Standing"/>.</summary>
    public static readonly Dictionary<string, CameraFraming> Framings = new(StringComparer.Ordinal)
    {
        // Seen from a little lower and nearer, looking further down, with the figure lying across the mat.
        // The head comes up on the right, where the SHOP button is: the view sits a little to the right to keep it clear.
        ["Body1"] = new(new Vector3(0.135f, 1.75f, -8.4f), 15.8f),
        // Turned on the diagonal, the push-up is as long as the screen is wide: the view steps back to hold it whole.
        ["Body2"] = new(new Vector3(0.16f, 1.75f, -8.6f), 14.4f),
        ["BenchPress"] = new(new Vector3(0.31f, 1.75f, -7.8f), 15.0f),
        // The arms open wide: a step back keeps the fists clear of SHOP.
        ["ChestFly"] = new(new Vector3(0.04f, GymRoomModel.CameraHeight, -7.9f), GymRoomModel.CameraPitch),
        // Seated low on the bench, the figure sinks towards the panel: tilting down a little lifts it clear.
        ["Arm2"] = new(new Vector3(0, GymRoomModel.CameraHeight, -GymRoomModel.CameraDistance), 13.8f),
        // Up on the step block the head would touch the header: a step back keeps it clear.
        ["StandingCalfRaise"] = new(new Vector3(0, 2.1f, -7.9f), 12.6f),
    };

    public Animator? anim, newanim;
    public GameObject? oldChar, newChar;

    string? framedState;

    protected internal override void Update()
    {
        var shown = newChar != null && newChar.activeSelf ? newanim : anim;
        if (shown == null) return;
        string state = shown.CurrentState;
        if (state.Length == 0) return; // nothing plays yet: the first exercise is framed at once when it starts
        // The state names are the animator's own strings, so a reference check is enough to see a change.
        if (ReferenceEquals(state, framedState)) return;
        bool first = framedState == null;
        framedState = state;
        Frame(Framings.TryGetValue(state, out var f) ? f : Standing, first ? 0 : GlideSeconds);
    }

    /// <summary>The framing the camera is at or gliding to.</summary>
    public CameraFraming Target { get; private set; } = Standing;

    void Frame(CameraFraming framing, float seconds)
    {
        Target = framing;
        var t = transform;
        t.DoKill();
        var angles = new Vector3(framing.pitch, 0, 0);
        if (seconds <= 0)
        {
            t.localPosition = framing.position;
            t.localEulerAngles = angles;
            return;
        }
        t.DoLocalMove(framing.position, seconds).SetEase(Ease.InOutSine);
        t.DoLocalRotate(angles, seconds).SetEase(Ease.InOutSine);
    }
}
