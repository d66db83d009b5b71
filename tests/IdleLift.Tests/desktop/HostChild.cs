using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace IdleLift.Tests.Desktop;

/// <summary>A running IdleLift.HostChild: a windowless game in its own process, for what only a real process
/// shows (signals, a lock the system drops when the process dies).</summary>
sealed class HostChild : IDisposable
{
    static readonly string Dll = Path.Combine(AppContext.BaseDirectory, "IdleLift.HostChild.dll");
    public const int SIGHUP = 1, SIGINT = 2, SIGKILL = 9, SIGTERM = 15;

    // Generous limits that only end a test whose child is stuck: every wait ends on the child's own word.
    const int StuckMs = 120_000;

    readonly Process process;
    readonly BlockingCollection<string> lines = new();

    public HostChild(string mode, string folder)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true, UseShellExecute = false,
        };
        psi.ArgumentList.Add(Dll);
        psi.ArgumentList.Add(mode);
        psi.ArgumentList.Add(folder);
        process = Process.Start(psi)!;
        // One reader of its own for the child's whole life: a pool starved by the suite's parallel classes would
        // otherwise leave the child's lines unread, and a reader left over from an earlier wait would take them.
        new Thread(() =>
        {
            for (string? l; (l = process.StandardOutput.ReadLine()) != null;) lines.Add(l);
            lines.CompleteAdding();
        }) { IsBackground = true, Name = "HostChild stdout" }.Start();
    }

    /// <summary>Waits for the child to print <paramref name="line"/>; false if it ended first (or got stuck).</summary>
    public bool WaitFor(string line, int timeoutMs = StuckMs)
    {
        var until = Environment.TickCount64 + timeoutMs;
        while (true)
        {
            long left = until - Environment.TickCount64;
            if (left <= 0) return false;
            try
            {
                if (!lines.TryTake(out var l, (int)left)) return false;
                if (l == line) return true;
            }
            catch (InvalidOperationException) { return false; } // the child closed its output
        }
    }

    /// <summary>Sends the child one line on its standard input.</summary>
    public void Say(string line)
    {
        process.StandardInput.WriteLine(line);
        process.StandardInput.Flush();
    }

    public void Signal(int signal) => Assert.Equal(0, kill(process.Id, signal));

    /// <summary>The exit code, or null when the child is still running after <paramref name="timeoutMs"/>.</summary>
    public int? Exit(int timeoutMs = StuckMs) => process.WaitForExit(timeoutMs) ? process.ExitCode : null;

    public string Errors() => process.HasExited ? process.StandardError.ReadToEnd() : "";

    public void Dispose()
    {
        if (!process.HasExited) { process.Kill(); process.WaitForExit(); }
        process.Dispose();
    }

    [DllImport("libc", SetLastError = true)] static extern int kill(int pid, int sig);
}
