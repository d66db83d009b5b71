/*
 * Presses development keys in a running fight or gym and checks what they rebuild, replay or hide.
 * Fight tests use FightHost and compare the flow object and the health before and after the key.
 * Gym tests go through ShownHelper, which shows the lifter and hands back its AnimatorHelper, and
 * then Press, which sends the key and runs a frame. Each test first puts the scene in a state the
 * key must visibly change, so a key that did nothing would be noticed.
 */
using IdleLift.Economy;
using IdleLift.Fight;
using IdleLift.Platform;
using IdleLift.Tests.Arena;
using IdleLift.Tests.Gym;

namespace IdleLift.Tests.Fight;

/// <summary>The development keys: B builds the fight afresh; in the gym B replays the exercise and N and M show one
/// prop alone.</summary>
public class DevKeyTests
{
    [Theory]
    [InlineData(Key.B, true)]
    [InlineData(Key.N, false)]
    [InlineData(Key.M, false)]
    [InlineData(Key.Space, false)]
    public void Only_B_rebuilds_the_fight(Key key, bool rebuilt)
    {
        using var fight = new FightHost();
        // Kept from before the key press because fight.Flow is read again afterwards; a different
        // reference means a new fight was built.
        var flow = fight.Flow;
        fight.Stats(playerPower: 40, opponentHealth: 300);
        fight.Player.damage = 40;
        // The hit moves the opponent's health off its maximum, so equality at the end tells a
        // fresh fight from the old one.
        fight.Player.HitOpponent(HitName.punch1);

        fight.Host.Engine.Input.PressKey(key);
        fight.Host.Frame();

        Assert.Equal(rebuilt, !ReferenceEquals(flow, fight.Flow));
        Assert.Equal(FightScene.Index, fight.Host.Engine.Scenes.ActiveIndex);
        fight.Host.Frame();
        Assert.Equal(rebuilt, fight.Opponent.healthPoint == fight.Opponent.maxHealth);
    }

    [Fact]
    public void B_in_the_knockouts_slow_motion_rebuilds_the_fight_at_normal_speed()
    {
        using var fight = new FightHost();
        fight.Stats(playerPower: 80, opponentHealth: 50);
        // Damage of 80 against 50 health knocks the opponent out, which starts the slow motion.
        // Time.timeScale is static, so a rebuild has to put it back to 1 itself.
        fight.Player.damage = 80;
        fight.Player.HitOpponent(HitName.punch2);
        Assert.Equal(PlayerFightingController.SlowMotion, Time.timeScale);

        fight.Host.Engine.Input.PressKey(Key.B);
        fight.Host.Frame();

        Assert.Equal(1f, Time.timeScale);
        Assert.False(fight.Opponent.isKnockedOut);
        // RunUntil must come back false here: the win popup has to stay hidden for the whole wait.
        Assert.False(fight.Host.RunUntil(() => fight.Flow.popupFightWin!.activeSelf, 5), "the old fight's result routine still ran");
    }

    static AnimatorHelper ShownHelper(GymHost gym)
    {
        var player = PlayerController.Instance!;
        player.ShowModel(true);
        return player.animatorHelper!;
    }

    static void Press(GymHost gym, Key key)
    {
        gym.Host.Engine.Input.PressKey(key);
        // The key takes effect when a frame runs, so asserting straight after PressKey would be
        // too early.
        gym.Host.Frame();
    }

    [Fact]
    public void B_in_the_gym_replays_the_last_exercise_with_its_props()
    {
        using var gym = new GymHost();
        var helper = ShownHelper(gym);
        helper.ChangeAnimation(AnimatorHelper.AnimType.BodyPlus3);
        // Props and trigger are cleared by hand, so whatever is set afterwards comes from B. For
        // BodyPlus3 that is rig prop 1 and attached prop 7.
        foreach (var o in helper.ModelRig) o!.SetActive(false);
        foreach (var o in helper.ModelAttached) o!.SetActive(false);
        helper._animator!.ResetTrigger("bench_press_anim");

        Press(gym, Key.B);

        Assert.True(helper._animator.IsTriggerSet("bench_press_anim"), helper._animator.CurrentState);
        for (int i = 0; i < helper.ModelRig.Length; i++) Assert.Equal(i == 1, helper.ModelRig[i]!.activeSelf);
        for (int i = 0; i < helper.ModelAttached.Length; i++) Assert.Equal(i == 7, helper.ModelAttached[i]!.activeSelf);
    }

    [Theory]
    [InlineData(Key.N, 2)]
    [InlineData(Key.M, 5)]
    [InlineData(Key.N, 99)] // past the list: everything hidden
    [InlineData(Key.M, -1)]
    public void N_and_M_show_one_prop_alone(Key key, int index)
    {
        using var gym = new GymHost();
        var helper = ShownHelper(gym);
        helper.ChangeAnimation(AnimatorHelper.AnimType.BodyPlus1); // two props out
        // Both indexes get the same value, so the key alone decides which list changes. With 99 or
        // -1 no position matches and the loop below expects the whole list hidden.
        helper.indexAttached = helper.indexRig = index;

        Press(gym, key);

        var shown = key == Key.N ? helper.ModelAttached : helper.ModelRig;
        var other = key == Key.N ? helper.ModelRig : helper.ModelAttached;
        for (int i = 0; i < shown.Length; i++) Assert.Equal(i == index, shown[i]!.activeSelf);
        // The other list keeps what the exercise showed.
        int kept = 0;
        foreach (var o in other) if (o!.activeSelf) kept++;
        // BodyPlus1 puts out one prop from each list, so the list the key does not touch still
        // shows one.
        Assert.Equal(1, kept);
    }
}
