namespace IdleLift.Platform;

/// <summary>When a pooled copy counts as free.</summary>
public enum PoolFree
{
    /// <summary>Its own flag is off: a shown copy under a hidden parent is still taken.</summary>
    Hidden,
    /// <summary>It is not shown in the hierarchy (its own flag or a parent's is off).</summary>
    NotInHierarchy,
}

/// <summary>
/// Copies of templates kept for reuse instead of being made and destroyed each time. A copy is free while it is
/// hidden: the caller shows it to use it and hides it to give it back. Once the pool holds as many copies as are
/// in use at once, taking and giving back allocate nothing. A copy destroyed behind the pool's back is dropped.
/// </summary>
public sealed class ObjectPool(PoolFree free = PoolFree.Hidden)
{
    /// <summary>Every copy, in the order it joined.</summary>
    public readonly List<GameObject> copies = new();

    public int Count => copies.Count;

    /// <summary>The first free copy in list order (with <paramref name="tag"/>, the first free one so tagged), or null.</summary>
    public GameObject? Free(string? tag = null)
    {
        for (int i = 0; i < copies.Count; i++)
        {
            var c = copies[i];
            if (c.IsDestroyed) { copies.RemoveAt(i--); continue; }
            if (tag != null && c.tag != tag) continue;
            if (free == PoolFree.Hidden ? !c.ActiveSelf : !c.activeInHierarchy) return c;
        }
        return null;
    }

    /// <summary>A new copy of <paramref name="template"/> under <paramref name="parent"/>, added to the pool;
    /// hidden unless <paramref name="hide"/> is false (then it is shown as the template is).</summary>
    public GameObject Make(GameObject template, Transform? parent, bool hide = true)
    {
        var copy = template.engine.Instantiate(template, parent);
        if (hide) copy.SetActive(false);
        copies.Add(copy);
        return copy;
    }

    /// <summary>Adds a copy made elsewhere.</summary>
    public void Add(GameObject copy) => copies.Add(copy);

    /// <summary>A free copy, or a new hidden one when every copy is in use.</summary>
    public GameObject Take(GameObject template, Transform? parent) => Free() ?? Make(template, parent);
}
