using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and its place in the hierarchy.
/// UI objects also use <see cref="size"/> and <see cref="pivot"/>: a rectangle of logical canvas units
/// (origin bottom-left, y up) whose pivot sits at the position.
/// </summary>
public sealed class Transform
{
    public readonly GameObject gameObject;
    internal Transform? parent;
    internal readonly List<Transform> children = new(0);

    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 localScl = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    Quaternion worldRot = Quaternion.Identity;
    bool dirty = true;

    /// <summary>Width and height of a UI rectangle in logical units (before scale).</summary>
    public Vector2 size;
    /// <summary>Where the position sits inside the rectangle: (0,0) bottom-left, (0.5,0.5) centre, (1,1) top-right.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    internal Transform(GameObject obj) => gameObject = obj;

    public Transform? Parent => parent;
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;
    public string name => gameObject.name;
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public string Path => parent == null ? gameObject.name : parent.Path + "/" + gameObject.name;

    // ---------------------------------------------------------------- local values

    public Vector3 localPosition { get => localPos; set { localPos = value; MarkDirty(); } }
    public Quaternion localRotation { get => localRot; set { localRot = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 localScale { get => localScl; set { localScl = value; MarkDirty(); } }

    /// <summary>Local rotation as Euler angles in degrees (applied z, then x, then y).</summary>
    public Vector3 localEulerAngles
    {
        get => Euler.ToEuler(localRot);
        set => localRotation = Euler.FromEuler(value);
    }

    // ---------------------------------------------------------------- world values

    public Matrix4x4 localToWorld { get { Refresh(); return world; } }

    public Vector3 position
    {
        get { Refresh(); return world.Translation; }
        set
        {
            if (parent == null) { localPosition = value; return; }
            Matrix4x4.Invert(parent.localToWorld, out var inv);
            localPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion rotation
    {
        get { Refresh(); return worldRot; }
        set => localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    public Vector3 eulerAngles { get => Euler.ToEuler(rotation); set => rotation = Euler.FromEuler(value); }

    /// <summary>Scale in world space, ignoring any skew from rotated parents.</summary>
    public Vector3 lossyScale => parent == null ? localScl : parent.lossyScale * localScl;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorld);

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        Matrix4x4.Invert(localToWorld, out var inv);
        return Vector3.Transform(worldPoint, inv);
    }

    public void Rotate(Vector3 eulerDegrees) => localRotation = localRot * Euler.FromEuler(eulerDegrees);
    public void Translate(Vector3 delta) => localPosition = localPos + delta;

    /// <summary>Points the forward axis (z) at a world position.</summary>
    public void LookAt(Vector3 target)
    {
        var dir = target - position;
        if (dir.LengthSquared() < 1e-12f) return;
        dir = Vector3.Normalize(dir);
        float yaw = MathF.Atan2(dir.X, dir.Z);
        float pitch = -MathF.Asin(Math.Clamp(dir.Y, -1, 1));
        rotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
    }

    /// <summary>The UI rectangle in world (canvas) units, scale applied, rotation ignored.</summary>
    public RectF WorldRect
    {
        get
        {
            var p = position;
            var s = lossyScale;
            float w = size.X * MathF.Abs(s.X), h = size.Y * MathF.Abs(s.Y);
            return new RectF(p.X - pivot.X * w, p.Y - pivot.Y * h, w, h);
        }
    }

    /// <summary>The UI rectangle in this transform's own units, relative to its position.</summary>
    public RectF LocalRect => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    // ---------------------------------------------------------------- hierarchy

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var t = newParent; t != null; t = t.parent)
            if (t == this) throw new InvalidOperationException("An object cannot become its own descendant.");
        bool wasActive = gameObject.activeInHierarchy;
        Vector3 wp = default; Quaternion wr = default; Vector3 ws = default;
        if (worldPositionStays) { wp = position; wr = rotation; ws = lossyScale; }

        if (parent != null) parent.children.Remove(this);
        else gameObject.engine.ReparentRoot(gameObject, false);
        parent = newParent;
        if (parent != null) parent.children.Add(this);
        else gameObject.engine.ReparentRoot(gameObject, true);
        MarkDirty();
        RefreshHierarchyActive();

        if (worldPositionStays)
        {
            var ps = parent == null ? Vector3.One : parent.lossyScale;
            localScl = new Vector3(SafeDiv(ws.X, ps.X), SafeDiv(ws.Y, ps.Y), SafeDiv(ws.Z, ps.Z));
            rotation = wr;
            position = wp;
        }

        bool isActive = gameObject.activeInHierarchy;
        if (wasActive && !isActive) Deactivate();
        else if (!wasActive && isActive) Activate();
    }

    static float SafeDiv(float a, float b) => b == 0 ? a : a / b;

    internal void AttachTo(Transform p)
    {
        parent = p;
        p.children.Add(this);
        dirty = true;
    }

    public int GetSiblingIndex() => parent == null ? gameObject.engine.roots.IndexOf(gameObject) : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    /// <summary>Moves this object to the end of its siblings, so it draws above them.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a relative path of names ("Header/Money").</summary>
    public Transform? Find(string path)
    {
        var t = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            Transform? next = null;
            foreach (var c in t.children)
                if (!c.gameObject.destroyed && part.SequenceEqual(c.gameObject.name)) { next = c; break; }
            if (next == null) return null;
            t = next;
            if (slash < 0) return t;
            start = slash + 1;
        }
        return t;
    }

    /// <summary>Finds this object or a descendant with the given name, depth first.</summary>
    public Transform? FindDeep(string objectName)
    {
        if (!gameObject.destroyed && gameObject.name == objectName) return this;
        foreach (var c in children)
        {
            var hit = c.FindDeep(objectName);
            if (hit != null) return hit;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent) if (t == other) return true;
        return false;
    }

    internal T? FindComponentInChildren<T>(bool includeInactive) where T : class
    {
        if (!includeInactive && !gameObject.activeInHierarchy) return null;
        var c = gameObject.GetComponent<T>();
        if (c != null) return c;
        foreach (var child in children)
        {
            var hit = child.FindComponentInChildren<T>(includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    internal void CollectComponents<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !gameObject.activeInHierarchy) return;
        foreach (var c in gameObject.components)
            if (c is T t && !c.destroyed) into.Add(t);
        foreach (var child in children) child.CollectComponents(into, includeInactive);
    }

    /// <summary>Recomputes the cached active-in-hierarchy flag of this object and everything below it.</summary>
    internal void RefreshHierarchyActive()
    {
        var obj = gameObject;
        obj.hierarchyActive = obj.activeSelf && (parent == null || parent.gameObject.hierarchyActive);
        for (int i = 0; i < children.Count; i++) children[i].RefreshHierarchyActive();
    }

    /// <summary>This object just became active in the hierarchy: wake and enable components, parents before children.</summary>
    internal void Activate()
    {
        var comps = gameObject.components;
        for (int i = 0; i < comps.Count; i++) comps[i].Activate();
        for (int i = 0; i < children.Count; i++)
            if (children[i].gameObject.activeSelf) children[i].Activate();
    }

    /// <summary>This object just stopped being active: disable components and stop their routines, children first.</summary>
    internal void Deactivate()
    {
        for (int i = 0; i < children.Count; i++)
            if (children[i].gameObject.activeSelf) children[i].Deactivate();
        var comps = gameObject.components;
        var scheduler = gameObject.engine.Scheduler;
        for (int i = 0; i < comps.Count; i++)
        {
            comps[i].CallDisable();
            scheduler.StopRoutines(comps[i]);
        }
    }

    // ---------------------------------------------------------------- world matrix cache

    void MarkDirty()
    {
        if (dirty) return;
        dirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    void Refresh()
    {
        if (!dirty) return;
        var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
        if (parent == null) { world = local; worldRot = localRot; }
        else { world = local * parent.localToWorld; worldRot = parent.rotation * localRot; }
        dirty = false;
    }

    public override string ToString() => Path;
}

/// <summary>Euler angles in degrees, applied z first, then x, then y (the usual game-engine order).</summary>
public static class Euler
{
    const float Deg = MathF.PI / 180f;

    public static Quaternion FromEuler(Vector3 deg) =>
        Quaternion.CreateFromYawPitchRoll(deg.Y * Deg, deg.X * Deg, deg.Z * Deg);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>Angles in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(q);
        // Row-vector layout: element (r, c) of the column-form rotation is M(c+1)(r+1).
        float sx = Math.Clamp(-m.M32, -1f, 1f);
        float x = MathF.Asin(sx), y, z;
        if (MathF.Abs(sx) < 0.99999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0;
        }
        return new Vector3(Wrap(x / Deg), Wrap(y / Deg), Wrap(z / Deg));
    }

    static float Wrap(float a)
    {
        a %= 360f;
        if (a < 0) a += 360f;
        if (a >= 359.9995f) a = 0;
        return a;
    }
}
