using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Economy;

/// <summary>The notice shown when a locked station's tab is pressed; closing it reopens the last good tab.</summary>
public sealed class PopupInfoLock : Component
{
    public Label? txtDes;
    /// <summary>Pops the notice in and out.</summary>
    public PopupTransition? transition;

    public void Open()
    {
        if (transition != null) transition.Open();
        else gameObject.SetActive(true);
    }

    public void SetInfo(string st)
    {
        if (txtDes != null) txtDes.text = st;
    }

    public void BtnCloseClick()
    {
        if (transition != null) transition.Close();
        else gameObject.SetActive(false);
        GameUIManager.Instance?.ReSeletedTabEx();
    }
}
