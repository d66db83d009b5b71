using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Services;
using IdleLift.Shell;

namespace IdleLift.Fight;

/// <summary>
/// The fight (build index 2): the services first, then the ring, the stands and both fighters, the camera with the
/// slap board hung in front of it, then the screen top-down (health bars, the countdown, the tap hint, the damage
/// boxes), the result popups and the loading overlay last, each wired to the fight flow as it is made.
/// </summary>
public static class FightScene
{
    public const int Index = 2;
    public const string Name = "fight";

    static readonly Color PlayerBlue = Color.Hex("#3FD0FF"), OpponentRed = Color.Hex("#E8453C"), HealthGreen = Color.Hex("#5BD75B");
    static readonly Vector3 PlayerSpot = new(-0.75f, ArenaModel.RingHeight + 0.02f, 0), OpponentSpot = new(0.75f, ArenaModel.RingHeight + 0.02f, 0);
    // The camera sits behind the fighter whose turn it is, a little to the side, so its strike reads.
    static readonly Vector3 CamPlayerPos = new(-0.5f, 2.9f, -8.6f), CamOpponentPos = new(0.5f, 2.9f, -8.6f);
    static readonly Vector3 CamPlayerAngles = new(9, 3, 0), CamOpponentAngles = new(9, -3, 0);

    const float ResultStageZ = -11.5f;
    static readonly Vector3 ResultCamOffset = new(0, 0.25f, -9), ResultCamAngles = new(3, 0, 0);

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Index, Name, Build);
        FightAutoplay.Register(scenes);
    }

    public static void Build(Engine e)
    {
        if (ZOK_CommonScripts.Instance == null) new GameObject(e, "ZOK_CommonScripts").AddComponent<ZOK_CommonScripts>();
        TelemetryServices.Install(e);
        RemoteFirebase.EnsureServices(e);
        new GameObject(e, "GameStateManager").AddComponent<GameStateManager>();
        new GameObject(e, "PlayerStatistics").AddComponent<PlayerStatistics>(); // the fight's time and its result
        new GameObject(e, "SoundManager").AddComponent<SoundManager>(); // the fight's music and hits

        var world = new GameObject(e, "Arena").transform;
        ArenaModel.Build(world);
        var played = new List<Animator>();
        var reacting = new List<AudienceController>();
        CrowdModel.Build(world, played, reacting);

        var camObj = Model3D.Joint(world, "Main Camera", CamPlayerPos, CamPlayerAngles);
        var camera = camObj.AddComponent<Camera>();
        camera.fieldOfView = 40;
        camera.background = ArenaModel.Hall;
        var camPlayer = Model3D.Joint(world, "CamPosPlayer", CamPlayerPos, CamPlayerAngles).transform;
        var camOpponent = Model3D.Joint(world, "CamPosOpponent", CamOpponentPos, CamOpponentAngles).transform;
        // The winner whole, fist raised, under the health bars and the K.O. title over its chest; the win popup's card
        // later covers no more than its shins.
        var victory = Model3D.Joint(world, "PosVictory", new Vector3(-0.72f, 2.9f, -8.6f), new Vector3(12, 0.5f, 0)).transform;

        var player = FighterModel.Player(world, PlayerSpot);
        var opponent = FighterModel.Opponent(world, OpponentSpot);
        player.opponent = opponent;
        player.camPos = camPlayer;
        opponent.camPos = camOpponent;

        // The result stage stands behind the fight camera, out of its sight: the popups' camera looks at the
        // character over a podium, with the ring and the stands behind it above the popup's card.
        var stage = new Vector3(0, 0, ResultStageZ);
        Model3D.Add(world, "ResultPodium", Primitive.Cylinder, stage + new Vector3(0, 0.1f, 0), new Vector3(1.5f, 0.2f, 1.5f), ArenaModel.Canvas.Shade(-0.25f));
        var resultModel = FighterModel.PlayerResult(world, stage + new Vector3(0, 0.2f, 0));
        var resultCamObj = Model3D.Joint(world, "CameraResult", stage + ResultCamOffset, ResultCamAngles);
        resultCamObj.SetActive(false); // made inactive first: a camera enabled takes over the view
        var resultCam = resultCamObj.AddComponent<Camera>();
        resultCam.fieldOfView = 40;
        resultCam.background = ArenaModel.Hall;

        // The board swings from the start: the player's first turn comes with the bell, not with a hand-over that
        // would show it.
        BoardModel.Build(camObj.transform);

        // The flow is made inactive and woken once every reference is in place: it reads them as it wakes.
        var flowObj = new GameObject(e, "FightingManager");
        flowObj.SetActive(false);
        var flow = flowObj.AddComponent<FightingManager>();
        flow.mainCamera = camera;
        flow.cameraResult = resultCam;
        flow.arPlayerResult = [resultModel];
        flow.arGoPlayer = [player.gameObject];
        flow.arGoOpponent = [opponent.gameObject]; // one opponent body serves both genders here
        flow.posVictory = victory;
        flow.goCircle = ArenaModel.StartRing(world);
        flow.listKhanGiaNu = played;
        flow.listPrefabFXPlayer = FighterModel.HitSparks(world, "SparkPlayer", PlayerBlue);
        flow.listPrefabFXOpponent = FighterModel.HitSparks(world, "SparkOpponent", OpponentRed);

        FightHud.Build(flow, player, opponent);
        flowObj.SetActive(true);
    }
}
