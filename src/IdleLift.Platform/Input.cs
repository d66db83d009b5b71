using System.Numerics;

namespace IdleLift.Platform;

/// <summary>Keys the game listens to: B, N, M, X, C and V are development keys; the digits, Q, W, E, L, S and Space
/// play the gym from the keyboard.</summary>
public enum Key { None, Escape, Back, Enter, Space, F11, Left, Right, Up, Down, F3, B, N, M, X, C, V, D1, D2, D3, D4, D5, D6, Q, W, E, L, S, Count }

/// <summary>
/// Input for the current frame, filled by the host before <see cref="Engine.Step"/>.
/// The pointer is in logical canvas units (origin bottom-left, y up); the mouse acts as the first touch.
/// </summary>
public sealed class InputState
{
    readonly bool[] keysPressed = new bool[(int)Key.Count];
    readonly bool[] keysHeld = new bool[(int)Key.Count];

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
    /// <summary>True from the frame a key goes down until the host sees it go up.</summary>
    public bool GetKey(Key k) => keysHeld[(int)k];
    /// <summary>The host tells whether the key is down now; it stays so across frames until told otherwise.</summary>
    public void HoldKey(Key k, bool held) => keysHeld[(int)k] = held;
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
    public static bool GetKey(Key k) => Engine.Current.Input.GetKey(k);
    /// <summary>True when the pointer is over a UI element that catches rays.</summary>
    public static bool IsOverUi => Engine.Current.Ui.IsPointerOverUi();
}
