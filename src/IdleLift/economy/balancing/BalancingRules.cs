using System.Globalization;
using System.Reflection;

namespace IdleLift.Economy;

/// <summary>
/// A rule a balancing field must keep, declared on the field itself and enforced by <see cref="BalancingData"/>'s
/// one validator: a value that breaks it is logged and replaced by the shipped value.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public abstract class BalancingRule : Attribute
{
    /// <summary>True for rules that need the validated level cap, checked once every field has its own value.</summary>
    public virtual bool NeedsCap => false;

    /// <summary>Why the field's value breaks the game (a phrase that follows the value), or null when it is fine.</summary>
    public abstract string? Broken(object record, FieldInfo field, float cap);

    /// <summary>The value used instead of a broken one: the shipped value, unless that breaks the rule too.</summary>
    public virtual object Fallback(object record, object shipped, FieldInfo field, float cap) => field.GetValue(shipped)!;

    protected static double Number(object record, FieldInfo field) => Convert.ToDouble(field.GetValue(record), CultureInfo.InvariantCulture);

    internal static string Show(double value) => value.ToString("G7", CultureInfo.InvariantCulture);
}

/// <summary>The value must be above zero.</summary>
public sealed class PositiveAttribute : BalancingRule
{
    public override string? Broken(object record, FieldInfo field, float cap) =>
        Number(record, field) > 0 ? null : "is not positive";
}

/// <summary>The value must lie between <paramref name="min"/> and <paramref name="max"/>, both included.</summary>
public sealed class BetweenAttribute(double min, double max) : BalancingRule
{
    public override string? Broken(object record, FieldInfo field, float cap)
    {
        double v = Number(record, field);
        return v >= min && v <= max ? null : $"is not between {Show(min)} and {Show(max)}";
    }
}

/// <summary>A level the tracks must be able to reach: at most <c>MAX_UPGRADE_LEVEL</c>. When the shipped level
/// lies above a lowered cap too, the cap itself is used.</summary>
public sealed class ReachableLevelAttribute : BalancingRule
{
    public override bool NeedsCap => true;

    public override string? Broken(object record, FieldInfo field, float cap) =>
        Number(record, field) <= cap ? null : $"is above MAX_UPGRADE_LEVEL {Show(cap)}, so no track can reach it";

    public override object Fallback(object record, object shipped, FieldInfo field, float cap)
    {
        int level = (int)field.GetValue(shipped)!;
        return level <= cap ? level : (int)cap;
    }
}

/// <summary>
/// On a growth rate: the curve base × rate^level, evaluated as a float as the game does, must stay finite up to
/// and including <c>MAX_UPGRADE_LEVEL</c>, or prices turn infinite and yields turn the money into nonsense.
/// <paramref name="baseField"/> names the curve's base in the same record; <paramref name="what"/> says what the
/// curve is ("price", "yield").
/// </summary>
public sealed class CurveAttribute(string baseField, string what) : BalancingRule
{
    public string BaseField => baseField;
    public override bool NeedsCap => true;

    public override string? Broken(object record, FieldInfo field, float cap)
    {
        float b = BaseOf(record);
        float rate = (float)field.GetValue(record)!;
        int level = FirstInfiniteLevel(b, rate);
        return level <= cap ? $"makes the {what} {Show(b)} × {Show(rate)}^level infinite from level {level}, before MAX_UPGRADE_LEVEL {Show(cap)}" : null;
    }

    float BaseOf(object record) => (float)record.GetType().GetField(baseField)!.GetValue(record)!;

    /// <summary>The first level at which base × rate^level leaves the float range, or <see cref="int.MaxValue"/>
    /// when it never does (a rate of 1 or less).</summary>
    public static int FirstInfiniteLevel(float costBase, float rate)
    {
        if (!float.IsFinite(Curves.Cost(costBase, rate, 0))) return 0;
        if (!(rate > 1)) return int.MaxValue;
        // The curve only grows with the level, so the first infinite level can be bisected.
        int lo = 0, hi = 1;
        while (float.IsFinite(Curves.Cost(costBase, rate, hi)))
        {
            lo = hi;
            if (hi >= int.MaxValue / 2) return int.MaxValue;
            hi *= 2;
        }
        while (hi - lo > 1)
        {
            int mid = lo + (hi - lo) / 2;
            if (float.IsFinite(Curves.Cost(costBase, rate, mid))) lo = mid;
            else hi = mid;
        }
        return hi;
    }
}
