using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>The character's emotion bubbles: a list that grows to the most bubbles shown at once and is reused.</summary>
public sealed class ZOK_ObjectPooling : ZOK_Singleton<ZOK_ObjectPooling>
{
    readonly ObjectPool bubbles = new(PoolFree.Hidden);

    /// <summary>Every bubble made so far, shown or hidden.</summary>
    public List<GameObject> listEmotion => bubbles.copies;

    /// <summary>A hidden bubble, or a new copy of <paramref name="template"/> under <paramref name="parent"/>
    /// (shown if the template is) when every bubble is in the air.</summary>
    public GameObject ZOK_GetEmotion(GameObject template, Transform? parent) =>
        bubbles.Free() ?? bubbles.Make(template, parent, hide: false);
}
