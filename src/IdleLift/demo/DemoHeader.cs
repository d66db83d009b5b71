using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Demo;

/// <summary>The header strip: a coin and a diamond drawn from shapes, and the game's name over the room.</summary>
public sealed class DemoHeader : Component, IDrawUi
{
    static readonly Color Bar = Color.Hex("#1E2235").WithAlpha(0.85f);
    static readonly Color Gold = Color.Hex("#FFC83D");
    static readonly Color Cyan = Color.Hex("#3FD0FF");
    static readonly Color Outline = Color.Hex("#1E2235");
    static readonly Color Secondary = Color.Hex("#B9BEDA");
    readonly Vector2[] diamond = new Vector2[5];

    public void DrawUi(IRenderer r)
    {
        var rect = transform.WorldRect;
        r.FillRect(rect, Bar);

        var coin = new Vector2(rect.x + 110, rect.yMax - 110);
        r.FillCircle(coin, 62, Outline);
        r.FillCircle(coin, 54, Gold);
        r.FillRing(coin, 34, 42, 0, 360, Gold.Shade(-0.25f));
        r.Text("1,250", new Vector2(coin.X + 85, coin.Y + 36), 72, Gold, Outline, 5);
        r.Text("+12/s", new Vector2(coin.X + 88, coin.Y - 52), 36, Secondary);

        // Diamond: a flat top and a point below, as one convex outline and a lighter upper face.
        var d = new Vector2(rect.xMax - 300, rect.yMax - 110);
        diamond[0] = d + new Vector2(-50, 18); diamond[1] = d + new Vector2(-26, 44); diamond[2] = d + new Vector2(26, 44);
        diamond[3] = d + new Vector2(50, 18); diamond[4] = d + new Vector2(0, -50);
        r.FillPolygon(diamond, Cyan);
        r.FillTriangle(d + new Vector2(-50, 18), d + new Vector2(50, 18), d + new Vector2(0, -50), Cyan.Shade(-0.2f));
        r.Text("48", new Vector2(d.X + 70, d.Y + 36), 72, Cyan, Outline, 5);

        const string name = "IdleLift";
        float w = engine.TextMeasurer.Width(name, 96);
        r.Text(name, new Vector2(rect.center.X - w / 2, rect.y - 60), 96, Color.White, Outline, 6);
    }
}
