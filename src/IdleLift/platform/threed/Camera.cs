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

    protected internal override void OnEnable() { if (isMain) engine.MainCamera = this; }
    protected internal override void OnDisable() { if (engine.MainCamera == this) engine.MainCamera = null; }

    public CameraView View
    {
        get
        {
            var p = transform.position;
            return new CameraView(p, p + transform.forward, transform.up, fieldOfView, background);
        }
    }
}
