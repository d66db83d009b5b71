using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Services;

/// <summary>One promoted game on the strip: its name, and an install button to its store page.</summary>
public sealed class ItemMoreGame : Component
{
    public UiMoreGame? uiMoreGame;
    public string nameGame = "";
    public Label? txtName;
    public string linkStoreAndroid = "", linkStoreIOS = "", linkStore = "";

    protected internal override void Start()
    {
        linkStore = linkStoreAndroid;
        if (txtName != null) txtName.text = nameGame;
    }

    public void Btn_Install_Click()
    {
        ShellLinks.Open(linkStore);
        uiMoreGame?.ReStartShow();
        OvManager.Instance?.SendEvent_ads_install_more_game(nameGame);
    }
}
