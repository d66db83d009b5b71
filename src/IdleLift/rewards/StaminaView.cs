using System.Numerics;
using IdleLift.Platform;
using IdleLift.Rewards;
using IdleLift.Shell;
using static IdleLift.Economy.GymStyle;

namespace IdleLift.Economy;

/// <summary>
/// The stamina bar under the reward buttons and its picture quiz on a canvas of its own: a question picture, two
/// answer pictures, then the result with the reward's collect button (a wrong answer only has OK).
/// </summary>
static class StaminaView
{
    public const int SortingOrder = RewardsView.SortingOrder + 1;
    const float CardWidth = 1000, CardHeight = 1200;
    /// <summary>The stamina row's middle, this far above the header's bottom edge.</summary>
    const float RowFromHeaderBottom = 34;

    public static void Build(Transform canvas)
    {
        var quizCanvas = Ui.Canvas("QuizCanvas", SortingOrder);
        var bar = new GameObject("StaminaBar", canvas).AddComponent<ZOK_EnegyBarCtrl>();
        // In the header's lower band under the level button: the room below it is the lifter's, hair and all.
        var row = Ui.Group(canvas, "Stamina", Anchor.Top, new Vector2(0, -GymHeaderView.Height + RowFromHeaderBottom + 32), new Vector2(440, 64));
        bar.enegyFill = Bar(row, "Bar", Anchor.Center, new Vector2(26, 0), new Vector2(372, 44), Green);
        Icon(row, "Bolt", Icons.Bolt, Anchor.Left, new Vector2(-4, 0), 64);
        bar.txtFull = Ui.Text(row, "Full", "FULL", SmallSize, Color.White, Anchor.Center, new Vector2(26, 0), new Vector2(360, 44)).Outlined(4).Passive().gameObject;
        bar.txtStrength = Ui.Text(row, "Strength", "STRENGTH", SmallSize, Color.White, Anchor.Center, new Vector2(26, 0), new Vector2(360, 44)).Outlined(4).Passive().gameObject;
        bar.txtStrength.SetActive(false);
        bar.canvasQA = quizCanvas;
        bar.maskTutorial = TutorialManager.Instance?.mask;

        var panel = Ui.Group(quizCanvas.transform, "PanelQA", Anchor.Center, Vector2.Zero, Screen);
        bar.pnlAQ = panel.gameObject;
        panel.gameObject.AddComponent<PopupLayer>(); // opened last, drawn on top
        Ui.Panel(panel, "Backdrop", Anchor.Center, Vector2.Zero, Screen, new Color(0, 0, 0, 0.6f));
        var card = Ui.Panel(panel, "Card", Anchor.Center, Vector2.Zero, new Vector2(CardWidth, CardHeight), GymStyle.Panel, Corner, Shadow).transform;
        var ribbon = Ui.Panel(card, "Ribbon", Anchor.Top, new Vector2(0, 60), new Vector2(760, 130), Magenta, Pill, Shadow).Passive();
        Ui.Text(ribbon.transform, "Text", "QUICK QUIZ", TitleSize, Color.White, Anchor.Center, Vector2.Zero, new Vector2(700, 100)).Outlined(5).Passive();

        // The deck and the result live beside the panel, so the deck shuffles at start, not at the first quiz.
        var deck = new GameObject("QuizDeck", quizCanvas.transform).AddComponent<ZOK_GetDataAQCtrl>();
        deck.qAScriptableData = ZOK_QAScriptableData.Load();
        deck.txtQuestNumber = Ui.Text(card, "Number", "1", BodySize, Secondary, Anchor.TopLeft, new Vector2(50, -100), new Vector2(120, 70)).Passive();
        var disc = Circle(card, "QuestionDisc", Anchor.Top, new Vector2(0, -150), 300, Raised).Passive();
        deck.quest = Icon(disc.transform, "Question", Icons.Dumbbell, Anchor.Center, Vector2.Zero, 220);
        deck.txtQuestion = Ui.Text(card, "Text", "", HeaderSize, Color.White, Anchor.Top, new Vector2(0, -470), new Vector2(920, 110)).Outlined(4).Passive();
        var a1 = PressButton(card, "Answer1", "", Anchor.Bottom, new Vector2(-230, 170), new Vector2(380, 380), Raised, () => deck.ZOK_CheckAnswerChosed(0));
        deck.answer1 = Icon(a1.transform, "Picture", Icons.Plate, Anchor.Center, Vector2.Zero, 280);
        var a2 = PressButton(card, "Answer2", "", Anchor.Bottom, new Vector2(230, 170), new Vector2(380, 380), Raised, () => deck.ZOK_CheckAnswerChosed(1));
        deck.answer2 = Icon(a2.transform, "Picture", Icons.WaterBottle, Anchor.Center, Vector2.Zero, 280);
        Ui.Text(card, "Hint", "Right answer: full strength!", SmallSize, Secondary, Anchor.Bottom, new Vector2(0, 70), new Vector2(900, 60)).Passive();

        // The result covers the question it answers, so the next question prepared beneath it stays unseen.
        var result = new GameObject("QuizResult", quizCanvas.transform).AddComponent<ZOK_QARewardPopup>();
        var cover = Ui.Panel(card, "Result", Anchor.Center, Vector2.Zero, new Vector2(CardWidth, CardHeight), GymStyle.Panel, Corner).transform;
        result.panelReward = cover.gameObject;
        var right = Ui.Group(cover, "FullStrength", Anchor.Center, Vector2.Zero, new Vector2(CardWidth, CardHeight));
        result.fullStrengthBox = right.gameObject;
        Icon(right, "Check", Icons.Check, Anchor.Top, new Vector2(0, -200), 220);
        Ui.Text(right, "Title", "FULL STRENGTH!", TitleSize, Green, Anchor.Top, new Vector2(0, -470), new Vector2(900, 100)).Outlined(5).Passive();
        Icon(right, "Coin", Icons.Coin, Anchor.Top, new Vector2(-200, -640), 110);
        result.txtMoney1 = Ui.Text(right, "Money", "0", HeaderSize, Gold, Anchor.Top, new Vector2(100, -640), new Vector2(440, 110), TextAlign.Left).Outlined(4).Passive();
        PressButton(right, "Collect", "COLLECT", Anchor.Bottom, new Vector2(0, 140), new Vector2(480, 140), Green, () => Close(bar, result, collect: true), ButtonSize);
        var wrong = Ui.Group(cover, "Fail", Anchor.Center, Vector2.Zero, new Vector2(CardWidth, CardHeight));
        result.txtFail = wrong.gameObject;
        Icon(wrong, "Cross", Icons.Cross, Anchor.Top, new Vector2(0, -200), 220);
        Ui.Text(wrong, "Title", "NOT QUITE!", TitleSize, Color.White, Anchor.Top, new Vector2(0, -470), new Vector2(900, 100)).Outlined(5).Passive();
        Ui.Text(wrong, "Text", "Rest a little, you will get it next time.", BodySize, Secondary, Anchor.Top, new Vector2(0, -600), new Vector2(900, 80)).Passive();
        PressButton(wrong, "OK", "OK", Anchor.Bottom, new Vector2(0, 140), new Vector2(480, 140), Raised, () => Close(bar, result, collect: false), ButtonSize);
        cover.gameObject.SetActive(false);
        ribbon.transform.SetAsLastSibling(); // over the result card too

        // Closing without an answer is allowed too: the bar simply takes up its count again.
        CloseButton(card, () => Close(bar, result, collect: false));
        panel.gameObject.SetActive(false);
    }

    static void Close(ZOK_EnegyBarCtrl bar, ZOK_QARewardPopup result, bool collect)
    {
        if (collect) result.ZOK_AddEnergy();
        result.ZOK_ShowHideReward(false);
        AudioManager.PlayCloseClick();
        bar.ZOK_ContinueCoroutine();
    }
}
