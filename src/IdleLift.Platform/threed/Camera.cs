using System.Numerics;

namespace IdleLift.Platform;

/// <summary>A perspective camera looking along its forward axis. The main camera draws the 3D world
/// into the canvas area, behind every canvas.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 40;
    public Color background = Color.Hex("#1E2235");
    public bool isMain = true;
    /// <summary>What hides the bottom of the view, if anything; asked once a frame, as the view is drawn.</summary>
    public IViewCover? cover;
    bool warnedFov;

    /// <summary>Width over height of the 3D view, which always fills the portrait canvas.</summary>
    public float Aspect => engine.CanvasSize.X / engine.CanvasSize.Y;

    protected internal override void OnEnable() { if (isMain) engine.MainCamera = this; }
    protected internal override void OnDisable() { if (engine.MainCamera == this) engine.MainCamera = null; }

    public CameraView View
    {
        get
        {
            var p = transform.position;
            return new CameraView(p, p + transform.forward, transform.up, fieldOfView, background, engine.CanvasSize);
        }
    }

    /// <summary>The ray from the camera through a point of the canvas (canvas units, origin bottom-left, y up).</summary>
    public Ray ScreenPointToRay(Vector2 canvasPoint)
    {
        Basis(out var forward, out var right, out var up, out float tanHalf);
        var size = engine.CanvasSize;
        float nx = canvasPoint.X / size.X * 2 - 1;
        float ny = canvasPoint.Y / size.Y * 2 - 1;
        var dir = forward + right * (nx * tanHalf * Aspect) + up * (ny * tanHalf);
        return new Ray(transform.position, dir);
    }

    /// <summary>Where a world point shows on the canvas, so UI can follow a 3D object. A point behind the
    /// camera has a depth of zero or less and its canvas point means nothing.</summary>
    public Vector2 WorldToCanvasPoint(Vector3 world, out float depth)
    {
        Basis(out var forward, out var right, out var up, out float tanHalf);
        var d = world - transform.position;
        depth = Vector3.Dot(d, forward);
        if (MathF.Abs(depth) < 1e-6f) return engine.CanvasSize / 2;
        float nx = Vector3.Dot(d, right) / (depth * tanHalf * Aspect);
        float ny = Vector3.Dot(d, up) / (depth * tanHalf);
        var size = engine.CanvasSize;
        return new Vector2((nx + 1) / 2 * size.X, (ny + 1) / 2 * size.Y);
    }

    public Vector2 WorldToCanvasPoint(Vector3 world) => WorldToCanvasPoint(world, out _);

    /// <summary>The axes the renderer sees. The world is left-handed, as the desktop renderer draws it:
    /// screen right is up × forward, the camera's own right (world +x for a camera at rest).</summary>
    void Basis(out Vector3 forward, out Vector3 right, out Vector3 up, out float tanHalf)
    {
        forward = transform.forward;
        right = Vector3.Normalize(Vector3.Cross(transform.up, forward));
        up = Vector3.Cross(forward, right);
        float fov = fieldOfView;
        if (!(fov > 0.01f && fov < 179.9f))
        {
            if (!warnedFov) Debug.LogWarning($"Camera '{name}' has a field of view of {fov}; using 40");
            warnedFov = true;
            fov = 40;
        }
        tanHalf = MathF.Tan(fov * MathF.PI / 360f);
    }
}
