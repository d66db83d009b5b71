using System.Globalization;
using IdleLift.Platform;
using IdleLift.Save;

namespace IdleLift.Economy;

/// <summary>How large amounts read: "1.5K", "1.50e3" or "1.50E3". The stored number is the member's value.</summary>
public enum Notation { Letters = 0, Scientific = 1, Engineering = 2 }

/// <summary>
/// The player's choice of notation, kept in the store and read once when the gym loads. Every change bumps
/// <see cref="Version"/>, so a label that keeps its text until its value moves (<see cref="Shown"/>) draws again.
/// Each game running in the process has its own choice; with no game running, amounts read in letters.
/// </summary>
public static class NumberNotation
{
    sealed class State { public Notation current; public int version; }

    static State? Run => Engine.CurrentOrNull != null ? Shared<State>.Value : null;

    public static Notation Current => Run?.current ?? Notation.Letters;

    /// <summary>Moves on every change of notation; starts at 0.</summary>
    public static int Version => Run?.version ?? 0;

    /// <summary>Reads the stored choice; a number that names no notation (a damaged or newer save) reads as letters.</summary>
    public static void Load()
    {
        int stored = SaveKeys.NumberNotation.GetInt();
        var notation = (Notation)stored;
        if (!Enum.IsDefined(notation))
        {
            Debug.LogWarning("settings: stored number notation " + stored.ToString(CultureInfo.InvariantCulture) +
                " is not one this game knows; showing letters");
            notation = Notation.Letters;
        }
        Use(notation);
    }

    /// <summary>Takes <paramref name="notation"/> and stores it at once.</summary>
    public static void Set(Notation notation)
    {
        Use(notation);
        SaveKeys.NumberNotation.SetInt((int)notation);
    }

    /// <summary>The one after the current one, letters again after engineering.</summary>
    public static Notation Next(Notation notation) => notation switch
    {
        Notation.Letters => Notation.Scientific,
        Notation.Scientific => Notation.Engineering,
        _ => Notation.Letters,
    };

    /// <summary>What the settings button shows for a notation: 1500 written in it.</summary>
    public static string Sample(Notation notation) => CurrencyManager.Convert(1500, notation);

    static void Use(Notation notation)
    {
        var run = Run;
        if (run == null || run.current == notation) return;
        run.current = notation;
        run.version++;
    }
}
