using IdleLift.Platform;
using IdleLift.Save;
using IdleLift.Shell;

namespace IdleLift.Services;

/// <summary>
/// Counters of a run: rewarded videos asked for since the app started, and play time and levels gained since it came
/// to the foreground, reported when it goes to the background and when it quits. Idle in the loading scene.
/// </summary>
public sealed class ZOK_AddTracking : ZOK_Singleton<ZOK_AddTracking>
{
    public float timeStartGame;
    public int indexCurrentScene;
    public int lvlCharStart;
    public int rewardCount;

    /// <summary>Seconds since the app started; the engine's real clock unless a test sets its own.</summary>
    public Func<double> Clock = () => Time.realtimeSinceStartup;
    /// <summary>The character's level now.</summary>
    public Func<int> CharLevel = GameSave.CalculateCharLevel;

    /// <summary>One more rewarded video asked for.</summary>
    public static void ZOK_CountRewardAds()
    {
        var self = Instance;
        self.rewardCount++;
        Debug.Log(">>rewardCount: " + self.rewardCount);
    }

    public static void ZOK_TrackingSpentCoinWithEx(string ExName, int levelEx) =>
        GameTracking.LogEvent("Spent_Coin", ExName, levelEx);

    protected internal override void Awake()
    {
        base.Awake();
        if (!IsDestroyed) gameObject.KeepOnSceneChange();
    }

    protected internal override void OnEnable()
    {
        indexCurrentScene = Math.Max(0, engine.Scenes.ActiveIndex);
        Debug.Log(">>indexCurrentScene: " + indexCurrentScene);
    }

    /// <summary>At start: the quit flag of the last run is cleared; counting waits for a scene past the loading one.</summary>
    protected internal override void Start()
    {
        Debug.Log(">>GameSave.QuitStatusPref: " + (GameSave.QuitStatusPref ? "True" : "False"));
        if (GameSave.QuitStatusPref) GameSave.QuitStatusPref = false;
        Debug.Log(">>GameSave.levelReachedCountPrefs: " + GameSave.levelReachedCountPrefs);
        if (indexCurrentScene != 0) BeginCounting();
        else engine.Scenes.SceneLoaded += SceneOpened;
    }

    void BeginCounting()
    {
        ZOK_GetDataStartGame();
        GameSave.levelReachedCountPrefs = 0;
    }

    /// <summary>A scene opened: counting begins with the first one past the loading scene.</summary>
    public void SceneOpened(int buildIndex)
    {
        if (buildIndex == 0) return;
        engine.Scenes.SceneLoaded -= SceneOpened;
        indexCurrentScene = buildIndex;
        Debug.Log(">>indexCurrentScene: " + buildIndex);
        BeginCounting();
    }

    public void ZOK_GetDataStartGame()
    {
        if (indexCurrentScene == 0) return;
        timeStartGame = (float)Clock();
        lvlCharStart = CharLevel();
        Debug.Log(">>timeStartGame: " + timeStartGame);
        Debug.Log(">>lvlCharStart: " + lvlCharStart);
    }

    /// <summary>The app went to the background (true) or came back (false).</summary>
    protected internal override void OnApplicationPause(bool paused)
    {
        if (indexCurrentScene == 0) return;
        Debug.Log(">>pauseStatus: " + (paused ? "True" : "False"));
        CallWhenPauseGame(paused);
    }

    public void CallWhenPauseGame(bool status)
    {
        if (!status)
        {
            ZOK_GetDataStartGame();
            return;
        }
        float timePlay = (float)Clock() - timeStartGame;
        GameSave.levelReachedCountPrefs = CharLevel() - lvlCharStart;
        Debug.Log(">>timePlay: " + timePlay);
        Debug.Log(">>GameSave.levelReachedCountPrefs: " + GameSave.levelReachedCountPrefs);
        GameTracking.LogEvent("Level_Reached_Count", "Time_Play_Session", (int)timePlay,
            "Level_Reached_Count", GameSave.levelReachedCountPrefs);
    }

    protected internal override void OnApplicationQuit()
    {
        if (indexCurrentScene == 0) return;
        Debug.Log(">>the app quits");
        GameSave.QuitStatusPref = true;
        Debug.Log(">>rewardCount: " + rewardCount);
        GameTracking.LogEvent("Reward_Count_Session", "Reward_Count_Session", rewardCount);
        // Quitting from the background: the trip there has reported this session already.
        if (!engine.IsPaused) CallWhenPauseGame(true);
    }
}
