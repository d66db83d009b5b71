using IdleLift.Services;
using System.Numerics;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Shell;

namespace IdleLift.Economy;

/// <summary>
/// The gym screen (build index 1): the services and the economy first, so the stations can take their balancing
/// records as they wake; then the room and the character; then the main loop, whose start loads everything;
/// then the screen itself, top to bottom, each part wiring the fields it fills.
/// </summary>
public static class GymScene
{
    public const int Index = 1;
    public const string Name = "gym";

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Index, Name, Build);
        IdleLift.Fight.FightScene.Register(scenes); // the fight is scene 2 wherever the gym is
    }

    public static void Build(Engine e)
    {
        var balancing = BalancingData.Load();
        var data = new GameObject(e, "DataManager").AddComponent<DataManager>();
        data.config = balancing.config;
        data.configText = balancing.configText;
        new GameObject(e, "PlayerStatistics").AddComponent<PlayerStatistics>();

        // The shared service outlives scenes: coming back from a fight finds it already there.
        if (ZOK_CommonScripts.Instance == null) new GameObject(e, "ZOK_CommonScripts").AddComponent<ZOK_CommonScripts>();
        TelemetryServices.Install(e);
        RemoteFirebase.EnsureServices(e); // the remote configuration and the fight tables built from it
        new GameObject(e, "GameManager").AddComponent<GameManager>();
        var pools = new GameObject(e, "PoolObjectManager").AddComponent<PoolObjectManager>();
        new GameObject(e, "ZOK_ObjectPooling").AddComponent<ZOK_ObjectPooling>();
        new GameObject(e, "AudioManager").AddComponent<AudioManager>(); // the music and the sound effects

        var stationRoot = new GameObject(e, "Stations").transform;
        var stations = new TrainingStation[StationTable.Count];
        for (int i = 0; i < stations.Length; i++)
        {
            var facts = StationTable.All[i];
            stations[i] = facts.Add(new GameObject(e, facts.Name, stationRoot));
        }
        var cardio = new GameObject(e, "Cardio", stationRoot).AddComponent<CardioManager>();
        var effects = new GameObject(e, "EffectMuscleTap").AddComponent<ZOK_EffectMuscleTap>();

        var room = GymRoomModel.Build(new GameObject(e, "Gym").transform);
        var character = CharacterModel.Build(room.root.transform);
        var player = character.root.AddComponent<PlayerController>();
        CharacterGear.Build(e, character); // the gear table and the character's gear slots
        var ui = new GameObject(e, "GameUIManager").AddComponent<GameUIManager>();
        WireRoom(room, character, player, ui, effects);

        var canvas = Ui.Canvas("Canvas").transform;
        WireCharacterFx(canvas, character, player, pools, room.camera);
        GymHeaderView.Build(canvas, ui);
        StationPanelView.Build(canvas, ui, stations, cardio);
        GymTabBarView.Build(canvas, ui, stations);
        GymHeaderView.BuildFlyLayer(canvas, ui);
        TutorialHintsView.Build(ui, ArmManager.Instance!, room.camera, player);
        GymPopupsView.Build(ui);
        SettingsView.Build(canvas, Ui.Canvas("SettingsCanvas", GymPopupsView.SortingOrder + 1).transform, ui); // settings and exit popups
        StatisticsView.Build(ui.popupSetting!.transform.parent!); // above the settings, which open it
        ProgressPopupView.Build(Ui.Canvas("ProgressCanvas", GymPopupsView.SortingOrder + 1).transform); // the progress graph, over the settings
        new GameObject(e, "ProgressRecorder").AddComponent<ProgressRecorder>(); // the history the graph draws
        PromotionView.Build(canvas, Ui.Canvas("PromotionCanvas", GymPopupsView.SortingOrder + 2).transform, ui); // reminders, rating, cross-promotion
        RewardsView.Build(canvas, ui, balancing.gameConfig);
        IdleLift.Fight.FightingPopupView.Build(canvas); // the fight button, its popup and the intro screen
        StaminaView.Build(canvas); // the stamina bar and its quiz
        DailyRewardView.Build(); // the seven-day calendar
        ShopView.Build(canvas, player, character, room); // the diamond shop and what it puts on the lifter and in the room
        ConsentPopupView.Build(ZOK_CommonScripts.Instance!); // the tracking-consent question, over everything
        room.camera.cover = StationPanelCover.Of(canvas); // the room is only drawn above the tab bar and the station panel
        // Their solid rows are kept while they hold still.
        canvas.Find("Stations")?.gameObject.AddComponent<KeptPanel>();
        canvas.Find("TabBar")?.gameObject.AddComponent<KeptPanel>();
        // The header is see-through: it is kept only over the same room with nothing else drawn under it.
        canvas.Find("Header")?.gameObject.AddComponent(new KeptPanel { overRoom = true });
        ui.popupUnlock!.unlockRewards = balancing.unlockRewards.ByStation();
        WireKeyboard(e, ui, player);
        new GameObject(e, "BackupKeeper").AddComponent<IdleLift.Save.BackupKeeper>(); // the daily backup, once the progress has loaded
        CanvasScalerMatch.Build(e, 1, e.FindObjectsOfType<CanvasScaler>().ToArray()); // tablets see the scaled canvases whole
    }

    /// <summary>The keys stand in for taps on the station tabs, which are the first six in the tab bar.</summary>
    static void WireKeyboard(Engine e, GameUIManager ui, PlayerController player)
    {
        var keys = new GameObject(e, "KeyboardPlay").AddComponent<KeyboardPlay>();
        var bar = ui.scrollRect!.content!;
        keys.tabs = new GameObject[StationTable.Count];
        for (int i = 0; i < keys.tabs.Length; i++) keys.tabs[i] = bar.children[i].gameObject;
        keys.ui = ui;
        keys.player = player;
    }

    static void WireRoom(GymRoomRig room, CharacterRig character, PlayerController player, GameUIManager ui, ZOK_EffectMuscleTap effects)
    {
        player.anim = character.anim;
        player.newanim = character.newanim;
        // The character is only ever seen: a headless run need not pose its joints.
        character.anim.cullingMode = AnimatorCulling.CullUpdateTransforms;
        character.newanim.cullingMode = AnimatorCulling.CullUpdateTransforms;
        player.oldChar = character.oldChar;
        player.newChar = character.newChar;
        player.skin = character.skin;
        player.skinNewChar = character.skinNewChar;
        player.listObjectArm = character.listObjectArm;
        player.listObjectLeg = character.listObjectLeg;
        player.listObjectBody = character.listObjectBody;
        var helper = character.newChar.AddComponent<AnimatorHelper>();
        helper._animator = character.newanim;
        helper.ModelRig = character.ModelRig;
        helper.ModelAttached = character.ModelAttached;
        player.animatorHelper = helper;
        ui.playerController = player;
        var framing = room.camera.gameObject.AddComponent<GymCamera>();
        framing.anim = character.anim;
        framing.newanim = character.newanim;
        framing.oldChar = character.oldChar;
        framing.newChar = character.newChar;
        ui.groupTa = room.groupTa;
        ui.groupBanhTa = room.groupBanhTa;

        var arm = ArmManager.Instance!;
        arm.listDumbbells = character.listDumbbells;
        arm.listDumbbellsRight = character.listDumbbellsRight;
        LegManager.Instance!.listDumbbellLeg = character.listDumbbellLeg;

        var fx = character.listEffectMuscle;
        effects.listEffectMuscleArmOldChar = fx[0];
        effects.listEffectMuscleLegOldChar = fx[1];
        effects.listEffectMuscleBodyOldChar = fx[2];
        effects.listEffectMuscleArmNewChar = fx[3];
        effects.listEffectMuscleLegNewChar = fx[4];
        effects.listEffectMuscleBodyNewChar = fx[5];
    }

    /// <summary>The character's effects on the canvas: the layer under every panel where the tap bursts and the
    /// emotion bubbles show, the burst pool, the bubbles' path beside the character, the faces.</summary>
    static void WireCharacterFx(Transform canvas, CharacterRig character, PlayerController player, PoolObjectManager pools, Camera camera)
    {
        var layer = Ui.Group(canvas, "CharacterFx", Anchor.Center, Vector2.Zero, GameCanvas.Size);
        var fx = CharacterEffects.Build(character, layer);
        // Bursts and bubbles float over the character: a tap on them must still reach it.
        foreach (var template in (GameObject[])[fx.tapBurst, fx.emotionBubble])
            foreach (var g in template.GetComponentsInChildren<Graphic>(includeInactive: true)) g.raycastTarget = false;
        fx.tapBurst.tag = GameManager.TapFxTag;
        pools.listEffectItem.Add(new PoolEffectItem { tagOfEffect = GameManager.TapFxTag, mainEffectPreb = fx.tapBurst, parent = layer, count = 5, isExtend = true });

        // Bubbles start at chest height a little way either side of the body and rise to the head, in the lanes between
        // the body and the FIGHT and SHOP buttons, and stop below the stamina row, the gear and the buttons under the header.
        var root = character.root.transform.position;
        var chest = camera.WorldToCanvasPoint(root + new Vector3(0, 1.3f, 0));
        var head = camera.WorldToCanvasPoint(root + new Vector3(0, 2.2f, 0));
        Transform Point(string name, float x, float y) =>
            new GameObject(name, layer).transform.Place(Anchor.BottomLeft, new Vector2(x, y), Vector2.Zero, Anchor.Center);
        player.boxEmotion = Point("Emotions", chest.X, chest.Y);
        const float inner = 240, outer = 306, rise = 340;
        player.minPos1Emotion = Point("EmotionLeftMin", chest.X - outer, chest.Y);
        player.maxPos1Emotion = Point("EmotionLeftMax", chest.X - inner, chest.Y);
        player.minPos2Emotion = Point("EmotionRightMin", chest.X + inner + 20, chest.Y);
        player.maxPos2Emotion = Point("EmotionRightMax", chest.X + outer, chest.Y);
        player.endPosEmotion = Point("EmotionEnd", chest.X, MathF.Min(head.Y + 300, chest.Y + rise));
        player.emotionPrefab = fx.emotionBubble;
        player.listEmotion = fx.faces;
        player.spriteNormalOrExercise = player.spriteEmotionRoot = fx.faces[(int)EmotionEnum.normal];

        player.efflvup = fx.efflvup;
        player.effspeedup = fx.effspeedup;
        player.effspeedCam = fx.effspeedCam;
        player.effmoneyup = fx.effmoneyup;
        player.effchange = fx.effchange;
        player.fx_mohoi = fx.fx_mohoi;
        player.hairOldChar = character.hairOldChar;
        player.hairNewChar = character.hairNewChar;
    }
}
