namespace IdleLift.Platform;

/// <summary>Rigid bodies and ray casts of the open scene.</summary>
public sealed class PhysicsWorld(Engine engine)
{
    internal void Step(float dt) { _ = engine; _ = dt; }
}
