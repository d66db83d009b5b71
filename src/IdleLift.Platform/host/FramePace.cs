namespace IdleLift.Platform;

/// <summary>
/// How fast the window draws. A player who only watches still sees the character's loop read smoothly at 24 frames a
/// second, for well under half the work of 60 (on a software renderer 24 kept about a fifth fewer cores busy than 30);
/// the first touch or key brings 60 back at once. A game in the background is paused:
/// it draws its paused picture into both buffers, then only looks for the player's return a few times a second.
/// </summary>
public sealed class FramePace
{
    public const int Active = 60, Idle = 24, Background = 10;
    /// <summary>Seconds without input before the frame rate drops.</summary>
    public const float IdleAfter = 3;
    /// <summary>Frames drawn after going to the background: one for each buffer of the swap chain.</summary>
    const int PausedFrames = 2;

    float quiet;
    int backgroundFrames;

    /// <summary>The frames a second to aim for now.</summary>
    public int Rate { get; private set; } = Active;
    /// <summary>Whether this frame is drawn and presented at all.</summary>
    public bool Draws { get; private set; } = true;

    /// <summary>Feeds one frame: its length, whether the player touched, moved or pressed anything, and whether the
    /// game is in the background. Returns true when <see cref="Rate"/> changed.</summary>
    public bool Update(float dt, bool input, bool inBackground)
    {
        int before = Rate;
        if (inBackground)
        {
            Draws = backgroundFrames < PausedFrames;
            if (backgroundFrames < PausedFrames) backgroundFrames++;
            Rate = Background;
            quiet = 0;
        }
        else
        {
            backgroundFrames = 0;
            Draws = true;
            // A frame time that is not a number or runs backwards counts as no time, never as a long wait.
            quiet = input ? 0 : quiet + (dt > 0 && dt < IdleAfter ? dt : 0);
            Rate = quiet >= IdleAfter ? Idle : Active;
        }
        return Rate != before;
    }
}
