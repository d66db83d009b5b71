using IdleLift.Services;
using System.Numerics;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Rewards;
using IdleLift.Save;
using IdleLift.Shell;

namespace IdleLift.Economy;

/// <summary>
/// The gym screen's controller and the owner of the live wallet. It loads the progress and hands it to the
/// stations and the character, pays the income on a fixed tick as flying "+amount" texts that credit money and
/// one exp step when they land on the counter, keeps the header and the station panels current every frame,
/// counts the booster offer and the speed boost down, and switches the station tabs.
/// </summary>
public sealed partial class GameUIManager : SlotComponent
{
    public static GameUIManager? Instance { get => Slot<GameUIManager>.Value; set => Slot<GameUIManager>.Value = value; }

    public const float StationSpacing = 1242;

    // ---------------------------------------------------------------- wallet and timers
    public int levelPlayer;
    public double expCurrent, expMax;
    double _expIncome;
    public double ExpIncome { get => _expIncome; set => _expIncome = value; }
    public double energyCurrent;
    /// <summary>The amount paid on each income tick (twice the stations' income; four times that under the money booster).</summary>
    public double energyPerSec;
    public int totalDiamond;
    public bool boostCookieActiveBool;
    public float nextUpdateOneSecond = 3;
    public float deltaTimeBoost;
    public float defaultTimeBoots = 1;
    public float deltaTimeTap;
    public float tempTime;
    public float timeDelayShowBooster = 60;
    public float timeToBoost;
    public float timeBoost;
    public float timeShakeLevelUp = 2;
    public float lastTimeShakeLevelUp;
    public int tabSave;

    // ---------------------------------------------------------------- scene wiring
    public PlayerController? playerController;
    public Label? textEnergyCurrent, textEnergyPerSec, textLevelPlayer, textTotalDiamond;
    public Image? imageLevelProgress;
    public Button? buttonLevelPlayer;
    public GameObject? imageLevelUp, lightEffectLevelUp;
    /// <summary>Templates of the flying money and diamond texts: an image whose first child is the label.</summary>
    public GameObject? prefabEnergy, prTextDiamond;
    public Transform? tfPollFxUI, tfTargetMoney, tfTargetDiamond;
    public ParticleBurst? fxStar, fxStarDiamod;
    /// <summary>The money and diamond icons of the header; they pop when a flying text lands.</summary>
    public Transform? iconMoney, iconDiamond;
    public GameObject? moneyPurchasing, diamodPurchasing;
    public Transform? tfFxLevel, tfFxSpeed, tfFxWeight;
    public PopupUnlock? popupUnlock;
    public PopupInfoLock? popupInfoEx;
    /// <summary>The level-up popup's root.</summary>
    public GameObject? popupLevelUp;
    /// <summary>The coins that burst on the money counter when the level-up reward is paid.</summary>
    public ParticleBurst? coinObjectUIParticle;
    public GameObject? popupBonus;
    /// <summary>The "check your connection" line that floats up and fades when something needs the network.</summary>
    public Label? textCheckInternet;
    /// <summary>The strip of station panels, one every 1242 units, slid to the open station.</summary>
    public Transform? bottom;
    public ScrollRect? scrollRect;
    public List<GameObject> listImageBodyParts = new(), listImageAvialable = new(),
        listImageUnSelectIconBodyPart = new(), listImageSelectIconBodyParts = new(), listImageLock = new();
    public GameObject? groupTa, groupBanhTa;

    // What the header shows now, so text is formatted only when a value changes.
    Shown shownEnergy, shownPerSec, shownLevel, shownDiamond;
    bool shownLevelUp;

    protected internal override void Start()
    {
        TakeSlot(this);
        playerController = PlayerController.Instance;
        LoadData();
        secondsInFight = SecondsSinceGymClosed();
        Invoke(CheckAndShowBooterFighting, 1.2f);
        Invoke(LoadPopupOffline, OfflineDelay); // the money earned while away
        OvManager.Instance?.LogGameStart();
    }

    static DataManager Data => DataManager.Instance ?? throw new InvalidOperationException("The gym has no progress record");

    // ---------------------------------------------------------------- load

    public void LoadData()
    {
        var dm = Data;
        dm.LoadData();
        levelPlayer = dm.levelPlayer;
        expCurrent = dm.expCurrent;
        expMax = dm.expMax;
        energyCurrent = dm.energyCurrent;
        energyPerSec = dm.energyPerSec;
        totalDiamond = dm.totalDiamond;
        if (textTotalDiamond != null) textTotalDiamond.text = CurrencyManager.ConvertCount(totalDiamond);

        for (int i = 0; i < panels.Length; i++)
        {
            panels[i] = Station(i);
            panels[i]?.LoadData();
        }
        cardio = CardioManager.Instance;
        cardio?.LoadData();
        playerController?.LoadMuscle();

        _expIncome = Curves.ExpIncome(dm.config.baseExpIncome, dm.config.plusExpIncome, levelPlayer);

        int o = dm.numPartOpening, u = dm.numPartUnlock;
        int open = o >= 1 && o <= 5 && u >= o ? o : 0;
        OpenTab(open);
        if (bottom != null) bottom.localPosition = new Vector3(open * -StationSpacing, bottom.localPosition.Y, 0);
        AudioManager.LoadStatusSetting(); // the saved music and sound switches exist only from here
        NumberNotation.Load();
        UpdateIncome();
        TutorialManager.Instance?.LoadTutorial();
        popupSetting?.LoadSetting(); // the settings popup shows the saved switches
    }

    // ---------------------------------------------------------------- every frame

    protected internal override void Update()
    {
        float dt = Time.deltaTime;
        tempTime += dt;
        if (tempTime >= nextUpdateOneSecond - deltaTimeBoost - deltaTimeTap)
        {
            tempTime = 0;
            ShowTextMoney(energyPerSec * (1 + GoldX2Controller.X2Coin));
        }

        RefreshUI();

        CountBoosterOffer(); // a flying booster once a minute

        if (timeBoost > 0)
        {
            timeBoost -= dt;
            if (timeBoost <= 0) EndSpeedBoost();
        }
    }

    void EndSpeedBoost()
    {
        HideBoostEffects(); // the booster's glow goes with it
        deltaTimeBoost = 0;
        var player = playerController;
        if (player == null) return;
        player.speedBoost = 1;
        player.speedTap = 3;
        var station = Station(Data.numPartOpening);
        if (station != null) player.SetStationSpeed(station.StationIndex, player.speedBoost * station.animSpeed);
    }

    /// <summary>The header and every station panel.</summary>
    public void RefreshUI()
    {
        if (lastTimeShakeLevelUp > 0) lastTimeShakeLevelUp -= Time.deltaTime;

        double shown = ShownEnergy;
        if (shownEnergy.Update(shown) && textEnergyCurrent != null) textEnergyCurrent.text = CurrencyManager.Convert(shown);
        double rate = IncomePerSecond;
        if (shownPerSec.Update(rate) && textEnergyPerSec != null) textEnergyPerSec.text = "+" + RateText(rate) + "/s";
        if (imageLevelProgress != null) imageLevelProgress.fillAmount = expMax > 0 ? (float)(expCurrent / expMax) : 0;

        bool levelUp = expCurrent >= expMax;
        if (shownLevel.Update(levelPlayer) | levelUp != shownLevelUp)
        {
            shownLevelUp = levelUp;
            if (textLevelPlayer != null) textLevelPlayer.text = levelUp ? "LEVEL UP!" : "LEVEL " + levelPlayer;
        }
        if (levelUp)
        {
            if (buttonLevelPlayer != null) buttonLevelPlayer.interactable = true;
            SetActiveObj(true);
            TutorialManager.Instance?.LevelBarFull();
            if (lastTimeShakeLevelUp <= 0 && buttonLevelPlayer != null)
            {
                buttonLevelPlayer.transform.DoShakePosition(1, new Vector3(10, 10, 0), 10, 90, true);
                lastTimeShakeLevelUp = timeShakeLevelUp;
            }
        }
        else SetActiveObj(false);

        int diamonds = ShownDiamonds;
        if (shownDiamond.Update(diamonds) && textTotalDiamond != null) textTotalDiamond.text = CurrencyManager.ConvertCount(diamonds);

        // The six station panels and Cardio's, found once at load.
        float cap = Data.config.MAX_UPGRADE_LEVEL;
        for (int i = 0; i < panels.Length; i++) panels[i]?.UpdateUI(energyCurrent, cap);
        cardio?.UpdateUI();
    }

    /// <summary>Seconds between two income ticks: taps and the speed booster shorten the tick.</summary>
    public float TickSeconds => nextUpdateOneSecond - deltaTimeBoost - deltaTimeTap;

    /// <summary>
    /// What the header shows: the money the ticks pay per second of play, doubled while double gold runs.
    /// <see cref="energyPerSec"/>, despite its name, is the amount of one tick.
    /// </summary>
    public double IncomePerSecond
    {
        get
        {
            // A tick of no time at all pays once a frame.
            const float frame = 1f / 60;
            float tick = TickSeconds;
            return energyPerSec * (1 + GoldX2Controller.X2Coin) / (tick > frame ? tick : frame);
        }
    }

    /// <summary>A small rate keeps one decimal ("6.7"): a whole number would be far off at the start.</summary>
    static string RateText(double rate) =>
        rate < 100 ? (Math.Round(rate * 10) / 10 + 0.0).ToString("0.#", System.Globalization.CultureInfo.CurrentCulture) : CurrencyManager.Convert(rate);

    readonly TrainingStation?[] panels = new TrainingStation?[StationTable.Count];
    CardioManager? cardio;

    public void SetActiveObj(bool b)
    {
        imageLevelUp?.SetActive(b);
        lightEffectLevelUp?.SetActive(b);
    }

    // ---------------------------------------------------------------- wallet

    /// <summary>Pays money through a flying text, doubled while the gold x2 timer runs.</summary>
    public void AddEnergy(double energy)
    {
        double x2 = GoldX2Controller.X2Coin;
        ShowTextMoney(energy * (1 + x2));
        Debug.Log(">>energy + GoldX2Controller.X2Coin * energy: " + energy + " " + energy * x2);
    }

    /// <summary>Takes money at once; never below 0. An amount that is not a number, or one that would leave the
    /// wallet without a number (all of an infinite wallet), takes nothing.</summary>
    public void SpendEnergy(double energy)
    {
        double left = energyCurrent - energy;
        if (!IsMoney(left, "a spend of " + energy)) return;
        energyCurrent = left <= 0 ? 0 : left;
    }

    /// <summary>
    /// True for an amount the wallet can hold. A NaN would stick for good (every sum with it is NaN) and be saved
    /// over the player's balance, so it is refused where it would enter, with a line in the log.
    /// </summary>
    static bool IsMoney(double amount, string what)
    {
        if (!double.IsNaN(amount)) return true;
        Debug.LogWarning(LogCategories.Wallet, what + " is not a number; the wallet keeps " + (Instance?.energyCurrent ?? 0));
        return false;
    }

    public void AddDiamond(int diamond)
    {
        if (diamond <= 0) return;
        totalDiamond += diamond;
        StoreDiamonds();
    }

    /// <summary>The one rule for a diamond price, the shop's and the wallet's: the count covers it. A price below
    /// nothing is no price at all (spending it would add diamonds).</summary>
    public bool CanAffordDiamonds(int price) => price >= 0 && totalDiamond >= price;

    /// <summary>Takes <paramref name="diamond"/> diamonds if the count covers them; false, changing nothing, if not.</summary>
    public bool SpendDiamond(int diamond)
    {
        if (!CanAffordDiamonds(diamond))
        {
            Debug.Log(diamond < 0 ? "Not a diamond price: " + diamond : "Not enough diamond");
            return false;
        }
        totalDiamond -= diamond;
        StoreDiamonds();
        return true;
    }

    void StoreDiamonds()
    {
        ShowDiamonds();
        DataManager.StoreDiamonds(totalDiamond);
    }

    void ShowDiamonds()
    {
        if (textTotalDiamond != null) textTotalDiamond.text = CurrencyManager.ConvertCount(ShownDiamonds);
    }

    /// <summary>
    /// Pays <paramref name="energy"/> into the wallet at once and sends a flying "+amount" text to the counter; the
    /// counter rolls up, and one exp step is added, when the text lands. A reward is the player's from the moment
    /// it is paid: a quit or a save while the text is still in the air keeps it.
    /// </summary>
    public void ShowTextMoney(double energy)
    {
        if (!IsMoney(energy, "a credit")) return;
        energyCurrent += energy;
        PlayerStatistics.Earned(energy);
        moneyInFlight += energy;
        var copy = Fly(prefabEnergy, tfPollFxUI?.position, tfTargetMoney, "+" + CurrencyManager.Convert(energy), () =>
        {
            Landed(energy);
            fxStar?.Play();
            AudioManager.PlaySoundCoin(); // the coin chime as the money lands
            Pop(iconMoney);
        });
        if (copy == null) Landed(energy); // a scene without the flying-text template still gets its exp
    }

    /// <summary>Developer key: takes up to <paramref name="energy"/> from the wallet at once, never below 0, and flies
    /// "-amount" to the counter. Taking is not earning: no exp step.</summary>
    public void ShowTextMoneyTaken(double energy)
    {
        double taken = Math.Min(energy, energyCurrent);
        if (!(taken > 0)) return;
        SpendEnergy(taken);
        Fly(prefabEnergy, tfPollFxUI?.position, tfTargetMoney, "-" + CurrencyManager.Convert(taken), () => Pop(iconMoney));
    }

    /// <summary>A flying diamond text from the pool point; the diamonds are added and saved at once.</summary>
    public void ShowTextDiamond(int diamod) => ShowTextDiamond(diamod, tfPollFxUI?.position);

    /// <summary>A flying diamond text from <paramref name="from"/>; the diamonds are added and saved at once, the
    /// counter shows them when the text lands.</summary>
    public void ShowTextDiamond(int diamod, Vector3? from)
    {
        if (diamod <= 0) return;
        diamondsInFlight += diamod;
        AddDiamond(diamod);
        var copy = Fly(prTextDiamond, from, tfTargetDiamond, "+" + CurrencyManager.Convert(diamod), () =>
        {
            LandedDiamonds(diamod);
            fxStarDiamod?.Play();
            AudioManager.PlaySoundDiamond(); // the sparkle as the diamonds land
            Pop(iconDiamond);
        });
        if (copy == null) LandedDiamonds(diamod);
    }

    // Paid but not landed yet: the counters hold these back so they still roll up when the text arrives.
    double moneyInFlight;
    int diamondsInFlight;

    /// <summary>The money the counter shows: the wallet less what is still flying to it.</summary>
    public double ShownEnergy => Math.Max(0, energyCurrent - moneyInFlight);

    /// <summary>The diamonds the counter shows: the count less what is still flying to it.</summary>
    public int ShownDiamonds => Math.Max(0, totalDiamond - diamondsInFlight);

    // The exp step stays with the landing: the bar fills as the counter rolls, and the balancing counts it there.
    void Landed(double energy)
    {
        moneyInFlight = Math.Max(0, moneyInFlight - energy);
        if (expCurrent <= expMax) expCurrent += _expIncome;
    }

    void LandedDiamonds(int diamonds)
    {
        diamondsInFlight = Math.Max(0, diamondsInFlight - diamonds);
        ShowDiamonds();
    }

    // Landed texts wait here, hidden, for the next tick instead of being destroyed and copied again: one pool per template.
    readonly Dictionary<GameObject, ObjectPool> textPools = new();

    GameObject TakeText(GameObject template)
    {
        if (!textPools.TryGetValue(template, out var pool)) textPools[template] = pool = new ObjectPool();
        var copy = pool.Free();
        if (copy == null) return pool.Make(template, tfPollFxUI);
        ResetText(template, copy);
        return copy;
    }

    /// <summary>Puts a reused copy back as the template is: its colours, scale and text outline.</summary>
    static void ResetText(GameObject template, GameObject copy)
    {
        copy.transform.localScale = template.transform.localScale;
        if (copy.GetComponent<Image>() is { } image && template.GetComponent<Image>() is { } image0) image.color = image0.color;
        if (template.transform.childCount == 0 || copy.transform.childCount == 0) return;
        var from = template.transform.GetChild(0);
        var to = copy.transform.GetChild(0);
        if (to.GetComponent<Label>() is { } label && from.GetComponent<Label>() is { } label0) label.color = label0.color;
        if (to.GetComponent<Outline>() is { } outline && from.GetComponent<Outline>() is { } outline0) outline.color = outline0.color;
    }

    /// <summary>Hiding a landed text gives it back to its pool.</summary>
    static void PutTextAway(GameObject copy) => copy.SetActive(false);

    GameObject? Fly(GameObject? template, Vector3? from, Transform? target, string text, Action land)
    {
        if (template == null || tfPollFxUI == null || target == null) return null;
        var copy = TakeText(template);
        var t = copy.transform;
        t.position = from ?? tfPollFxUI.position;
        copy.SetActive(true);
        var label = t.childCount > 0 ? t.GetChild(0).GetComponent<Label>() : null;
        if (label != null) label.text = text;

        t.DoScale(new Vector3(1.1f, 1.1f, 1), 0.05f).SetEase(Ease.InCubic)
            .OnComplete(() => t.DoScale(Vector3.One, 0.2f));
        t.DoMove(target.position, 1f).SetEase(Ease.InCubic).OnComplete(() =>
        {
            land();
            Invoke(() => PutTextAway(copy), 1f);
        });
        // Readable most of the way up; the amount is gone before it reaches the header, where it would sit over the
        // digits it feeds and the income under them. The icon flies on alone into the counter's icon and melts away.
        const float textGone = 0.9f, textFade = 0.15f, landed = 1f, iconFade = 0.5f;
        label?.DoColor(Color.ClearWhite, textFade).SetDelay(textGone - textFade);
        var outline = label?.GetComponent<Outline>();
        outline?.DoColor(Color.ClearWhite, textFade).SetDelay(textGone - textFade);
        copy.GetComponent<Image>()?.DoColor(Color.ClearWhite, iconFade).SetDelay(landed);
        return copy;
    }

    /// <summary>The counter's icon swells and settles as the text lands on it.</summary>
    static void Pop(Transform? icon) => icon?.GetComponent<UIAnimations>()?.scalingToShow();

    /// <summary>A burst of coins where money was spent.</summary>
    public void ShowFxMoneyPurchasing(Transform target) => Burst(moneyPurchasing, target.position, tfPollFxUI);

    public void ShowFxDiamondPurchasing(Transform? target, Transform? parent) =>
        Burst(diamodPurchasing, (target ?? popupBonus?.transform)?.position ?? Vector3.Zero, parent ?? tfPollFxUI);

    void Burst(GameObject? template, Vector3 at, Transform? parent)
    {
        if (template == null || parent == null) return;
        var copy = Instantiate(template, parent);
        copy.transform.position = at + new Vector3(0, 0, 100);
        copy.SetActive(true);
        copy.GetComponent<ParticleBurst>()?.Play();
        Destroy(copy, 2f);
    }

    // ---------------------------------------------------------------- income

    /// <summary>Recomputes the amount paid per tick from the unlocked stations.</summary>
    public void UpdateIncome()
    {
        double sum = ZOK_GetInCome(log: false);
        double paid = (boostCookieActiveBool ? sum * 4 : sum) * 2;
        if (IsMoney(paid, "the income per tick")) energyPerSec = paid;
        IdleLift.Fight.PopupFighting.Instance?.CheckShowButton(); // a level-up may bring the fight button
    }

    /// <summary>The plain sum of the unlocked stations' incomes.</summary>
    public double ZOK_GetInCome() => ZOK_GetInCome(log: true);

    double ZOK_GetInCome(bool log)
    {
        // Arm always pays; each other station once the unlock count reaches it.
        int unlocked = Data.numPartUnlock;
        double sum = 0;
        for (int i = 0; i < StationTable.Count && i <= unlocked; i++)
        {
            double income = Station(i)?.GetIncome() ?? 0;
            if (IsMoney(income, StationTable.All[i].Name + "'s income")) sum += income;
        }
        if (log) Debug.Log(">> return get income: " + sum);
        return sum;
    }

    // ---------------------------------------------------------------- tabs

    /// <summary>The live station of a tab index (0 Arm … 5 BodyPlus), or null.</summary>
    public static TrainingStation? Station(int index) => GymStations.At(index);

    public void OnClickButtonArm() => OpenTab(0);
    public void OnClickButtonLeg() => OpenTab(1);
    public void OnClickButtonBody() => OpenTab(2);
    public void OnClickButtonArmPlus() => OpenTab(3);
    public void OnClickButtonLegPlus() => OpenTab(4);
    public void OnClickButtonBodyPlus() => OpenTab(5);
    /// <summary>Cardio is not open yet: its tab does nothing.</summary>
    public void OnClickButtonCardio() { }

    /// <summary>Opens the tab of station <paramref name="index"/> (0 Arm … 5 BodyPlus); a locked one shows what unlocks it.</summary>
    public void OpenTab(int index)
    {
        if (StationTable.At(index) == null) return;
        var dm = Data;
        var station = Station(index);
        // Arm is always open; the others once the unlock count reaches them.
        bool unlocked = index == 0 || dm.numPartUnlock >= index;
        DisplayButtonBodyPart(index, unlocked);
        dm.numPartOpening = index;
        var player = playerController;
        if (player != null && StationTable.At(index) is { } row) player.listEffectMuscleTap = ZOK_EffectMuscleTap.ZOK_GetEffectMuscle(row.Effect);
        if (!unlocked && station != null && station.textLevelUnlock != null) ShowPopupInfoEx(station.textLevelUnlock.text);

        if (unlocked)
        {
            tabSave = index;
            if (station != null && player != null)
            {
                // Each exercise shows only its own props: the Arm dumbbells leave the hands for the squat bar.
                for (int i = 0; i < StationTable.Count; i++)
                    if (i != index) Station(i)?.ShowProps(false);
                station.Pose(player);
            }
            ShowRoomProps(StationTable.All[index].Props);
        }
        CheckLevel50(index);
    }

    /// <summary>Tab bar state and the slide of the station strip to the open station.</summary>
    public void DisplayButtonBodyPart(int num, bool isUnlock)
    {
        int unlocked = Data.numPartUnlock;
        // Every tab back to its resting look (available, or locked and dimmed) before the open one is raised, so a
        // locked tab pressed a moment ago does not stay raised beside the good one.
        for (int a = 0; a < listImageBodyParts.Count; a++)
        {
            bool open = a <= unlocked;
            listImageBodyParts[a].SetActive(true);
            SetAt(listImageAvialable, a, open);
            SetAt(listImageUnSelectIconBodyPart, a, true);
            SetAt(listImageSelectIconBodyParts, a, false);
            SetAt(listImageLock, a, !open);
        }
        playerController?.ShowModel(newCharacter: isUnlock && StationTable.At(num)?.NewCharacter == true);
        SetAt(listImageBodyParts, num, false);
        SetAt(listImageAvialable, num, false);
        SetAt(listImageSelectIconBodyParts, num, true);
        if (bottom != null)
        {
            bottom.DoKill();
            bottom.DoLocalMove(new Vector3(num * -StationSpacing, bottom.localPosition.Y, 0), 0.5f);
        }
    }

    static void SetAt(List<GameObject> list, int index, bool active)
    {
        if (index >= 0 && index < list.Count) list[index].SetActive(active);
    }

    /// <summary>Reopens the last tab that opened (after the locked-station notice closes).</summary>
    public void ReSeletedTabEx()
    {
        int tab = StationTable.At(tabSave) != null ? tabSave : 0;
        // The bar scrolls a fifth per tab past Leg, so the reopened tab stays in view.
        Scroll(Math.Max(0, tab - 1) * 0.2f);
        OpenTab(tab);
    }

    /// <summary>The room's racks: the dumbbell rack, the plate tree or neither behind the open exercise.</summary>
    void ShowRoomProps(RoomProps props)
    {
        groupTa?.SetActive(props == RoomProps.DumbbellRack);
        groupBanhTa?.SetActive(props == RoomProps.PlateTree);
    }

    void Scroll(float position)
    {
        if (scrollRect != null) scrollRect.normalizedPosition = position;
    }

    public void ShowPopupInfoEx(string st)
    {
        if (popupInfoEx == null) return;
        popupInfoEx.Open();
        popupInfoEx.SetInfo(st);
    }

    // ---------------------------------------------------------------- resting face

    public void ZOK_ArmCheckLevel50() => CheckLevel50(0);
    public void ZOK_LegCheckLevel50() => CheckLevel50(1);
    public void ZOK_BodyCheckLevel50() => CheckLevel50(2);
    public void ZOK_ArmPlusCheckLevel50() => CheckLevel50(3);
    public void ZOK_LegPlusCheckLevel50() => CheckLevel50(4);
    public void ZOK_BodyPlusCheckLevel50() => CheckLevel50(5);

    public void CheckLevel50(int stationIndex)
    {
        var s = Station(stationIndex);
        if (s != null) ZOK_checkLevel50(s.Level(0), s.Level(1), s.Level(2));
    }

    /// <summary>The character's resting face: proud once all three tracks of the open station reach 50.</summary>
    public void ZOK_checkLevel50(int num1, int num2, int num3)
    {
        var player = playerController;
        if (player == null) return;
        bool allAt50 = num1 >= 50 && num2 >= 50 && num3 >= 50;
        player.SetRestingFace(allAt50 ? EmotionEnum.maxExercise : EmotionEnum.normal);
    }

    // ---------------------------------------------------------------- other buttons

    public void OnClickButtonx2Diamond()
    {
        popupBonus?.SetActive(true);
        Services.OvManager.Instance?.Event_bonus_diamond_button(); // the bonus popup's telemetry
    }

    /// <summary>Floats the connection notice up from its place and fades it out, over two seconds.</summary>
    public const string CheckInternetText = "Check your internet connection";

    public void ShowCheckInternetConnetion() => ShowNotice(CheckInternetText);

    /// <summary>A line that floats up over the middle of the screen and fades in two seconds: what went wrong with a
    /// press that could not do its job.</summary>
    public void ShowNotice(string text)
    {
        var label = textCheckInternet;
        if (label == null) return;
        label.text = text;
        var t = label.transform;
        label.DoKill();
        t.DoKill();
        label.gameObject.SetActive(true);
        label.color = Color.White;
        t.localPosition = Vector3.Zero;
        t.DoLocalMoveY(150, 2).SetEase(Ease.Linear);
        label.DoColor(Color.ClearWhite, 2).SetEase(Ease.Linear);
    }

    /// <summary>Seconds the gym spent closed (in the fight scene) before this start, by the wall clock, so a
    /// slowed knockout, a video or the app in the background all count; 0 on the first start of a run.</summary>
    double secondsInFight;

    static double SecondsSinceGymClosed()
    {
        if (GameSave.gymClosedAt is not { } closed) return 0;
        GameSave.gymClosedAt = null;
        return (WallClock.Now - closed).TotalSeconds;
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        GameSave.gymClosedAt = WallClock.Now; // the gym stops earning here, and pays it when it opens again
    }

    /// <summary>The lifter keeps earning while the player fights: the income over the time in the fight scene,
    /// capped like the money earned while away, as one flying amount.</summary>
    void PayFightTime()
    {
        double earned = PopupOffline.Earnings((int)Math.Min(secondsInFight, int.MaxValue), energyPerSec);
        secondsInFight = 0;
        if (earned <= 0) return;
        ShowTextMoney(earned);
    }

    /// <summary>Pays what the last fight left to pay: a won fight's diamonds; a lost fight's video runs the money
    /// booster; the income of the time spent fighting.</summary>
    public void CheckAndShowBooterFighting()
    {
        PayFightTime();
        if (GameSave.backState == BackState.WinReward)
            ShowTextDiamond(GameSave.diamonWinFigtingBonus, tfPollFxUI?.position);
        CheckLoseReward(); // a lost fight's video: a minute of the money booster
    }

    /// <summary>Developer button: a flying money text.</summary>
    public void OnClickHackMoney(float money)
    {
        ShowTextMoney(money);
        Debug.Log(">>Hack money");
    }

    /// <summary>Developer button: a flying diamond text.</summary>
    public void OnClickHackDiamond(int diamond)
    {
        ShowTextDiamond(diamond);
        Debug.Log(">>Hack diamond");
    }
}
