using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>The notice shown when a locked station's tab is pressed; closing it reopens the last good tab.</summary>
public sealed class PopupInfoLock : Component
{
    public Label? txtDes;

    public void SetInfo(string st)
    {
        if (txtDes != null) txtDes.text = st;
    }

    public void BtnCloseClick()
    {
        gameObject.SetActive(false);
        GameUIManager.Instance?.ReSeletedTabEx();
    }
}
