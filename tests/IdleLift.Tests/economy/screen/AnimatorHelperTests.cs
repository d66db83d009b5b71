/*
 * Starts the gym and checks that changing the exercise sets the matching animator trigger, shows
 * one model rig and hides the attached props.
 */
using IdleLift.Economy;

namespace IdleLift.Tests.Gym;

public class AnimatorHelperTests
{
    [Theory]
    [InlineData(AnimatorHelper.AnimType.LegPlus3, "sitting_calf_raise_anim_", 0)] // the trigger's name ends in an underscore
    [InlineData(AnimatorHelper.AnimType.ArmPlus2, "ez_bar_curl", 3)]
    public void ChangeAnimation_sets_its_trigger_and_shows_only_its_props(AnimatorHelper.AnimType type, string trigger, int rig)
    {
        using var gym = new GymHost();
        var helper = PlayerController.Instance.animatorHelper!;
        helper.ChangeAnimation(type);
        Assert.True(helper._animator!.IsTriggerSet(trigger));
        // Compares every rig with the expected index, so a second rig left showing fails as surely
        // as the right one missing.
        for (int i = 0; i < helper.ModelRig.Length; i++) Assert.Equal(i == rig, helper.ModelRig[i]!.activeSelf);
        Assert.All(helper.ModelAttached, o => Assert.False(o!.activeSelf));
    }
}
