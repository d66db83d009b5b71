using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>A camera the player swings round <see cref="target"/> by dragging: while the pointer is held it keeps
/// looking at the target and slides sideways with the pointer.</summary>
public sealed class CameraRotate : Component
{
    const float Speed = 500;

    public Transform? target;

    protected internal override void Update()
    {
        var input = engine.Input;
        if (!input.pointerHeld || target == null) return;
        transform.LookAt(target.position);
        // The pointer's movement as a share of the canvas width, so a swipe across the screen is one unit of axis.
        float axis = input.axisX / GameCanvas.Size.X;
        transform.position += transform.right * (axis * Speed * Time.deltaTime);
    }
}
