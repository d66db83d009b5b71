using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// A slim red strip near the top of the screen, below where screens keep their header, over every scene and popup, shown while the preferences store cannot
/// save: the player learns that progress is at risk instead of losing a session in silence. It never catches a tap,
/// and it goes away by itself once a later save succeeds (the store retries at every flush).
/// </summary>
public sealed class SaveNotice : Component
{
    public const int SortingOrder = 10_000;
    public const string Retrying = "Retrying...";
    static readonly Vector2 Size = new(1140, 76);
    /// <summary>Clear of the top 300 units, where the screens keep their counters and buttons.</summary>
    const float Top = 316;

    public Label? text;
    public GameObject? strip;

    string? shownProblem;

    /// <summary>Builds the notice on a canvas of its own that survives scene changes.</summary>
    public static SaveNotice Create(Engine engine)
    {
        engine.MakeCurrent();
        var canvas = Ui.Canvas("SaveNotice", SortingOrder);
        canvas.gameObject.KeepOnSceneChange();
        var notice = canvas.gameObject.AddComponent<SaveNotice>();
        var strip = Ui.Panel(canvas.transform, "Strip", Anchor.Top, new Vector2(0, -Top), Size, new Color(0.72f, 0.16f, 0.2f, 0.92f), Size.Y / 2);
        strip.raycastTarget = false;
        var label = Ui.Text(strip.transform, "Text", "", 32, Color.White, Anchor.Center, Vector2.Zero, Size - new Vector2(60, 10));
        label.raycastTarget = false;
        label.shrinkToFit = true;
        notice.text = label;
        notice.strip = strip.gameObject;
        strip.gameObject.SetActive(false);
        return notice;
    }

    protected internal override void Update()
    {
        var prefs = engine.Prefs;
        string? problem = prefs.SaveFailing ? prefs.SaveProblem ?? "Cannot save the game." : null;
        if (ReferenceEquals(problem, shownProblem)) return;
        shownProblem = problem;
        strip?.SetActive(problem != null);
        if (problem != null && text != null) text.text = problem + " " + Retrying;
    }
}
