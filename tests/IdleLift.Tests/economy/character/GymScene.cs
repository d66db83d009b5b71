using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Tests.ThreeD;

namespace IdleLift.Tests.Art;

/// <summary>The room and the character built into a bare engine, as the gym screen builds them.</summary>
sealed class GymScene : IDisposable
{
    public readonly Scene3D Scene = new();
    public readonly GymRoomRig Room;
    public readonly CharacterRig Rig;

    public GymScene()
    {
        var world = Scene.Add("World");
        Room = GymRoomModel.Build(world.transform);
        Rig = CharacterModel.Build(world.transform);
    }

    public Engine Engine => Scene.Engine;

    public Transform Part(GameObject model, string name) =>
        model.transform.FindDeep(name) ?? throw new InvalidOperationException($"{model.name} has no part '{name}'");

    /// <summary>The world centre of a part (the middle of its mesh).</summary>
    public Vector3 At(GameObject model, string name) => Part(model, name).position;

    /// <summary>Jumps an animator to a normalized time of a state and poses it.</summary>
    public static void Pose(Animator animator, string state, float normalizedTime) => animator.Play(state, normalizedTime);

    public void Dispose() => Scene.Dispose();
}
