/*
 * Checks the vector icon set: names, aliases and properties must lead to one shared sprite per
 * icon, shapes must be valid and lie in the unit box, and drawing must stay inside its target. The
 * theories take their rows from ExpectedNames, AllIcons or IconsInRects, and Icon turns such a row
 * back into a sprite, with prefixes keeping articles and faces apart from plain names. ShapeMath
 * does the geometry and RecordingRenderer notes what a drawing covers. Tests that expect a warning
 * start a HeadlessHost first and read its log, and the last test paints from several threads and
 * compares the results by reference.
 */
using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Tests.Icons;

public class IconsTests
{
    /// <summary>
    /// Written out by hand, so an icon added, dropped or renamed in the set fails
    /// The_listed_names_are_exactly_the_icon_set until this list follows.
    /// </summary>
    static readonly string[] Expected =
    [
        "coin", "diamond", "star", "medal", "trophy", "bolt", "heart",
        "dumbbell", "plate", "shirt", "hair", "headphone", "waterBottle", "cookie", "glove",
        "tree", "tv", "chair", "speaker", "carpet", "picture",
        "lock", "clock", "play", "cross", "gear", "bag", "check", "plus",
        "arrow", "arrowRight", "arrowUp", "arrowLeft", "arrowDown",
        "faceNormal", "faceMaxExercise", "faceBuff", "faceClick",
    ];

    public static TheoryData<string> ExpectedNames()
    {
        var data = new TheoryData<string>();
        foreach (var n in Expected) data.Add(n);
        return data;
    }

    /// <summary>
    /// Rows are strings, so a failing picture is named in the results. "star" stays as it is, while
    /// "head" goes in as "looks:head" for Icon to tell apart.
    /// </summary>
    public static TheoryData<string> AllIcons()
    {
        var data = new TheoryData<string>();
        foreach (var n in Shell.Icons.Names) data.Add(n);
        foreach (var n in Shell.Icons.ArticleNames) data.Add(ArticlePrefix + n);
        foreach (var n in Looks.Keys) data.Add(LooksPrefix + n);
        return data;
    }

    /// <summary>The fighters' faces, in one sample colour each: they are laid over each other and must share the box.</summary>
    const string LooksPrefix = "looks:";
    /// <summary>
    /// Held as functions so that nothing is painted until Icon runs one; AllIcons needs only the
    /// keys.
    /// </summary>
    static readonly Dictionary<string, Func<Sprite>> Looks = new()
    {
        ["head"] = () => Shell.Icons.Head(Color.Hex("#7A4B30")),
        ["headWithMop"] = () => Shell.Icons.Head(Color.Hex("#F5C29C"), Color.Hex("#5A3626"), spiky: false),
        ["spikes"] = () => Shell.Icons.HairOver(Color.Hex("#E0E0E0"), spiky: true),
        ["beard0"] = () => Shell.Icons.BeardOver(0),
        ["beard1"] = () => Shell.Icons.BeardOver(1),
        ["beard2"] = () => Shell.Icons.BeardOver(2),
    };

    /// <summary>Shop articles are painted in the article's colour; one red sample stands for them all.</summary>
    const string ArticlePrefix = "article:";

    /// <summary>
    /// The prefix picks the painter: "looks:head" loses its first six characters and runs
    /// Looks["head"]. A null sprite becomes a failure that names the icon, so callers use the
    /// result unchecked.
    /// </summary>
    static Sprite Icon(string name) =>
        (name.StartsWith(LooksPrefix) ? Looks[name[LooksPrefix.Length..]]() : name.StartsWith(ArticlePrefix) ? Shell.Icons.Article(name[ArticlePrefix.Length..], Color.Hex("#E8413C")) : Shell.Icons.Get(name))
        ?? throw new Xunit.Sdk.XunitException($"no icon '{name}'");

    [Theory]
    [MemberData(nameof(ExpectedNames))]
    public void Every_named_icon_resolves_once_at_128_units(string name)
    {
        var first = Shell.Icons.Get(name);
        Assert.NotNull(first);
        // Compared by reference: an equal but newly painted sprite would fail.
        Assert.Same(first, Shell.Icons.Get(name));
        Assert.Equal(new Vector2(128, 128), first.nativeSize);
        Assert.NotEmpty(first.shapes!);
        // arrowRight is a second name for the sprite called "arrow"; the other names must be their
        // sprite's own.
        var own = name == "arrowRight" ? "arrow" : name;
        Assert.Equal(own, first.name);
    }

    [Fact]
    public void The_listed_names_are_exactly_the_icon_set()
    {
        // Sorting both sides makes order irrelevant, while a missing, extra or doubled name still
        // fails.
        Assert.Equal(Expected.Order(), Shell.Icons.Names.Order());
    }

    [Fact]
    public void Properties_are_the_icons_Get_returns()
    {
        Assert.Same(Shell.Icons.Coin, Shell.Icons.Get("coin"));
        Assert.Same(Shell.Icons.WaterBottle, Shell.Icons.Get("waterBottle"));
        Assert.Same(Shell.Icons.Lock, Shell.Icons.Get("lock"));
        Assert.Same(Shell.Icons.Arrow(), Shell.Icons.Get("arrow"));
        Assert.Same(Shell.Icons.Arrow(IconDirection.Down), Shell.Icons.Get("arrowDown"));
    }

    /// <summary>
    /// Synonyms come first, then other letter cases. The leniency ends there: "coin " and "coins"
    /// are unknown names in the next test.
    /// </summary>
    [Theory]
    [InlineData("shop", "bag")]
    [InlineData("close", "cross")]
    [InlineData("settings", "gear")]
    [InlineData("fight", "glove")]
    [InlineData("fist", "glove")]
    [InlineData("stamina", "bolt")]
    [InlineData("video", "play")]
    [InlineData("money", "coin")]
    [InlineData("gem", "diamond")]
    [InlineData("weight", "plate")]
    [InlineData("WaterBottle", "waterBottle")]
    [InlineData("COIN", "coin")]
    [InlineData("ArrowUp", "arrowUp")]
    public void Aliases_and_any_letter_case_find_the_same_icon(string asked, string name)
    {
        Assert.Same(Shell.Icons.Get(name), Shell.Icons.Get(asked));
    }

    [Theory]
    [InlineData("nope")]
    [InlineData("")]
    [InlineData("coin ")]
    [InlineData("coins")]
    [InlineData(null)]
    public void Unknown_names_give_null_and_a_warning(string? name)
    {
        // An empty scene is enough, as the host is here only to collect the log. A null name
        // prints as nothing, so null and "" expect the same message, "no icon named ''".
        using var host = new HeadlessHost(GameCanvas.Size, s => s.Register(0, "empty", _ => { }), 0);
        Assert.Null(Shell.Icons.Get(name));
        Assert.True(host.Log.Contains($"no icon named '{name}'", LogLevel.Warning));
    }

    [Theory]
    [MemberData(nameof(AllIcons))]
    public void Shapes_lie_inside_the_unit_box(string name)
    {
        foreach (var s in Icon(name).shapes!)
        {
            var b = ShapeMath.Bounds(s);
            // Shape coordinates run from 0 to 1 whatever the sprite's 128-unit size; the slack
            // absorbs float rounding.
            Assert.True(ShapeMath.Within(b, new RectF(0, 0, 1, 1), 1e-4f), $"{name}: {s.kind} spans {b}");
        }
    }

    [Theory]
    [MemberData(nameof(AllIcons))]
    public void Shapes_are_well_formed(string name)
    {
        foreach (var s in Icon(name).shapes!)
        {
            var c = s.color;
            Assert.True(c.a == 1 && c.r is >= 0 and <= 1 && c.g is >= 0 and <= 1 && c.b is >= 0 and <= 1, $"{name}: colour {c}");
            switch (s.kind)
            {
                case ShapeKind.Circle or ShapeKind.Sector:
                    Assert.True(s.radius > 0, $"{name}: {s.kind} radius {s.radius}");
                    break;
                case ShapeKind.Ring:
                    // A ring keeps its inner radius in thickness and its outer one in radius, so 0
                    // is allowed and gives a ring without a hole.
                    Assert.True(s.thickness >= 0 && s.radius > s.thickness, $"{name}: ring {s.thickness}..{s.radius}");
                    break;
                case ShapeKind.Line:
                    // The ends must differ, since a line of no length has no direction for
                    // ShapeMath.LineBounds to normalise.
                    Assert.True(s.thickness > 0 && s.a != s.b, $"{name}: line");
                    break;
                case ShapeKind.RoundedRect:
                    Assert.True(s.b.X > s.a.X && s.b.Y > s.a.Y, $"{name}: rect {s.a}..{s.b}");
                    // A corner may take at most half the shorter side: 0.1 for a rectangle of 0.4
                    // by 0.2.
                    Assert.True(s.radius <= MathF.Min(s.b.X - s.a.X, s.b.Y - s.a.Y) / 2 + 1e-5f, $"{name}: corner {s.radius} too round");
                    break;
                case ShapeKind.Polygon:
                    AssertConvexCounterClockwise(s.points!, name);
                    break;
            }
        }
    }

    /// <summary>
    /// Takes each corner with the next two, wrapping at the end, and wants a left turn. For (0,0),
    /// (1,0), (1,1) the edges are (1,0) and (0,1), whose cross product is 1. Zero fails too, so
    /// repeated points and points along a straight side are refused. ShapeMath.Contains depends on
    /// this winding.
    /// </summary>
    internal static void AssertConvexCounterClockwise(Vector2[] pts, string what)
    {
        Assert.True(pts.Length >= 3, $"{what}: polygon of {pts.Length} points");
        for (int i = 0; i < pts.Length; i++)
        {
            var a = pts[i]; var b = pts[(i + 1) % pts.Length]; var c = pts[(i + 2) % pts.Length];
            Assert.True(ShapeMath.Cross(b - a, c - b) > 0, $"{what}: polygon turns clockwise or folds at {b}");
        }
    }

    public static TheoryData<string, RectF> IconsInRects()
    {
        // The native square, a smaller one at a fractional offset, then a wide and a tall box
        // whose proportions differ from the sprite's.
        RectF[] rects = [new(0, 0, 128, 128), new(300.5f, 1200, 48, 48), new(10, 20, 200, 90), new(5, 5, 40, 160)];
        var data = new TheoryData<string, RectF>();
        foreach (var n in Shell.Icons.Names)
            foreach (var r in rects) data.Add(n, r);
        return data;
    }

    [Theory]
    [MemberData(nameof(IconsInRects))]
    public void Drawing_into_a_rect_paints_only_inside_it(string name, RectF rect)
    {
        var r = new RecordingRenderer();
        Icon(name).Draw(r, rect, Color.White);
        Assert.NotEmpty(r.Calls);
        foreach (var (call, bounds) in r.Calls)
        {
            // Passes Line and any call starting with Fill; strokes, text, pictures, clips and 3D
            // calls fail.
            Assert.StartsWith(call is "Line" ? "Line" : "Fill", call);
            Assert.True(ShapeMath.Within(bounds, rect, 1e-3f), $"{name}: {call} at {bounds} leaves {rect}");
        }
    }

    [Theory]
    [InlineData(IconDirection.Right, 1, 0)]
    [InlineData(IconDirection.Up, 0, 1)]
    [InlineData(IconDirection.Left, -1, 0)]
    [InlineData(IconDirection.Down, 0, -1)]
    public void Arrows_point_their_way(IconDirection direction, float dx, float dy)
    {
        var d = new Vector2(dx, dy);
        // The arrow's direction turned a quarter to the left: for Up, d is (0,1) and side is
        // (-1,0).
        var side = new Vector2(-dy, dx);
        // The biggest polygon is the head's outline; it must sit ahead of the middle and straddle the axis.
        Vector2[]? head = null;
        foreach (var s in Shell.Icons.Arrow(direction).shapes!)
            if (s.kind == ShapeKind.Polygon && (head == null || Area(s.points!) > Area(head))) head = s.points;
        Assert.NotNull(head);
        float along = 0, across = 0;
        // Averages the corners' offsets from the box centre, split into a part along the arrow and
        // a part across it.
        foreach (var p in head)
        {
            along += Vector2.Dot(p - new Vector2(0.5f), d) / head.Length;
            across += Vector2.Dot(p - new Vector2(0.5f), side) / head.Length;
        }
        // On a 128-unit icon this asks for a head centred about 5 units ahead of the middle and at
        // most 1.3 off the axis.
        Assert.True(along > 0.04f, $"head sits {along} along the arrow");
        Assert.InRange(across, -0.01f, 0.01f);
    }

    /// <summary>
    /// Half the sum of the cross products of neighbouring corners; the absolute value makes the
    /// winding irrelevant. The unit square sums to 2 and gives 1.
    /// </summary>
    static float Area(Vector2[] pts)
    {
        float sum = 0;
        for (int i = 0; i < pts.Length; i++) sum += ShapeMath.Cross(pts[i], pts[(i + 1) % pts.Length]);
        return MathF.Abs(sum) / 2;
    }

    [Fact]
    public void A_direction_out_of_range_warns_and_points_right()
    {
        using var host = new HeadlessHost(GameCanvas.Size, s => s.Register(0, "empty", _ => { }), 0);
        // A C# cast does not check an enum's range, so 7 reaches Arrow, which must fall back to
        // its default sprite.
        Assert.Same(Shell.Icons.Arrow(), Shell.Icons.Arrow((IconDirection)7));
        Assert.True(host.Log.Contains("no arrow direction 7", LogLevel.Warning));
    }

    /// <summary>What each painting cache is asked for, thread by thread: colour c of a test's own.</summary>
    public static TheoryData<string> Painters => new(["articles", "faces"]);

    /// <summary>
    /// An iterator, so each sprite is painted on the thread that walks it, here inside AddRange.
    /// </summary>
    static IEnumerable<Sprite?> Paint(string painter, int c)
    {
        // The last digit of c sets red and the hundreds set blue: 3 gives 0.33 and 0.31, 103 gives
        // 0.33 and 0.73.
        var colour = new Color(0.11f * (c % 10), 0.5f, c >= 100 ? 0.73f : 0.31f, 0.97f);
        if (painter == "articles")
        {
            foreach (var name in Shell.Icons.ArticleNames) yield return Shell.Icons.Article(name, colour);
            yield break;
        }
        yield return Shell.Icons.Head(colour);
        yield return Shell.Icons.Head(colour, colour, spiky: c % 2 == 0);
        yield return Shell.Icons.HairOver(colour, spiky: c % 2 == 1);
    }

    [Theory, MemberData(nameof(Painters))]
    public void Games_painting_at_once_share_one_icon_per_picture_and_colour(string painter)
    {
        // Parallel games (and the tests, which run them side by side) paint through one cache; colours of this
        // test's own so every article is painted afresh, all threads asking at the same moment.
        const int Threads = 8, Colours = 6;
        // Each thread writes only its own slot and the arrays are read after Join, so they need no
        // lock.
        var painted = new Sprite?[Threads][];
        var faults = new Exception?[Threads];
        using var start = new Barrier(Threads);
        var threads = new Thread[Threads];
        for (int t = 0; t < Threads; t++)
        {
            // A copy for each turn; a lambda holding t itself would see it change as the loop goes
            // on.
            int me = t;
            threads[t] = new Thread(() =>
            {
                var mine = new List<Sprite?>();
                start.SignalAndWait();
                // An exception leaving a thread would end the whole test process, so it is kept
                // for the main thread to report.
                try
                {
                    // Faces start at 100, which gives them other colours than the articles.
                    for (int c = 0; c < Colours; c++) mine.AddRange(Paint(painter, c + (painter == "faces" ? 100 : 0)));
                }
                catch (Exception e) { faults[me] = e; }
                painted[me] = mine.ToArray();
            });
            threads[t].Start();
        }
        foreach (var thread in threads) thread.Join();
        // Checked before the sprites, so a painter's exception is reported rather than the short
        // array it leaves behind.
        Assert.All(faults, Assert.Null);
        for (int t = 1; t < Threads; t++)
            for (int i = 0; i < painted[0].Length; i++) Assert.Same(painted[0][i], painted[t][i]);
    }
}
