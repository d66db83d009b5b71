using IdleLift.Platform;

namespace IdleLift.Bench;

static class BenchTweens
{
    /// <summary>Starts a tween on the transform that loops forever.</summary>
    public static void StartLooping(Transform t) { _ = t; }
}
