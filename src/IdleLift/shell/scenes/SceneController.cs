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
        public Action<string, bool>? load;
        public Action<string>? unload;

        // Each game loads through its own engine's scenes, found when the switcher is first used in it.
        public State()
        {
            var scenes = Engine.Current.Scenes;
            load = (name, onTop) =>
            {
                if (onTop) scenes.LoadSceneAdditive(name);
                else scenes.LoadScene(name);
            };
            unload = scenes.UnloadScene;
        }
    }

    static State S => Shared<State>.Value;

    public static string CurrentScene => S.current;
    public static List<string> ListCurrentSubScene => S.subScenes;

    /// <summary>How a name becomes a loaded scene (replacing, or on top), and how one on top is unloaded: by
    /// default through the running game's scenes.</summary>
    public static Action<string, bool>? Load { get => S.load; set => S.load = value; }
    public static Action<string>? Unload { get => S.unload; set => S.unload = value; }

    public static void OpenScene(string _SceneName)
    {
        if (_SceneName == S.current) return;
        S.current = _SceneName;
        S.subScenes.Clear();
        S.load?.Invoke(_SceneName, false);
    }

    public static void OpenSubScene(string _SceneName)
    {
        if (S.subScenes.Contains(_SceneName)) return;
        S.subScenes.Add(_SceneName);
        S.load?.Invoke(_SceneName, true);
    }

    public static void CloseSubScene(string _SceneName)
    {
        if (!S.subScenes.Remove(_SceneName)) return;
        S.unload?.Invoke(_SceneName);
    }

    /// <summary>Called once before the first scene loads: listens to scene loads, doing nothing with them.</summary>
    public static void OnBeforeSceneLoadRuntimeMethod(SceneManager scenes) => scenes.SceneLoaded += _ => { };
}
