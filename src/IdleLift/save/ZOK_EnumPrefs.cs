namespace IdleLift.Save;

/// <summary>Saved keys whose text is the member's name.</summary>
public enum ZOK_EnumPrefs
{
    levelReachedCountPrefs,
    isTutorialLevelUpDoneInter,
    theme,
    EnergyExitGame,
    EnergyTimeCount,
    EnergyTimeCountCurrent,
    ShowPopupATTPref,
    QuitStatusPref,
}
