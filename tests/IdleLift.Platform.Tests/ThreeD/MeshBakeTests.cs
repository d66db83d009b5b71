/*
 * Checks that MeshBake gathers the opaque, active parts of a model into one BakedMesh per colour
 * and surface without changing what is drawn. Room builds a small scene that most tests bake by
 * adding the component to its root; they then compare recorded draws, the groups, or the part
 * matrices. Baking switches off the MeshShape of each part it takes, so anything drawn "before"
 * has to be captured before the component is added. The built vertex data is tested separately,
 * with tiny hand-made shapes in place of real geometry.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.ThreeD;

public class MeshBakeTests
{
    static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    /// <summary>A room of parts under <paramref name="at"/>: two red ones (one nested under a turned joint), a blue one,
    /// a red one of another surface, and three that must stay out of a bake: hidden, translucent and switched off.</summary>
    static (Scene3D scene, GameObject root) Room(Vector3 at = default, Vector3 euler = default)
    {
        // The caller receives the scene and must dispose it, hence the "using var _ = scene" in
        // the tests.
        var scene = new Scene3D();
        scene.AddCamera(new Vector3(0, 1, -8));
        var root = scene.Add("Room", at);
        root.transform.localEulerAngles = euler;
        var t = root.transform;
        Model3D.Add(t, "Floor", Primitive.Cube, new Vector3(0, -0.1f, 0), new Vector3(6, 0.2f, 6), Red);
        // The turned joint gives Weight a matrix made of two levels, so a bake that used only a
        // part's own local transform would be noticed.
        var shelf = Model3D.Joint(t, "Shelf", new Vector3(1, 0.5f, 2), new Vector3(0, 30, 10)).transform;
        Model3D.Add(shelf, "Weight", Primitive.Cylinder, new Vector3(0.2f, 0.1f, 0), new Vector3(0.3f, 0.1f, 0.3f), Red, new Vector3(90, 0, 0));
        Model3D.Add(t, "Wall", Primitive.Cube, new Vector3(0, 2, 3), new Vector3(6, 4, 0.1f), Blue);
        Model3D.Add(t, "Handle", Primitive.Capsule, new Vector3(-1, 1, 2), new Vector3(0.1f, 0.3f, 0.1f), Red).GetComponent<MeshShape>()!.surface = Surface.Gloss;
        Model3D.Add(t, "Hidden", Primitive.Sphere, new Vector3(0, 1, 0), Vector3.One, Red).SetActive(false);
        Model3D.Add(t, "Glow", Primitive.Sphere, new Vector3(0, 1, 1), Vector3.One, Red.WithAlpha(0.5f));
        Model3D.Add(t, "Off", Primitive.Cube, new Vector3(0, 3, 1), Vector3.One, Blue).GetComponent<MeshShape>()!.enabled = false;
        return (scene, root);
    }

    static List<(Primitive mesh, Matrix4x4 world, Color color)> Drawn(Scene3D scene)
    {
        // A new recorder for each call, so the list holds a single draw.
        var drawn = new RecordingRenderer();
        scene.Engine.Draw(drawn);
        return drawn.Meshes;
    }

    /// <summary>
    /// Matrices have no sort order, so each draw becomes text that can be sorted and compared. The
    /// lists keep duplicates, so a part drawn twice or lost also shows.
    /// </summary>
    static string Key((Primitive mesh, Matrix4x4 world, Color color) d) => $"{d.mesh} {d.color} {d.world}";

    [Fact]
    public void The_baked_room_draws_the_same_meshes_with_the_same_matrices_as_its_parts_did()
    {
        var (scene, root) = Room();
        using var _ = scene;
        var before = Drawn(scene);
        root.AddComponent<MeshBake>();
        var after = Drawn(scene);

        // A renderer that keeps no meshes gets the parts one by one; grouping may change their order, never their bits.
        var expected = before.ConvertAll(Key);
        var actual = after.ConvertAll(Key);
        expected.Sort(StringComparer.Ordinal);
        actual.Sort(StringComparer.Ordinal);
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Parts_are_grouped_by_colour_and_surface_and_the_rest_are_left_to_draw_themselves()
    {
        var (scene, root) = Room();
        using var _ = scene;
        var bake = root.AddComponent<MeshBake>();
        // Ready as soon as AddComponent returns; no frame has to pass.
        var meshes = bake.Meshes;

        // Groups come in the order their first part is met: Floor and Weight share red matte, then
        // Wall, then Handle, whose gloss surface keeps it apart from the other reds.
        Assert.Equal(3, meshes.Count);
        Assert.Equal((Red, Surface.Matte), (meshes[0].color, meshes[0].surface));
        Assert.Equal([Primitive.Cube, Primitive.Cylinder], [meshes[0].Parts[0].primitive, meshes[0].Parts[1].primitive]);
        Assert.Equal((Blue, Surface.Matte, 1), (meshes[1].color, meshes[1].surface, meshes[1].Parts.Count));
        Assert.Equal((Red, Surface.Gloss, 1), (meshes[2].color, meshes[2].surface, meshes[2].Parts.Count));

        // Each part keeps the world matrix it was drawn with, to the bit, since the room sits at the origin.
        var weight = root.transform.Find("Shelf/Weight")!;
        Assert.Equal(weight.localToWorld, meshes[0].Parts[1].local);

        // Baked parts stop drawing themselves; the ones left out keep their own state and still draw on their own.
        Assert.False(root.transform.Find("Floor")!.GetComponent<MeshShape>()!.enabled);
        foreach (var name in (string[])["Hidden", "Glow"]) Assert.True(root.transform.Find(name)!.GetComponent<MeshShape>()!.enabled);
        Assert.False(root.transform.Find("Off")!.GetComponent<MeshShape>()!.enabled);
        // Hidden kept its MeshShape enabled, so activating it later brings it back: with Glow that
        // makes two spheres.
        root.transform.Find("Hidden")!.gameObject.SetActive(true);
        var drawn = Drawn(scene);
        Assert.Equal(2, drawn.FindAll(d => d.mesh == Primitive.Sphere).Count);
    }

    [Fact]
    public void A_room_away_from_the_origin_bakes_parts_relative_to_itself_and_hides_with_it()
    {
        var (scene, root) = Room(new Vector3(2, 0.5f, -1), new Vector3(0, 40, 0));
        using var _ = scene;
        var wall = root.transform.Find("Wall")!.localToWorld;
        var bake = root.AddComponent<MeshBake>();
        // Vectors are rows in System.Numerics, so the part's matrix comes first and the room's
        // second.
        var placed = bake.Meshes[1].Parts[0].local * root.transform.localToWorld;
        // Visits the 16 cells row by row. Going through the room's space and back costs some
        // rounding, so four decimals are compared here instead of exact bits.
        for (int i = 0; i < 16; i++) Assert.Equal(wall[i / 4, i % 4], placed[i / 4, i % 4], 4);

        root.SetActive(false);
        // Empty means that the baked parts and the glow both follow the root's active state.
        Assert.Empty(Drawn(scene));
        root.SetActive(true);
        Assert.Equal(5, Drawn(scene).Count); // four baked parts and the glow
    }

    /// <summary>A cube of one triangle and a sphere of two, small enough to check by hand.</summary>
    sealed class TinyShapes : IPrimitiveGeometry
    {
        public static readonly MeshData Tri = new([new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [0, 1, 2]);
        public static readonly MeshData Quad = new([new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [0, 1, 2, 0, 2, 3]);
        /// <summary>
        /// Anything other than a cube gets the quad, which is enough for the two shapes used here.
        /// </summary>
        public MeshData Geometry(Primitive primitive) => primitive == Primitive.Cube ? Tri : Quad;
    }

    /// <summary>
    /// The rows build all parts, a run starting in the middle, and a run whose count passes the
    /// end: from 2 with count 5 stops at part 3.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 2)]
    [InlineData(2, 5)]
    public void A_built_mesh_holds_its_parts_triangles_each_vertex_tagged_so_its_part_moves_it_where_the_part_was(int from, int count)
    {
        var mesh = new BakedMesh(Red, Surface.Matte);
        Matrix4x4[] locals = [Matrix4x4.CreateTranslation(1, 2, 3), Matrix4x4.CreateScale(2) * Matrix4x4.CreateRotationY(0.5f), Matrix4x4.CreateTranslation(-4, 0, 0)];
        Primitive[] shapes = [Primitive.Cube, Primitive.Sphere, Primitive.Cube];
        for (int i = 0; i < 3; i++) mesh.Add(shapes[i], locals[i]);

        var built = mesh.Build(new TinyShapes(), from, count);

        int last = Math.Min(3, from + count);
        var expected = new List<Vector3>();
        var indices = new List<int>();
        for (int p = from; p < last; p++)
        {
            var g = new TinyShapes().Geometry(shapes[p]);
            // Indices must be added before the part's vertices, while expected.Count is still the
            // offset of its first vertex. For all three parts the offsets are 0, 3 and 7, so the
            // quad's 0, 2, 3 becomes 3, 5, 6.
            foreach (int i in g.indices) indices.Add(expected.Count + i);
            foreach (var v in g.positions) expected.Add(Vector3.Transform(v, locals[p]));
        }
        Assert.Equal(indices, built.indices);
        Assert.Equal(expected.Count, built.positions.Length);
        // The tag counts from the start of the built run, not of the whole mesh, so "from" is
        // added back. Built positions still need their part's matrix to reach their place.
        for (int v = 0; v < built.positions.Length; v++)
            Assert.Equal(expected[v], Vector3.Transform(built.positions[v], mesh.Parts[from + built.parts![v]].local));
    }

    [Fact]
    public void The_bounding_sphere_holds_every_corner_of_every_part()
    {
        var (scene, root) = Room();
        using var _ = scene;
        foreach (var mesh in root.AddComponent<MeshBake>().Meshes)
            foreach (var part in mesh.Parts)
                for (int c = 0; c < 8; c++)
                {
                    // Every unit primitive fits in the box of half-size 0.5; the capsule is twice as tall.
                    float h = part.primitive == Primitive.Capsule ? 1 : 0.5f;
                    // The three bits of c pick the sign of x, y and z: c = 5 gives (0.5, -h, 0.5).
                    var corner = new Vector3((c & 1) == 0 ? -0.5f : 0.5f, (c & 2) == 0 ? -h : h, (c & 4) == 0 ? -0.5f : 0.5f);
                    float off = Vector3.Distance(Vector3.Transform(corner, part.local), mesh.center);
                    Assert.True(off <= mesh.radius + 1e-4f, $"{part.primitive} corner {corner} lies {off} from the centre, radius {mesh.radius}");
                }
    }
}
