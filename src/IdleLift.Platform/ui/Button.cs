namespace IdleLift.Platform;

/// <summary>
/// A tappable element. Its target graphic shows the state: normal, pressed while held, grey when not
/// interactable. A button that is not interactable ignores taps but still catches them, so nothing under it
/// reacts. The click fires when the pointer is released over the button it went down on.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>The graphic tinted by the state; the graphic on the same object unless set.</summary>
    public Graphic? targetGraphic;
    public Color normalColor = Color.White;
    public Color pressedColor = new(0.8f, 0.8f, 0.8f);
    public Color disabledColor = new(0.55f, 0.55f, 0.55f, 0.85f);

    List<Action> listeners = new();
    /// <summary>What the current click calls: listeners may add or remove listeners while it runs.</summary>
    Action[]? calling;
    bool canInteract = true, pressed;

    public bool interactable
    {
        get => canInteract;
        set
        {
            if (canInteract == value) return;
            canInteract = value;
            if (!value) pressed = false;
            ApplyTint();
        }
    }

    public bool IsPressed => pressed;
    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        listeners.Add(listener);
        calling = null;
    }

    public void RemoveListener(Action listener)
    {
        if (listeners.Remove(listener)) calling = null;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        calling = null;
    }

    protected internal override void Awake() => targetGraphic ??= GetComponent<Graphic>();
    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        pressed = false;
        if (targetGraphic != null) targetGraphic.tint = Color.White;
    }

    protected internal override void OnCloned(Component template)
    {
        listeners = new List<Action>(((Button)template).listeners);
        calling = null;
        pressed = false;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!canInteract) return;
        pressed = true;
        ApplyTint();
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!pressed) return;
        pressed = false;
        ApplyTint();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!canInteract || !isActiveAndEnabled) return;
        calling ??= listeners.ToArray();
        var now = calling;
        for (int i = 0; i < now.Length; i++)
        {
            try { now[i](); }
            catch (Exception ex) { engine.Report(this, ex); }
        }
    }

    void ApplyTint()
    {
        if (targetGraphic == null) return;
        targetGraphic.tint = !canInteract ? disabledColor : pressed ? pressedColor : normalColor;
    }
}
