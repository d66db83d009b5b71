using System.Numerics;
using System.Text;

namespace IdleLift.Platform;

/// <summary>
/// Text in a rectangle: aligned, optionally word-wrapped and shrunk to fit, with &lt;color=#RRGGBB&gt;…&lt;/color&gt;
/// tags for coloured words. Lines are laid out only when the text, the font settings or the rectangle's size
/// change; a frame that changes nothing just replays the cached lines.
/// </summary>
public sealed class Label : Graphic, ITextTarget
{
    /// <summary>Shrinking stops at this fraction of <see cref="fontSize"/>; below it text is unreadable anyway.</summary>
    const float MinShrink = 0.25f;

    public TextAlign alignment = TextAlign.Center;
    public TextVAlign verticalAlignment = TextVAlign.Middle;

    string value = "";
    float size = 48, spacing = 1.15f;
    bool wrapLines, shrink;

    /// <summary>Plain text with the colour tags taken out, and where each colour starts in it.</summary>
    string plain = "";
    List<(int start, Color? color)> spans = new();
    List<Color> colorStack = new();
    List<Line> lines = new();
    List<Run> runs = new();
    bool dirty = true;
    Vector2 laidOutFor;
    ITextMeasurer? laidOutWith;
    float fitted;

    internal int layoutCount;

    record struct Line(int start, int end, int firstRun, int runCount, float width);
    record struct Run(string text, float x, Color? color);

    public string text
    {
        get => value;
        set
        {
            value ??= "";
            if (value == this.value) return;
            this.value = value;
            dirty = true;
        }
    }

    /// <summary>Glyph height in canvas units at scale 1.</summary>
    public float fontSize
    {
        get => size;
        set
        {
            if (!(value > 0) || float.IsInfinity(value))
            {
                Debug.LogWarning($"{this}: font size {value} ignored");
                return;
            }
            if (value == size) return;
            size = value;
            dirty = true;
        }
    }

    /// <summary>Distance between line tops as a multiple of the font size.</summary>
    public float lineSpacing
    {
        get => spacing;
        set
        {
            if (!(value > 0) || float.IsInfinity(value))
            {
                Debug.LogWarning($"{this}: line spacing {value} ignored");
                return;
            }
            if (value == spacing) return;
            spacing = value;
            dirty = true;
        }
    }

    /// <summary>Break lines between words so they stay within the rectangle's width.</summary>
    public bool wrap { get => wrapLines; set { if (wrapLines != value) { wrapLines = value; dirty = true; } } }

    /// <summary>Scale the font down until the text fits the rectangle.</summary>
    public bool shrinkToFit { get => shrink; set { if (shrink != value) { shrink = value; dirty = true; } } }

    /// <summary>The font size the text is drawn at once shrunk to fit (at scale 1).</summary>
    public float FittedSize { get { EnsureLayout(); return fitted; } }

    public int LineCount { get { EnsureLayout(); return lines.Count; } }

    /// <summary>The plain text of one laid-out line (allocates; for tools and tests).</summary>
    public string LineText(int index)
    {
        EnsureLayout();
        var l = lines[index];
        return plain[l.start..l.end];
    }

    /// <summary>Width of one laid-out line at scale 1.</summary>
    public float LineWidth(int index)
    {
        EnsureLayout();
        return lines[index].width;
    }

    /// <summary>Height of the laid-out block of lines at scale 1.</summary>
    public float TextHeight { get { EnsureLayout(); return BlockHeight(lines.Count, fitted); } }

    protected internal override void OnCloned(Component template)
    {
        // A copy shares the template's lists until it has its own; it lays itself out afresh.
        spans = new();
        colorStack = new();
        lines = new();
        runs = new();
        dirty = true;
    }

    public override void DrawUi(IRenderer r)
    {
        EnsureLayout();
        var c = DrawColor;
        if (c.a <= 0 || lines.Count == 0) return;
        var rect = transform.WorldRect;
        var s = transform.lossyScale;
        float sx = MathF.Abs(s.X), sy = MathF.Abs(s.Y);
        float drawSize = fitted * sy, step = fitted * spacing * sy;
        float block = BlockHeight(lines.Count, fitted) * sy;
        float top = verticalAlignment switch
        {
            TextVAlign.Top => rect.yMax,
            TextVAlign.Bottom => rect.y + block,
            _ => rect.center.Y + block / 2,
        };
        float along = alignment switch { TextAlign.Left => 0, TextAlign.Right => 1, _ => 0.5f };

        Color edge = default;
        float edgeWidth = 0;
        var outline = GetComponent<Outline>();
        if (outline != null && outline.enabled && outline.effectDistance > 0)
        {
            // The edge fades with the text, or a fading label would leave its outline behind.
            edge = outline.effectColor.WithAlpha(outline.effectColor.a * c.a);
            edgeWidth = outline.effectDistance * MathF.Min(sx, sy);
        }

        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float x = rect.x + (rect.width - line.width * sx) * along;
            float y = top - i * step;
            for (int k = line.firstRun; k < line.firstRun + line.runCount; k++)
            {
                var run = runs[k];
                var rc = run.color is { } own ? (own * tint).WithAlpha(own.a * c.a) : c;
                r.Text(run.text, new Vector2(x + run.x * sx, y), drawSize, rc, edge, edgeWidth);
            }
        }
    }

    static float BlockHeight(int lineCount, float at, float spacing) => lineCount == 0 ? 0 : at + (lineCount - 1) * at * spacing;
    float BlockHeight(int lineCount, float at) => BlockHeight(lineCount, at, spacing);

    // ---------------------------------------------------------------- layout

    void EnsureLayout()
    {
        var box = transform.size;
        var measurer = engine.TextMeasurer;
        if (!dirty && box == laidOutFor && measurer == laidOutWith) return;
        if (dirty) ParseTags();
        dirty = false;
        laidOutFor = box;
        laidOutWith = measurer;
        layoutCount++;

        fitted = size;
        float widest = LayOut(measurer, fitted, box.X);
        if (!shrink || box.X <= 0 || box.Y <= 0) return;
        for (int guard = 0; guard < 40; guard++)
        {
            float height = BlockHeight(lines.Count, fitted);
            if (widest <= box.X + 0.01f && height <= box.Y + 0.01f) return;
            if (fitted <= size * MinShrink) return;
            float ratio = MathF.Min(widest > 0 ? box.X / widest : 1, height > 0 ? box.Y / height : 1);
            // Width is near linear in the font size, so the ratio lands close; wrapping changes with the size,
            // so approach in bounded steps rather than trusting one jump.
            fitted = MathF.Max(size * MinShrink, fitted * Math.Clamp(ratio, 0.5f, 0.97f));
            widest = LayOut(measurer, fitted, box.X);
        }
    }

    /// <summary>Breaks the plain text into lines and coloured runs at <paramref name="at"/> units; returns the widest line.</summary>
    float LayOut(ITextMeasurer m, float at, float width)
    {
        lines.Clear();
        runs.Clear();
        if (plain.Length == 0) return 0;
        bool wrapping = wrapLines && width > 0;
        float widest = 0;
        int paragraph = 0;
        while (paragraph <= plain.Length)
        {
            int end = plain.IndexOf('\n', paragraph);
            if (end < 0) end = plain.Length;
            if (!wrapping) widest = MathF.Max(widest, AddLine(m, at, paragraph, end));
            else widest = MathF.Max(widest, WrapParagraph(m, at, width, paragraph, end));
            paragraph = end + 1;
        }
        return widest;
    }

    float WrapParagraph(ITextMeasurer m, float at, float width, int from, int to)
    {
        float widest = 0;
        int lineStart = from, lineEnd = from, pos = from;
        while (pos < to)
        {
            int wordEnd = plain.IndexOf(' ', pos, to - pos);
            if (wordEnd < 0) wordEnd = to;
            if (lineEnd == lineStart || m.Width(plain.AsSpan(lineStart, wordEnd - lineStart), at) <= width)
                lineEnd = wordEnd;
            else
            {
                widest = MathF.Max(widest, AddLine(m, at, lineStart, lineEnd));
                lineStart = pos;
                lineEnd = wordEnd;
            }
            pos = wordEnd + 1;
        }
        return MathF.Max(widest, AddLine(m, at, lineStart, lineEnd));
    }

    /// <summary>Adds the line plain[start..end) split where its colour changes; returns its width.</summary>
    float AddLine(ITextMeasurer m, float at, int start, int end)
    {
        float width = m.Width(plain.AsSpan(start, end - start), at);
        int first = runs.Count;
        if (spans.Count == 0)
        {
            if (end > start) runs.Add(new Run(start == 0 && end == plain.Length ? plain : plain[start..end], 0, null));
        }
        else
        {
            int k = -1;
            while (k + 1 < spans.Count && spans[k + 1].start <= start) k++;
            int pos = start;
            while (pos < end)
            {
                int next = k + 1 < spans.Count ? Math.Min(end, spans[k + 1].start) : end;
                if (next > pos)
                    runs.Add(new Run(plain[pos..next], m.Width(plain.AsSpan(start, pos - start), at), k < 0 ? null : spans[k].color));
                pos = next;
                k++;
            }
        }
        lines.Add(new Line(start, end, first, runs.Count - first, width));
        return width;
    }

    /// <summary>Takes the colour tags out of the text. A tag that does not parse stays as written.</summary>
    void ParseTags()
    {
        spans.Clear();
        colorStack.Clear();
        if (!value.Contains('<')) { plain = value; return; }
        var sb = new StringBuilder(value.Length);
        int i = 0;
        while (i < value.Length)
        {
            if (value[i] == '<')
            {
                if (string.CompareOrdinal(value, i, "</color>", 0, 8) == 0)
                {
                    if (colorStack.Count > 0) colorStack.RemoveAt(colorStack.Count - 1);
                    spans.Add((sb.Length, colorStack.Count > 0 ? colorStack[^1] : null));
                    i += 8;
                    continue;
                }
                if (string.CompareOrdinal(value, i, "<color=#", 0, 8) == 0)
                {
                    int close = value.IndexOf('>', i);
                    if (close > 0 && TryHex(value.AsSpan(i + 7, close - i - 7), out var col))
                    {
                        colorStack.Add(col);
                        spans.Add((sb.Length, col));
                        i = close + 1;
                        continue;
                    }
                }
            }
            sb.Append(value[i++]);
        }
        plain = sb.ToString();
    }

    static bool TryHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        if (hex.Length != 7 && hex.Length != 9) return false;
        foreach (var ch in hex[1..]) if (!char.IsAsciiHexDigit(ch)) return false;
        color = Color.Hex(hex.ToString());
        return true;
    }
}
