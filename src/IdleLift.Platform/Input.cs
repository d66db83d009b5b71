using System.Numerics;

namespace IdleLift.Platform;

/// <summary>Keys the game listens to; the letters are development keys.</summary>
public enum Key { None, Escape, Back, Enter, Space, F11, Left, Right, Up, Down, F3, B, N, M, X, C, V, Count }

/// <summary>
/// Input for the current frame, filled by the host before <see cref="Engine.Step"/>.
/// The pointer is in logical canvas units (origin bottom-left, y up); the mouse acts as the first touch.
/// </summary>
public sealed class InputState
{
    readonly bool[] keysPressed = new bool[(int)Key.Count];

    public Vector2 pointer;
    /// <summary>Pointer movement since last frame in canvas units.</summary>
    public Vector2 pointerDelta;
    public bool pointerHeld;
    public bool pointerPressed;
    public bool pointerReleased;
    /// <summary>Multi-touch is off in this game; the flag is kept so the game can switch it as it asks.</summary>
    public bool multiTouchEnabled;

    /// <summary>Horizontal pointer movement this frame, as a per-frame axis the game scales itself.</summary>
    public float axisX => pointerDelta.X;

    public bool GetKeyDown(Key k) => keysPressed[(int)k];
    public void PressKey(Key k) => keysPressed[(int)k] = true;
    /// <summary>Takes the key's press for this frame: later readers see it unpressed.</summary>
    public void UseKey(Key k) => keysPressed[(int)k] = false;

    /// <summary>Moves the pointer, keeping track of the movement for the axis.</summary>
    public void MovePointer(Vector2 to)
    {
        pointerDelta += to - pointer;
        pointer = to;
    }

    public void PointerDown() { pointerPressed = true; pointerHeld = true; }
    public void PointerUp() { if (pointerHeld) pointerReleased = true; pointerHeld = false; }

    internal void EndFrame()
    {
        pointerPressed = pointerReleased = false;
        pointerDelta = Vector2.Zero;
        Array.Clear(keysPressed);
    }
}

/// <summary>Class-wide view of the current input.</summary>
public static class PointerInput
{
    public static InputState State => Engine.Current.Input;
    public static Vector2 Position => Engine.Current.Input.pointer;
    public static bool Held => Engine.Current.Input.pointerHeld;
    public static bool Pressed => Engine.Current.Input.pointerPressed;
    public static bool Released => Engine.Current.Input.pointerReleased;
    public static float AxisX => Engine.Current.Input.axisX;
    public static bool GetKeyDown(Key k) => Engine.Current.Input.GetKeyDown(k);
    /// <summary>True when the pointer is over a UI element that catches rays.</summary>
    public static bool IsOverUi => Engine.Current.Ui.IsPointerOverUi();
}
