/*
 * Runs one engine draw pass off screen through the given renderer, then copies the pixels from
 * graphics memory to a file. A texture that cannot be made, or a folder or file that cannot be
 * written, is logged and returned as false.
 */
using IdleLift.Platform;
using Raylib_cs;

namespace IdleLift.Desktop;

/// <summary>Draws one frame at the full canvas size into a render texture and writes it as a PNG.</summary>
static class Screenshot
{
    public static bool Save(Engine engine, RaylibRenderer renderer, string path)
    {
        int w = (int)engine.CanvasSize.X, h = (int)engine.CanvasSize.Y;
        var target = Raylib.LoadRenderTexture(w, h);
        if (target.Id == 0)
        {
            Debug.LogError(HostLog.Screenshot, "could not make a render texture for the screenshot");
            return false;
        }
        try
        {
            // The texture must be bound first, because BeginFrame clears and sets the scissor on
            // whatever surface is current.
            Raylib.BeginTextureMode(target);
            renderer.BeginFrame(CanvasFit.For(engine.CanvasSize, w, h));
            engine.Draw(renderer);
            renderer.EndFrame();
            // Flushes raylib's pending batch into the texture, so it has to come before the
            // read-back.
            Raylib.EndTextureMode();

            var image = Raylib.LoadImageFromTexture(target.Texture);
            // Render textures read back bottom row first, with alpha wherever blending touched them.
            Raylib.ImageFlipVertical(ref image);
            // Dropping alpha keeps blended areas from turning see-through in the file.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // Raylib picks the format from the path's extension and reports failure by its result,
            // not by throwing.
            bool ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (!ok) Debug.LogError(HostLog.Screenshot, $"could not write the screenshot to {path}");
            return ok;
        }
        catch (IOException e)
        {
            Debug.LogError(HostLog.Screenshot, $"could not write the screenshot to {path}: {e.Message}");
            return false;
        }
        catch (UnauthorizedAccessException e)
        {
            Debug.LogError(HostLog.Screenshot, $"could not write the screenshot to {path}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
