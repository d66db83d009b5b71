namespace IdleLift.Remote;

/// <summary>An opponent as the fight uses it: the configured values plus its league, match and looks.</summary>
public sealed class DataOpponent
{
    public int opponentID;
    /// <summary>1-based; the league icon is <c>leagueID - 1</c>.</summary>
    public int leagueID;
    public string leagueName = "";
    /// <summary>1..5 within the five knockout rounds of a cycle.</summary>
    public int matchID;
    public string oppName = "";
    public int oppHealth;
    public int oppPower;
    public int oppCritRate;
    /// <summary>Compared with the character level by the fight-button badge; nothing configures it yet.</summary>
    public int levelUnlock;
    public int hairID;
    /// <summary>1-based.</summary>
    public int skinID;
    /// <summary>0 is no beard; n selects beard n - 1.</summary>
    public int beardID;
}
