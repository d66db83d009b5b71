using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>
/// Sets the match of a scene's canvas scalers by the screen's shape when shown: tablet-shaped screens (at least
/// 0.65 wide for 1 tall) get <see cref="mathValueIpad"/>, phones 0, scaling by the width. The window can change
/// shape while the scene runs, so crossing that line later sets the matches again.
/// </summary>
public sealed class CanvasScalerMatch : Component
{
    /// <summary>From this width ÷ height up the screen counts as a tablet's.</summary>
    public const float TabletAspect = 0.65f;

    /// <summary>What the interface is seen through; its aspect is the window's. Unset, the scene's own.</summary>
    public UiSystem? UICamera;
    /// <summary>The match on tablet-shaped screens.</summary>
    public float mathValueIpad;
    public List<CanvasScaler> canvasList = new();

    bool tablet;

    /// <summary>The scene's matcher over <paramref name="scalers"/>, wired before it is shown.</summary>
    public static CanvasScalerMatch Build(Engine e, float mathValueIpad, params CanvasScaler[] scalers)
    {
        var obj = new GameObject(e, "CanvasScalerMatch");
        obj.SetActive(false);
        var match = obj.AddComponent(new CanvasScalerMatch { UICamera = e.Ui, mathValueIpad = mathValueIpad });
        match.canvasList.AddRange(scalers);
        obj.SetActive(true);
        return match;
    }

    protected internal override void OnEnable() => Apply(IsTablet());

    protected internal override void Update()
    {
        bool now = IsTablet();
        if (now != tablet) Apply(now);
    }

    bool IsTablet()
    {
        var screen = (UICamera ?? engine.Ui).Screen;
        return (float)screen.surfaceWidth / screen.surfaceHeight >= TabletAspect;
    }

    void Apply(bool isTablet)
    {
        tablet = isTablet;
        Debug.Log(isTablet ? "man may tinh bang" : "man dien thoai");
        float match = isTablet ? mathValueIpad : 0;
        for (int i = 0; i < canvasList.Count; i++)
            if (canvasList[i] != null) canvasList[i].matchWidthOrHeight = match;
    }
}
