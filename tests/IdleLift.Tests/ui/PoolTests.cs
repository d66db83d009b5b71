/*
 * Tests the tagged pools of PoolObjectManager, the emotion bubble list and the self-removing
 * offPool effect in a bare scene. The tagged pools need a fixed order: fill listEffectItem or
 * listPoolItem, call StartPooling to make the hidden copies, then request them by tag. A request
 * returns an inactive copy; the caller activates it to mark it as taken and deactivates it to give
 * it back. Emotion bubbles differ in that they arrive already shown and their pool makes itself on
 * first use.
 */
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Tests.Pools;

/// <summary>The gym's general pools, the emotion bubbles' list and the one-off effect that removes itself.</summary>
public class PoolTests
{
    /// <summary>An empty scene with a pool manager in it.</summary>
    sealed class Scene : IDisposable
    {
        public readonly HeadlessHost Host;
        public readonly PoolObjectManager Pools;
        public readonly Transform Parent;

        /// <summary>
        /// The host comes first because the other objects are created in its engine. Its one
        /// registered scene is empty, and the seed decides the order in which pools are shuffled.
        /// </summary>
        public Scene(int seed = 1)
        {
            Host = new HeadlessHost(GameCanvas.Size, s => s.Register(0, "pools", _ => { }), 0, seed: seed);
            Pools = new GameObject(Host.Engine, "Pools").AddComponent<PoolObjectManager>();
            Parent = new GameObject(Host.Engine, "Layer").transform;
        }

        /// <summary>
        /// Hidden before it is copied, since the tests expect pooled copies to start inactive.
        /// </summary>
        public GameObject Template(string name, string tag)
        {
            var t = new GameObject(Host.Engine, name) { tag = tag };
            t.SetActive(false);
            return t;
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Both rows take the five prepared copies and differ only at the sixth request: null without
    /// isExtend, one new copy with it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Six_bursts_at_once_from_a_pool_of_five_make_a_sixth_only_when_it_may_grow(bool isExtend)
    {
        using var scene = new Scene();
        var burst = scene.Template("Burst", "tap_fx");
        scene.Pools.listEffectItem.Add(new PoolEffectItem { tagOfEffect = "tap_fx", mainEffectPreb = burst, parent = scene.Parent, count = 5, isExtend = isExtend });
        scene.Pools.StartPooling();
        Assert.Equal(5, scene.Pools.listPoolEffect.Count);
        Assert.All(scene.Pools.listPoolEffect, c => Assert.False(c.activeSelf));

        var shown = new List<GameObject>();
        for (int i = 0; i < 5; i++)
        {
            var fx = scene.Pools.GetNextEffectPooling("tap_fx")!;
            Assert.DoesNotContain(fx, shown);
            // Activating the copy is what takes it. Without this the next request could return the
            // same one again.
            fx.SetActive(true);
            shown.Add(fx);
        }
        var sixth = scene.Pools.GetNextEffectPooling("tap_fx");
        if (!isExtend)
        {
            Assert.Null(sixth);
            Assert.Equal(5, scene.Pools.listPoolEffect.Count);
            return;
        }
        Assert.NotNull(sixth);
        // A copy made on demand must look like a prepared one: hidden, and under the parent named
        // in the pool's item.
        Assert.False(sixth!.activeSelf);
        Assert.Same(scene.Parent, sixth.transform.Parent);
        sixth.SetActive(true);
        Assert.Equal(6, scene.Pools.listPoolEffect.Count);

        // Given back, the sixth stays in the pool and is handed out again like the others.
        foreach (var fx in shown) fx.SetActive(false);
        sixth.SetActive(false);
        // Six requests against six free copies use each of them once, so the late one must come up
        // too. The count staying at 6 shows that nothing new was made.
        for (int i = 0; i < 6; i++) scene.Pools.GetNextEffectPooling("tap_fx")!.SetActive(true);
        Assert.True(sixth.activeSelf);
        Assert.Equal(6, scene.Pools.listPoolEffect.Count);
    }

    [Fact]
    public void An_unknown_name_and_a_copy_in_use_are_never_handed_out()
    {
        using var scene = new Scene();
        var burst = scene.Template("Burst", "tap_fx");
        // One copy and no isExtend, so a single activation exhausts the pool.
        scene.Pools.listEffectItem.Add(new PoolEffectItem { tagOfEffect = "tap_fx", mainEffectPreb = burst, parent = scene.Parent, count = 1 });
        scene.Pools.StartPooling();
        Assert.Null(scene.Pools.GetNextEffectPooling("nothing"));
        Assert.Null(scene.Pools.GetNextObjectPooling("nothing"));
        var fx = scene.Pools.GetNextEffectPooling("tap_fx")!;
        fx.SetActive(true);
        Assert.Null(scene.Pools.GetNextEffectPooling("tap_fx"));
        // A copy destroyed behind the pool's back is dropped, not handed out.
        Component.Destroy(fx);
        // The destruction is carried out by this frame. Afterwards the pool must neither return
        // the dead copy nor keep it in its list.
        scene.Host.Frame();
        Assert.Null(scene.Pools.GetNextEffectPooling("tap_fx"));
        Assert.Empty(scene.Pools.listPoolEffect);
    }

    /// <summary>The templates' names in the order the pool holds their copies.</summary>
    static string Order(int seed)
    {
        // A new scene for each call leaves the seed as the only thing that can change the order.
        using var scene = new Scene(seed);
        var a = scene.Template("A", "crate");
        var b = scene.Template("B", "crate");
        // The count applies to each template, so two templates with a count of 2 give four copies.
        scene.Pools.listPoolItem.Add(new PoolObjectItem { tagOfObject = "crate", mainObjectPreb = [a, b], parent = scene.Parent, count = 2 });
        scene.Pools.StartPooling();
        var names = "";
        foreach (var c in scene.Pools.listPoolObject)
        {
            Assert.False(c.activeSelf);
            // A copy's name begins with its template's name, so the first letters spell the order,
            // for example ABBA.
            names += c.name[0];
        }
        // Successive requests hand the copies out in that order.
        var handed = "";
        for (int i = 0; i < 4; i++)
        {
            var c = scene.Pools.GetNextObjectPooling("crate")!;
            c.SetActive(true);
            handed += c.name[0];
        }
        Assert.Equal(names, handed);
        // The four copies are all active by now and the pool may not grow, so a fifth request gets
        // nothing.
        Assert.Null(scene.Pools.GetNextObjectPooling("crate"));
        return names;
    }

    [Fact]
    public void Two_templates_of_count_two_give_four_copies_in_a_seeded_random_order()
    {
        var orders = new HashSet<string>();
        for (int seed = 1; seed <= 12; seed++)
        {
            string order = Order(seed);
            // Splitting at a letter gives one piece more than there are letters: ABBA split at A
            // gives three pieces, so two As.
            Assert.Equal(2, order.Split('A').Length - 1);
            Assert.Equal(2, order.Split('B').Length - 1);
            Assert.Equal(order, Order(seed)); // the same seed, the same order
            orders.Add(order);
        }
        // Two As and two Bs can be arranged in 6 ways. A single result over 12 seeds would mean
        // the seed has no influence on the shuffle.
        Assert.True(orders.Count > 1, "every seed gave " + string.Join(",", orders));
    }

    [Fact]
    public void A_second_manager_removes_itself_but_not_its_object()
    {
        using var scene = new Scene();
        var other = new GameObject(scene.Host.Engine, "MorePools");
        var second = other.AddComponent<PoolObjectManager>();
        // Holds straight after AddComponent, without a frame. Only the component goes here, unlike
        // the services that take their scene object with them.
        Assert.True(second.IsDestroyed);
        Assert.False(other.IsDestroyed);
        Assert.Same(scene.Pools, PoolObjectManager.Instance);
    }

    [Fact]
    public void Emotion_bubbles_grow_to_a_fourth_when_three_are_in_the_air_and_a_landed_one_is_reused()
    {
        using var scene = new Scene();
        // Left active, unlike the templates above, because a bubble takes over the state of its
        // template.
        var bubble = new GameObject(scene.Host.Engine, "Bubble");
        var pool = ZOK_ObjectPooling.Instance;
        var three = new List<GameObject>();
        for (int i = 0; i < 3; i++)
        {
            var b = pool.ZOK_GetEmotion(bubble, scene.Parent);
            Assert.True(b.activeSelf); // shown, as its template is
            three.Add(b);
        }
        Assert.Equal(3, new HashSet<GameObject>(three).Count);
        var fourth = pool.ZOK_GetEmotion(bubble, scene.Parent);
        Assert.DoesNotContain(fourth, three);
        Assert.Equal(4, pool.listEmotion.Count);

        // Hiding a bubble is what lands it. The middle one is chosen so that reuse has to find the
        // free bubble rather than take the first or the last.
        three[1].SetActive(false);
        Assert.Same(three[1], pool.ZOK_GetEmotion(bubble, scene.Parent));
        Assert.Equal(4, pool.listEmotion.Count);
    }

    [Fact]
    public void A_singleton_is_found_made_when_missing_and_alone()
    {
        using var scene = new Scene();
        // The scene holds no such component yet, so reading Instance creates an object named after
        // the type.
        var made = ZOK_ObjectPooling.Instance;
        Assert.Equal("ZOK_ObjectPooling", made.gameObject.name);
        Assert.Same(made, ZOK_ObjectPooling.Instance);

        var extra = new GameObject(scene.Host.Engine, "Extra");
        extra.AddComponent<ZOK_ObjectPooling>();
        scene.Host.Frame();
        Assert.True(extra.IsDestroyed);
        Assert.Same(made, ZOK_ObjectPooling.Instance);

        // A scene that already has two: the first is kept, the other's object goes.
        using var other = new Scene();
        var first = new GameObject(other.Host.Engine, "First");
        var second = new GameObject(other.Host.Engine, "Second");
        // Both objects are hidden before they get their component, so Instance has to find a
        // holder among inactive objects instead of making a new one.
        first.SetActive(false);
        second.SetActive(false);
        var kept = first.AddComponent<ZOK_ObjectPooling>();
        second.AddComponent<ZOK_ObjectPooling>();
        // Reading Instance must pick the component in the new scene, although the one from the
        // earlier scene was the answer until now.
        Assert.Same(kept, ZOK_ObjectPooling.Instance);
        other.Host.Frame();
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
    }

    [Fact]
    public void A_one_off_effect_removes_itself_1_5_s_after_it_is_shown()
    {
        using var scene = new Scene();
        var fx = new GameObject(scene.Host.Engine, "Sparkle");
        fx.SetActive(false);
        fx.AddComponent<offPool>();
        // The 3 seconds below are twice the effect's lifetime, which shows that hidden time does
        // not count towards it.
        scene.Host.Advance(3);
        Assert.False(fx.IsDestroyed); // hidden, it waits
        fx.SetActive(true);
        // 1.4 s is just short of the limit and the next step brings it to 1.6 s. The 0.1 s on
        // either side keeps the check clear of frame rounding.
        scene.Host.Advance(1.4f);
        Assert.False(fx.IsDestroyed);
        scene.Host.Advance(0.2f);
        Assert.True(fx.IsDestroyed);
    }
}
