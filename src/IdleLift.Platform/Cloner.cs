using System.Collections;
using System.Reflection;

namespace IdleLift.Platform;

/// <summary>
/// Copies a template object tree. Components are copied field by field; a field that points at an object,
/// transform or component inside the template tree points at its counterpart in the copy; lists and arrays
/// are copied (their scene references remapped the same way); other objects are shared, and each component's
/// <see cref="Component.OnCloned"/> copies anything else that must not be shared.
/// </summary>
static class Cloner
{
    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();
    static readonly MethodInfo memberwiseClone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Clone(Engine engine, GameObject template, Transform? parent, bool worldPositionStays)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component original, Component copy)>();
        var root = CopyTree(engine, template, parent, map, pairs, isRoot: true);
        if (worldPositionStays && parent != null) root.transform.position = template.transform.position;

        foreach (var (original, copy) in pairs) Remap(copy, map);
        foreach (var (original, copy) in pairs)
        {
            try { copy.OnCloned(original); } catch (Exception e) { engine.Report(copy, e); }
        }

        // Wake the copy only now that every reference points into it.
        root.transform.RefreshHierarchyActive();
        if (root.activeInHierarchy) root.transform.Activate();
        return root;
    }

    static GameObject CopyTree(Engine engine, GameObject src, Transform? parent, Dictionary<object, object> map,
        List<(Component, Component)> pairs, bool isRoot)
    {
        var dst = new GameObject(engine, isRoot ? src.name + "(Clone)" : src.name, parent)
        {
            tag = src.tag,
            layer = src.layer,
        };
        dst.activeSelf = src.activeSelf;
        // Hold activation back until the whole tree is copied: mark inactive during the copy.
        bool active = dst.activeSelf;
        dst.activeSelf = false;
        dst.hierarchyActive = false;
        var st = src.transform;
        var dt = dst.transform;
        dt.localPosition = st.localPosition;
        dt.localRotation = st.localRotation;
        dt.localScale = st.localScale;
        dt.size = st.size;
        dt.pivot = st.pivot;
        map[src] = dst;
        map[st] = dt;
        foreach (var c in src.components)
        {
            if (c.destroyed) continue;
            var copy = (Component)memberwiseClone.Invoke(c, null)!;
            copy.ResetForClone();
            copy.Attach(dst);
            dst.components.Add(copy);
            engine.RegisterComponent(copy);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        foreach (var child in st.children)
            if (!child.gameObject.destroyed) CopyTree(engine, child.gameObject, dt, map, pairs, isRoot: false);
        dst.activeSelf = active;
        return dst;
    }

    static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var f in Fields(copy.GetType()))
        {
            var value = f.GetValue(copy);
            if (value == null) continue;
            if (map.TryGetValue(value, out var mapped)) { f.SetValue(copy, mapped); continue; }
            // Lists and arrays are copied (as an engine copies a component's own data), with their scene
            // references remapped; a copy never shares a mutable collection with its template.
            if (value is Array arr)
            {
                var clone = (Array)arr.Clone();
                if (IsSceneRefType(arr.GetType().GetElementType()!))
                    for (int i = 0; i < clone.Length; i++)
                        if (clone.GetValue(i) is { } item && map.TryGetValue(item, out var m)) clone.SetValue(m, i);
                f.SetValue(copy, clone);
            }
            else if (value is IList list && value.GetType().IsGenericType &&
                     value.GetType().GetGenericTypeDefinition() == typeof(List<>))
            {
                var clone = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) clone.Add(item != null && map.TryGetValue(item, out var m) ? m : item);
                f.SetValue(copy, clone);
            }
        }
    }

    static bool IsSceneRefType(Type t) =>
        t == typeof(GameObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t) || t == typeof(object);

    static FieldInfo[] Fields(Type type)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.FieldType.IsValueType) list.Add(f);
            cached = list.ToArray();
            fieldCache[type] = cached;
            return cached;
        }
    }
}
