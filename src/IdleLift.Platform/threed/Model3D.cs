using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// Builds procedural models out of primitives, so a character reads as a tree:
/// <code>
/// var hips  = Model3D.Joint(root, "Hips", new(0, 1, 0));
/// var torso = Model3D.Add(hips, "Torso", Primitive.Capsule, new(0, 0.5f, 0), new(0.6f, 0.4f, 0.4f), skin);
/// </code>
/// Joints carry no mesh; hang limbs under them so a rotation turns the limb about the joint, not its middle.
/// </summary>
public static class Model3D
{
    /// <summary>Adds a child object with a <see cref="MeshShape"/> and returns it.</summary>
    public static GameObject Add(Transform parent, string name, Primitive primitive, Vector3 localPosition,
        Vector3 localScale, Color color, Vector3 localEuler = default)
    {
        var obj = Joint(parent, name, localPosition, localEuler);
        obj.transform.localScale = localScale;
        var shape = obj.AddComponent<MeshShape>();
        shape.primitive = primitive;
        shape.color = color;
        return obj;
    }

    /// <summary>Adds an empty child object: a pivot other parts hang from.</summary>
    public static GameObject Joint(Transform parent, string name, Vector3 localPosition, Vector3 localEuler = default)
    {
        var obj = new GameObject(parent.gameObject.engine, name, parent);
        obj.transform.localPosition = localPosition;
        if (localEuler != default) obj.transform.localEulerAngles = localEuler;
        return obj;
    }
}
