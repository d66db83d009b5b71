using IdleLift.Platform;

namespace IdleLift.Shop;

/// <summary>Marks a worn or placed article with its slot, so putting on a new one can take off the old.</summary>
public sealed class ItemController : Component
{
    public ItemSlot itemSlot;
}
