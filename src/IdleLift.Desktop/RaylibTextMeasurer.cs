using IdleLift.Platform;

namespace IdleLift.Desktop;

/// <summary>Text widths from the same font the renderer draws with, so centred labels really are centred.</summary>
sealed class RaylibTextMeasurer(GameFont font) : ITextMeasurer
{
    public float Width(ReadOnlySpan<char> text, float size) => font.Width(text, size);
}
