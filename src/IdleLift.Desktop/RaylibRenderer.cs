using System.Numerics;
using IdleLift.Platform;
using Raylib_cs;
using Color = IdleLift.Platform.Color;
using RColor = Raylib_cs.Color;

namespace IdleLift.Desktop;

/// <summary>
/// Draws the engine's frame with raylib. The canvas is drawn straight onto the surface through a 2D camera
/// (zoom and offset from <see cref="CanvasFit"/>) with y flipped, scissored to the canvas area; the 3D world
/// is drawn into the same area with the canvas's own aspect.
/// </summary>
sealed unsafe partial class RaylibRenderer(GameFont font, PrimitiveMeshes meshes, Pictures pictures) : IRenderer
{
    static readonly RColor Bars = new(16, 18, 30, 255);
    static readonly RColor CanvasBack = new(30, 34, 53, 255);
    static readonly RColor Missing = new(122, 127, 153, 255);
    const float Deg = MathF.PI / 180;

    CanvasFit fit;
    Camera2D camera;
    readonly List<RectF> clips = new();
    Vector2[] fan = new Vector2[16];
    Matrix4x4 savedProjection;
    bool in3D, translucent;

    static float H => GameCanvas.Size.Y;

    /// <summary>Starts a frame on the current surface (the window or a render texture) after raylib's begin call.</summary>
    public void BeginFrame(CanvasFit surface)
    {
        fit = surface;
        clips.Clear();
        camera = new Camera2D(new Vector2(fit.offsetX, fit.offsetY), Vector2.Zero, 0, fit.scale);
        ClearColour(Bars);
        // A clear honours the scissor and skips blending: the canvas's backdrop costs a memory fill, not a quad.
        Scissor(fit.CanvasPixels);
        ClearColour(CanvasBack);
        Raylib.BeginMode2D(camera);
    }

    /// <summary>Clears the colours only. Raylib's clear takes the depth buffer too, which the software renderer clears
    /// word by word round the stencil bits it keeps; the 2D never reads depth and the 3D clears its own.</summary>
    static void ClearColour(RColor c)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ClearColor(c.R, c.G, c.B, c.A);
        GlClear(GlColorBufferBit);
    }

    public void EndFrame()
    {
        if (in3D) End3D();
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
    }

    static RColor C(Color c) => new(
        (byte)(Math.Clamp(c.r, 0, 1) * 255 + 0.5f), (byte)(Math.Clamp(c.g, 0, 1) * 255 + 0.5f),
        (byte)(Math.Clamp(c.b, 0, 1) * 255 + 0.5f), (byte)(Math.Clamp(c.a, 0, 1) * 255 + 0.5f));

    /// <summary>A canvas point in the flipped (y down) space the 2D camera draws in.</summary>
    static Vector2 P(Vector2 v) => new(v.X, H - v.Y);
    static Rectangle R(RectF r) => new(r.x, H - r.yMax, r.width, r.height);

    static float Roundness(RectF r, float radius)
    {
        float half = MathF.Min(r.width, r.height) / 2;
        return half <= 0 ? 0 : Math.Clamp(radius / half, 0, 1);
    }

    // ---------------------------------------------------------------- shapes

    public void FillRect(RectF rect, Color color, float cornerRadius = 0)
    {
        if (rect.width <= 0 || rect.height <= 0) return;
        if (cornerRadius > 0) Raylib.DrawRectangleRounded(R(rect), Roundness(rect, cornerRadius), 0, C(color));
        else Raylib.DrawRectangleRec(R(rect), C(color));
    }

    /// <summary>The stroke lies inside the rectangle, so a bordered card keeps its size.</summary>
    public void StrokeRect(RectF rect, Color color, float thickness, float cornerRadius = 0)
    {
        if (!(thickness > 0) || rect.width <= 0 || rect.height <= 0) return;
        thickness = MathF.Min(thickness, MathF.Min(rect.width, rect.height) / 2);
        if (cornerRadius > 0)
        {
            // Raylib grows a rounded outline outwards from the rectangle it is given.
            var inner = rect.Inset(thickness);
            Raylib.DrawRectangleRoundedLinesEx(R(inner), Roundness(inner, MathF.Max(0, cornerRadius - thickness)), 0, thickness, C(color));
        }
        else Raylib.DrawRectangleLinesEx(R(rect), thickness, C(color));
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (radius > 0) Raylib.DrawCircleSector(P(center), radius, 0, 360, 0, C(color));
    }

    // Engine angles turn counter-clockwise with y up; with y flipped the same arc runs from -end to -start.
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color color)
    {
        if (outerRadius <= 0 || endDeg == startDeg) return;
        Raylib.DrawRing(P(center), MathF.Max(0, innerRadius), outerRadius, -endDeg, -startDeg, 0, C(color));
    }

    public void FillSector(Vector2 center, float radius, float startDeg, float endDeg, Color color)
    {
        if (radius <= 0 || endDeg == startDeg) return;
        Raylib.DrawCircleSector(P(center), radius, -endDeg, -startDeg, 0, C(color));
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // Raylib culls triangles that run clockwise on screen: counter-clockwise with y up stays so after the flip.
        if (Cross(a, b, c) < 0) (b, c) = (c, b);
        Raylib.DrawTriangle(P(a), P(b), P(c), C(color));
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        int n = points.Length;
        if (n < 3) return;
        if (fan.Length < n) fan = new Vector2[Math.Max(n, fan.Length * 2)];
        float area = 0;
        for (int i = 0; i < n; i++)
        {
            var p = points[i]; var q = points[(i + 1) % n];
            area += p.X * q.Y - q.X * p.Y;
        }
        for (int i = 0; i < n; i++) fan[i] = P(area >= 0 ? points[i] : points[n - 1 - i]);
        fixed (Vector2* f = fan) Raylib.DrawTriangleFan(f, n, C(color));
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        if (thickness > 0) Raylib.DrawLineEx(P(a), P(b), thickness, C(color));
    }

    // ---------------------------------------------------------------- text and pictures

    public void Text(string text, Vector2 topLeft, float size, Color color, Color outlineColor = default, float outlineWidth = 0)
    {
        if (string.IsNullOrEmpty(text) || !(size > 0)) return;
        var at = P(topLeft);
        if (outlineWidth > 0 && outlineColor.a > 0)
        {
            var oc = C(outlineColor);
            for (int i = 0; i < TextOutline.Copies; i++)
            {
                // Offsets are in the canvas's y-up sense; the 2D camera draws y down.
                var o = TextOutline.Offset(i, outlineWidth);
                Raylib.DrawTextEx(font.font, text, at + new Vector2(o.X, -o.Y), size, GameFont.Spacing, oc);
            }
        }
        Raylib.DrawTextEx(font.font, text, at, size, GameFont.Spacing, C(color));
    }

    public void Picture(string picture, RectF dest, RectF uv, Color tint)
    {
        if (dest.width <= 0 || dest.height <= 0) return;
        if (!pictures.TryGet(picture, out var tex))
        {
            Raylib.DrawRectangleRec(R(dest), Missing);
            return;
        }
        // uv has y up like the canvas; texture rows run downwards.
        var src = new Rectangle(uv.x * tex.Width, (1 - uv.yMax) * tex.Height, uv.width * tex.Width, uv.height * tex.Height);
        Raylib.DrawTexturePro(tex, src, R(dest), Vector2.Zero, 0, C(tint));
    }

    // ---------------------------------------------------------------- clipping

    public void PushClip(RectF rect)
    {
        var full = new RectF(0, 0, GameCanvas.Size.X, H);
        var top = clips.Count > 0 ? clips[^1] : full;
        var clip = top.Intersect(rect);
        clips.Add(clip);
        Scissor(fit.Pixels(clip));
    }

    public void PopClip()
    {
        if (clips.Count == 0) { Debug.LogWarning("PopClip without a PushClip"); return; }
        clips.RemoveAt(clips.Count - 1);
        Scissor(clips.Count > 0 ? fit.Pixels(clips[^1]) : fit.CanvasPixels);
    }

    static void Scissor(PixelRect p) => Raylib.BeginScissorMode(p.x, p.y, p.width, p.height);

    // ---------------------------------------------------------------- 3D

    public void Begin3D(in CameraView view)
    {
        if (in3D) End3D();
        bool whole = view.IsWholeCanvas;
        view3D = view;
        whole3D = whole;
        var area = view.Viewport;
        if (!whole)
        {
            // A view inside the canvas (a model on a popup) draws over the UI drawn so far, kept to its rectangle
            // and the clip in force; it fills a background only when it has one.
            var clip = clips.Count > 0 ? clips[^1] : view.WholeCanvas;
            Scissor(fit.Pixels(clip.Intersect(area)));
            if (view.background.a > 0) Raylib.DrawRectangleRec(R(area), C(view.background));
        }
        else if (view.background.a >= 1)
        {
            // The clear lands on top of what is drawn so far, like the backdrop quad would; it waits for the pass's
            // first draw (see FlushClear).
            passRect = clips.Count > 0 ? fit.Pixels(clips[^1]) : fit.CanvasPixels;
            passBack = C(view.background);
            depthPending = colourPending = true;
            keptCount = 0;
        }
        else Raylib.DrawRectangleRec(new Rectangle(0, 0, GameCanvas.Size.X, H), C(view.background));
        Raylib.EndMode2D();
        in3D = true;

        if (whole)
        {
            var px = fit.CanvasPixels;
            // GL viewports count rows from the bottom of the surface.
            Rlgl.Viewport(px.x, fit.surfaceHeight - (px.y + px.height), px.width, px.height);
        }
        else
        {
            // Whatever the main pass left in the depth buffer must not hide the view's models: clear depth alone
            // (the colour mask holds for a clear), inside the scissor.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
            // The viewport is not kept on the surface: a rectangle half off it keeps its projection, the scissor cuts.
            var topLeft = fit.ToSurface(new Vector2(area.x, area.yMax));
            var bottomRight = fit.ToSurface(new Vector2(area.xMax, area.y));
            int x0 = (int)MathF.Round(topLeft.X), y0 = (int)MathF.Round(topLeft.Y);
            int w = Math.Max(1, (int)MathF.Round(bottomRight.X) - x0), h = Math.Max(1, (int)MathF.Round(bottomRight.Y) - y0);
            Rlgl.Viewport(x0, fit.surfaceHeight - (y0 + h), w, h);
        }
        savedProjection = Rlgl.GetMatrixProjection();
        float fov = view.fieldOfView is > 1 and < 179 ? view.fieldOfView : 40;
        var projection = Raymath.MatrixPerspective(fov * Deg, whole ? GameCanvas.Size.X / H : area.width / area.height, 0.05, 200);
        // The engine's world has x to the right of a camera looking down +z; raylib's has it to the left.
        // Mirroring x in clip space keeps the engine's sense, and turns every triangle around.
        projection = Raymath.MatrixMultiply(projection, Raymath.MatrixScale(-1, 1, 1));
        Rlgl.SetMatrixProjection(projection);

        var up = view.up.LengthSquared() > 1e-8f ? view.up : Vector3.UnitY;
        var target = (view.target - view.position).LengthSquared() > 1e-10f ? view.target : view.position + Vector3.UnitZ;
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // rlMultMatrixf takes raylib's m0..m15, which is the transpose of how the binding lays the matrix out;
        // the binding's own Matrix4x4 overload would allocate a float array every frame.
        var lookAt = Matrix4x4.Transpose(Raymath.MatrixLookAt(view.position, target, up));
        Rlgl.MultMatrixf((float*)&lookAt);
        Rlgl.SetCullFace(0);
        Rlgl.EnableDepthTest();

        // Key light from the camera's upper left, a little in front of the subject.
        var f = Vector3.Normalize(target - view.position);
        var r = Vector3.Cross(up, f);
        r = r.LengthSquared() > 1e-8f ? Vector3.Normalize(r) : Vector3.UnitX;
        var u = Vector3.Cross(f, r);
        meshes.SetLight(-0.55f * r + 0.8f * u - 0.5f * f, view.position);
    }

    public void Mesh(Primitive mesh, in Matrix4x4 world, Color color) => Mesh(mesh, world, color, Surface.Matte);

    public void Mesh(Primitive mesh, in Matrix4x4 world, Color color, Surface surface)
    {
        if (!in3D) { Debug.LogWarning("Mesh drawn outside Begin3D/End3D"); return; }
        FlushClear();
        meshes.Draw(mesh, world, C(color), surface);
    }

    public void Mesh(BakedMesh baked, in Matrix4x4 world)
    {
        if (!in3D) { Debug.LogWarning("Mesh drawn outside Begin3D/End3D"); return; }
        FlushClear();
        meshes.Draw(baked, world, C(baked.color));
    }

    /// <summary>Alpha blending over what is drawn, depth tested but not written, so a glow in front of a muscle
    /// shows the muscle through it and a second glow behind the first still draws.</summary>
    public void BeginTranslucent3D()
    {
        if (!in3D || translucent) return;
        FlushClear();
        Rlgl.DrawRenderBatchActive();
        translucent = true;
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
    }

    public void End3D()
    {
        if (!in3D) return;
        in3D = false;
        // Nothing after the pass reads the depth it would have cleared; the colours it owes are cleared.
        depthPending = false;
        FlushClear();
        Rlgl.DrawRenderBatchActive();
        if (translucent)
        {
            translucent = false;
            Rlgl.EnableDepthMask();
        }
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(1);
        Rlgl.Viewport(0, 0, fit.surfaceWidth, fit.surfaceHeight);
        Rlgl.SetMatrixProjection(savedProjection);
        // Back to the clip in force, which a view inside the canvas narrowed to its rectangle.
        Scissor(clips.Count > 0 ? fit.Pixels(clips[^1]) : fit.CanvasPixels);
        Raylib.BeginMode2D(camera);
    }
}
