using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// Named shape weights 0–100 that reshape a procedural model: each binding moves or scales one part
/// linearly from its weight-0 value to its weight-100 value ("Muscle" at 100 thickens the upper arms).
/// Parts are only touched when a weight changes. Give each part's scale or position to one shape only:
/// when two shapes drive the same value, the last one set wins.
/// </summary>
public sealed class BlendShapes : Component
{
    public const float MaxWeight = 100;

    struct Binding
    {
        public int shape;
        public bool scales, moves;
        public Vector3 scale0, scale100, position0, position100;
    }

    List<string> names = new();
    List<float> weights = new();
    List<Binding> bindings = new();
    // Parallel to bindings; a plain list of transforms so a copied model points at its own parts.
    List<Transform> targets = new();
    HashSet<string> warned = new();

    public int ShapeCount => names.Count;
    public string ShapeName(int index) => names[index];

    /// <summary>Declares a shape (bindings declare theirs too) and sets its starting weight.</summary>
    public void AddShape(string shape, float weight = 0)
    {
        if (IndexOf(shape) < 0) { names.Add(shape); weights.Add(0); }
        SetWeight(shape, weight);
    }

    /// <summary>The part's local scale follows the shape: <paramref name="at0"/> at weight 0, <paramref name="at100"/> at 100.</summary>
    public void BindScale(string shape, Transform target, Vector3 at0, Vector3 at100) =>
        Bind(shape, target, new Binding { scales = true, scale0 = at0, scale100 = at100 });

    /// <summary>The part's local position follows the shape: <paramref name="at0"/> at weight 0, <paramref name="at100"/> at 100.</summary>
    public void BindPosition(string shape, Transform target, Vector3 at0, Vector3 at100) =>
        Bind(shape, target, new Binding { moves = true, position0 = at0, position100 = at100 });

    /// <summary>Scale and position of the part both follow the shape.</summary>
    public void Bind(string shape, Transform target, Vector3 scaleAt0, Vector3 scaleAt100, Vector3 positionAt0, Vector3 positionAt100) =>
        Bind(shape, target, new Binding
        {
            scales = true, scale0 = scaleAt0, scale100 = scaleAt100,
            moves = true, position0 = positionAt0, position100 = positionAt100,
        });

    void Bind(string shape, Transform target, Binding b)
    {
        int index = IndexOf(shape);
        if (index < 0) { index = names.Count; names.Add(shape); weights.Add(0); }
        b.shape = index;
        bindings.Add(b);
        targets.Add(target);
        Apply(bindings.Count - 1, weights[index]);
    }

    public bool HasShape(string shape) => IndexOf(shape) >= 0;

    /// <summary>The weight of a shape; 0 (and a warning, once per name) for a shape this model does not have.</summary>
    public float GetWeight(string shape)
    {
        int index = IndexOf(shape);
        if (index >= 0) return weights[index];
        WarnUnknown(shape);
        return 0;
    }

    /// <summary>Sets a weight, clamped to 0–100, and reshapes the parts bound to it.</summary>
    public void SetWeight(string shape, float weight)
    {
        int index = IndexOf(shape);
        if (index < 0) { WarnUnknown(shape); return; }
        if (float.IsNaN(weight))
        {
            Debug.LogWarning($"Blend shape '{shape}' on {this} was given NaN; kept at {weights[index]}");
            return;
        }
        weight = Math.Clamp(weight, 0, MaxWeight);
        if (weights[index] == weight) return;
        weights[index] = weight;
        for (int i = 0; i < bindings.Count; i++)
            if (bindings[i].shape == index) Apply(i, weight);
    }

    void Apply(int binding, float weight)
    {
        var b = bindings[binding];
        var t = targets[binding];
        if (t == null || t.gameObject.IsDestroyed) return;
        float k = weight / MaxWeight;
        if (b.scales) t.localScale = Vector3.Lerp(b.scale0, b.scale100, k);
        if (b.moves) t.localPosition = Vector3.Lerp(b.position0, b.position100, k);
    }

    int IndexOf(string shape)
    {
        for (int i = 0; i < names.Count; i++)
            if (names[i] == shape) return i;
        return -1;
    }

    void WarnUnknown(string shape)
    {
        if (warned.Add(shape)) Debug.LogWarning($"{this} has no blend shape '{shape}'");
    }

    protected internal override void OnCloned(Component template)
    {
        names = new List<string>(names);
        weights = new List<float>(weights);
        bindings = new List<Binding>(bindings);
        warned = new HashSet<string>();
    }
}
