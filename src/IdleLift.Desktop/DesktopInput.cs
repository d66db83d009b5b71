using IdleLift.Platform;
using Raylib_cs;

namespace IdleLift.Desktop;

/// <summary>Copies the mouse (as the first touch) and the keys the game listens to into the engine's input.</summary>
static class DesktopInput
{
    static readonly (KeyboardKey key, Key to)[] keys =
    [
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down), (KeyboardKey.F11, Key.F11), (KeyboardKey.F3, Key.F3),
        (KeyboardKey.B, Key.B), (KeyboardKey.N, Key.N), (KeyboardKey.M, Key.M),
        (KeyboardKey.X, Key.X), (KeyboardKey.C, Key.C), (KeyboardKey.V, Key.V),
        (KeyboardKey.One, Key.D1), (KeyboardKey.Two, Key.D2), (KeyboardKey.Three, Key.D3),
        (KeyboardKey.Four, Key.D4), (KeyboardKey.Five, Key.D5), (KeyboardKey.Six, Key.D6),
        (KeyboardKey.Kp1, Key.D1), (KeyboardKey.Kp2, Key.D2), (KeyboardKey.Kp3, Key.D3),
        (KeyboardKey.Kp4, Key.D4), (KeyboardKey.Kp5, Key.D5), (KeyboardKey.Kp6, Key.D6),
        (KeyboardKey.Q, Key.Q), (KeyboardKey.W, Key.W), (KeyboardKey.E, Key.E),
        (KeyboardKey.L, Key.L), (KeyboardKey.S, Key.S),
    ];

    public static void Fill(InputState input, in CanvasFit fit)
    {
        input.MovePointer(fit.ToCanvas(Raylib.GetMousePosition()));
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.PointerDown();
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.PointerUp();

        // Escape and Backspace are the phone's back button.
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Backspace))
        {
            input.PressKey(Key.Back);
            input.PressKey(Key.Escape);
        }
        // Held is cleared for every mapped key first, so a key with two places (Enter, the keypad digits) reads held
        // while either is down.
        foreach (var (_, to) in keys) input.HoldKey(to, false);
        foreach (var (key, to) in keys)
        {
            if (Raylib.IsKeyPressed(key)) input.PressKey(to);
            if (Raylib.IsKeyDown(key)) input.HoldKey(to, true);
        }
    }
}
