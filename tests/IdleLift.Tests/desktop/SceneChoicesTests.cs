using System.Text.RegularExpressions;
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Tests.Desktop;

/// <summary>The scenes the help lists, the scenes the game registers and the scenes the README documents are one list.</summary>
public class SceneChoicesTests
{
    static string ReadmeText()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var readme = Path.Combine(dir.FullName, "README.md");
            if (File.Exists(readme) && Directory.Exists(Path.Combine(dir.FullName, "src", "IdleLift"))) return File.ReadAllText(readme);
        }
        throw new InvalidOperationException("README.md not found above the test folder");
    }

    [Fact]
    public void The_help_lists_every_registered_scene_and_the_readme_the_same_numbers()
    {
        const int blank = 999;
        using var host = new HostChildless(blank);
        var registered = Enumerable.Range(0, 200).Where(host.Scenes.Has).ToArray();
        var listed = GameScenes.Choices.Select(c => c.index).ToArray();
        Assert.Equal(registered, listed.Order());

        // The README's table of scenes: rows "| `N` | …" between its heading and the exit codes.
        string text = ReadmeText();
        int from = text.IndexOf("Scenes `--scene` accepts:", StringComparison.Ordinal), to = text.IndexOf("Exit codes:", from, StringComparison.Ordinal);
        var readme = Regex.Matches(text[from..to], @"^\| `(\d+)` \|", RegexOptions.Multiline).Select(m => int.Parse(m.Groups[1].Value));
        Assert.Equal(registered, readme.Order());

        foreach (int n in registered) Assert.Matches($@"(?m)^  {n}\s+\S", GameScenes.Help);
        Assert.Equal(string.Join(", ", listed), GameScenes.Numbers);
    }

    /// <summary>The game's scenes registered on a bare engine that opened a blank scene of its own.</summary>
    sealed class HostChildless(int blank) : IDisposable
    {
        readonly HeadlessHost host = new(GameCanvas.Size, s =>
        {
            GameScenes.Register(s);
            s.Register(blank, "blank", _ => { });
        }, blank);

        public SceneManager Scenes => host.Engine.Scenes;
        public bool Has(int n) => n != blank && Scenes.Has(n);
        public void Dispose() => host.Dispose();
    }
}
