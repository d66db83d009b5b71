/*
 * Pins down how event names are rewritten before sending: first cut to 32 characters, then
 * lower-cased, with underscores put before inner capitals only if the name has none yet.
 */
using IdleLift.Services;

namespace IdleLift.Tests.Telemetry;

public class EventNameTests
{
    [Theory]
    [InlineData("ArmPlus", "arm_plus")]
    [InlineData("Body", "body")]
    [InlineData("gameexit", "gameexit")]
    [InlineData("game_start", "game_start")]
    [InlineData("Level_Up_Reward", "level_up_reward")] // has "_": only lower-cased, no new underscores
    [InlineData("Fighting_WinReward", "fighting_winreward")]
    [InlineData("Update2Arm", "update2_arm")]
    [InlineData("ABC", "a_b_c")]
    [InlineData("TheEventNameThatGoesOnAndOnForeverMore", "the_event_name_that_goes_on_and_on_forev")] // cut first, so underscores can pass 32
    [InlineData("abcdefghij_abcdefghij_abcdefghij_abcdefgh", "abcdefghij_abcdefghij_abcdefghij")]
    public void Names_are_cut_to_32_characters_then_snake_cased(string name, string sent) =>
        Assert.Equal(sent, EventName.Normalise(name));

    [Fact]
    public void A_name_of_exactly_32_characters_keeps_them_all()
    {
        var name = new string('a', 31) + "B";
        Assert.Equal(32, EventName.Cut(name).Length);
        // The limit applies to the input, so the added underscore makes this result 33 characters
        // long.
        Assert.Equal(new string('a', 31) + "_b", EventName.Normalise(name));
    }
}
