using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.UiTests;

/// <summary>Keeps a panel's rows the way the desktop does (by panel, version and rows) and writes down, per frame,
/// each text, picture and rectangle sent with the clip in force, and each taking ("record" … "kept") and put-back of
/// kept rows.</summary>
sealed class KeepingUiRecorder : RendererStub, IRenderer
{
    readonly Stack<RectF> clips = new();
    public readonly List<(string what, RectF? clip)> Frame = new();
    /// <summary>False: a renderer that keeps nothing.</summary>
    public bool Keeps = true;
    readonly Dictionary<object, (int version, RectF rows)> kept = new();
    bool recording;

    /// <summary>The texts the panel drew when its rows were last taken.</summary>
    public readonly List<string> KeptTexts = new();

    public void Clear() => Frame.Clear();
    /// <summary>How many panels had their rows taken this frame; <paramref name="panel"/> names one.</summary>
    public int Recorded(string? panel = null) => Frame.FindAll(f => f.what == "record " + panel || panel == null && f.what.StartsWith("record")).Count;
    public bool Put => Frame.Exists(f => f.what.StartsWith("put"));
    public bool PutOf(string panel) => Frame.Exists(f => f.what == "put " + panel);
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

    static string Name(object panel) => ((Component)panel).gameObject.name;

    public KeptUi BeginKeptUi(object panel, int version, RectF rows)
    {
        Assert.False(recording);
        if (!Keeps) return KeptUi.None;
        if (kept.TryGetValue(panel, out var k) && k == (version, rows))
        {
            Add("put " + Name(panel));
            return KeptUi.Put;
        }
        kept[panel] = (version, rows);
        recording = true;
        KeptTexts.Clear();
        Add("record " + Name(panel));
        return KeptUi.Record;
    }

    public void EndKeptUi()
    {
        Assert.True(recording);
        recording = false;
        Add("kept");
    }

    void Add(string what) => Frame.Add((what, clips.Count > 0 ? clips.Peek() : null));
}
