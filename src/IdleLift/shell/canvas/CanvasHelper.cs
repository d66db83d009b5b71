using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>
/// On a canvas: a window wider than 3:4 (a landscape or square one) scales the canvas by its height, so the whole
/// portrait layout shows; narrower windows keep the match the scene gave the scaler.
/// </summary>
public sealed class CanvasHelper : Component
{
    /// <summary>Wider than this (width ÷ height) the canvas is matched on the height.</summary>
    public const float WideAspect = 0.75f;

    /// <summary>The canvas's scaler, looked up at creation.</summary>
    public CanvasScaler? canvasScaler;

    int width, height;

    /// <summary>A scaler matched at <paramref name="match"/> and this helper on a scene's canvas.</summary>
    public static CanvasScaler Add(Transform canvas, float match = 0)
    {
        var scaler = canvas.gameObject.AddComponent(new CanvasScaler { matchWidthOrHeight = match });
        canvas.gameObject.AddComponent<CanvasHelper>();
        return scaler;
    }

    protected internal override void Awake() => canvasScaler = GetComponent<CanvasScaler>();

    protected internal override void Start()
    {
        Remember(engine.Ui.Screen);
        ChangeMatch();
    }

    /// <summary>A window dragged wider than 3:4 gets the same treatment as one that started so.</summary>
    protected internal override void Update()
    {
        var screen = engine.Ui.Screen;
        if (screen.surfaceWidth == width && screen.surfaceHeight == height) return;
        Remember(screen);
        ChangeMatch();
    }

    public void ChangeMatch()
    {
        var screen = engine.Ui.Screen;
        if (canvasScaler != null && (float)screen.surfaceWidth / screen.surfaceHeight > WideAspect)
            canvasScaler.matchWidthOrHeight = 1;
    }

    void Remember(in CanvasFit screen) => (width, height) = (screen.surfaceWidth, screen.surfaceHeight);
}
