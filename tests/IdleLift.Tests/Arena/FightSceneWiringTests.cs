using System.Numerics;
using IdleLift.Economy;
using IdleLift.Fight;
using IdleLift.Platform;
using IdleLift.Save;

namespace IdleLift.Tests.Arena;

/// <summary>The fight scene as built: the clips' effect hooks, the board's speed buttons, the result stage, the body a
/// saved character fights in and the gear it wears.</summary>
public class FightSceneWiringTests
{
    /// <summary>The live copies of a spark template, with where each stands.</summary>
    static List<Vector3> Copies(GameObject template)
    {
        var at = new List<Vector3>();
        var parent = template.transform.parent!;
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.gameObject.activeSelf && child.gameObject.name == template.name + "(Clone)") at.Add(child.position);
        }
        return at;
    }

    [Theory]
    [InlineData("Punch1", 0, 0)]   // a plain blow: only the hit's own spark
    [InlineData("Kick2", 0, 0)]
    [InlineData("Special1", 1, 0)] // the specials smack the body with an extra burst
    [InlineData("Special3", 1, 0)]
    [InlineData("Special4", 1, 0)]
    [InlineData("Headbutt", 0, 1)] // the head-on blows flash at the victim's head
    [InlineData("Special2", 0, 1)]
    public void Strike_clips_call_their_effect_hook_at_the_impact(string trigger, int attackFx, int catchFx)
    {
        using var fight = new FightHost();
        fight.Stats(playerPower: 10, opponentHealth: 1000);
        fight.Player.damage = 10;
        var sparks = fight.Flow.listPrefabFXPlayer;
        fight.Player.anim!.SetTrigger(trigger);
        float before = fight.Opponent.healthPoint;
        Assert.True(fight.Host.RunUntil(() => fight.Opponent.healthPoint != before, 2), trigger + " never landed");

        // The hit itself leaves one spark of either kind at the body; the hooks add theirs.
        var body = fight.Opponent.posFX_Hit!.position;
        var head = fight.Opponent.headPos!.position;
        int atBody = 0, atHead = 0;
        foreach (var template in sparks)
            foreach (var p in Copies(template))
            {
                if (Vector3.Distance(p, head) < Vector3.Distance(p, body)) atHead++;
                else atBody++;
            }
        Assert.Equal(1 + attackFx, atBody);
        Assert.Equal(catchFx, atHead);
    }
}
