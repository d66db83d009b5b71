/*
 * Plays the pretend ad and reports how it ended. Create builds the whole picture once and leaves
 * it hidden; Play resets the clock and shows it, Update moves it on each frame, and either the
 * clock running out or a tap on the cross leads to Finish, which hides the picture and hands the
 * outcome to MediationSdk. Only the picture is switched off between videos, not the object this
 * component sits on, so Update keeps driving the SDK's load delays. Listeners hear the outcome
 * later, on the SDK's worker thread.
 */
using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Services.Ads.StandIn;

/// <summary>
/// The stand-in SDK's full-screen "rewarded video": a bouncing dumbbell and twinkling sparkles over a warm
/// gradient, a countdown to the reward and a close cross. It sits on a kept canvas above every scene and popup and
/// catches every tap while it plays. Its Update also counts down the SDK's loads, on the game's real time.
/// </summary>
public sealed class RewardedVideoScreen : Component
{
    public const int SortingOrder = 30_000;
    public const string Title = "Rewarded video";
    const int Bands = 48;
    const int SparkleCount = 6;
    static readonly Color Top = new(0.36f, 0.2f, 0.62f);
    static readonly Color Bottom = new(0.98f, 0.55f, 0.24f);
    /// <summary>
    /// Build reads one spot for each sparkle by index, so this list must hold at least SparkleCount
    /// entries.
    /// </summary>
    static readonly Vector2[] SparkleSpots =
    [
        new(-420, 520), new(380, 640), new(-300, -180), new(440, 40), new(-470, 160), new(250, -300),
    ];

    public GameObject? video;
    public Transform? dumbbell;
    public Label? countdown;
    public Image? progress;
    public Button? close;
    public Button? body;
    readonly Transform[] sparkles = new Transform[SparkleCount];

    MediationSdk sdk = null!;
    /// <summary>
    /// The resting position, kept so that every lift is an offset from a fixed point and the
    /// movement cannot drift.
    /// </summary>
    Vector3 dumbbellHome;
    string adUnit = "";
    float length, played;
    /// <summary>
    /// The number now on the countdown label; -1 matches no real count, so the first Animate after
    /// Play writes the text.
    /// </summary>
    int shownSeconds = -1;

    public bool IsPlaying { get; private set; }
    public float SecondsLeft => IsPlaying ? MathF.Max(0, length - played) : 0;

    /// <summary>
    /// The SDK reference has to be set before the first Update, which uses it without a null check.
    /// </summary>
    internal static RewardedVideoScreen Create(Engine engine, MediationSdk sdk)
    {
        var canvas = Ui.Canvas("RewardedVideo", SortingOrder);
        canvas.gameObject.KeepOnSceneChange();
        var screen = canvas.gameObject.AddComponent<RewardedVideoScreen>();
        screen.sdk = sdk;
        screen.Build(canvas.transform);
        return screen;
    }

    void Build(Transform root)
    {
        var size = GameCanvas.Size;
        // The back catches every tap on the video: nothing under it hears the pointer while it plays.
        var back = Ui.Panel(root, "Video", Anchor.Center, Vector2.Zero, size, Bottom);
        body = back.gameObject.AddComponent<Button>();
        body.AddListener(OnBodyTapped);
        video = back.gameObject;

        float band = size.Y / Bands;
        for (int i = 0; i < Bands; i++)
        {
            // Dividing by Bands - 1 makes the first stripe exactly Top (0/47) and the last exactly
            // Bottom (47/47). Each stripe is 2 units taller than its step, so neighbours overlap
            // and no seam shows.
            float t = i / (float)(Bands - 1);
            var stripe = Ui.Panel(back.transform, "Band" + i, Anchor.Top, new Vector2(0, -band * i), new Vector2(size.X, band + 2), Color.Lerp(Top, Bottom, t));
            // The decorations give up the pointer so that a tap on them reaches the button on the
            // back and counts as an ad click.
            stripe.raycastTarget = false;
        }

        var title = Ui.Text(back.transform, "Title", Title, 96, Color.White, Anchor.Top, new Vector2(0, -420), new Vector2(1000, 140));
        title.raycastTarget = false;

        var stage = Ui.Group(back.transform, "Stage", Anchor.Center, new Vector2(0, 120), new Vector2(1000, 1400));
        for (int i = 0; i < SparkleCount; i++)
        {
            var star = Ui.Picture(stage, "Sparkle" + i, Icons.Star, Anchor.Center, SparkleSpots[i], new Vector2(120, 120));
            star.raycastTarget = false;
            sparkles[i] = star.transform;
        }
        var bell = Ui.Picture(stage, "Dumbbell", Icons.Dumbbell, Anchor.Center, new Vector2(0, 80), new Vector2(520, 520));
        bell.raycastTarget = false;
        dumbbell = bell.transform;
        dumbbellHome = dumbbell.localPosition;

        countdown = Ui.Text(back.transform, "Countdown", "", 84, Color.White, Anchor.Bottom, new Vector2(0, 560), new Vector2(900, 120));
        countdown.raycastTarget = false;
        var track = Ui.Panel(back.transform, "Progress", Anchor.Bottom, new Vector2(0, 440), new Vector2(900, 36), new Color(0, 0, 0, 0.3f), 18);
        track.raycastTarget = false;
        progress = Ui.Panel(track.transform, "Fill", Anchor.Center, Vector2.Zero, new Vector2(900, 36), Color.White, 18);
        progress.type = ImageType.Filled;
        progress.fillMethod = FillMethod.Horizontal;
        progress.raycastTarget = false;

        close = Ui.Button(back.transform, "Close", "", Anchor.TopRight, new Vector2(-120, -160), new Vector2(120, 120), new Color(0, 0, 0, 0.35f), OnCloseTapped, cornerRadius: 60);
        // The back key closes the video as the cross does, in every scene.
        close.gameObject.AddComponent<BackButton>();
        var cross = Ui.Picture(close.transform, "Cross", Icons.Cross, Anchor.Center, Vector2.Zero, new Vector2(72, 72));
        cross.raycastTarget = false;

        // Hides the back and its children only; switching off the canvas object instead would stop
        // Update, and with it the SDK's loads.
        video.SetActive(false);
    }

    /// <summary>
    /// Starts a video from zero. The caller has already checked that none is playing. Animate runs
    /// at once so that the first visible frame does not show the last video's bar and countdown.
    /// </summary>
    internal void Play(string adUnitId, float seconds)
    {
        adUnit = adUnitId;
        length = seconds;
        played = 0;
        shownSeconds = -1;
        IsPlaying = true;
        video?.SetActive(true);
        Animate();
    }

    protected internal override void Update()
    {
        float dt = engine.Time.unscaledDeltaTime;
        // Comes before the playing check because loads must go on when no video is on screen.
        sdk.Tick(dt);
        if (!IsPlaying) return;
        played += dt;
        // Ending before Animate means that frames drawn from here have time left: the bar stays
        // short of full and the countdown at 1 or more.
        if (played >= length)
        {
            Finish(true);
            return;
        }
        Animate();
    }

    void Animate()
    {
        float t = played;
        if (dumbbell != null)
        {
            // A lift: up fast, a short hold, down again, twice a second and a bit.
            float lift = MathF.Abs(MathF.Sin(t * 4.2f));
            // The absolute sine repeats about every 0.75 s (pi / 4.2) and lifts the dumbbell by 0
            // to 160 units; the tilt swings 0.12 radians either way, about 7 degrees.
            dumbbell.localPosition = dumbbellHome + new Vector3(0, lift * 160, 0);
            dumbbell.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Sin(t * 2.1f) * 0.12f);
        }
        for (int i = 0; i < SparkleCount; i++)
        {
            // Scale runs from 0.55 to 1, and the i * 1.3 phase shift keeps the sparkles from
            // pulsing together.
            float s = 0.55f + 0.45f * MathF.Abs(MathF.Sin(t * 3f + i * 1.3f));
            sparkles[i].localScale = new Vector3(s, s, 1);
            sparkles[i].localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, t * 1.5f + i);
        }
        // A video of zero length shows a full bar instead of dividing by zero.
        if (progress != null) progress.fillAmount = length > 0 ? played / length : 1;
        // Rounds up, so 4.2 seconds left reads as 5. The label is rewritten only when this whole
        // number changes, not on every frame.
        int seconds = (int)MathF.Ceiling(length - played);
        if (seconds != shownSeconds && countdown != null)
        {
            shownSeconds = seconds;
            countdown.text = "Reward in " + seconds;
        }
    }

    void OnCloseTapped()
    {
        // The check keeps one video from being reported as ended twice.
        if (IsPlaying) Finish(false);
    }

    void OnBodyTapped()
    {
        if (IsPlaying) sdk.Clicked(adUnit);
    }

    /// <summary>Watched to the end: reward, then hidden. Closed early: hidden only.</summary>
    void Finish(bool watchedToEnd)
    {
        // Cleared before the SDK is told, because Ended queues notifications that the worker
        // thread may deliver at once, and ShowRewardedAd refuses a new ad while IsPlaying is true.
        IsPlaying = false;
        video?.SetActive(false);
        sdk.Ended(adUnit, watchedToEnd);
    }

    /// <summary>
    /// Quitting and destruction may both get here; closing the queue again does no harm. Notes
    /// already queued are still delivered, later ones are dropped by Post.
    /// </summary>
    protected internal override void OnApplicationQuit() => sdk.Shutdown();

    protected internal override void OnDestroy() => sdk.Shutdown();
}
