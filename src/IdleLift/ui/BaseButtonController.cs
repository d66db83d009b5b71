using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>The base of the game's press-effect buttons: the image it sits on and what a click calls.</summary>
public class BaseButtonController : BehaviorController
{
    /// <summary>The image on the same object, found when the button wakes.</summary>
    public Image? imgButton;
    public Action? callBackClick;

    protected internal override void Awake() => imgButton ??= GetComponent<Image>();

    /// <summary>Keeps <paramref name="callback"/> as what a click calls; an empty one leaves the old in place.</summary>
    public void OnClick(Action? callback)
    {
        if (callback != null) callBackClick = callback;
    }
}
