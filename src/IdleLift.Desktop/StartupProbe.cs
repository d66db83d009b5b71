using System.Diagnostics;
using IdleLift.Platform;

namespace IdleLift.Desktop;

/// <summary>
/// For the benchmark (<c>--quick-start</c>): prints how long the process took from its start to the gym's first
/// frame, and at the end the most memory it held.
/// </summary>
static class StartupProbe
{
    public static void Watch(Engine engine, int gymScene)
    {
        engine.Scenes.SceneLoaded += index =>
        {
            if (index == gymScene) new GameObject(engine, "StartupProbe").AddComponent<FirstFrame>();
        };
    }

    public static void ReportMemory()
    {
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"peak_rss_mb: {self.PeakWorkingSet64 / (1024.0 * 1024.0):0.0} MB");
    }

    /// <summary>Its first late update comes in the gym's first frame, just before that frame is drawn.</summary>
    sealed class FirstFrame : Component
    {
        protected internal override void LateUpdate()
        {
            using var self = Process.GetCurrentProcess();
            double ms = (DateTime.Now - self.StartTime).TotalMilliseconds;
            Console.WriteLine($"startup_ms: {ms:0} ms");
            Destroy(gameObject);
        }
    }
}
