using IdleLift.Platform;

namespace IdleLift.Desktop;

/// <summary>The desktop's parts that log: the host itself, its font and its screenshots.</summary>
static class HostLog
{
    internal static readonly LogCategory Host = new("Host");
    internal static readonly LogCategory Font = new("Font");
    internal static readonly LogCategory Screenshot = new("Screenshot");
}
