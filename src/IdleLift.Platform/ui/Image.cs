using System.Numerics;

namespace IdleLift.Platform;

public enum ImageType { Simple, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>Where a fill starts: Left / Right for horizontal fills, Bottom / Top for vertical ones;
/// for radial fills the edge the sweep starts from (it runs clockwise, as a timer does).</summary>
public enum FillOrigin { Left, Right, Bottom, Top }

/// <summary>
/// A sprite, or a plain (rounded) rectangle when it has none: cards, pills, bars, icons.
/// A filled image shows only part of itself, for progress bars and timers.
/// </summary>
public sealed class Image : Graphic, IFillTarget
{
    /// <summary>Null draws a plain rectangle in <see cref="Graphic.color"/>.</summary>
    public Sprite? sprite;
    /// <summary>Corner radius of the plain rectangle in canvas units; half the height makes a pill.</summary>
    public float cornerRadius;
    /// <summary>Colour of the drop shadow under a simple image; fully transparent (the default) draws none.</summary>
    public Color shadowColor = Color.Clear;
    public Vector2 shadowOffset = new(0, -12);
    public ImageType type;
    public FillMethod fillMethod;
    public FillOrigin fillOrigin;
    /// <summary>Keep the sprite's proportions, centred in the rectangle.</summary>
    public bool preserveAspect;

    float fill = 1;

    /// <summary>How much of a filled image shows, 0–1.</summary>
    public float fillAmount
    {
        get => fill;
        set
        {
            if (float.IsNaN(value))
            {
                Debug.LogWarning($"{this}: fill amount NaN ignored");
                return;
            }
            fill = Math.Clamp(value, 0, 1);
        }
    }

    /// <summary>Makes the rectangle the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (sprite != null) transform.size = sprite.nativeSize;
    }

    public override void DrawUi(IRenderer r)
    {
        var c = DrawColor;
        var rect = transform.WorldRect;
        if (rect.width <= 0 || rect.height <= 0) return;
        float scale = UniformScale;

        if (type == ImageType.Simple)
        {
            DrawShadow(r, rect, c, scale);
            DrawBody(r, rect, c, scale);
            return;
        }

        if (fill <= 0 || c.a <= 0) return;
        var body = BodyRect(rect);
        if (fill >= 1) { DrawBody(r, rect, c, scale); return; }

        if (fillMethod == FillMethod.Radial360) { DrawRadial(r, rect, body, c, scale); return; }

        r.PushClip(FillClip(body));
        DrawBody(r, rect, c, scale);
        r.PopClip();
    }

    /// <summary>The part of the picture a horizontal or vertical fill leaves visible.</summary>
    internal RectF FillClip(RectF body)
    {
        bool fromEnd = fillOrigin is FillOrigin.Right or FillOrigin.Top;
        if (fillMethod == FillMethod.Horizontal)
        {
            float w = body.width * fill;
            return new RectF(fromEnd ? body.xMax - w : body.x, body.y, w, body.height);
        }
        float h = body.height * fill;
        return new RectF(body.x, fromEnd ? body.yMax - h : body.y, body.width, h);
    }

    /// <summary>Start angle of a radial fill, counter-clockwise from +x.</summary>
    internal float RadialOriginDeg => fillOrigin switch
    {
        FillOrigin.Right => 0,
        FillOrigin.Left => 180,
        FillOrigin.Bottom => 270,
        _ => 90,
    };

    void DrawRadial(IRenderer r, RectF rect, RectF body, Color c, float scale)
    {
        float origin = RadialOriginDeg, sweep = 360 * fill;
        var center = body.center;
        if (sprite == null)
        {
            // A plain shape: the filled wedge itself, cut to the rectangle. A round image keeps its circle.
            float radius = Radius(rect, scale) >= MathF.Min(rect.width, rect.height) / 2 - 0.5f
                ? MathF.Min(rect.width, rect.height) / 2
                : MathF.Sqrt(rect.width * rect.width + rect.height * rect.height) / 2;
            r.PushClip(rect);
            r.FillSector(center, radius, origin - sweep, origin, c);
            r.PopClip();
            return;
        }
        // A sprite cannot be cut along a wedge with rectangle clips, so the part still to come is shaded over it.
        sprite.Draw(r, body, c);
        float cover = MathF.Sqrt(body.width * body.width + body.height * body.height) / 2;
        r.PushClip(body);
        r.FillSector(center, cover, origin, origin + 360 - sweep, new Color(0, 0, 0, 0.55f * c.a));
        r.PopClip();
    }

    void DrawShadow(IRenderer r, RectF rect, Color c, float scale)
    {
        if (shadowColor.a <= 0 || c.a <= 0) return;
        var s = shadowColor.WithAlpha(shadowColor.a * c.a);
        var at = new RectF(rect.x + shadowOffset.X * scale, rect.y + shadowOffset.Y * scale, rect.width, rect.height);
        float radius = Radius(rect, scale);
        // A wider, fainter rim under the core softens the edge.
        float spread = 6 * scale;
        var rim = new RectF(at.x - spread, at.y - spread, at.width + 2 * spread, at.height + 2 * spread);
        var rimColor = s.WithAlpha(s.a * 0.4f);
        // A large solid card hides its shadow under its straight-sided middle, which the body paints over next: the
        // shadow goes only in the strips round that middle. Blending the hidden part costs a software renderer dearly.
        var middle = new RectF(rect.x + HiddenMargin, rect.y + radius + HiddenMargin, rect.width - 2 * HiddenMargin, rect.height - 2 * (radius + HiddenMargin));
        if (sprite == null && c.a >= 1 && rect.width * rect.height >= HiddenShadowArea && middle.width > 0 && middle.height > 0)
        {
            ShadowStrip(r, new RectF(rim.x, rim.y, rim.width, middle.y - rim.y), rim, rimColor, at, s, radius, spread);
            ShadowStrip(r, new RectF(rim.x, middle.yMax, rim.width, rim.yMax - middle.yMax), rim, rimColor, at, s, radius, spread);
            ShadowStrip(r, new RectF(rim.x, middle.y, middle.x - rim.x, middle.height), rim, rimColor, at, s, radius, spread);
            ShadowStrip(r, new RectF(middle.xMax, middle.y, rim.xMax - middle.xMax, middle.height), rim, rimColor, at, s, radius, spread);
            return;
        }
        r.FillRect(rim, rimColor, radius + spread);
        r.FillRect(at, s, radius);
    }

    /// <summary>Bodies at least this large (canvas units squared) draw their shadow round their middle only.</summary>
    const float HiddenShadowArea = 100_000;
    /// <summary>Kept between the middle left out and the body's edges, so rounding to whole pixels never leaves a
    /// row of shadow missing beside the body.</summary>
    const float HiddenMargin = 8;

    static void ShadowStrip(IRenderer r, RectF strip, RectF rim, Color rimColor, RectF core, Color coreColor, float radius, float spread)
    {
        if (strip.width <= 0 || strip.height <= 0) return;
        r.PushClip(strip);
        r.FillRect(rim, rimColor, radius + spread);
        r.FillRect(core, coreColor, radius);
        r.PopClip();
    }

    void DrawBody(IRenderer r, RectF rect, Color c, float scale)
    {
        if (c.a <= 0) return;
        if (sprite != null) { sprite.Draw(r, BodyRect(rect), c); return; }
        float radius = Radius(rect, scale);
        r.FillRect(rect, c, radius);
        var outline = GetComponent<Outline>();
        if (outline != null && outline.enabled && outline.effectDistance > 0 && outline.effectColor.a > 0)
            r.StrokeRect(rect, outline.effectColor.WithAlpha(outline.effectColor.a * c.a), outline.effectDistance * scale, radius);
    }

    float Radius(RectF rect, float scale) => MathF.Min(cornerRadius * scale, MathF.Min(rect.width, rect.height) / 2);

    /// <summary>Where the sprite goes inside the rectangle.</summary>
    internal RectF BodyRect(RectF rect)
    {
        if (!preserveAspect || sprite == null || sprite.nativeSize.X <= 0 || sprite.nativeSize.Y <= 0) return rect;
        float aspect = sprite.nativeSize.X / sprite.nativeSize.Y;
        float w = rect.width, h = rect.height;
        if (w / h > aspect) w = h * aspect; else h = w / aspect;
        return new RectF(rect.x + (rect.width - w) / 2, rect.y + (rect.height - h) / 2, w, h);
    }
}
