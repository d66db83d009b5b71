namespace IdleLift.Platform;

/// <summary>
/// Marks the button the system back key stands for on the panel it sits in: a popup's close cross, or the button
/// that dismisses a popup without one. The back key presses it exactly as a tap would.
/// </summary>
public sealed class BackButton : Component
{
    /// <summary>The marked button, when it is shown and takes taps now.</summary>
    public Button? Ready => GetComponent<Button>() is { interactable: true, isActiveAndEnabled: true } b ? b : null;
}
