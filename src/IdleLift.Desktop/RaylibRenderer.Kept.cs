using IdleLift.Platform;
using Raylib_cs;

namespace IdleLift.Desktop;

/// <summary>
/// Kept panels' solid rows are copied, right after the panel is drawn in place, from the surface into one colour
/// target of the surface's size, and while a panel holds still copied back by a framebuffer blit (a copy of memory on
/// the software renderer, no shading and no blending), which costs far less than the panel's overlapping cards,
/// buttons and text. The rows are the very pixels the surface got, its own blending's rounding included, and nothing
/// under them shows through a solid panel, so the copy is exact. Panels share the target row by row: taking one
/// forgets any other whose rows it overlaps. A multisampled surface cannot take a single-sample blit: there the panels
/// are drawn in place.
/// </summary>
sealed unsafe partial class RaylibRenderer
{
    struct KeptRows
    {
        public object? panel;
        public int version;
        public CanvasFit fit;
        public RectF rows;
    }

    readonly KeptRows[] kept = new KeptRows[4];
    uint keptFbo, keptColour, keptSurface;
    int keptWidth, keptHeight, keptRecording = -1;
    bool keptBroken;

    public KeptUi BeginKeptUi(object panel, int version, RectF rows)
    {
        if (in3D || keptRecording >= 0 || keptBroken || Multisampled()) return KeptUi.None;
        bool sized = keptFbo != 0 && keptWidth == fit.surfaceWidth && keptHeight == fit.surfaceHeight;
        int slot = -1;
        for (int i = 0; i < kept.Length; i++)
            if (ReferenceEquals(kept[i].panel, panel)) slot = i;
        if (sized && slot >= 0 && kept[slot].version == version && kept[slot].fit == fit && kept[slot].rows == rows)
        {
            Rlgl.DrawRenderBatchActive();
            PutKept(slot, Rlgl.GetActiveFramebuffer());
            return KeptUi.Put;
        }
        Rlgl.DrawRenderBatchActive();
        keptSurface = Rlgl.GetActiveFramebuffer();
        if (!sized)
        {
            if (!KeptTarget(fit.surfaceWidth, fit.surfaceHeight)) return KeptUi.None;
            Array.Clear(kept);
            slot = -1;
        }
        var px = fit.Pixels(rows);
        for (int i = 0; i < kept.Length; i++)
            if (kept[i].panel != null && i != slot && Overlap(px, fit.Pixels(kept[i].rows))) kept[i] = default;
        for (int i = 0; i < kept.Length && slot < 0; i++)
            if (kept[i].panel == null) slot = i;
        if (slot < 0) slot = 0;
        kept[slot] = new KeptRows { panel = panel, version = version, fit = fit, rows = rows };
        keptRecording = slot;
        return KeptUi.Record;
    }

    public void EndKeptUi()
    {
        if (keptRecording < 0) return;
        int slot = keptRecording;
        keptRecording = -1;
        Rlgl.DrawRenderBatchActive();
        Blit(fit.Pixels(kept[slot].rows), keptSurface, keptFbo);
    }

    static bool Overlap(PixelRect a, PixelRect b) => a.y < b.y + b.height && b.y < a.y + a.height;

    // Texel by texel, unfiltered, unblended: each pixel of the rows gets the one taken from it.
    const string KeptFragment = """
        #version 330
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texelFetch(texture0, ivec2(gl_FragCoord.xy), 0); }
        """;

    Shader keptShader;

    /// <summary>The rows go back as one drawn quad rather than a blit: the software renderer queues a draw behind
    /// the frame's others, where a blit first waits for everything drawn so far, the room included.</summary>
    void PutKept(int slot, uint surface)
    {
        var px = fit.Pixels(kept[slot].rows);
        if (keptShader.Id == 0) keptShader = Raylib.LoadShaderFromMemory(StillVertex, KeptFragment);
        if (keptShader.Id == Rlgl.GetShaderIdDefault())
        {
            Blit(px, keptFbo, surface);
            return;
        }
        Scissor(px);
        Raylib.BeginShaderMode(keptShader);
        Rlgl.DisableColorBlend();
        Rlgl.SetTexture(keptColour);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1, -1, 0);
        Rlgl.Vertex3f(1, -1, 0);
        Rlgl.Vertex3f(1, 1, 0);
        Rlgl.Vertex3f(-1, 1, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndShaderMode();
        Scissor(clips.Count > 0 ? fit.Pixels(clips[^1]) : fit.CanvasPixels);
    }

    /// <summary>Copies the pixels <paramref name="px"/> from one framebuffer to the same place in another, and
    /// leaves drawing on the surface.</summary>
    void Blit(PixelRect px, uint from, uint to)
    {
        // GL counts rows from the bottom; the blit honours the scissor, so it is opened to the rows themselves.
        int y0 = fit.surfaceHeight - (px.y + px.height), y1 = fit.surfaceHeight - px.y;
        Scissor(px);
        Rlgl.BindFramebuffer(GlReadFramebuffer, from);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, to);
        GlBlitFramebuffer(px.x, y0, px.x + px.width, y1, px.x, y0, px.x + px.width, y1, GlColorBufferBit, GlNearest);
        Rlgl.EnableFramebuffer(to == keptFbo ? from : to);
        Scissor(clips.Count > 0 ? fit.Pixels(clips[^1]) : fit.CanvasPixels);
    }

    const uint GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9;

    // The binding's own blit takes no rectangle.
    [System.Runtime.InteropServices.DllImport("libGL.so.1", EntryPoint = "glBlitFramebuffer")]
    static extern void GlBlitFramebuffer(int sx0, int sy0, int sx1, int sy1, int dx0, int dy0, int dx1, int dy1, uint mask, uint filter);

    /// <summary>A colour target of the surface's size; false (and the panels drawn in place from then on) when the
    /// driver cannot make one.</summary>
    bool KeptTarget(int width, int height)
    {
        UnloadKept();
        keptFbo = Rlgl.LoadFramebuffer();
        keptColour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(keptFbo, keptColour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool ok = keptFbo != 0 && Rlgl.FramebufferComplete(keptFbo);
        Rlgl.EnableFramebuffer(keptSurface);
        if (!ok)
        {
            Debug.LogWarning(HostLog.Host, $"no {width}×{height} render target for the kept panels; they are drawn every frame");
            UnloadKept();
            keptBroken = true;
            return false;
        }
        keptWidth = width;
        keptHeight = height;
        return true;
    }

    void UnloadKept()
    {
        if (keptFbo != 0) Rlgl.UnloadFramebuffer(keptFbo);
        if (keptColour != 0) Rlgl.UnloadTexture(keptColour);
        if (keptShader.Id != 0 && keptShader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(keptShader);
        keptShader = default;
        keptFbo = keptColour = 0;
        keptWidth = keptHeight = 0;
        Array.Clear(kept);
    }
}
