using System.Diagnostics;
using System.Globalization;
using IdleLift.Platform;
using IdleLift.Tests.Store;

namespace IdleLift.Tests.Save;

/// <summary>A real gym process, killed without warning after 45 s of play, leaves its session on the disk.</summary>
public class GymKillTests
{
    static readonly string Child = Path.Combine(AppContext.BaseDirectory, "IdleLift.GymCrashChild.dll");

    [Fact]
    public async Task A_kill_after_45_seconds_of_play_keeps_the_upgrades_and_the_money_of_the_last_saves()
    {
        using var dir = new StoreFolder();
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(Child);
        psi.ArgumentList.Add(dir.Path);
        using var child = Process.Start(psi)!;
        string? line;
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
            line = await child.StandardOutput.ReadLineAsync(timeout.Token);
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        Assert.NotNull(line);
        var parts = line!.Split(' ');
        Assert.Equal("ready", parts[0]);
        int levelsNow = int.Parse(parts[1], CultureInfo.InvariantCulture);
        int levelsEarlier = int.Parse(parts[2], CultureInfo.InvariantCulture);
        double walletBefore = double.Parse(parts[3], CultureInfo.InvariantCulture);
        double walletAfter = double.Parse(parts[4], CultureInfo.InvariantCulture);
        Assert.True(levelsEarlier > 10, $"the session bought only {levelsEarlier} upgrades");

        var store = new FilePreferences(dir.Path);
        // Every upgrade up to a few seconds before the kill reached the disk.
        int levels = store.GetInt("levelArmSpeed", 0) + store.GetInt("levelArmWeight", 0);
        Assert.InRange(levels, levelsEarlier, levelsNow);
        // So did the wallet of the save at 30 s of play, after the session spent on upgrades.
        float money = store.GetFloat("energyCurrent", -1);
        Assert.InRange(money, (float)walletBefore, (float)walletAfter);
        Assert.True(money < 1e9f, "the money saved is the starting wallet");
    }
}
