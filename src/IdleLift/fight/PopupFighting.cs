using System.Collections;
using System.Globalization;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Save;
using IdleLift.Shell;

namespace IdleLift.Fight;

/// <summary>
/// The gym side of a fight: the fight button and its badge, the popup with the league, the knockout round, the
/// opponent and both fighters' power and health, and the intro screen that saves and loads the fight scene.
/// </summary>
public sealed class PopupFighting : SlotComponent
{
    public static PopupFighting? Instance { get => Slot<PopupFighting>.Value; set => Slot<PopupFighting>.Value = value; }

    /// <summary>The fight's scene number; <see cref="FightScene.Index"/> is where it is set.</summary>
    public const int FightSceneIndex = FightScene.Index;
    public const float IntroSeconds = 5f;

    public List<DataOpponent> dataOpponents = new();
    public List<DataCharMaleFight> dataCharMaleFight = new();
    Routine? c1, c2;

    public GameObject? fightingPopup, goMale;
    public PopupTransition? transition;
    public Image? imageLeagueIcon;
    public Sprite[] listLeagueIcon = [];
    public Color[] listLeagueColor = [];
    public Label? textLeagueName, textMatchName;
    public Label? textPlayerPower, textPlayerHealth, textOppPower, textOppHealth, textOppName;
    /// <summary>The faces beside the two name plates: the player's hair, the opponent's skin, beard and hair.</summary>
    public readonly ClientLooks playerLooks = new();
    public readonly OpponentLooks opponentLooks = new();
    public Transform? tfLeagueProgress;
    public Image? fillLeagueProgress;
    public GameObject? prefabMatchDone, prefabMatchDoing;
    public GameObject? popupFightIntro, introModel;
    public Label? textPlayerPowerIntro, textPlayerHealthIntro, textOppNameIntro, textOppPowerIntro, textOppHealthIntro, textCountdown;
    public GameObject? FightingButton, tutorialFightingButton, startFightingButton, NotifiFightingButton;
    public GameObject? FightingButtonGO => FightingButton;

    protected internal override void Start()
    {
        TakeSlot(this);
        ReadLists();
        CheckShowButton();
    }

    void ReadLists()
    {
        var remote = RemoteFirebase.Instance;
        if (remote == null) return;
        dataOpponents = remote.dataOpponentsMale;
        dataCharMaleFight = remote.dataCharMaleFight;
    }

    // The tutorial's live step; before the tutorial has loaded, the one saved with the progress.
    static int TutorialStep
    {
        get => TutorialManager.CurrentStep;
        set
        {
            if (TutorialManager.Instance is { } t) t.tutorialStep = value;
            else if (DataManager.Instance != null) DataManager.Instance.tutorialStep = value;
        }
    }

    /// <summary>From character level 3 and tutorial step 5; the tutorial's own button stands in until step 7.</summary>
    public void CheckShowButton()
    {
        int level = DataManager.GetLevelCharacter();
        int step = TutorialStep;
        Debug.Log(">>CharLevel: " + level);
        Debug.Log(">>TutorialManager.Instance.tutorialStep: " + step);
        if (level < 3 || step < 5)
        {
            FightingButton?.SetActive(false);
        }
        else
        {
            if (step < 7)
            {
                bool shown = tutorialFightingButton?.activeSelf ?? true;
                tutorialFightingButton?.SetActive(true);
                var t = TutorialManager.Instance;
                if (!shown && t != null) TutorialManager.Show(null, t.textTutFighting, TutorialManager.FightingText);
                // Once the level-up is done the hint comes with the button, so the player sees where the tutorial leads;
                // never behind the level-up popup still open over it.
                if (step == 6 && t?.tutorialFighting is { activeSelf: false } hint && fightHintWaiting == null)
                    fightHintWaiting = StartRoutine(FightHintOnceClear(hint, t));
            }
            else FightingButton?.SetActive(true);
            if (level == 3) NotifiFightingButton?.SetActive(true);
        }
        int c = GameSave.CurrentOpponentID;
        if (c >= 0 && c < dataOpponents.Count - 1 && level >= 3 && level == dataOpponents[c + 1].levelUnlock)
            NotifiFightingButton?.SetActive(true);
    }

    Routine? fightHintWaiting;

    IEnumerator FightHintOnceClear(GameObject hint, TutorialManager t)
    {
        if (PopupLayer.Top != null) yield return new WaitUntil(() => PopupLayer.Top == null);
        fightHintWaiting = null;
        // Still waiting for the fight popup to open, and not shown meanwhile.
        if (TutorialStep <= 7 && !hint.activeSelf) TutorialManager.Show(hint, t.textTutFighting, TutorialManager.FightingText);
    }

    public void MainFightingButtonOnclick()
    {
        var remote = RemoteFirebase.Instance;
        Debug.Log(">>dataCharMaleFight.Count: " + (remote?.dataCharMaleFight.Count ?? 0));
        Debug.Log(">>dataOpponents.Count: " + (remote?.dataOpponentsMale.Count ?? 0));
        if (remote == null || remote.dataOpponentsMale.Count <= 1) ZOK_RemoteConfig.Instance?.ZOK_FetchFirebaseConfig();
        c1 = ZOK_CommonScripts.ZOK_StopAndStartMyCoroute(c1, Opening());
    }

    IEnumerator Opening()
    {
        yield return new WaitUntil(() => RemoteFirebase.Instance != null && RemoteFirebase.Instance.dataOpponentsMale.Count > 1
            && RemoteFirebase.Instance.dataCharMaleFight.Count > 0);
        ReadLists();
        if (transition != null) transition.Open(); else fightingPopup?.SetActive(true);
        goMale?.SetActive(true);
        SetMatchInfo();
        NotifiFightingButton?.SetActive(false);
        FightingButton?.SetActive(true);
        if (TutorialStep <= 7)
        {
            tutorialFightingButton?.SetActive(false);
            startFightingButton?.SetActive(false);
            var t = TutorialManager.Instance;
            t?.tutorialFighting?.SetActive(false);
            TutorialStep++;
            // The mask dims everything but the start button, which the last hint points at from just above.
            if (startFightingButton != null) t?.mask?.GetComponent<TutorialMask>()?.Aim(TutorialStep, startFightingButton.transform);
            t?.mask?.SetActive(true);
            TutorialOverPopup(true);
            startHint = ZOK_CommonScripts.ZOK_StopAndStartMyCoroute(startHint, StartFightingHint());
        }
    }

    Routine? startHint;
    /// <summary>How far under the start button the last hint's arrow stops.</summary>
    const float StartHintGap = 10;

    /// <summary>The last hint and its mask lie over this popup while it waits for the start button (else the popup
    /// hides them), and go back under the popups once the fight is started.</summary>
    void TutorialOverPopup(bool over)
    {
        var canvas = TutorialManager.Instance?.mask?.GetComponentInParent<Canvas>();
        if (canvas == null) return;
        // Just over the popup's canvas where it stands now: opened over another popup, it may have been lifted.
        int popupOrder = fightingPopup?.GetComponentInParent<Canvas>()?.sortingOrder ?? FightingPopupView.SortingOrder;
        canvas.sortingOrder = over ? popupOrder + 1 : IdleLift.Economy.TutorialHintsView.SortingOrder;
    }

    /// <summary>The last tutorial step: after a moment the hint points at the start button, which comes back with it.</summary>
    IEnumerator StartFightingHint()
    {
        yield return new WaitForSeconds(3);
        var t = TutorialManager.Instance;
        // Placed now, not at the opening: then the card is still popping in and its button far from its place.
        if (t != null && t.tutorialStartFightingBox != null && startFightingButton != null)
        {
            var button = startFightingButton.transform.WorldRect;
            IdleLift.Economy.TutorialHintsView.PointAt(t.tutorialStartFightingBox, new System.Numerics.Vector2(button.center.X, button.y - StartHintGap));
        }
        t?.tutorialStartFighting?.SetActive(true);
        startFightingButton?.SetActive(true);
        yield return new WaitForSeconds(0.1f);
        if (t != null) TutorialManager.Show(null, t.textTutStartFighting, TutorialManager.StartFightingText);
    }

    public void OnClose()
    {
        if (transition != null) transition.Close(); else fightingPopup?.SetActive(false);
        goMale?.SetActive(false);
    }

    public static string GetMatchName(int matchID) => matchID switch
    {
        2 => "2nd",
        3 => "3rd",
        4 => "SEMIFINAL",
        5 => "FINAL",
        _ => "1st",
    } + " KNOCKOUT ROUND";

    /// <summary>A saved opponent beyond a shorter ladder that arrived since is clamped to its last opponent.</summary>
    public DataOpponent? CurrentOpponent()
    {
        if (dataOpponents.Count == 0) return null;
        int saved = GameSave.CurrentOpponentID;
        int c = Math.Clamp(saved, 0, dataOpponents.Count - 1);
        if (c != saved)
        {
            Debug.LogWarning(LogCategories.Fight, $"saved opponent {saved} is outside the ladder of {dataOpponents.Count}; opponent {c} is next");
            GameSave.CurrentOpponentID = c;
        }
        return dataOpponents[c];
    }

    public void SetMatchInfo()
    {
        var o = CurrentOpponent();
        if (o == null) return;
        if (fillLeagueProgress != null) fillLeagueProgress.fillAmount = 0;
        int league = o.leagueID - 1;
        if (imageLeagueIcon != null)
        {
            if (league >= 0 && league < listLeagueIcon.Length) imageLeagueIcon.sprite = listLeagueIcon[league];
            if (league >= 0 && league < listLeagueColor.Length) imageLeagueIcon.color = listLeagueColor[league];
        }
        SetText(textLeagueName, o.leagueName.ToUpperInvariant());
        SetText(textMatchName, GetMatchName(o.matchID));
        SetText(textOppName, o.oppName);
        SetText(textOppHealth, CurrencyManager.ConvertExact(o.oppHealth));
        SetText(textOppPower, CurrencyManager.ConvertExact(o.oppPower));
        playerLooks.ShowHairIcon(PlayerPrefsController.hairSelect);
        opponentLooks.ShowIcons(o.skinID - 1, o.hairID, o.beardID);
        GetCharIntroInfo(DataManager.GetLevelCharacter());

        if (tfLeagueProgress == null) return;
        for (int i = tfLeagueProgress.childCount - 1; i >= 0; i--) Destroy(tfLeagueProgress.GetChild(i).gameObject);
        for (int n = 0; n < 5; n++)
        {
            if (n < o.matchID - 1 && prefabMatchDone != null)
            {
                Marker(prefabMatchDone, n);
                if (fillLeagueProgress != null) fillLeagueProgress.fillAmount += 0.25f;
            }
            else if (n == o.matchID - 1 && prefabMatchDoing != null) Marker(prefabMatchDoing, n);
        }
    }

    /// <summary>Markers sit evenly along the strip, done ones first, then the round to fight.</summary>
    void Marker(GameObject template, int n)
    {
        var copy = Instantiate(template, tfLeagueProgress);
        copy.SetActive(true);
        var size = copy.transform.size;
        copy.transform.Place(Anchor.Left, new System.Numerics.Vector2(tfLeagueProgress!.size.X * n / 4f - size.X / 2, 0), size);
    }

    /// <summary>The player's row of the stat table; a level past the table keeps to its last row.</summary>
    public void GetCharIntroInfo(int charLv)
    {
        if (dataCharMaleFight.Count == 0) return;
        var row = dataCharMaleFight[Math.Clamp(charLv, 0, dataCharMaleFight.Count - 1)];
        string health = CurrencyManager.ConvertExact(row.charHealth);
        string power = CurrencyManager.ConvertExact(row.charPower);
        SetText(textPlayerHealth, health);
        SetText(textPlayerHealthIntro, health);
        SetText(textPlayerPower, power);
        SetText(textPlayerPowerIntro, power);
    }

    public void OnClickFighting()
    {
        fightingPopup?.SetActive(false);
        popupFightIntro?.SetActive(true);
        if (TutorialStep <= 8)
        {
            TutorialStep++;
            var t = TutorialManager.Instance;
            t?.mask?.SetActive(false);
            TutorialOverPopup(false);
            startFightingButton?.SetActive(true);
            t?.tutorialStartFighting?.SetActive(false);
        }
        SetIntroInfo();
    }

    public void SetIntroInfo()
    {
        introModel?.SetActive(true);
        ReadLists();
        int level = DataManager.GetLevelCharacter();
        GetCharIntroInfo(level);
        var o = CurrentOpponent();
        if (o != null)
        {
            SetText(textOppNameIntro, o.oppName);
            SetText(textOppHealthIntro, CurrencyManager.ConvertExact(o.oppHealth));
            SetText(textOppPowerIntro, CurrencyManager.ConvertExact(o.oppPower));
        }
        GameSave.CurrentCharLevel = level;
        c2 = ZOK_CommonScripts.ZOK_StopAndStartMyCoroute(c2, SwitchToFight());
    }

    IEnumerator SwitchToFight()
    {
        DataManager.Instance?.SaveData();
        for (int left = (int)IntroSeconds; left > 0; left--)
        {
            SetText(textCountdown, left.ToString(CultureInfo.InvariantCulture));
            yield return new WaitForSeconds(1f);
        }
        var scenes = Engine.Current.Scenes;
        if (scenes.Has(FightSceneIndex))
        {
            scenes.LoadSceneAsync(FightSceneIndex);
            yield break;
        }
        // The fight scene ships later: until then the player comes back to the gym instead of a dead end.
        Debug.LogWarning(LogCategories.Fight, $"there is no fight scene (scene {FightSceneIndex}) in this build; back to the gym");
        popupFightIntro?.SetActive(false);
        introModel?.SetActive(false);
        goMale?.SetActive(false);
    }

    static void SetText(Label? label, string text)
    {
        if (label != null && label.text != text) label.text = text;
    }
}
