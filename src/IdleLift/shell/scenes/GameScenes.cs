using System.Text;
using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>Every scene the game can open by number, and the short list of them that the desktop's help and its
/// refusal of an unknown number show.</summary>
public static class GameScenes
{
    /// <summary>The scenes by number, in the order the help lists them.</summary>
    public static readonly (int index, string what)[] Choices =
    [
        (LoadingScene.Index, "the loading screen, where the game starts (the default)"),
        (Economy.GymScene.Index, "the gym"),
        (Fight.FightScene.Index, "the fight (on its own, with the stand-in numbers)"),
        (Demo.DemoScene.Index, "the engine's demo scene"),
        (Fight.FightPreviewScene.First, "the gym with the fight popup open at the first opponent"),
        (Fight.FightPreviewScene.ThirdLeague, "the same at the first opponent of the third league"),
        (Fight.FightPreviewScene.Intro, "the fight's intro screen"),
        (ShellPreviewScene.Settings, "the gym with the settings popup open"),
        (ShellPreviewScene.Exit, "the gym with the exit popup open"),
        (ShellPreviewScene.Rating, "the gym with the rating panel open"),
        (ShellPreviewScene.MoreGame, "the gym with the cross-promotion strip"),
        (Fight.FightAutoplay.Win, "a fight that plays itself to the win popup"),
        (Fight.FightAutoplay.Lose, "a fight that plays itself to the lose popup"),
        (Fight.FightAutoplay.FinalWin, "a fight that plays itself to a league final's champion popup"),
    ];

    public static void Register(SceneManager scenes)
    {
        LoadingScene.Register(scenes); // the first screen, which opens the gym
        Demo.DemoScene.Register(scenes);
        Economy.GymScene.Register(scenes);
        Fight.FightPreviewScene.Register(scenes); // the fight popup opened, for screenshots
        ShellPreviewScene.Register(scenes); // the shell's panels opened, for screenshots
    }

    /// <summary>The scene numbers, "0, 1, 2, …".</summary>
    public static string Numbers => string.Join(", ", Array.ConvertAll(Choices, c => c.index.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>The lines the help adds under the options: one a scene.</summary>
    public static string Help
    {
        get
        {
            var text = new StringBuilder("Scenes for --scene N:\n");
            foreach (var (index, what) in Choices) text.Append($"  {index,-4} {what}\n");
            return text.ToString();
        }
    }
}
