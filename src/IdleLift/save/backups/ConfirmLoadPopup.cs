using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Save;

/// <summary>The question asked before a backup or a carried save replaces the progress.</summary>
public sealed class ConfirmLoadPopup : Component
{
    public PopupTransition? transition;
    public Label? title, question, yes;
    Action? onYes;

    public bool IsOpen => gameObject.activeSelf;

    /// <summary>Asks in the place of <paramref name="over"/>, the popup whose press asked.</summary>
    public void Ask(string heading, string text, string yesCaption, PopupTransition? over, Action then)
    {
        if (title != null) title.text = heading;
        if (question != null) question.text = text;
        if (yes != null) yes.text = yesCaption;
        onYes = then;
        SaveCare.Show(transition, gameObject);
        if (over != null) transition?.StandIn(over);
    }

    public void OnClickYes()
    {
        var then = onYes;
        onYes = null;
        SaveCare.Hide(transition, gameObject);
        then?.Invoke();
    }

    public void OnClickCancel()
    {
        onYes = null;
        SaveCare.Hide(transition, gameObject);
    }
}
