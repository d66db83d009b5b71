using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.UiTests;

/// <summary>Keeps a panel's rows the way the desktop does (by panel, version and rows) and writes down, per frame,
/// each text and rectangle sent with the clip in force, and each recording and put-back of kept rows.</summary>
sealed class KeepingUiRecorder : RendererStub, IRenderer
{
    readonly Stack<RectF> clips = new();
    public readonly List<(string what, RectF? clip)> Frame = new();
    /// <summary>False: a renderer that keeps nothing.</summary>
    public bool Keeps = true;
    object? kept;
    int keptVersion;
    RectF keptRows;
    bool recording;

    /// <summary>The texts that went into the kept rows when they were last recorded.</summary>
    public readonly List<string> KeptTexts = new();

    public void Clear() => Frame.Clear();
    public int Recorded => Frame.FindAll(f => f.what == "record").Count;
    public bool Put => Frame.Exists(f => f.what == "put");
    public bool Sent(string text) => Frame.Exists(f => f.what == "text " + text);

    public override void PushClip(RectF rect) => clips.Push(clips.Count > 0 ? clips.Peek().Intersect(rect) : rect);
    public override void PopClip() => clips.Pop();
    public override void Text(string text, Vector2 topLeft, float size, Color color, Color outlineColor = default, float outlineWidth = 0)
    {
        if (recording) KeptTexts.Add(text);
        Add("text " + text);
    }
    public override void Picture(string picture, RectF dest, RectF uv, Color tint) => Add("picture " + picture);
    public override void FillRect(RectF rect, Color color, float cornerRadius = 0) => Add($"rect {rect.x:0},{rect.y:0} {color.r:0.##}");

    public KeptUi BeginKeptUi(object panel, int version, RectF rows)
    {
        Assert.False(recording);
        if (!Keeps) return KeptUi.None;
        if (ReferenceEquals(kept, panel) && keptVersion == version && keptRows == rows)
        {
            Add("put");
            return KeptUi.Put;
        }
        (kept, keptVersion, keptRows) = (panel, version, rows);
        recording = true;
        KeptTexts.Clear();
        Add("record");
        return KeptUi.Record;
    }

    public void EndKeptUi()
    {
        Assert.True(recording);
        recording = false;
        Add("put");
    }

    void Add(string what) => Frame.Add((what, clips.Count > 0 ? clips.Peek() : null));
}
