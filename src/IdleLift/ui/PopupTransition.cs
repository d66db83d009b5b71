using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>
/// How a popup comes and goes: its card pops in from nothing with a small overshoot while the backdrop dims,
/// and on closing shrinks away faster while the dimming lifts; the popup is hidden once the card is gone.
/// Opening again while it closes grows the card back from where it got to, and the hide never comes.
/// Sits on the popup's root; the card's <see cref="UIAnimations"/> sets the two durations.
/// </summary>
public sealed class PopupTransition : Component
{
    public UIAnimations? card;
    /// <summary>The dimming behind the card; fades with it.</summary>
    public Image? backdrop;

    Color dim;
    bool closing;
    PopupTransition? hidden;

    /// <summary>Shown and not on its way out: its buttons still mean something.</summary>
    public bool IsOpen => gameObject.activeSelf && !closing;

    protected internal override void Awake()
    {
        if (GetComponent<PopupLayer>() == null) gameObject.AddComponent<PopupLayer>(); // opened last, drawn on top
        if (backdrop != null) dim = backdrop.color;
    }

    public void Open()
    {
        bool fresh = !gameObject.activeSelf;
        closing = false;
        gameObject.SetActive(true);
        float seconds = 0;
        if (card != null)
        {
            if (fresh) card.transform.localScale = Vector3.Zero;
            card.ease = Ease.OutBack;
            card.scalingToShowWithoutBounce();
            seconds = card.scaleUpBigDur;
        }
        if (backdrop != null)
        {
            backdrop.DoKill();
            if (fresh) backdrop.color = dim.WithAlpha(0);
            backdrop.DoFade(dim.a, seconds).SetEase(Ease.OutQuad);
        }
    }

    public void Close()
    {
        if (!gameObject.activeSelf) return;
        closing = true;
        if (card == null)
        {
            Hide();
            return;
        }
        card.ease = Ease.InBack;
        card.scalingToHide().OnComplete(Hide);
        if (backdrop != null)
        {
            backdrop.DoKill();
            backdrop.DoFade(0, card.scaleDownToDesiredScaleDur).SetEase(Ease.InQuad);
        }
    }

    /// <summary>
    /// Shows this popup in <paramref name="other"/>'s place: the other's card hides until this one is gone, then pops
    /// back, so two cards and two ribbons never stack.
    /// </summary>
    public void StandIn(PopupTransition other)
    {
        if (other == this || other.card == null) return;
        hidden = other;
        other.card.gameObject.SetActive(false);
    }

    protected internal override void OnDisable()
    {
        if (hidden == null) return;
        var under = hidden;
        hidden = null;
        under.card!.gameObject.SetActive(true);
        if (under.gameObject.activeInHierarchy) under.Open();
    }

    void Hide()
    {
        closing = false;
        gameObject.SetActive(false);
        if (backdrop == null) return;
        backdrop.DoKill();
        backdrop.color = dim;
    }
}
