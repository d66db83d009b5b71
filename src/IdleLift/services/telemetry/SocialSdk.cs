using IdleLift.Platform;

namespace IdleLift.Services;

/// <summary>The social SDK's app events, kept on this machine: it initialises at once and records each event.</summary>
public sealed class SocialSdk
{
    public const string Service = "social";

    public static SocialSdk Current => Shared<SocialSdk>.Value;

    public bool IsInitialized;
    public int Activations;

    public void Init(Action onInit, Action<bool>? onHide = null)
    {
        IsInitialized = true;
        onInit();
    }

    public void ActivateApp() => Activations++;

    public void LogAppEvent(string name, Dictionary<string, object>? parameters)
    {
        var pairs = new KeyValuePair<string, object>[parameters?.Count ?? 0];
        int i = 0;
        if (parameters != null) foreach (var p in parameters) pairs[i++] = p;
        TelemetryLog.Current.Add(new SentEvent(Service, name, pairs));
    }
}
