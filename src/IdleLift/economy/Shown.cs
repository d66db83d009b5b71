namespace IdleLift.Economy;

/// <summary>
/// The value a label shows now, so its text is formatted only when the value moves — or when the player picks
/// another number notation, which changes the text of the same value. Nothing is shown at first, so the first
/// value always counts as a change — a NaN included, which then stays shown until the value moves off it.
/// </summary>
public struct Shown
{
    double value;
    int notation;
    bool set;

    /// <summary>Takes <paramref name="now"/>; true when it differs from what is shown (and must be drawn).</summary>
    public bool Update(double now)
    {
        int version = NumberNotation.Version;
        if (set && version == notation && (now == value || (double.IsNaN(now) && double.IsNaN(value)))) return false;
        value = now;
        notation = version;
        set = true;
        return true;
    }

    /// <summary>Forgets what is shown, so the next value is drawn whatever it is.</summary>
    public void Forget() => set = false;
}
