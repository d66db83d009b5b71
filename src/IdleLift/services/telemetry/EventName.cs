using System.Text;

namespace IdleLift.Services;

/// <summary>How the analytics services want event names and text values: at most 32 characters, snake case.</summary>
public static class EventName
{
    public const int MaxLength = 32;

    public static string Cut(string name) => name.Length >= MaxLength ? name.Substring(0, MaxLength) : name;

    /// <summary>"ArmPlus" → "arm_plus": a name without "_" gets one before every capital that follows a letter or
    /// digit; a name that already has one is only lower-cased.</summary>
    public static string Snake(string name)
    {
        if (name.Contains('_')) return name.ToLowerInvariant();
        var text = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            if (i > 0 && c >= 'A' && c <= 'Z' && char.IsLetterOrDigit(name[i - 1])) text.Append('_');
            text.Append(c);
        }
        return text.ToString().ToLowerInvariant();
    }

    public static string Normalise(string name) => Snake(Cut(name));
}
