using System.Numerics;
using IdleLift.Platform;
using IdleLift.Remote;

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

    public static void Register(SceneManager scenes) => scenes.Register(Index, Name, Build);

    public static void Build(Engine e)
    {
        var balancing = BalancingData.Load();
        var data = new GameObject(e, "DataManager").AddComponent<DataManager>();
        data.config = balancing.config;
        data.configText = balancing.configText;

        // The shared service outlives scenes: coming back from a fight finds it already there.
        if (ZOK_CommonScripts.Instance == null) new GameObject(e, "ZOK_CommonScripts").AddComponent<ZOK_CommonScripts>();
        new GameObject(e, "GameManager").AddComponent<GameManager>();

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
        var ui = new GameObject(e, "GameUIManager").AddComponent<GameUIManager>();
        WireRoom(room, character, player, ui, effects);

        var canvas = Ui.Canvas("Canvas").transform;
        GymHeaderView.Build(canvas, ui);
        StationPanelView.Build(canvas, ui, stations, cardio);
        GymTabBarView.Build(canvas, ui, stations);
        GymHeaderView.BuildFlyLayer(canvas, ui);
        GymPopupsView.Build(ui);
        ui.popupUnlock!.unlockRewards = balancing.unlockRewards.ByStation();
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
}
