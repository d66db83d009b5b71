using IdleLift.Platform;
using IdleLift.Remote;

namespace IdleLift.Tests.Remote;

/// <summary>The three remote services in one headless scene, pointed at a local server and a temp cache folder,
/// with no start delay so the fetch goes out on the first frames.</summary>
sealed class RemoteGame : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly string CacheFolder = Path.Combine(Path.GetTempPath(), "idlelift-remote-" + Guid.NewGuid().ToString("N"));
    public ZOK_RemoteConfig Remote = null!;
    public RemoteFirebase Firebase = null!;

    public RemoteGame(string? url, string? file = null, string? cacheFolder = null)
    {
        if (cacheFolder != null) CacheFolder = cacheFolder;
        Host = new HeadlessHost(GameCanvas.Size, s => s.Register(0, "remote test", e =>
        {
            new GameObject(e, "ZOK_CommonScripts").AddComponent<ZOK_CommonScripts>();
            Remote = new GameObject(e, "ZOK_RemoteConfig").AddComponent<ZOK_RemoteConfig>();
            Remote.startDelaySeconds = 0;
            Remote.cacheFolder = CacheFolder;
            Remote.settings = new RemoteSettings { url = url ?? "", file = file ?? "", timeoutSeconds = 30 };
            Firebase = new GameObject(e, "RemoteFirebase").AddComponent<RemoteFirebase>();
        }), 0);
    }

    /// <summary>Runs frames until the condition holds. While the service works on a worker thread (a request, a
    /// cache write) game time stands still and only the hand-off queue is served, so however slowly a busy machine
    /// answers, the game's 15 s wait for the first fetch never runs out under a test.</summary>
    public bool Until(Func<bool> condition, int maxFrames = 850)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            Host.Engine.MakeCurrent();
            if (condition()) return true;
            if (!WhileBusy(condition)) return false;
            if (condition()) return true;
            Host.Frame();
        }
        return condition();
    }

    /// <summary>Serves the hand-offs until the service is idle or the condition holds; false only if the service
    /// seems stuck (minutes, not a measure of speed: a guard so a broken build fails instead of hanging).</summary>
    bool WhileBusy(Func<bool> condition)
    {
        var stuck = DateTime.UtcNow + TimeSpan.FromMinutes(3);
        while (Remote.Service.Busy)
        {
            Remote.Update();
            if (condition()) return true;
            if (DateTime.UtcNow > stuck) return false;
            Thread.Sleep(1);
        }
        Remote.Update();
        return true;
    }

    /// <summary>Until both fight tables exist, built from whatever was fetched or bundled.</summary>
    public void UntilTables() =>
        Assert.True(Until(() => Firebase.dataOpponentsMale.Count > 1 && Firebase.dataCharMaleFight.Count > 0), "the fight tables were never built");

    /// <summary>Until the service has answered and nothing of it is still under way (an activation, a cache write).</summary>
    public void UntilSettled() =>
        Assert.True(Until(() => Remote.FetchCompletions > 0 && !Remote.Service.Busy), "the fetch never settled");

    public bool Logged(string fragment) => Host.Log.Contains(fragment);

    public void Dispose()
    {
        Host.Dispose();
        // A late answer's cache may still be being written on a pool thread as the folder goes: try again shortly.
        for (int attempt = 0; ; attempt++)
        {
            try { Directory.Delete(CacheFolder, true); return; }
            catch (DirectoryNotFoundException) { return; }
            catch (IOException) when (attempt < 20) { Thread.Sleep(50); }
        }
    }
}
