using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>A room piece that takes another's place: while it shows, the other is hidden, and it comes back when this goes.</summary>
public sealed class Replaces : Component
{
    public GameObject? shownInstead;

    protected internal override void OnEnable() => shownInstead?.SetActive(false);
    protected internal override void OnDisable()
    {
        if (shownInstead is { IsDestroyed: false }) shownInstead.SetActive(true);
    }
}
