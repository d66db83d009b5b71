using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>The names of the switcher's scenes; only the test scene is named.</summary>
public static class AllSceneName
{
    public const string Test = "Test";
}

/// <summary>
/// A scene switcher by name, with scenes opened on top of the current one. The game changes scenes by index and does
/// not use it; opening the current scene again does nothing.
/// </summary>
public static class SceneController
{
    sealed class State
    {
        public string current = AllSceneName.Test;
        public readonly List<string> subScenes = new();
    }

    static State S => Shared<State>.Value;

    public static string CurrentScene => S.current;
    public static List<string> ListCurrentSubScene => S.subScenes;

    /// <summary>How a name becomes a loaded scene (replacing, or on top), and how one on top is unloaded.</summary>
    public static Action<string, bool>? Load { get; set; }
    public static Action<string>? Unload { get; set; }

    public static void OpenScene(string _SceneName)
    {
        if (_SceneName == S.current) return;
        S.current = _SceneName;
        S.subScenes.Clear();
        Load?.Invoke(_SceneName, false);
    }

    public static void OpenSubScene(string _SceneName)
    {
        if (S.subScenes.Contains(_SceneName)) return;
        S.subScenes.Add(_SceneName);
        Load?.Invoke(_SceneName, true);
    }

    public static void CloseSubScene(string _SceneName)
    {
        if (!S.subScenes.Remove(_SceneName)) return;
        Unload?.Invoke(_SceneName);
    }

    /// <summary>Called once before the first scene loads: listens to scene loads, doing nothing with them.</summary>
    public static void OnBeforeSceneLoadRuntimeMethod(SceneManager scenes) => scenes.SceneLoaded += _ => { };
}
