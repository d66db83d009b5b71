using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>
/// The tutorial's dim overlay: four blocking panels around a hole over the control the current step asks
/// for, so only that control takes taps. The hole follows its control as it moves (a sliding panel, a press
/// that grows it); a step with no control of its own leaves no hole.
/// </summary>
public sealed class TutorialMask : Component
{
    /// <summary>The control each step asks for, by step number.</summary>
    public Transform?[] targets = [];
    /// <summary>The four panels: above, below, left of and right of the hole.</summary>
    public Transform? above, below, leftOf, rightOf;
    /// <summary>Units of room around the control, so its edge is not clipped.</summary>
    public float margin = 24;

    RectF hole = new(-1, -1, -1, -1);

    /// <summary>Opens the hole over <paramref name="target"/> at <paramref name="step"/> (controls built after the
    /// tutorial, like the fight popup's start button).</summary>
    public void Aim(int step, Transform target)
    {
        if (step < 0) return;
        if (targets.Length <= step) Array.Resize(ref targets, step + 1);
        targets[step] = target;
    }

    public RectF Hole => hole;

    protected internal override void Update()
    {
        int step = TutorialManager.Instance?.tutorialStep ?? -1;
        var target = step >= 0 && step < targets.Length ? targets[step] : null;
        var r = target != null && target.gameObject.activeInHierarchy ? Grown(target.WorldRect) : default;
        if (r == hole) return;
        hole = r;
        var screen = GameCanvas.Size;
        Cut(below, 0, 0, screen.X, r.y);
        Cut(above, 0, r.yMax, screen.X, screen.Y - r.yMax);
        Cut(leftOf, 0, r.y, r.x, r.height);
        Cut(rightOf, r.xMax, r.y, screen.X - r.xMax, r.height);
    }

    RectF Grown(RectF r) => new(r.x - margin, r.y - margin, r.width + 2 * margin, r.height + 2 * margin);

    static void Cut(Transform? piece, float x, float y, float w, float h)
    {
        if (piece == null) return;
        piece.pivot = Vector2.Zero;
        piece.position = new Vector3(x, y, 0);
        piece.size = new Vector2(MathF.Max(0, w), MathF.Max(0, h));
    }
}
