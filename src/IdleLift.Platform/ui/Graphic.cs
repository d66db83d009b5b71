using System.Numerics;

namespace IdleLift.Platform;

/// <summary>A UI element that draws on its canvas and, unless <see cref="raycastTarget"/> is off, catches the pointer.</summary>
public abstract class Graphic : Component, IDrawUi, IColorTarget
{
    public Color color { get; set; } = Color.White;
    public bool raycastTarget = true;

    /// <summary>State tint a button lays over its graphic (pressed, disabled); kept apart from <see cref="color"/>
    /// so fades and button states do not overwrite each other.</summary>
    internal Color tint = Color.White;

    /// <summary>The colour actually drawn: <see cref="color"/> under the button tint.</summary>
    public Color DrawColor => color * tint;

    public abstract void DrawUi(IRenderer renderer);

    /// <summary>True when the canvas point lies on this element.</summary>
    public virtual bool Raycast(Vector2 point) => transform.WorldRect.Contains(point);

    /// <summary>Smaller of the two world scale factors: how much a length in local units grows on screen.</summary>
    protected float UniformScale
    {
        get
        {
            var s = transform.lossyScale;
            return MathF.Min(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }
}
