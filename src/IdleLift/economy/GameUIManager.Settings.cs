using IdleLift.Shell;

namespace IdleLift.Economy;

public sealed partial class GameUIManager
{
    public PopupSetting? popupSetting;
    public PopupExit? popupExit;

    public void OnClickButtonSetting() => popupSetting?.Open();

    /// <summary>The back key in the gym: the exit popup, once however often it is pressed.</summary>
    public void OnBackKey() => popupExit?.Open();
}
