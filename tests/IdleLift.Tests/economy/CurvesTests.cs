/*
 * Pins the growth curves behind prices, income, experience, speed and multipliers. The first tests
 * call the static Curves methods directly, with levels below zero and values that overflow among
 * the inputs. The last three go through a GameManager component inside an EngineScope, to show
 * that it yields the same numbers, where it gets its reference time and when its Instance is set.
 * Comparisons are exact where float rounding is part of the rule, and rounded to a few decimals
 * elsewhere.
 */
using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Tests.Economy;

public class CurvesTests
{
    [Theory]
    [InlineData(10f, 2f, 0, 10f)]
    [InlineData(10f, 2f, 3, 80f)]
    [InlineData(100f, 0.5f, 2, 25f)]      // a rate below 1 makes prices fall
    [InlineData(100f, 2f, -1, 50f)]
    [InlineData(2f, 2f, 200, float.PositiveInfinity)] // the float power overflows; nothing clamps it
    public void Cost_is_base_times_rate_to_the_level(float costBase, float rate, int level, float expected)
    {
        // Compared without a tolerance: 10 × 2^3 is exactly 80, and level -1 divides by the rate
        // once, so 100 becomes 50.
        Assert.Equal(expected, Curves.Cost(costBase, rate, level));
    }

    [Theory]
    [InlineData(25f, 1.1f, 7)]
    [InlineData(4f, 1.08f, 33)]
    [InlineData(2.5e6f, 1.15f, 99)]
    public void Curves_are_evaluated_in_single_precision(float b, float rate, int level)
    {
        // The double result serves only as a yardstick. The last check compares a ratio, so five
        // decimals mean the same for a cost near 50 as for one in the trillions.
        double precise = b * Math.Pow(rate, level);
        float cost = Curves.Cost(b, rate, level);
        double income = Curves.Income(b, rate, level);
        double exp = Curves.ExpCost(b, rate, level);

        // Bit-for-bit equality: the power is taken in float and then multiplied by the base.
        // Computing it in double and narrowing at the end could differ in the last digit and fail
        // here.
        Assert.Equal(cost, MathF.Pow(rate, level) * b);
        // Widened from a float: narrowing again changes nothing.
        Assert.Equal(income, (double)(float)income);
        Assert.Equal(exp, (double)(float)exp);
        Assert.Equal((double)cost, income);
        Assert.Equal((double)cost, exp);
        Assert.Equal(1, income / precise, 5);
    }

    [Theory]
    [InlineData(1f, 0.01f, 4, 1f)]       // level 4: still the base
    [InlineData(1f, 0.01f, 5, 1.01f)]    // level 5: one step
    [InlineData(1f, 0.01f, 12, 1.02f)]
    [InlineData(0.5f, 0.01f, 4, 1f)]     // never below 1
    [InlineData(0.5f, 0.01f, 5, 1f)]
    [InlineData(0.5f, 0.6f, 5, 1.1f)]
    [InlineData(2f, 0.01f, 0, 2f)]
    [InlineData(1f, 0.01f, -9, 1f)]      // -9 div 5 is -1: 0.99, lifted to 1
    public void Speed_steps_every_five_levels_and_is_at_least_one(float speedBase, float plus, int level, float expected)
    {
        // The step count is an integer division: level 12 gives 12 / 5 = 2 steps, so 1 + 2 × 0.01
        // = 1.02. The floor applies to the sum, so 0.5 + 0.6 passes through as 1.1.
        Assert.Equal(expected, Curves.Speed(speedBase, plus, level), 5);
    }

    [Theory]
    [InlineData(1f, 0.2f, 4, 1f)]
    [InlineData(1f, 0.2f, 7, 1.2f)]
    [InlineData(1f, 0.2f, 10, 1.4f)]
    [InlineData(1f, 0.2f, -1, 1f)]      // -1 div 5 truncates to 0
    [InlineData(1f, 0.2f, -5, 0.8f)]    // no lower bound
    [InlineData(0.1f, -0.2f, 5, -0.1f)]
    public void Multiply_steps_every_five_levels_without_a_floor(float multiBase, float plus, int level, float expected)
    {
        // Same integer steps as the speed, but the sum is returned as it is: 0.1 - 0.2 stays at
        // -0.1.
        Assert.Equal(expected, Curves.Multiply(multiBase, plus, level), 5);
    }

    [Theory]
    [InlineData(100, 1f, 1f, 3f, 3f, 100)]
    [InlineData(100, 1.02f, 1.2f, 3f, 3f, 122.4)]
    [InlineData(30, 1f, 1f, 10f, 3f, 32)]        // only +0.2 of a far animation time counts
    [InlineData(30, 1f, 1f, 0f, 3f, 28)]         // and only -0.2 below
    [InlineData(30, 2f, 1.5f, 3.1f, 3f, 93)]     // (0.1 × 30 / 3 + 30) × 2 × 1.5
    [InlineData(20, 1f, 1f, 2f, 2f, 20)]         // another reference time
    public void IncomePSMulti_scales_income_within_a_fifth_of_a_second_of_the_reference(
        double income, float speed, float multi, float animTime, float reference, double expected)
    {
        // The formula is (offset × income / reference + income) × speed × multi. With 10 s against
        // 3 s the offset is held at 0.2, so 0.2 × 30 / 3 + 30 = 32.
        Assert.Equal(expected, Curves.IncomePSMulti(income, speed, multi, animTime, reference), 4);
    }

    [Fact]
    public void IncomePSMulti_takes_the_time_offset_in_float_and_the_rest_in_double()
    {
        // An income of 1e9 magnifies the float error: the extra 0.0000000477 is worth about 16 in
        // the result, so the exact comparison below notices if the offset is taken in double.
        float offset = 3.2f - 3f; // 0.2000000477 in float
        double expected = (offset * 1e9 / 3 + 1e9) * 1.0 * 1.0;
        Assert.Equal(expected, Curves.IncomePSMulti(1e9, 1f, 1f, 10f, 3f));
    }

    [Theory]
    [InlineData(100f, 1.25f, 0, 100)]
    [InlineData(100f, 1.25f, 2, 156.25)]
    [InlineData(10f, 2f, 3, 80)]
    public void ExpCost_is_base_times_rate_to_the_level(float baseExp, float rate, int level, double expected)
    {
        Assert.Equal(expected, Curves.ExpCost(baseExp, rate, level));
    }

    [Fact]
    public void ExpIncome_is_base_times_rate_to_the_player_level()
    {
        // The expected value is built in float and widened, because 1.15 has no exact float form
        // and a literal 11.5 might not match.
        Assert.Equal((double)(10f * MathF.Pow(1.15f, 1)), Curves.ExpIncome(10f, 1.15f, 1));
        Assert.Equal(40, Curves.ExpIncome(10f, 2f, 2));
    }

    [Theory]
    [InlineData(7, 12, 0, 6 * 1.02 * 1.2)] // speed 1 + 2 × 0.01, multiplier 1 + 1 × 0.2
    [InlineData(4, 4, 4, 6)]               // below the first step of either
    [InlineData(0, 5, 3, 6 * 1.01)]
    public void Station_income_sums_the_track_yields_times_speed_and_multiplier(int exercise, int speed, int weight, double expected)
    {
        // Rates of 1 keep the yields at their bases, so only speed and multiplier move.
        var e = new Exercise
        {
            incomeBaseExercise = 1, incomeGrowthRateExercise = 1,
            incomeBaseSpeed = 2, incomeGrowthRateSpeed = 1,
            incomeBaseWeight = 3, incomeGrowthRateWeight = 1,
        };
        // The yields sum to 1 + 2 + 3 = 6. Speed level 12 gives two speed steps and exercise level
        // 7 one multiplier step; the weight level adds only its yield.
        Assert.Equal(expected, Curves.StationIncome(e, exercise, speed, weight, 3), 5);
    }

    [Fact]
    public void GameManager_reads_the_reference_time_from_the_progress_record()
    {
        using var scope = new EngineScope();
        var gm = new GameObject("Game").AddComponent<GameManager>();
        var data = new GameObject("Data").AddComponent<DataManager>();
        // Two differs from the fallback of three seconds, so the results below show which source
        // was used. The GameManager was added first, yet it still finds this record when asked.
        data.config.defaultTimeAnimation = 2;

        // At the record's reference time the time term vanishes; at 3 it would add 0.2 × income / 2.
        Assert.Equal(100 * 1.5 * 2, gm.CalculateIncomePSMulti(100, 1.5f, 2, 2), 6);
        Assert.Equal((0.2f * 100.0 / 2 + 100), gm.CalculateIncomePSMulti(100, 1, 1, 3), 4);
        Assert.False(scope.Logged("DataManager", LogLevel.Warning));
    }

    [Fact]
    public void GameManager_without_a_progress_record_warns_and_uses_three_seconds()
    {
        using var scope = new EngineScope();
        var gm = new GameObject("Game").AddComponent<GameManager>();

        // An animation time of 3 leaves the income at 100 only if the reference is also 3; a
        // reference of 2 would give 110.
        Assert.Equal(100, gm.CalculateIncomePSMulti(100, 1, 1, 3), 6);
        Assert.True(scope.Logged("no DataManager", LogLevel.Warning));
    }

    [Fact]
    public void GameManager_claims_its_slot_when_it_starts_and_gives_it_up_when_destroyed()
    {
        using var scope = new EngineScope();
        var obj = new GameObject("Game");
        var gm = obj.AddComponent<GameManager>();
        Assert.Null(GameManager.Instance);

        // Adding the component does not fill the slot; the first engine step does. Code that reads
        // Instance before that step gets null.
        scope.Engine.Step(0.016f);
        Assert.Same(gm, GameManager.Instance);
        Assert.Equal(80f, gm.CalculateCost(10, 2, 3));
        Assert.Equal(1.2f, gm.CalculateMultiply(1, 0.2f, 7), 5);
        Assert.Equal(1.02f, gm.CalculateSpeed(1, 0.01f, 12), 5);
        Assert.Equal(80, gm.CalculateIncome(10, 2, 3));
        Assert.Equal(156.25, gm.CalculateExpCost(100, 1.25f, 2));

        scope.Engine.Destroy(obj);
        // The slot is read only after one more step, so the test does not depend on destruction
        // taking effect within the Destroy call.
        scope.Engine.Step(0.016f);
        Assert.Null(GameManager.Instance);
    }
}
