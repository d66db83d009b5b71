using System.Numerics;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Services;
using static IdleLift.Economy.GymStyle;

namespace IdleLift.Economy;

/// <summary>
/// The tracking-consent question: a card over everything that asks to keep a record of play and of faults, with
/// one ALLOW button. The shared service decides when it shows (after the configured delay) and stops the game
/// under it; the card is shown as it is, without the pop-in, because no tween runs while the game stands still.
/// </summary>
static class ConsentPopupView
{
    public const int SortingOrder = GymPopupsView.SortingOrder + 3;

    public static GameObject Build(ZOK_CommonScripts common)
    {
        var canvas = Ui.Canvas("ConsentCanvas", SortingOrder).transform;
        var root = GymPopupsView.Popup(canvas, "PopupATT", 860, "PRIVACY", out var card, out _);
        root.gameObject.AddComponent<ATTTracking>(); // the system's tracking request, where the platform has one

        var question = Ui.Text(card, "Question",
            "May IdleLift record how you play and anything that goes wrong?",
            BodySize + 4, Color.White, Anchor.Top, new Vector2(0, -170), new Vector2(860, 200)).Passive();
        question.wrap = true;
        var why = Ui.Text(card, "Why", "It helps us balance and fix the game.", BodySize, Secondary, Anchor.Top,
            new Vector2(0, -400), new Vector2(860, 130)).Passive();
        why.wrap = true;

        GymPopupsView.PrimaryButton(card, "ALLOW", common.ZOK_ButtonAllowATT).Back();
        root.gameObject.SetActive(false);
        common.popupATT = root.gameObject;

        canvas.gameObject.AddComponent<ConsentAsk>().common = common; // on the canvas, which is shown, so it starts
        return root.gameObject;
    }
}

/// <summary>Starts the consent question's timing when the gym starts: once a run, and not again once the player
/// has allowed it. Read at start, not while the scene is built, so what the store holds by then counts.</summary>
sealed class ConsentAsk : Component
{
    public ZOK_CommonScripts? common;

    protected internal override void Start()
    {
        if (common == null || common.IsDestroyed || common.consentAsked || Save.GameSave.ShowPopupATTPref == 1) return;
        common.consentAsked = true;
        common.ZOK_CallCheckDataRemoteConfig();
    }
}
