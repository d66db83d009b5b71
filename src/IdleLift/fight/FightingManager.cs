using System.Collections;
using System.Globalization;
using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Save;
using IdleLift.Services;
using IdleLift.Services.Ads;
using IdleLift.Shell;

namespace IdleLift.Fight;

/// <summary>
/// Runs the fight scene: sets it up for the current character and the ladder's next opponent, starts the fight on
/// the countdown's bell, holds the move lists both fighters draw from, opens the win or lose popup, pays the win
/// (×5 through a video) and goes back to the gym with a note of what the gym should show.
/// </summary>
public sealed class FightingManager : SlotComponent
{
    public static FightingManager? Instance { get => Slot<FightingManager>.Value; private set => Slot<FightingManager>.Value = value; }

    /// <summary>The gym's scene number, the one <see cref="GymScene.Index"/> sets.</summary>
    public const int GymSceneIndex = GymScene.Index;
    public const string WinPlacement = "Fighting_Win_Reward", LosePlacement = "Fighting_Lose_Reward";
    /// <summary>
    /// RewardStep is added to the saved reward at each claim; VideoMultiplier scales only the
    /// payout and its label, so watching a video does not make later rewards grow faster.
    /// </summary>
    public const int RewardStep = 5, VideoMultiplier = 5;
    /// <summary>The camera shake's strength, in world units per unit of the shake's nominal strength.</summary>
    public const float ShakeScale = 0.05f;

    public static readonly string[] WeakTriggers = ["Punch1", "Punch2", "Punch3"];
    public static readonly string[] NormalTriggers = ["Kick1", "Kick2", "Kick3", "Headbutt"];
    public static readonly string[] StrongTriggers = ["Special1", "Special2", "Special3", "Special4"];

    public readonly List<string> listAnimTriggerWeak = new(), listAnimTriggerNormal = new(), listAnimTriggerStrong = new();
    /// <summary>
    /// Starts empty rather than null, so without remote data CurrentOpponent returns null and the
    /// analytics events are skipped.
    /// </summary>
    public List<DataOpponent> dataOpponents = new();
    public List<DataItemAcc> dataItemAccs = new();
    public readonly List<int> listOutfitID = new(), listHairID = new(), listKneebandID = new();
    public Animator? anim;
    /// <summary>
    /// The routine that loads the gym. Once set it is not cleared, which is how Leave knows that
    /// the exit has already begun.
    /// </summary>
    Routine? c1;

    public Camera? mainCamera, cameraResult;
    public GameObject? canvasUI, canvasPopup;
    public GameObject? popupFightWin, popupFightLose;
    public Label? textReward, textRewardAds;
    /// <summary>The win popup's title, and what it adds when the won fight was a league's FINAL round.</summary>
    public Label? textWinTitle, textLeagueFinal;
    public GameObject? goLeagueFinal;
    public GameObject? imageAdNotAvailableWin, imageAdNotAvailableLose;
    public Animator?[] arPlayerResult = [];
    /// <summary>
    /// arGoPlayer is indexed by the saved character number, arGoOpponent by that number's parity.
    /// </summary>
    public GameObject?[] arGoPlayer = [], arGoOpponent = [];
    public GameObject? goAvatarPlayerMale, goAvatarOpponentMale, goModelMale;
    public GameObject? goCircle, textTap;
    public Transform? posVictory;
    public GameObject? fx_KO, fx_confetti;
    public List<GameObject> listPrefabFXPlayer = new(), listPrefabFXOpponent = new();
    public List<Animator> listKhanGiaNu = new();
    public GameObject? goLoading;
    public Image? fillLoading;
    public Label? textRotateSpeed;

    /// <summary>
    /// Built once in the constructor and handed to the ad helper on each tap. A result of false
    /// does nothing, so the popup stays open and the player can still leave by the plain button.
    /// </summary>
    readonly Action<bool> onWinVideo, onLoseVideo;
    readonly Action letAttack;

    public FightingManager()
    {
        onWinVideo = done => { if (done) ClaimWin(VideoMultiplier); };
        onLoseVideo = done => { if (done) Leave(BackState.LoseReward); };
        // Looks the player up when it runs, not when it is built, because the constructor runs
        // before Awake has chosen the model.
        letAttack = () => { if (ClientFightingController.Instance is { } p) p.canAttack = true; };
    }

    protected internal override void Awake()
    {
        TakeSlot(this);
        listAnimTriggerWeak.AddRange(WeakTriggers);
        listAnimTriggerNormal.AddRange(NormalTriggers);
        listAnimTriggerStrong.AddRange(StrongTriggers);
        if (goCircle != null)
        {
            goCircle.transform.localScale = Vector3.Zero;
            goCircle.SetActive(true);
        }
        textTap?.SetActive(false);

        var remote = RemoteFirebase.Instance;
        if (remote != null)
        {
            dataOpponents = remote.dataOpponentsMale;
            int gender = GameSave.CharCurent;
            if (gender == (int)Gender.MaleScrawny) dataItemAccs = remote.dataItemAccsBoy;
            else if (gender == (int)Gender.MaleScrawny2) dataItemAccs = remote.dataItemAccsBoy2;
            foreach (var acc in dataItemAccs)
            {
                if (acc.typeAccessories == "grp_Hair_Cap") listHairID.Add(acc.idAcc);
                else if (acc.typeAccessories is "grp_Outfit" or "grp_Sportshorts") listOutfitID.Add(acc.idAcc);
                else if (acc.typeAccessories == "grp_Kneecap") listKneebandID.Add(acc.idAcc);
            }
        }

        int g = FighterBody(GameSave.CharCurent, arGoPlayer.Length);
        for (int i = 0; i < arPlayerResult.Length; i++) arPlayerResult[i]?.gameObject.SetActive(i == g);
        if (g >= 0 && g < arPlayerResult.Length) anim = arPlayerResult[g];
        bool male = g % 2 == 0;
        goAvatarPlayerMale?.SetActive(male);
        goAvatarOpponentMale?.SetActive(male);
        goModelMale?.SetActive(male);
        for (int i = 0; i < arGoPlayer.Length; i++) arGoPlayer[i]?.SetActive(i == g);
        for (int i = 0; i < arGoOpponent.Length; i++) arGoOpponent[i]?.SetActive(i == g % 2 % arGoOpponent.Length);
        var player = g >= 0 && g < arGoPlayer.Length ? arGoPlayer[g]?.GetComponent<ClientFightingController>() : null;
        var opp = arGoOpponent.Length > 0 ? arGoOpponent[Math.Abs(g % 2) % arGoOpponent.Length]?.GetComponent<OpponentFightingController>() : null;
        if (opp != null) opp.opponent = player;

        foreach (var member in listKhanGiaNu)
        {
            member.speed = Rand.Range(0.8f, 1f);
            int r = Rand.Range(0, 3);
            if (r == 2) member.Play("clapping");
            else if (r == 1) member.Play("cheering");
        }
    }

    /// <summary>The fighter body a saved character fights in: its own, or, for a character the ring has no body for
    /// (or a damaged save), the last one there is, with a line in the log. Never a fight without a player.</summary>
    public static int FighterBody(int saved, int bodies)
    {
        if (bodies <= 0 || (saved >= 0 && saved < bodies)) return saved;
        int body = Math.Clamp(saved, 0, bodies - 1);
        Debug.LogWarning(LogCategories.Fight, $"there is no fighter body for character {saved}; it fights in body {body}");
        return body;
    }

    protected internal override void Start()
    {
        GameSave.isFigtingScene = true;
        // Cleared here so that the gym cannot read the previous fight's result or bonus; Leave and
        // ReceiveReward fill them in again.
        GameSave.backState = BackState.None;
        GameSave.diamonWinFigtingBonus = 0;
        StartRoutine(PollAds());
    }

    /// <summary>A development key: B builds the fight afresh, at normal speed even from the knockout's slow motion.</summary>
    protected internal override void Update()
    {
        if (!PointerInput.GetKeyDown(Key.B)) return;
        Time.timeScale = 1;
        engine.Scenes.LoadScene(FightScene.Index);
    }

    IEnumerator PollAds()
    {
        // One wait object serves every round. The check comes before the wait, so the icons are
        // right from the first pass and then refreshed each second.
        var second = new WaitForSeconds(1);
        while (true)
        {
            bool ready = ZOK_CommonScripts.CheckAdsRewardReady();
            imageAdNotAvailableWin?.SetActive(!ready);
            imageAdNotAvailableLose?.SetActive(!ready);
            yield return second;
        }
    }

    /// <summary>The ladder's opponent at the saved index, clamped into a ladder that may have shrunk.</summary>
    public DataOpponent? CurrentOpponent()
    {
        if (dataOpponents.Count == 0) return null;
        // Clamps only the value read and leaves the save alone, unlike
        // PopupFighting.CurrentOpponent, which writes the corrected index back.
        return dataOpponents[Math.Clamp(GameSave.CurrentOpponentID, 0, dataOpponents.Count - 1)];
    }

    /// <summary>The bell: the ring grows in, the tap hint shows, and then the player strikes first.</summary>
    public void StartFight()
    {
        textTap?.SetActive(true);
        // canAttack is set when the ring has finished growing, after 0.2 s, or at once if there is
        // no ring.
        if (goCircle != null) goCircle.transform.DoScale(0.8f, 0.2f).SetEase(Ease.Linear).OnComplete(letAttack);
        else letAttack();
        Invoke(PlayFightStart, 0.3f);
    }

    static void PlayFightStart() => SoundManager.Instance?.PlaySoundWithClip(SoundManager.Instance.acFightStart);

    public void AllKhanGiaNuAnim(bool isWin)
    {
        for (int i = 0; i < listKhanGiaNu.Count; i++)
        {
            // Rolled per member, so the crowd mixes cheering and clapping; isWin only chooses
            // which pair of animations is used.
            bool cheer = Rand.Range(0, 2) == 0;
            listKhanGiaNu[i].Play(isWin ? (cheer ? "cheering_win" : "clapping_win") : (cheer ? "cheering" : "clapping"));
        }
    }

    /// <summary>A hit spark from one of the attacker's effects, gone after 2 s.</summary>
    public void SpawnHitFX(List<GameObject> list, Vector3 at)
    {
        if (list.Count == 0) return;
        SpawnHitFX(list[Rand.Range(0, list.Count)], at);
    }

    public void SpawnHitFX(GameObject template, Vector3 at)
    {
        // The copy shares the template's parent and is placed before it is switched on, so it
        // first appears at the hit point.
        var copy = Instantiate(template, template.transform.parent);
        copy.transform.position = at;
        copy.SetActive(true);
        Destroy(copy, 2);
    }

    void ShowResult(GameObject? popup)
    {
        cameraResult?.gameObject.SetActive(true);
        canvasPopup?.SetActive(true);
        canvasUI?.SetActive(false);
        popup?.SetActive(true);
    }

    public void ShowPopupWin()
    {
        ShowResult(popupFightWin);
        int b = GameSave.GetDiamonRewardFighting;
        if (textReward != null) textReward.text = Util.Convert(b);
        if (textRewardAds != null) textRewardAds.text = Util.Convert(b * VideoMultiplier);
        anim?.Play(GameSave.CharCurent == (int)Gender.Female ? "win" + Rand.Range(1, 3) : "win");
        CelebrateFinal(CurrentOpponent());
        if (CurrentOpponent() is { } o)
            OvManager.Instance?.Event_fighting_win_screen_show(GameSave.CurrentCharLevel, "match_" + o.matchID, "opponent_" + o.opponentID, o.leagueName);
    }

    /// <summary>The FINAL round of a league's knockout cycle is won as a champion: its own title, the league's
    /// ribbon and a second burst of confetti; any other round is a plain victory.</summary>
    void CelebrateFinal(DataOpponent? beaten)
    {
        bool final = beaten?.matchID == FinalMatch;
        if (textWinTitle != null) textWinTitle.text = final ? "CHAMPION!" : "VICTORY!";
        goLeagueFinal?.SetActive(final);
        if (!final) return;
        if (textLeagueFinal != null) textLeagueFinal.text = beaten!.leagueName.ToUpperInvariant() + " FINAL";
        if (fx_confetti != null)
        {
            fx_confetti.SetActive(false); // the burst plays as it is shown
            fx_confetti.SetActive(true);
        }
    }

    /// <summary>The match number of a knockout cycle's FINAL.</summary>
    public const int FinalMatch = 5;

    public void ShowPopupLose()
    {
        ShowResult(popupFightLose);
        anim?.Play("lose");
        if (CurrentOpponent() is { } o)
            OvManager.Instance?.SendEvent_fighting_fail_screen_show(GameSave.CurrentCharLevel, "match_" + o.matchID, "opponent_" + o.opponentID, o.leagueName);
    }

    /// <summary>The win moves the ladder on (the last opponent stays, met again) and raises the next win's reward by 5.</summary>
    public void ReceiveReward(int multi)
    {
        // With 10 opponents, a win at index 8 moves to 9; a win at 9 stays there and sets the flag
        // instead.
        if (GameSave.CurrentOpponentID < dataOpponents.Count - 1) GameSave.CurrentOpponentID++;
        else GameSave.IsWinAllOpponent = 1;
        int b = GameSave.GetDiamonRewardFighting;
        GameSave.GetDiamonRewardFighting = b + RewardStep;
        // Uses the reward read before the raise. With b = 20 and multi = 5, the bonus is 100 and
        // the next win's reward is 25.
        GameSave.diamonWinFigtingBonus = multi * b;
    }

    void ClaimWin(int multi)
    {
        if (c1 != null) return; // already on the way to the gym: a second claim would move the ladder and pay again
        ReceiveReward(multi);
        Leave(BackState.WinReward);
    }

    void Leave(BackState state)
    {
        // Starts the load once, however many times Leave is called, while the latest state
        // replaces the earlier one. Setting the state after the start is in time, as the routine
        // waits half a second before it loads the gym.
        c1 ??= StartRoutine(CoLoadScene());
        GameSave.backState = state;
    }

    public void OnClickBack() => ClaimWin(1);

    public void OnClickWatchAds()
    {
        Debug.Log(">>fighting_Win_Reward");
        AdsHelper.ShowVideoRewardedAd(WinPlacement, onWinVideo);
        // Sent on the tap, whether or not the video is watched to its end.
        SendReward(win: true);
    }

    /// <summary>
    /// Leaves with Normal; LoseReward is set only by a finished video.
    /// </summary>
    public void OnClickBackLose() => Leave(BackState.Normal);

    public void OnClickAdsLose()
    {
        Debug.Log(">>fighting_Lose_Reward");
        AdsHelper.ShowVideoRewardedAd(LosePlacement, onLoseVideo);
        SendReward(win: false);
    }

    void SendReward(bool win)
    {
        if (CurrentOpponent() is not { } o) return;
        var ov = OvManager.Instance;
        if (win) ov?.SendEvent_fighting_win_reward(GameSave.CurrentCharLevel, "match_" + o.matchID, "opponent_" + o.opponentID, o.leagueName);
        else ov?.SendEvent_fighting_lose_reward(GameSave.CurrentCharLevel, "match_" + o.matchID, "opponent_" + o.opponentID, o.leagueName);
    }

    public void OnClickIncreaseSpeed() => ChangeSpeed(0.1f);
    public void OnClickDecreaseSpeed() => ChangeSpeed(-0.1f);

    void ChangeSpeed(float by)
    {
        var board = SlapKingController.Instance;
        if (board == null) return;
        board.moveDuration = MathF.Max(SlapKingController.MinMoveDuration, board.moveDuration + by);
        if (textRotateSpeed != null)
            textRotateSpeed.text = Math.Round(board.moveDuration, 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The loading overlay fills while the gym loads.</summary>
    public IEnumerator CoLoadScene()
    {
        foreach (var model in arPlayerResult) model?.gameObject.SetActive(false);
        goLoading?.SetActive(true);
        if (fillLoading != null)
        {
            fillLoading.fillAmount = 0;
            // The bar runs on a fixed one-second timer, not on real loading progress; it is about
            // half full when the load begins.
            fillLoading.DoFillAmount(1, 1).SetEase(Ease.Linear);
        }
        yield return new WaitForSeconds(0.5f);
        Engine.Current.Scenes.LoadSceneAsync(GymSceneIndex);
    }
}
