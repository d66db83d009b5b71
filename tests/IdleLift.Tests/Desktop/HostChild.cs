using System.Diagnostics;
using System.Runtime.InteropServices;

namespace IdleLift.Tests.Desktop;

/// <summary>A running IdleLift.HostChild: a windowless game in its own process, for what only a real process
/// shows (signals, a lock the system drops when the process dies).</summary>
sealed class HostChild : IDisposable
{
    static readonly string Dll = Path.Combine(AppContext.BaseDirectory, "IdleLift.HostChild.dll");
    public const int SIGHUP = 1, SIGINT = 2, SIGKILL = 9, SIGTERM = 15;

    readonly Process process;

    public HostChild(string mode, string folder)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(Dll);
        psi.ArgumentList.Add(mode);
        psi.ArgumentList.Add(folder);
        process = Process.Start(psi)!;
    }

    /// <summary>Waits for the child to print <paramref name="line"/>; false if it ended or took too long.</summary>
    public bool WaitFor(string line, int timeoutMs = 30_000)
    {
        var read = Task.Run(() =>
        {
            for (string? l; (l = process.StandardOutput.ReadLine()) != null;)
                if (l == line) return true;
            return false;
        });
        return read.Wait(timeoutMs) && read.Result;
    }

    public void Signal(int signal) => Assert.Equal(0, kill(process.Id, signal));

    /// <summary>The exit code, or null when the child is still running after <paramref name="timeoutMs"/>.</summary>
    public int? Exit(int timeoutMs = 30_000) => process.WaitForExit(timeoutMs) ? process.ExitCode : null;

    public string Errors() => process.HasExited ? process.StandardError.ReadToEnd() : "";

    public void Dispose()
    {
        if (!process.HasExited) { process.Kill(); process.WaitForExit(); }
        process.Dispose();
    }

    [DllImport("libc", SetLastError = true)] static extern int kill(int pid, int sig);
}
