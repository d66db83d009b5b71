/*
 * Puts several unrelated services through one life cycle: two are added, the later one goes, the
 * first is destroyed and a third takes over. Kind bundles a label with delegates that add the
 * service and read its static Instance, so a single theory can treat them alike.
 */
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Services;
using IdleLift.Services.Ads;
using IdleLift.Shell;

namespace IdleLift.Tests.Core;

/// <summary>The game's one-of-a-kind services: the first one woken keeps its place, a later one leaves with its
/// scene object, and once the first is gone the next one takes over.</summary>
public class OneOfAKindTests
{
    public sealed record Kind(string Name, Func<GameObject, Component> Add, Func<Component?> Instance)
    {
        /// <summary>
        /// Keeps the test's display name down to the service's name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The instance getter is passed in because a static property cannot be read through the type
    /// parameter T.
    /// </summary>
    static Kind Of<T>(Func<Component?> instance) where T : Component, new() =>
        new(typeof(T).Name, o => o.AddComponent<T>(), instance);

    public static TheoryData<Kind> Kinds() => new()
    {
        Of<OvManager>(() => OvManager.Instance),
        Of<ZOK_CommonScripts>(() => ZOK_CommonScripts.Instance),
        Of<ZOK_RemoteConfig>(() => ZOK_RemoteConfig.Instance),
        Of<RemoteFirebase>(() => RemoteFirebase.Instance),
        Of<AdsManager>(() => AdsManager.Instance),
        Of<RuntimeHelper>(() => RuntimeHelper.Instance),
        Of<ZOK_ObjectPooling>(() => ZOK_ObjectPooling.Instance),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_first_stays_a_later_one_leaves_with_its_object_and_the_next_takes_over(Kind kind)
    {
        using var game = new TestGame();
        var first = kind.Add(new GameObject("First"));
        var second = kind.Add(new GameObject("Second"));
        Assert.Same(first, kind.Instance());
        game.Frame();
        Assert.True(second.IsDestroyed);
        // The whole scene object must be gone, not just the component on it.
        Assert.Null(game.Engine.Find("Second"));
        Assert.False(first.IsDestroyed);
        Assert.Same(first, kind.Instance());

        Component.Destroy(first.gameObject);
        // This frame lets the destruction go through before a successor is added; otherwise the
        // successor could be taken for a duplicate.
        game.Frame();
        var next = kind.Add(new GameObject("Next"));
        game.Frame();
        Assert.False(next.IsDestroyed);
        Assert.Same(next, kind.Instance());
    }
}
