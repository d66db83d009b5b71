using IdleLift.Platform;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace IdleLift.Desktop;

/// <summary>
/// A still layer (the gym's room) is drawn into a render texture with a depth texture when its version, the camera
/// or the size of the view changes, and otherwise put back each frame by one quad whose shader copies both the colour
/// and the depth of each pixel: what is drawn after it hides behind the room and stands in front of it exactly as
/// it did when the room was drawn in place. The texture is the surface's size and the room goes into it through the
/// same viewport, so each triangle lands on the very pixels, at the very depths, it does in place (through a viewport
/// at another origin a sliver's edge rounds differently). The copy writes the depth of every row the pass draws in,
/// so the surface's depth is not cleared first when the room is the pass's first draw. The texture holds one sample a pixel,
/// so a multisampled surface draws the room in place.
/// </summary>
sealed unsafe partial class RaylibRenderer : IDisposable
{
    const string StillVertex = """
        #version 330
        in vec3 vertexPosition;
        void main() { gl_Position = vec4(vertexPosition.xy, 0.0, 1.0); }
        """;

    // Texel by texel, unfiltered: the pixel at a surface position is the one the room put there.
    const string StillFragment = """
        #version 330
        uniform sampler2D texture0;
        uniform sampler2D stillDepth;
        out vec4 finalColor;
        void main()
        {
            ivec2 p = ivec2(gl_FragCoord.xy);
            finalColor = texelFetch(texture0, p, 0);
            gl_FragDepth = texelFetch(stillDepth, p, 0).r;
        }
        """;

    CameraView view3D;
    bool whole3D;
    // Set by a whole-canvas 3D pass with an opaque background: its clear waits for the first thing it draws. The
    // copy of a kept layer makes it needless in the rows it covers (recorded in keptRows, top to bottom of the
    // surface); the other rows take no 3D, and get the background colour when the pass draws anything else or ends.
    bool depthPending, colourPending;
    PixelRect passRect;
    RColor passBack;
    readonly (int top, int bottom)[] keptRows = new (int, int)[4];
    int keptCount;

    Shader stillShader;
    int stillDepthLoc;
    bool stillBroken;
    uint stillFbo, stillColour, stillDepth;
    int stillWidth, stillHeight;
    object? stillLayer;
    int stillVersion;
    CameraView stillView;
    // Between BeginStill3D and EndStill3D: whether the layer is being kept, and the surface to go back to.
    bool stillOpen, stillRecording;
    uint surfaceFbo;

    public bool BeginStill3D(object layer, int version)
    {
        if (!in3D || !whole3D || translucent || view3D.background.a < 1 || stillBroken || Multisampled() || !StillReady()) return true;
        stillOpen = true;
        // The copy writes the depth of every row the pass draws in; the rows it leaves alone (under a cover) take
        // no 3D.
        depthPending = false;
        if (stillFbo != 0 && stillWidth == fit.surfaceWidth && stillHeight == fit.surfaceHeight && ReferenceEquals(stillLayer, layer)
            && stillVersion == version && stillView == view3D) return false;

        Rlgl.DrawRenderBatchActive();
        // The window, or the render texture a screenshot draws into.
        surfaceFbo = Rlgl.GetActiveFramebuffer();
        if (!StillTarget(fit.surfaceWidth, fit.surfaceHeight)) { stillOpen = false; return true; }
        stillLayer = layer;
        stillVersion = version;
        stillView = view3D;
        stillRecording = true;
        Rlgl.EnableFramebuffer(stillFbo);
        Rlgl.DisableScissorTest();
        var bg = C(view3D.background);
        Rlgl.ClearColor(bg.R, bg.G, bg.B, bg.A);
        Rlgl.ClearScreenBuffers();
        return true;
    }

    public void EndStill3D()
    {
        if (!stillOpen) return;
        stillOpen = false;
        if (stillRecording)
        {
            stillRecording = false;
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableFramebuffer(surfaceFbo);
            Scissor(clips.Count > 0 ? fit.Pixels(clips[^1]) : fit.CanvasPixels);
        }
        var clip = clips.Count > 0 ? fit.Pixels(clips[^1]) : fit.CanvasPixels;
        // Rows the copy does not fill from side to side get their clear now, before the copy lands on them.
        bool keepsRows = colourPending && keptCount < keptRows.Length && clip.x <= passRect.x && clip.x + clip.width >= passRect.x + passRect.width;
        if (colourPending && !keepsRows) FlushClear();

        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(stillShader);
        // Uniforms go to the program in use, which the batch only switches to when it draws.
        Rlgl.EnableShader(stillShader.Id);
        Rlgl.SetUniformSampler(stillDepthLoc, stillDepth);
        Rlgl.DisableBackfaceCulling();
        // The depth under the copy was not cleared: every pixel takes the kept one, whatever was there.
        int depthFunc = 0;
        GlGetIntegerv(GlDepthFunc, &depthFunc);
        GlDepthFuncSet(GlAlways);
        Rlgl.SetTexture(stillColour);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1, -1, 0);
        Rlgl.Vertex3f(1, -1, 0);
        Rlgl.Vertex3f(1, 1, 0);
        Rlgl.Vertex3f(-1, 1, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        GlDepthFuncSet((uint)depthFunc);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0);
        if (keepsRows) keptRows[keptCount++] = (clip.y, clip.y + clip.height);
    }

    /// <summary>The whole-canvas pass's clear, before the first thing it draws other than a kept layer's copy: the
    /// whole pass when nothing was copied, else the background into the rows no copy covered.</summary>
    void FlushClear()
    {
        // The room being kept is drawn into its own target, which has its own clear.
        if (stillRecording || (!depthPending && !colourPending)) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.ClearColor(passBack.R, passBack.G, passBack.B, passBack.A);
        if (keptCount == 0)
        {
            Scissor(passRect);
            GlClear((colourPending ? GlColorBufferBit : 0) | (depthPending ? GlDepthBufferBit : 0));
        }
        else if (colourPending)
        {
            // Few rows, one after another down the surface: the gaps between them, top to bottom.
            Array.Sort(keptRows, 0, keptCount);
            int y = passRect.y, end = passRect.y + passRect.height;
            for (int i = 0; i <= keptCount && y < end; i++)
            {
                int next = i < keptCount ? Math.Clamp(keptRows[i].top, y, end) : end;
                if (next > y)
                {
                    Scissor(new PixelRect(passRect.x, y, passRect.width, next - y));
                    GlClear(GlColorBufferBit);
                }
                if (i < keptCount) y = Math.Max(y, keptRows[i].bottom);
            }
        }
        depthPending = colourPending = false;
        keptCount = 0;
        Scissor(clips.Count > 0 ? fit.Pixels(clips[^1]) : fit.CanvasPixels);
    }

    const uint GlColorBufferBit = 0x4000, GlDepthBufferBit = 0x0100, GlDepthFunc = 0x0B74, GlAlways = 0x0207;

    [System.Runtime.InteropServices.DllImport("libGL.so.1", EntryPoint = "glDepthFunc")]
    static extern void GlDepthFuncSet(uint func);

    [System.Runtime.InteropServices.DllImport("libGL.so.1", EntryPoint = "glClear")]
    static extern void GlClear(uint mask);

    bool StillReady()
    {
        if (stillShader.Id != 0) return true;
        stillShader = Raylib.LoadShaderFromMemory(StillVertex, StillFragment);
        stillDepthLoc = Raylib.GetShaderLocation(stillShader, "stillDepth");
        if (stillShader.Id == Rlgl.GetShaderIdDefault() || stillDepthLoc < 0)
        {
            Debug.LogWarning(HostLog.Host, "the still-layer shader did not compile; the room is drawn every frame");
            stillBroken = true;
            return false;
        }
        return true;
    }

    /// <summary>A colour and depth target of the view's size; false (and the layer drawn in place from then on)
    /// when the driver cannot make one.</summary>
    bool StillTarget(int width, int height)
    {
        if (stillFbo != 0 && stillWidth == width && stillHeight == height) return true;
        UnloadStill();
        stillFbo = Rlgl.LoadFramebuffer();
        stillColour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        stillDepth = FloatDepthTexture(width, height);
        Rlgl.FramebufferAttach(stillFbo, stillColour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(stillFbo, stillDepth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool ok = stillFbo != 0 && Rlgl.FramebufferComplete(stillFbo);
        // Attaching leaves framebuffer 0 bound: drawing goes back to the surface.
        Rlgl.EnableFramebuffer(surfaceFbo);
        if (!ok)
        {
            Debug.LogWarning(HostLog.Host, $"no {width}×{height} render target with depth for the still layer; the room is drawn every frame");
            UnloadStill();
            stillBroken = true;
            return false;
        }
        stillWidth = width;
        stillHeight = height;
        return true;
    }

    const uint GlTexture2D = 0x0DE1, GlDepthComponent = 0x1902, GlDepthComponent32F = 0x8CAC, GlFloat = 0x1406;
    const uint GlMinFilter = 0x2801, GlMagFilter = 0x2800, GlNearest = 0x2600;

    [System.Runtime.InteropServices.DllImport("libGL.so.1", EntryPoint = "glGenTextures")]
    static extern void GlGenTextures(int n, uint* textures);
    [System.Runtime.InteropServices.DllImport("libGL.so.1", EntryPoint = "glBindTexture")]
    static extern void GlBindTexture(uint target, uint texture);
    [System.Runtime.InteropServices.DllImport("libGL.so.1", EntryPoint = "glTexImage2D")]
    static extern void GlTexImage2D(uint target, int level, int internalFormat, int width, int height, int border, uint format, uint type, void* data);
    [System.Runtime.InteropServices.DllImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    static extern void GlTexParameteri(uint target, uint name, int value);

    const uint GlSamples = 0x80A9;

    [System.Runtime.InteropServices.DllImport("libGL.so.1", EntryPoint = "glGetIntegerv")]
    static extern void GlGetIntegerv(uint name, int* value);

    /// <summary>A multisampled window smooths the room's own edges; a single-sample copy would lose that, so there
    /// the room is drawn in place.</summary>
    static bool Multisampled()
    {
        int samples = 0;
        GlGetIntegerv(GlSamples, &samples);
        return samples > 1;
    }

    /// <summary>Depth kept as the rasteriser computed it: put back through <c>gl_FragDepth</c>, it is rounded to the
    /// surface's depth buffer the same way the room's own fragments were.</summary>
    static uint FloatDepthTexture(int width, int height)
    {
        uint id;
        GlGenTextures(1, &id);
        GlBindTexture(GlTexture2D, id);
        GlTexImage2D(GlTexture2D, 0, (int)GlDepthComponent32F, width, height, 0, GlDepthComponent, GlFloat, null);
        GlTexParameteri(GlTexture2D, GlMinFilter, (int)GlNearest);
        GlTexParameteri(GlTexture2D, GlMagFilter, (int)GlNearest);
        GlBindTexture(GlTexture2D, 0);
        return id;
    }

    void UnloadStill()
    {
        // Unloading the framebuffer deletes the depth texture attached to it.
        if (stillFbo != 0) Rlgl.UnloadFramebuffer(stillFbo);
        else if (stillDepth != 0) Rlgl.UnloadTexture(stillDepth);
        if (stillColour != 0) Rlgl.UnloadTexture(stillColour);
        stillFbo = stillColour = stillDepth = 0;
        stillWidth = stillHeight = 0;
        stillLayer = null;
    }

    public void Dispose()
    {
        UnloadStill();
        UnloadKept();
        if (stillShader.Id != 0 && !stillBroken) Raylib.UnloadShader(stillShader);
        stillShader = default;
    }
}
