using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>The amount text and elapsed seconds used by the reminders, the fight result and the timers;
/// the same results as <see cref="CurrencyManager"/>, from the same code.</summary>
public class Util : Component
{
    public static readonly string[] format = CurrencyManager.BuildSuffixes();

    public static string Convert(double input) => CurrencyManager.Convert(input);

    public static int Offline(string? dateTime) => CurrencyManager.Offline(dateTime);
}
