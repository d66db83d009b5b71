using System.Numerics;
using IdleLift.Platform;
using Raylib_cs;

namespace IdleLift.Desktop;

sealed partial class RaylibRenderer
{
    /// <summary>Moves the 2D camera and the scissor to where this canvas lands on the surface; a canvas drawn at
    /// the fit, as most are, changes nothing.</summary>
    public void BeginCanvas(Canvas canvas)
    {
        var next = canvas.FitOn(fit.surfaceWidth, fit.surfaceHeight);
        if (next == fit) return;
        Raylib.EndMode2D();
        fit = next;
        camera = new Camera2D(new Vector2(fit.offsetX, fit.offsetY), Vector2.Zero, 0, fit.scale);
        Scissor(clips.Count > 0 ? fit.Pixels(clips[^1]) : fit.CanvasPixels);
        Raylib.BeginMode2D(camera);
    }
}
