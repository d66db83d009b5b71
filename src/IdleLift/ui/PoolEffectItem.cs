using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>Settings of a named effect pool: one template copied <see cref="count"/> times at start.</summary>
public sealed class PoolEffectItem
{
    /// <summary>The pool's name; it must equal the template's tag.</summary>
    public string tagOfEffect = "";
    public GameObject? mainEffectPreb;
    public Transform? parent;
    public int count;
    /// <summary>May grow when every copy is in use.</summary>
    public bool isExtend;
}
