using System.Runtime.CompilerServices;

namespace IdleLift.Tests;

static class ThreadPoolSetup
{
    /// <summary>
    /// The suite runs its classes in parallel, and several wait on child processes or worker threads; with the thread
    /// pool's slow growth, the remote-configuration tests' HTTP answers then sat queued for tens of seconds. Enough
    /// threads from the start keep every class's real-time waits honest.
    /// </summary>
    [ModuleInitializer]
    internal static void Init() => ThreadPool.SetMinThreads(Math.Max(64, Environment.ProcessorCount * 4), 64);
}
