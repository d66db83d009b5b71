using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// A window onto a small 3D scene of its own, drawn on its canvas in canvas order, so models can stand on a popup
/// between the UI under them and the UI over them. The objects under this one are that scene: they are seen through
/// the view's own camera and drawn into its rectangle with the rectangle's aspect, over a cleared depth buffer and
/// without a background unless one is given. The main camera's pass and the UI walk both leave them out, and nothing
/// in them catches the pointer.
/// </summary>
/// <remarks>The camera is placed in this object's own units, like the models under it, so the scene moves and
/// scales with the rectangle when the popup carrying it does.</remarks>
public sealed class ModelView : Component, IDrawUi
{
    public Vector3 cameraPosition = new(0, 1, -5);
    public Vector3 cameraTarget = new(0, 1, 0);
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 30;
    /// <summary>Filled behind the models inside the rectangle; clear lets the UI under the view show through.</summary>
    public Color background = Color.Clear;

    readonly TranslucentQueue queue = new();

    /// <summary>The camera this frame would draw with, in canvas space.</summary>
    public CameraView View
    {
        get
        {
            var world = transform.localToWorld;
            var eye = Vector3.Transform(cameraPosition, world);
            var target = Vector3.Transform(cameraTarget, world);
            var up = Vector3.TransformNormal(Vector3.UnitY, world);
            up = up.LengthSquared() > 1e-12f ? Vector3.Normalize(up) : Vector3.UnitY;
            return new CameraView(eye, target, up, fieldOfView, background, engine.CanvasSize, transform.WorldRect);
        }
    }

    public void DrawUi(IRenderer renderer)
    {
        var rect = transform.WorldRect;
        if (rect.width <= 0 || rect.height <= 0 || transform.childCount == 0) return;
        var view = View;
        renderer.Begin3D(view);
        queue.Begin(renderer, view.position);
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++) DrawPass.Walk3D(children[i], queue);
        queue.Flush();
        renderer.End3D();
    }
}
