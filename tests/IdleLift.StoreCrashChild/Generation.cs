using IdleLift.Platform;

/// <summary>A set of keys that all derive from one counter, so a torn store shows up as a mismatch.</summary>
public static class Generation
{
    public const int Keys = 150;

    public static int Read(IPreferences p) => p.GetInt("generation", 0);

    public static void Write(IPreferences p, int g)
    {
        p.SetInt("generation", g);
        p.SetFloat("half", g / 2f);
        for (int i = 0; i < Keys; i++) p.SetString("key" + i, $"value {g} of key {i} — ünïcødé \"quoted\"");
    }

    /// <summary>The generation the store holds, or -1 when its keys disagree.</summary>
    public static int Check(IPreferences p)
    {
        int g = Read(p);
        if (g == 0) return p.HasKey("key0") ? -1 : 0;
        if (p.GetFloat("half", -1) != g / 2f) return -1;
        for (int i = 0; i < Keys; i++)
            if (p.GetString("key" + i) != $"value {g} of key {i} — ünïcødé \"quoted\"") return -1;
        return g;
    }
}
