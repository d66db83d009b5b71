using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shell;
using static IdleLift.Economy.GymStyle;

namespace IdleLift.Economy;

/// <summary>
/// The tutorial's layer, over the screen and under the popups: the dim mask with its hole over the control
/// the step asks for, and a hint for each step, an arrow pointing at that control beside a card with the
/// typed text. Everything but the mask lets taps through.
/// </summary>
static class TutorialHintsView
{
    public const int SortingOrder = 5;
    static readonly Vector2 CardSize = new(640, 150);

    public static TutorialManager Build(GameUIManager ui, ArmManager arm, Camera camera, PlayerController player)
    {
        var canvas = Ui.Canvas("TutorialCanvas", SortingOrder).transform;
        var tutorial = new GameObject("TutorialManager", canvas).AddComponent<TutorialManager>();

        // The character's place on the screen: the start panel's tap lands there.
        var body = camera.WorldToCanvasPoint(player.transform.position + new Vector3(0, 1.1f, 0));
        var character = new GameObject("Character", canvas).transform;
        character.pivot = new Vector2(0.5f, 0.5f);
        character.size = new Vector2(560, 1000);
        character.position = new Vector3(body.X, body.Y, 0);

        var level = ui.buttonLevelPlayer!.transform;
        var weight = arm.tracks[TrainingStation.Weight].button!.transform;
        var speed = arm.tracks[TrainingStation.Speed].button!.transform;
        var exercise = arm.tracks[TrainingStation.Exercise].button!.transform;

        // While the exp bar fills, the character stays tappable: taps pay sooner.
        tutorial.mask = Mask(canvas, [character, weight, speed, exercise, character, level]);

        tutorial.startPanel = Hint(canvas, "StartPanel", character.WorldRect.center + new Vector2(0, 380), IconDirection.Down, Gold, out tutorial.textTutTap);
        tutorial.tutorialFill = Hint(canvas, "TutorialFill", character.WorldRect.center + new Vector2(0, 380), IconDirection.Down, Gold, out tutorial.textTutFill);
        tutorial.tutorialWeight = Beside(canvas, "TutorialWeight", weight, out tutorial.textTutWeight);
        tutorial.tutorialSpeed = Beside(canvas, "TutorialSpeed", speed, out tutorial.textTutSpeed);
        tutorial.tutorialExercise = Beside(canvas, "TutorialExercise", exercise, out tutorial.textTutExercise);
        var levelRect = level.WorldRect;
        tutorial.tutorialLevel = Hint(canvas, "TutorialLevel", new Vector2(levelRect.center.X, levelRect.y - 40), IconDirection.Up, Green, out tutorial.textTutLevel);
        // The fight's hints wait for the fight button and popup; until then they sit over the room.
        tutorial.tutorialFighting = Hint(canvas, "TutorialFighting", new Vector2(Screen.X / 2, 1700), IconDirection.Down, Magenta, out tutorial.textTutFighting);
        // Under the popup's start button, pointing up at it: above it, the card would lie over the name plates and the stats.
        tutorial.tutorialStartFighting = Hint(canvas, "TutorialStartFighting", new Vector2(Screen.X / 2, 600), IconDirection.Up, Magenta, out tutorial.textTutStartFighting);
        tutorial.tutorialStartFightingBox = tutorial.tutorialStartFighting;
        return tutorial;
    }

    static GameObject Mask(Transform canvas, Transform[] targets)
    {
        var root = new GameObject("Mask", canvas);
        var mask = root.AddComponent<TutorialMask>();
        mask.targets = targets;
        var dim = new Color(0, 0, 0, 0.62f);
        // Each piece swallows the taps that land on it.
        mask.above = Ui.Panel(root.transform, "Above", Anchor.Center, Vector2.Zero, Vector2.Zero, dim).transform;
        mask.below = Ui.Panel(root.transform, "Below", Anchor.Center, Vector2.Zero, Vector2.Zero, dim).transform;
        mask.leftOf = Ui.Panel(root.transform, "Left", Anchor.Center, Vector2.Zero, Vector2.Zero, dim).transform;
        mask.rightOf = Ui.Panel(root.transform, "Right", Anchor.Center, Vector2.Zero, Vector2.Zero, dim).transform;
        return root;
    }

    /// <summary>A hint left of a track's price button, its arrow pointing right at the button.</summary>
    static GameObject Beside(Transform canvas, string name, Transform button, out Label? label)
    {
        var r = button.WorldRect;
        var hint = Hint(canvas, name, new Vector2(r.x - 40, r.center.Y), IconDirection.Right, Green, out label);
        return hint;
    }

    /// <summary>A hint whose arrow tip is at <paramref name="tip"/>, pointing <paramref name="towards"/> it; the card
    /// sits behind the arrow. Hidden until the tutorial shows it.</summary>
    static GameObject Hint(Transform canvas, string name, Vector2 tip, IconDirection towards, Color color, out Label? label)
    {
        const float arrow = 150;
        var root = new GameObject(name, canvas);
        var t = root.transform;
        t.pivot = new Vector2(0.5f, 0.5f);
        t.size = Vector2.Zero;
        t.position = new Vector3(tip, 0);

        Vector2 back = towards switch
        {
            IconDirection.Right => new Vector2(-1, 0),
            IconDirection.Left => new Vector2(1, 0),
            IconDirection.Up => new Vector2(0, -1),
            _ => new Vector2(0, 1),
        };
        var arrowAt = back * (arrow / 2);
        var icon = Icon(t, "Arrow", Icons.Arrow(towards), Anchor.Center, arrowAt, arrow);
        icon.color = color;
        // The arrow nods towards its control, so the eye finds it.
        icon.transform.DoLocalMove(new Vector3(arrowAt + back * 40, 0), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var half = CardSize / 2;
        var cardAt = arrowAt + back * (arrow / 2 + (back.X != 0 ? half.X : half.Y) + 10);
        var card = Ui.Panel(t, "Card", Anchor.Center, cardAt, CardSize, Raised.WithAlpha(0.95f), Corner, Shadow).Passive();
        card.gameObject.AddComponent(new Outline { effectColor = color, effectDistance = 5 });
        label = Ui.Text(card.transform, "Text", "", BodySize, Color.White, Anchor.Center, Vector2.Zero, CardSize - new Vector2(40, 20)).Outlined(4).Passive();
        label.wrap = true;
        KeepCardOnScreen(t);
        root.SetActive(false);
        return root;
    }

    /// <summary>Moves a hint so its arrow's tip is at <paramref name="tip"/> (controls built after the tutorial, like
    /// the fight button), its card kept on the screen.</summary>
    public static void PointAt(GameObject hint, Vector2 tip)
    {
        hint.transform.position = new Vector3(tip, 0);
        KeepCardOnScreen(hint.transform);
    }

    static void KeepCardOnScreen(Transform hint)
    {
        var card = hint.Find("Card");
        if (card == null) return;
        float half = CardSize.X / 2, tipX = hint.position.X;
        float x = Math.Clamp(tipX + card.localPosition.X, half + 20, Screen.X - half - 20);
        card.localPosition = new Vector3(x - tipX, card.localPosition.Y, 0);
    }
}
