using IdleLift.Platform;

namespace IdleLift.Services;

/// <summary>One star of the rating panel; its place among the stars is given when the panel opens.</summary>
public sealed class ZOK_StarCtrl : Component
{
    public int starID;
}
