namespace IdleLift.Platform;

/// <summary>Runs the tweens of one engine.</summary>
public sealed class TweenManager(Engine engine)
{
    internal void Step(float dt, float unscaledDt) { _ = engine; _ = dt; _ = unscaledDt; }
    internal void KillHost(Component host) { _ = host; }
    internal void KillDestroyed() { }
}
