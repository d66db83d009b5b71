using System.Collections;
using System.Numerics;
using IdleLift.Platform;
using IdleLift.Rewards;
using IdleLift.Save;
using IdleLift.Shell;

namespace IdleLift.Economy;

/// <summary>The faces the character's emotion bubbles show.</summary>
public enum EmotionEnum { normal = 0, maxExercise = 1, buff = 2, click = 3 }

/// <summary>
/// The trained character in the middle of the gym: its two models (the old one for Arm, Leg and Body, the new one
/// for the Plus stations), their animation controllers, the props of each exercise, the six muscle shapes, the
/// emotion bubbles rising beside it and the player's touch: a short tap speeds the exercise up for 2 seconds, a
/// drag turns the character.
/// </summary>
public sealed class PlayerController : ZOK_Singleton<PlayerController>, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>A release sooner than this after the press is a tap.</summary>
    public const float TapSeconds = 0.2f;
    /// <summary>How long a tap speeds the exercise up.</summary>
    public const float SpeedUpSeconds = 2;
    /// <summary>The y component a drag adds to the facing each frame: a 7° turn.</summary>
    static readonly float TurnStep = MathF.Sin(3.5f * MathF.PI / 180);
    static readonly WaitForSeconds SpeedUp = new(SpeedUpSeconds), Rest = new(SpeedUpSeconds + 1.5f);

    public Animator? anim, newanim;
    public GameObject? oldChar, newChar;
    /// <summary>The old character's muscle shapes (0 chest … 5 biceps).</summary>
    public BlendShapes? skin;
    public BlendShapes? skinNewChar;
    public AnimatorHelper? animatorHelper;
    public float speedBoost = 1;
    public float speedTap = 3;
    /// <summary>A tap speed-up is running.</summary>
    public bool isTap;
    /// <summary>Seconds the pointer has been held on the character.</summary>
    public float timeDown;
    public Vector3 currentRotation;
    public float maxAngle = 60;
    public List<GameObject> listObjectArm = new(), listObjectLeg = new(), listObjectBody = new();
    public Sprite?[] listEmotion = new Sprite?[4];
    public Sprite? spriteEmotionRoot, spriteNormalOrExercise;
    public bool userClickEmotionBool, bostEmotionBool;

    public GameObject? emotionPrefab;
    /// <summary>Where bubbles are made (their parent) and the height they start at.</summary>
    public Transform? boxEmotion;
    /// <summary>Two horizontal ranges a bubble starts in, one each side of the character.</summary>
    public Transform? minPos1Emotion, maxPos1Emotion, minPos2Emotion, maxPos2Emotion;
    /// <summary>The height bubbles rise to.</summary>
    public Transform? endPosEmotion;
    public float timeEachEmotion = 1.5f;
    public float lastTimeEachEmotion;

    public List<GameObject> listEffectMuscleTap = new();
    public GameObject? efflvup, effspeedup, effspeedCam, effmoneyup, effchange, fx_mohoi;

    // The outfit, filled by the shop: accessories, armband parts, hair styles, room decorations, shorts colours.
    public List<GameObject> listItemShopObj = new(), listItemShopObjNewChar = new(), listBaoTayP = new(), listBaoTayPNewChar = new(),
        listSkinShopObj = new(), listSkinShopObjNewChar = new(), listDecorShopObj = new();
    public List<Color> listMatQuanShopObj = new();
    /// <summary>The shorts' own colour, put back when shorts tried on in the shop come off again.</summary>
    public Color plainShorts = Color.White;
    public GameObject? hairOldChar, hairNewChar;

    bool held;
    // One hide call per bubble, made when the bubble is first seen, so a flight allocates no callback of its own.
    readonly Dictionary<GameObject, Action> hideBubble = new();

    protected internal override void Start()
    {
        lastTimeEachEmotion = timeEachEmotion;
        WearOutfit();
    }

    protected internal override void Update()
    {
        if (held) Drag();
        if (lastTimeEachEmotion > 0) lastTimeEachEmotion -= Time.deltaTime;
        if (lastTimeEachEmotion <= 0) RunPlayerEmotion();
    }

    static readonly string[] ShapeNames = ["chest", "shoulder", "calf", "thigh", "back", "biceps"];

    /// <summary>Applies the six saved muscle values.</summary>
    public void LoadMuscle()
    {
        var dm = DataManager.Instance;
        if (dm == null) return;
        for (int i = 0; i < ShapeNames.Length; i++) MuscleGain(i, dm.GetMuscle((Muscle)i));
    }

    /// <summary>Sets muscle shape <paramref name="index"/>; the shown weight is clamped to 0..100, the stored value is not.</summary>
    public void MuscleGain(int index, float number)
    {
        if (index < 0 || index >= ShapeNames.Length) return;
        float w = Math.Clamp(number, 0, 100);
        skin?.SetWeight(ShapeNames[index], w);
        skinNewChar?.SetWeight(ShapeNames[index], w);
    }

    /// <summary>Plays an old-character exercise ("Arm1", "Arm2", "Leg1", "Body1", "Body2") with its props.</summary>
    public void PlayAnim(string name)
    {
        anim?.Play(name);
        for (int i = 0; i < listObjectArm.Count; i++) listObjectArm[i].SetActive(name == "Arm" + (i + 1));
        if (listObjectLeg.Count > 0) listObjectLeg[0].SetActive(name == "Leg1");
        for (int i = 0; i < listObjectBody.Count; i++) listObjectBody[i].SetActive(name == "Body" + (i + 1));
    }

    /// <summary>Sets the facing and remembers its y angle as the base a drag turns around.</summary>
    public void SetPlayerRotation(float x, float y, float z)
    {
        currentRotation = new Vector3(x, y, z);
        transform.localRotation = Euler.FromEuler(x, y, z);
    }

    /// <summary>Shows the new character (Plus stations) or the old one.</summary>
    public void ShowModel(bool newCharacter)
    {
        newChar?.SetActive(newCharacter);
        oldChar?.SetActive(!newCharacter);
    }

    /// <summary>The exercise speed of a station: stations 0–2 play on the old character, 3–5 on the new one.</summary>
    public void SetStationSpeed(int stationIndex, float speed)
    {
        var controller = stationIndex <= 2 ? anim : newanim;
        if (controller != null && stationIndex >= 0 && stationIndex <= 5) controller.speed = speed;
    }

    /// <summary>The resting face: normal, or proud once the open station's tracks are all at 50.</summary>
    public void SetRestingFace(EmotionEnum face)
    {
        spriteNormalOrExercise = listEmotion[(int)face];
        if (!bostEmotionBool) spriteEmotionRoot = spriteNormalOrExercise;
    }

    // ---------------------------------------------------------------- touch

    public void OnPointerDown(PointerEvent e)
    {
        held = true;
        timeDown = 0;
    }

    /// <summary>Every frame the pointer is held on the character: count the hold and turn the character with the
    /// pointer, at most <see cref="maxAngle"/> either side of its base facing.</summary>
    void Drag()
    {
        timeDown += Time.deltaTime;
        if (GameManager.IsMouseOverUI()) return;
        const float half = MathF.PI / 360;
        float lo = MathF.Sin((currentRotation.Y - maxAngle) * half), hi = MathF.Sin((currentRotation.Y + maxAngle) * half);
        var q = transform.localRotation;
        float c = q.Y, axis = engine.Input.axisX;
        if (axis < 0 && hi > c) c += TurnStep;
        else if (axis > 0 && lo < c) c -= TurnStep;
        else return;
        transform.localRotation = new Quaternion(q.X, c, q.Z, q.W);
    }

    /// <summary>The release, wherever it is: a short one off the widgets is a tap; every one places the burst and
    /// drains stamina, unless the stamina bar is empty.</summary>
    public void OnPointerUp(PointerEvent e) => Release(GameManager.IsMouseOverUI());

    /// <summary>A tap from the keyboard: a press and an instant release, wherever the mouse happens to be.</summary>
    public void TapFromKey()
    {
        OnPointerDown(default);
        Release(overUi: false);
    }

    void Release(bool overUi)
    {
        held = false;
        var stamina = ZOK_EnegyBarCtrl.Instance;
        if (stamina != null && stamina.outOfEnergy) return;
        if (timeDown < TapSeconds && !isTap && !overUi) Tap();
        timeDown = 0;
        GameManager.Instance?.InitTapFX();
        stamina?.ZOK_CheckEnergyBarZero();
        stamina?.ZOK_DownEnergyBar();
        Debug.Log("ZOK-InitTapFX");
    }

    void Tap()
    {
        isTap = true;
        var ui = GameUIManager.Instance;
        if (ui != null) ui.deltaTimeTap = 1;
        SpeedOpenStation(speedBoost * speedTap);
        StartRoutine(CoWaitAnimSpeed());
        TutorialManager.Instance?.CharacterTapped();
    }

    /// <summary>The speed-up: the click face and the highlights for 2 s, then back to the station's own speed;
    /// the routine lingers a little after, as the speed-up's tail.</summary>
    IEnumerator CoWaitAnimSpeed()
    {
        Debug.Log(">>CoWaitAnimSpeed 1");
        userClickEmotionBool = true;
        ZOK_SetSpriteEmotion(listEmotion[(int)EmotionEnum.click]);
        ShowAll(listEffectMuscleTap, true);
        yield return SpeedUp;

        ShowAll(listEffectMuscleTap, false);
        Debug.Log(">>CoWaitAnimSpeed 2");
        ZOK_SetSpriteEmotion(spriteEmotionRoot);
        userClickEmotionBool = false;
        var ui = GameUIManager.Instance;
        if (ui != null) ui.deltaTimeTap = 0;
        SpeedOpenStation(speedBoost);
        isTap = false;
        yield return Rest;
    }

    /// <summary>The open station's exercise at <paramref name="factor"/> times the station's own speed.</summary>
    void SpeedOpenStation(float factor)
    {
        int open = DataManager.Instance?.numPartOpening ?? 0;
        var station = GameUIManager.Station(open);
        if (station != null) SetStationSpeed(open, factor * station.animSpeed);
    }

    static void ShowAll(List<GameObject> list, bool shown)
    {
        for (int i = 0; i < list.Count; i++) list[i].SetActive(shown);
    }

    // ---------------------------------------------------------------- emotion bubbles

    /// <summary>A bubble with the current face rises from beside the character and fades out over the second half of its flight.</summary>
    public void RunPlayerEmotion()
    {
        lastTimeEachEmotion = timeEachEmotion;
        if (emotionPrefab == null || boxEmotion == null || endPosEmotion == null ||
            minPos1Emotion == null || maxPos1Emotion == null || minPos2Emotion == null || maxPos2Emotion == null) return;
        float x1 = Rand.Range(minPos1Emotion.position.X, maxPos1Emotion.position.X);
        float x2 = Rand.Range(minPos2Emotion.position.X, maxPos2Emotion.position.X);
        float x = Rand.Range(0, 2) == 0 ? x1 : x2;
        var box = boxEmotion.position;

        var bubble = ZOK_ObjectPooling.Instance.ZOK_GetEmotion(emotionPrefab, boxEmotion);
        var t = bubble.transform;
        t.position = new Vector3(x, box.Y, box.Z);
        var image = bubble.GetComponent<Image>();
        if (image != null && !userClickEmotionBool && image.sprite != spriteEmotionRoot) image.sprite = spriteEmotionRoot;

        if (!hideBubble.TryGetValue(bubble, out var hide)) hideBubble[bubble] = hide = () => bubble.SetActive(false);
        t.DoMove(new Vector3(x, endPosEmotion.position.Y, box.Z), 2).SetEase(Ease.Linear).OnComplete(hide);
        if (image != null)
        {
            image.DoFade(0, 1).SetDelay(1);
            image.color = Color.White;
        }
        bubble.SetActive(true);
    }

    /// <summary>Puts <paramref name="sprite"/> on every bubble, in the air or waiting.</summary>
    public void ZOK_SetSpriteEmotion(Sprite? sprite)
    {
        var bubbles = ZOK_ObjectPooling.Instance.listEmotion;
        for (int i = 0; i < bubbles.Count; i++)
        {
            var image = bubbles[i].GetComponent<Image>();
            if (image != null) image.sprite = sprite;
        }
    }

    /// <summary>The sweat effect; the exercise clips may call it.</summary>
    public void ShowFxMohoi()
    {
        if (fx_mohoi == null) return;
        fx_mohoi.SetActive(false);
        fx_mohoi.SetActive(true);
    }

    // ---------------------------------------------------------------- outfit

    /// <summary>Puts on what the shop has equipped. A selection of −1 (none) matches nothing; one past the end of
    /// its list is a damaged save and is ignored with a line in the log.</summary>
    void WearOutfit()
    {
        int shorts = PlayerPrefsController.sportshortsSelect;
        if (shorts > 4)
        {
            if (shorts - 5 < listMatQuanShopObj.Count) DyeShorts(listMatQuanShopObj[shorts - 5]);
            else Debug.LogWarning(LogCategories.Player, "no shorts " + shorts + " in the shop; keeping the plain ones");
        }
        int headband = PlayerPrefsController.headbandSelect, armband = PlayerPrefsController.armbandsSelect,
            headphone = PlayerPrefsController.headphoneSelect;
        for (int i = 0; i < listItemShopObj.Count; i++)
        {
            if (i != headband && i != armband && i != headphone) continue;
            Show(listItemShopObj, i);
            Show(listItemShopObjNewChar, i);
            if (i == armband)
            {
                Show(listBaoTayP, i);
                Show(listBaoTayPNewChar, i);
            }
        }
        int tree = PlayerPrefsController.treeSelect, chair = PlayerPrefsController.chairSelect, tv = PlayerPrefsController.tvSelect,
            speaker = PlayerPrefsController.speakerSelect, picture = PlayerPrefsController.pictureSelect, carpet = PlayerPrefsController.carpetSelect;
        for (int i = 0; i < listDecorShopObj.Count; i++)
            if (i == tree || i == chair || i == tv || i == speaker || i == picture || i == carpet) Show(listDecorShopObj, i);
        int hair = PlayerPrefsController.hairSelect;
        if (hair >= 0 && hair < listSkinShopObj.Count)
        {
            Show(listSkinShopObj, hair);
            Show(listSkinShopObjNewChar, hair);
            hairOldChar?.SetActive(false);
            hairNewChar?.SetActive(false);
        }
    }

    static void Show(List<GameObject> list, int index)
    {
        if (index >= 0 && index < list.Count) list[index].SetActive(true);
    }

    /// <summary>Both characters' shorts in the shop's colour.</summary>
    public void DyeShorts(Color colour) // public: the shop dyes them on equip too
    {
        foreach (var model in (GameObject?[])[oldChar, newChar])
            if (model != null)
                foreach (var part in model.GetComponentsInChildren<MeshShape>(includeInactive: true))
                    if (CharacterFigure.IsShorts(part.name)) part.color = colour;
    }
}
