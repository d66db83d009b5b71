namespace IdleLift.Platform;

/// <summary>
/// The root of a UI tree drawn over the 3D world. Canvases draw (and catch the pointer) in sorting order,
/// higher above lower. Everything under a canvas is laid out in logical units of the engine's canvas (<see cref="Engine.CanvasSize"/>),
/// fitted whole into the window unless a <see cref="CanvasScaler"/> on the canvas says how large it is drawn.
/// </summary>
public sealed class Canvas : Component
{
    int order;
    bool listed;
    internal CanvasScaler? scaler;

    public int sortingOrder
    {
        get => order;
        set
        {
            if (order == value) return;
            order = value;
            if (listed) engine.Ui.Resort();
        }
    }

    /// <summary>Where this canvas lands on a surface of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public CanvasFit FitOn(int width, int height) =>
        scaler != null && scaler.isActiveAndEnabled ? scaler.FitOn(width, height) : CanvasFit.For(engine.CanvasSize, width, height);

    protected internal override void Awake()
    {
        if (transform.size == default) transform.size = engine.CanvasSize;
        if (transform.Parent == null && transform.localPosition == default)
            transform.localPosition = new System.Numerics.Vector3(engine.CanvasSize.X / 2, engine.CanvasSize.Y / 2, 0);
    }

    protected internal override void OnEnable()
    {
        scaler ??= GetComponent<CanvasScaler>();
        listed = true;
        engine.Ui.AddCanvas(this);
    }

    protected internal override void OnDisable()
    {
        listed = false;
        engine.Ui.RemoveCanvas(this);
    }
}
