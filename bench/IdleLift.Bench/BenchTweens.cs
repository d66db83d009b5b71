using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Bench;

static class BenchTweens
{
    /// <summary>Starts a tween on the transform that loops forever, as idle UI effects do.</summary>
    public static void StartLooping(Transform t) =>
        t.DoLocalMove(t.localPosition + new Vector3(0, 40, 0), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
}
