using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>Settings of a named object pool: several templates, each copied <see cref="count"/> times at start.</summary>
public sealed class PoolObjectItem
{
    /// <summary>The pool's name; it must equal the tag of its templates.</summary>
    public string tagOfObject = "";
    public List<GameObject> mainObjectPreb = new();
    public Transform? parent;
    public int count;
    /// <summary>May grow when every copy is in use.</summary>
    public bool isExtend;
}
