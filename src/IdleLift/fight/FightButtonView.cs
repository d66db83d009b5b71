using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Shell;
using static IdleLift.Economy.GymStyle;

namespace IdleLift.Fight;

/// <summary>The gym's fight button on the left edge, with its red badge, and the tutorial's copy of it that shows
/// while the tutorial walks the player to the first fight. All start hidden; the popup decides when they show.</summary>
public static class FightButtonView
{
    public static void Build(Transform canvas, PopupFighting popup)
    {
        popup.FightingButton = Button(canvas, "FightingButton", Red, popup, out var badge);
        popup.NotifiFightingButton = badge;
        popup.tutorialFightingButton = Button(canvas, "TutorialFightingButton", Gold, popup, out _);
        // The tutorial's fight hint points down at this button, which shows while that hint does.
        if (TutorialManager.Instance?.tutorialFighting is { } hint)
        {
            var r = popup.tutorialFightingButton.transform.WorldRect;
            TutorialHintsView.PointAt(hint, new Vector2(r.center.X, r.yMax + 20));
        }
    }

    static readonly Color Red = FightingPopupView.Red;

    static GameObject Button(Transform canvas, string name, Color color, PopupFighting popup, out GameObject badge)
    {
        var button = PressButton(canvas, name, "", Anchor.Left, new Vector2(40, 420), new Vector2(190, 190), color, popup.MainFightingButtonOnclick);
        var image = button.GetComponent<Image>()!;
        image.cornerRadius = 95;
        image.shadowColor = Shadow;
        Icon(button.transform, "Glove", Icons.Glove, Anchor.Center, new Vector2(0, 14), 130).color = Color.White;
        Ui.Text(button.transform, "Caption", "FIGHT", SmallSize, Color.White, Anchor.Bottom, new Vector2(0, -8), new Vector2(190, 56)).Outlined(4).Passive();
        var dot = Circle(button.transform, "Badge", Anchor.TopRight, new Vector2(-10, -10), 56, Color.Hex("#FF2D55")).Passive();
        Ui.Text(dot.transform, "Mark", "!", BodySize, Color.White, Anchor.Center, Vector2.Zero, new Vector2(56, 56)).Passive();
        dot.gameObject.SetActive(false);
        badge = dot.gameObject;
        button.gameObject.SetActive(false);
        return button.gameObject;
    }
}
