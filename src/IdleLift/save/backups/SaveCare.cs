using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Save;

/// <summary>The settings popup's way to the save's care: each popup is built the first time it is asked for.</summary>
public static class SaveCare
{
    public static BackupsPopup ShowBackups()
    {
        var popup = Slot<BackupsPopup>.Value ?? BackupsView.Build().backups;
        popup.Open();
        return popup;
    }

    public static CarrySavePopup ShowCarrySave()
    {
        var popup = Slot<CarrySavePopup>.Value ?? BackupsView.Build().carry;
        popup.Open();
        return popup;
    }

    internal static void Show(PopupTransition? transition, GameObject popup)
    {
        if (transition != null) transition.Open();
        else popup.SetActive(true);
    }

    internal static void Hide(PopupTransition? transition, GameObject popup)
    {
        if (transition != null) transition.Close();
        else popup.SetActive(false);
        AudioManager.PlayCloseClick();
    }
}
