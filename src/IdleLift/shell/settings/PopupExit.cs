using System.Collections;
using IdleLift.Platform;
using IdleLift.Services;

namespace IdleLift.Shell;

/// <summary>The back key's "leave the gym?" popup: Yes covers the screen, reports the exit and quits 5 s later.</summary>
public sealed class PopupExit : Component
{
    public const float QuitDelay = 5;

    public GameObject? PopUpShowIntertisal;
    public PopupTransition? transition;
    Routine? quitting;

    public bool IsQuitting => quitting != null;

    public void Open()
    {
        if (gameObject.activeSelf) return;
        if (transition != null) transition.Open();
        else gameObject.SetActive(true);
    }

    public void OnClickButtonYes()
    {
        if (quitting != null) return;
        PopUpShowIntertisal?.SetActive(true);
        AnalyticsHelper.LogExitGame();
        // On the shared component, so the quit still comes if this popup is hidden meanwhile.
        var host = (Component?)IdleLift.Remote.ZOK_CommonScripts.Instance ?? this;
        quitting = host.StartRoutine(QuitLater());
    }

    IEnumerator QuitLater()
    {
        yield return new WaitForSeconds(QuitDelay);
        // The normal quit path: the progress record saves itself on the way out.
        engine.RequestQuit();
    }

    public void OnClickButtonCancel()
    {
        if (transition != null) transition.Close();
        else gameObject.SetActive(false);
    }
}
