using System.Collections;
using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>
/// Leads a new player through the first minutes: tap the character, upgrade the Arm's Weight, Speed and
/// Exercise, fill the exp bar, level up, then the first fight. Its whole state is <see cref="tutorialStep"/>,
/// the number of steps done (9 and above: over). Each step shows a hint pointing at what to press; the
/// handlers elsewhere advance the step and hide the hint they answer.
/// </summary>
public sealed class TutorialManager : SlotComponent
{
    public static TutorialManager? Instance { get => Slot<TutorialManager>.Value; set => Slot<TutorialManager>.Value = value; }

    /// <summary>The tutorial's live step; before the tutorial has loaded (or where there is none), the saved one.</summary>
    public static int CurrentStep => Instance?.tutorialStep ?? DataManager.Instance?.tutorialStep ?? 0;

    /// <summary>Seconds a hint's text takes to type itself out.</summary>
    public const float TypeSeconds = 0.5f;
    /// <summary>Seconds between a step done and the next step's hint.</summary>
    public const float HintDelay = 2;

    public const string TapText = "Tap To Speed Up!", WeightText = "Tap To Upgrade Weight Barbell", SpeedText = "Tap To Upgrade Speed",
        ExerciseText = "Tap To Upgrade Exercise", LevelText = "Click To Up Level", FightingText = "Click To Show Popup Fighting",
        StartFightingText = "Click To Start Fighting", FillText = "Tap Your Lifter To Fill The Level Bar!";

    public int tutorialStep;

    public GameObject? startPanel, tutorialWeight, tutorialSpeed, tutorialExercise, tutorialLevel, tutorialFighting,
        tutorialStartFighting, tutorialStartFightingBox;
    public Label? textTutTap, textTutWeight, textTutSpeed, textTutExercise, textTutLevel, textTutFighting, textTutStartFighting;
    /// <summary>While the exp bar fills after the first Exercise upgrade: the character to tap, so a new player is
    /// never left under the mask with nothing to read.</summary>
    public GameObject? tutorialFill;
    public Label? textTutFill;
    /// <summary>The dim overlay that lets only the asked-for control through.</summary>
    public GameObject? mask;

    protected internal override void Awake() => TakeSlot(this);

    /// <summary>Shows the saved step's hint at once. Called by the main loop's load.</summary>
    public void LoadTutorial()
    {
        Debug.Log(">>LoadTutorial");
        tutorialStep = DataManager.Instance?.tutorialStep ?? 0;
        switch (tutorialStep)
        {
            case 0: Show(startPanel, textTutTap, TapText); break;
            case 1: Show(tutorialWeight, textTutWeight, WeightText); break;
            case 2: Show(tutorialSpeed, textTutSpeed, SpeedText); break;
            case 3: Show(tutorialExercise, textTutExercise, ExerciseText); break;
            case 4: Show(tutorialLevel, textTutLevel, LevelText); break;
            case 6:
                if (DataManager.GetLevelCharacter() > 2) Show(tutorialFighting, textTutFighting, FightingText);
                break;
        }
        // The Arm's buttons are the ones the upgrade hints point at.
        if (tutorialStep >= 1 && tutorialStep <= 3) GameUIManager.Instance?.OnClickButtonArm();
        if (tutorialStep > 4) mask?.SetActive(false);
        if (tutorialStep > 5) return;
        // A new player is not greeted with money earned while away.
        GameUIManager.Instance?.popupOffline?.gameObject.SetActive(false);
    }

    /// <summary>The character tapped on the start panel.</summary>
    public void OnClickTapPlayer()
    {
        tutorialStep += 1;
        startPanel?.SetActive(false);
        var player = PlayerController.Instance;
        var arm = ArmManager.Instance;
        if (player != null && arm != null) player.SetStationSpeed(0, player.speedTap * arm.animSpeed);
        StartRoutine(CoWaitAnimSpeed(HintDelay));
        StartRoutine(CoWaitTutorialWeight(HintDelay));
        GameUIManager.Instance?.AddEnergy(60);
    }

    /// <summary>The start panel's start button.</summary>
    public void OnClickStartGym()
    {
        startPanel?.SetActive(false);
        tutorialStep += 1;
        GameUIManager.Instance?.OnClickButtonArm();
        StartRoutine(CoWaitTutorialWeight(HintDelay));
    }

    /// <summary>The character was tapped: at the first step that is the tutorial's tap.</summary>
    public void CharacterTapped()
    {
        if (tutorialStep == 0) OnClickTapPlayer();
    }

    /// <summary>After an upgrade of <paramref name="track"/> on station <paramref name="station"/>: the Weight and
    /// Speed of the Arm, ArmPlus and LegPlus stations and the Arm's Exercise lead the tutorial on.</summary>
    public void Upgraded(int station, int track)
    {
        bool leads = station == 0 || station == 3 || station == 4;
        if (!leads) return;
        if (track == TrainingStation.Weight && tutorialStep <= 1)
        {
            tutorialWeight?.SetActive(false);
            tutorialStep += 1;
            StartTutorialSpeed();
        }
        else if (track == TrainingStation.Speed && tutorialStep <= 2)
        {
            tutorialSpeed?.SetActive(false);
            tutorialStep += 1;
            StartTutorialExercise();
        }
        else if (track == TrainingStation.Exercise && station == 0 && tutorialStep <= 3)
        {
            tutorialExercise?.SetActive(false);
            tutorialStep += 1;
            if (tutorialStep == 4) Show(tutorialFill, textTutFill, FillText);
        }
    }

    /// <summary>The header found the exp bar full.</summary>
    public void LevelBarFull()
    {
        if (tutorialStep != 4) return;
        tutorialStep = 5;
        tutorialFill?.SetActive(false);
        Show(tutorialLevel, textTutLevel, LevelText);
    }

    public void StartTutorialSpeed() => StartRoutine(CoWaitTutorialSpeed(HintDelay));
    public void StartTutorialExercise() => StartRoutine(CoWaitTutorialExercise(HintDelay));
    public void StartTutorialLevel() => StartRoutine(CoWaitTutorialLevel(HintDelay));

    // The routines do not look at the step again when they fire: a hint whose step passed meanwhile still shows.
    public IEnumerator CoWaitTutorialWeight(float delay)
    {
        yield return new WaitForSeconds(delay);
        Show(tutorialWeight, textTutWeight, WeightText);
    }

    public IEnumerator CoWaitTutorialSpeed(float delay)
    {
        yield return new WaitForSeconds(delay);
        Show(tutorialSpeed, textTutSpeed, SpeedText);
    }

    public IEnumerator CoWaitTutorialExercise(float delay)
    {
        yield return new WaitForSeconds(delay);
        Show(tutorialExercise, textTutExercise, ExerciseText);
    }

    public IEnumerator CoWaitTutorialLevel(float delay)
    {
        yield return new WaitForSeconds(delay);
        tutorialLevel?.SetActive(true);
    }

    public IEnumerator CoWaitAnimSpeed(float delay)
    {
        yield return new WaitForSeconds(delay);
        var player = PlayerController.Instance;
        var arm = ArmManager.Instance;
        if (player != null && arm != null) player.SetStationSpeed(0, arm.animSpeed);
    }

    /// <summary>Shows a hint and types its text out from the left.</summary>
    public static void Show(GameObject? hint, Label? label, string text)
    {
        hint?.SetActive(true);
        if (label == null) return;
        label.DoKill();
        label.text = "";
        label.DoText(text, TypeSeconds);
    }
}
