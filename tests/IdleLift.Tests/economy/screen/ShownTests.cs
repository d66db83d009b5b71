/*
 * Checks that Shown.Update reports whether a value differs from the last one it was given, with
 * the first value and the first after Forget counting as changes.
 */
using IdleLift.Economy;

namespace IdleLift.Tests.Gym;

public class ShownTests
{
    [Theory]
    [InlineData(new[] { 0.0, 0.0 }, new[] { true, false })]
    [InlineData(new[] { double.NaN, double.NaN, 1.0, double.NaN }, new[] { true, false, true, true })]
    [InlineData(new[] { 5.0, 6.0, 6.0, 5.0 }, new[] { true, true, false, true })]
    [InlineData(new[] { double.PositiveInfinity, double.PositiveInfinity, double.NegativeInfinity }, new[] { true, false, true })]
    public void The_first_value_and_every_move_count_as_changes(double[] values, bool[] changed)
    {
        // One instance takes the values in order. A repeated NaN must count as unchanged, although
        // NaN == NaN is false.
        var shown = new Shown();
        for (int i = 0; i < values.Length; i++) Assert.Equal(changed[i], shown.Update(values[i]));
    }

    [Fact]
    public void A_forgotten_value_is_drawn_again()
    {
        var shown = new Shown();
        shown.Update(3);
        shown.Forget();
        Assert.True(shown.Update(3));
    }
}
