namespace IdleLift.Platform;

/// <summary>
/// Canvas rows (y up) a cover hides across the whole width: everything below <paramref name="bottom"/>, and the
/// band from <paramref name="bandFrom"/> to <paramref name="bandTo"/> above it (none when it is empty). Between the
/// two the view still shows, as it does beside a panel's rounded corners.
/// </summary>
public readonly record struct CoveredRows(float bottom, float bandFrom, float bandTo)
{
    public static readonly CoveredRows None = default;

    public bool HasBand => bandTo > bandFrom;
    public bool Any => bottom > 0 || HasBand;
}
