namespace IdleLift.Economy;

/// <summary>The texts of the booster offer popup: two title lines and a description for each booster.</summary>
public sealed class TextConfig
{
    public string textBoostTitleWaterA = "";
    public string textBoostTitleWaterB = "";
    public string textBoostDescriptionWater = "";
    public string textBoostTilteCookieA = "";
    public string textBoostTilteCookieB = "";
    public string textBoostDescriptionCookie = "";
}
