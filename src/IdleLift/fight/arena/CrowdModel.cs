using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Fight;

/// <summary>
/// The stands behind the ring: rows of spectators, each a torso in one of a few shirts (the looks the
/// <see cref="AudienceController"/> picks from) under a head, on a bench. The front row is played by the fight
/// itself (cheering, clapping and their win variants); the rows behind react to the fight's cues by themselves.
/// </summary>
static class CrowdModel
{
    static readonly Color[] Shirts = [Color.Hex("#E8453C"), Color.Hex("#3FD0FF"), Color.Hex("#FFC83D"), Color.Hex("#5BD75B"), Color.Hex("#E24BFF")];
    static readonly Color[] Skins = [Color.Hex("#F5C29C"), Color.Hex("#E2A77D"), Color.Hex("#A86E4B"), Color.Hex("#6E452E")];
    static readonly Color Bench = Color.Hex("#2B3050");
    const int Looks = 3;

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static void Build(Transform parent, List<Animator> played, List<AudienceController> reacting)
    {
        var stands = Model3D.Joint(parent, "Stands", V(0, 0, 0)).transform;
        var idle = Bob("idle", 1.6f, 0.02f, 0);
        var cheer = Bob("cheer", 0.5f, 0.14f, 1);
        var clap = Bob("clap", 0.35f, 0.04f, 0.6f);
        var win = Bob("win", 0.4f, 0.22f, 1);
        var lose = Bob("lose", 1.2f, -0.06f, 0);
        int seed = 0;
        for (int row = 0; row < 4; row++)
        {
            float z = 3.4f + 0.9f * row, y = 0.3f + 0.55f * row;
            Model3D.Add(stands, "Bench" + row, Primitive.Cube, V(0, y - 0.1f, z + 0.15f), V(9.5f, 0.1f, 0.35f), Bench.Shade(-0.05f * row));
            int seats = 15 + row;
            for (int s = 0; s < seats; s++)
            {
                float x = (s - (seats - 1) / 2f) * 0.78f + (row % 2) * 0.2f;
                var member = Member(stands, "Fan" + row + "_" + s, V(x, y, z), seed++);
                var anim = member.AddComponent<Animator>();
                if (row == 0)
                {
                    anim.AddState("idle", idle);
                    anim.AddState("cheering", cheer);
                    anim.AddState("clapping", clap);
                    anim.AddState("cheering_win", win);
                    anim.AddState("clapping_win", cheer);
                    played.Add(anim);
                    continue;
                }
                anim.AddState("Idle", idle);
                React(anim, "Cheer", cheer);
                React(anim, "Applause", clap);
                React(anim, "Victory", win);
                React(anim, "Defeat", lose);
                var audience = member.AddComponent<AudienceController>();
                audience.anim = anim;
                reacting.Add(audience);
            }
        }
    }

    static void React(Animator anim, string trigger, Clip clip)
    {
        anim.AddState(trigger, clip);
        anim.AddAnyStateTransition(trigger).OnTrigger(trigger);
        anim.AddTransition(trigger, "Idle").AfterExitTime();
    }

    /// <summary>Three shirts (one shown at a time) and, last, the head that every look keeps.</summary>
    static GameObject Member(Transform parent, string name, Vector3 at, int seed)
    {
        var root = Model3D.Joint(parent, name, at);
        var t = root.transform;
        for (int look = 0; look < Looks; look++)
            Model3D.Add(t, "Look" + look, Primitive.Capsule, V(0, 0.32f, 0), V(0.42f, 0.36f, 0.3f), Shirts[(seed + look * 2) % Shirts.Length]);
        var head = Model3D.Add(t, "Head", Primitive.Sphere, V(0, 0.78f, 0), V(0.3f, 0.32f, 0.3f), Skins[seed * 7 % Skins.Length]);
        Model3D.Add(head.transform, "Hair", Primitive.Sphere, V(0, 0.3f, 0.06f), V(0.9f, 0.5f, 0.9f), Color.Hex("#2B2340"));
        return root;
    }

    /// <summary>The whole fan bobs; <paramref name="arms"/> lifts the shirt's shoulders with it for a cheer.</summary>
    static Clip Bob(string name, float seconds, float height, float arms)
    {
        var clip = new Clip(name, seconds, true);
        string[] paths = ["Look0", "Look1", "Look2", "Head"];
        foreach (var path in paths)
        {
            float baseY = path == "Head" ? 0.78f : 0.32f;
            clip.AddPositionKeys(path, (0, V(0, baseY, 0)), (0.5f, V(0, baseY + height, 0)), (1, V(0, baseY, 0)));
        }
        if (arms > 0)
            foreach (var path in paths[..3])
                clip.AddRotationKeys(path, (0, V(0, 0, -6 * arms)), (0.5f, V(0, 0, 6 * arms)), (1, V(0, 0, -6 * arms)));
        return clip;
    }
}
