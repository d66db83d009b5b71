using IdleLift.Platform;
using Raylib_cs;

namespace IdleLift.Desktop;

/// <summary>
/// A kept panel's solid rows live in a colour target of the surface's size, drawn through the same camera and
/// scissor as the surface, so each call lands on the very pixels it does in place; while the panel holds still they
/// are copied back by a framebuffer blit (a memory copy on the software renderer, no shading and no blending), which
/// costs far less than the panel's overlapping cards, buttons and text. Nothing under those rows shows through a
/// solid panel, so the copy is exact. A multisampled surface cannot take a single-sample blit: there the panel is
/// drawn in place.
/// </summary>
sealed unsafe partial class RaylibRenderer
{
    uint keptFbo, keptColour, keptSurface;
    int keptWidth, keptHeight;
    object? keptPanel;
    int keptVersion;
    CanvasFit keptFit;
    RectF panelRows;
    bool keptRecording, keptBroken;

    public KeptUi BeginKeptUi(object panel, int version, RectF rows)
    {
        if (in3D || keptRecording || keptBroken || Multisampled()) return KeptUi.None;
        if (keptFbo != 0 && keptWidth == fit.surfaceWidth && keptHeight == fit.surfaceHeight && ReferenceEquals(keptPanel, panel)
            && keptVersion == version && keptFit == fit && panelRows == rows)
        {
            Rlgl.DrawRenderBatchActive();
            PutKept(Rlgl.GetActiveFramebuffer());
            return KeptUi.Put;
        }
        Rlgl.DrawRenderBatchActive();
        keptSurface = Rlgl.GetActiveFramebuffer();
        if (!KeptTarget(fit.surfaceWidth, fit.surfaceHeight)) return KeptUi.None;
        keptPanel = panel;
        keptVersion = version;
        keptFit = fit;
        panelRows = rows;
        keptRecording = true;
        // The scissor is the context's, not the framebuffer's: the panel's clips hold in the target as on the surface.
        Rlgl.EnableFramebuffer(keptFbo);
        return KeptUi.Record;
    }

    public void EndKeptUi()
    {
        if (!keptRecording) return;
        keptRecording = false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(keptSurface);
        PutKept(keptSurface);
    }

    void PutKept(uint surface)
    {
        var px = fit.Pixels(panelRows);
        // GL counts rows from the bottom; the blit honours the scissor, so it is opened to the rows themselves.
        int y0 = fit.surfaceHeight - (px.y + px.height), y1 = fit.surfaceHeight - px.y;
        Scissor(px);
        Rlgl.BindFramebuffer(GlReadFramebuffer, keptFbo);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, surface);
        GlBlitFramebuffer(px.x, y0, px.x + px.width, y1, px.x, y0, px.x + px.width, y1, GlColorBufferBit, GlNearest);
        Rlgl.EnableFramebuffer(surface);
        Scissor(clips.Count > 0 ? fit.Pixels(clips[^1]) : fit.CanvasPixels);
    }

    const uint GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9;

    // The binding's own blit takes no rectangle.
    [System.Runtime.InteropServices.DllImport("libGL.so.1", EntryPoint = "glBlitFramebuffer")]
    static extern void GlBlitFramebuffer(int sx0, int sy0, int sx1, int sy1, int dx0, int dy0, int dx1, int dy1, uint mask, uint filter);

    /// <summary>A colour target of the surface's size; false (and the panel drawn in place from then on) when the
    /// driver cannot make one.</summary>
    bool KeptTarget(int width, int height)
    {
        if (keptFbo != 0 && keptWidth == width && keptHeight == height) return true;
        UnloadKept();
        keptFbo = Rlgl.LoadFramebuffer();
        keptColour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(keptFbo, keptColour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool ok = keptFbo != 0 && Rlgl.FramebufferComplete(keptFbo);
        Rlgl.EnableFramebuffer(keptSurface);
        if (!ok)
        {
            Debug.LogWarning(HostLog.Host, $"no {width}×{height} render target for the kept panel; it is drawn every frame");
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
        keptFbo = keptColour = 0;
        keptWidth = keptHeight = 0;
        keptPanel = null;
    }
}
