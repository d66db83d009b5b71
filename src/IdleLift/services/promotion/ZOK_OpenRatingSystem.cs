using System.Collections;
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Services;

/// <summary>
/// The rating panel, shown once in a run when the Body station's unlock shows (not when it was already showing two
/// seconds into the gym): a row of stars lit up to the one pressed, and a confirm button to the game's store page.
/// </summary>
public sealed class ZOK_OpenRatingSystem : Component
{
    public const float FirstLook = 2;

    public GameObject? bodyUnlock, ratingSystem;
    public Transform? starBox;
    public Button? btnConfirm;
    public readonly List<Button> starArr = new();
    public readonly List<GameObject> stars = new();
    public Sprite? starDefault, starChosed;
    /// <summary>Tints of the two star states, for a panel that draws both from one picture.</summary>
    public Color tintDefault = Color.White, tintChosed = Color.White;

    protected internal override void Start() => StartRoutine(CheckRatingSystem());

    IEnumerator CheckRatingSystem()
    {
        yield return new WaitForSeconds(FirstLook);
        if (bodyUnlock != null && !bodyUnlock.activeInHierarchy) StartRoutine(ShowRatingSystem());
    }

    IEnumerator ShowRatingSystem()
    {
        yield return new WaitUntil(() => bodyUnlock == null || bodyUnlock.activeInHierarchy);
        ratingSystem?.SetActive(true);
        starArr.Clear();
        stars.Clear();
        if (starBox == null) yield break;
        for (int i = 0; i < starBox.childCount; i++)
        {
            var button = starBox.GetChild(i).GetComponent<Button>();
            if (button == null) continue;
            var ctrl = button.GetComponent<ZOK_StarCtrl>() ?? button.gameObject.AddComponent<ZOK_StarCtrl>();
            ctrl.starID = starArr.Count;
            starArr.Add(button);
            stars.Add(button.gameObject);
        }
    }

    public void ZOK_ClickStar(ZOK_StarCtrl starCtrl)
    {
        if (btnConfirm != null) btnConfirm.interactable = true;
        for (int k = 0; k < starArr.Count; k++)
        {
            var image = starArr[k].GetComponent<Image>();
            if (image == null) continue;
            bool chosen = k <= starCtrl.starID;
            image.sprite = chosen ? starChosed : starDefault;
            image.color = chosen ? tintChosed : tintDefault;
        }
    }

    public void ZOK_OpenUrlGame() => ShellLinks.Open(ShellSettings.Current.storeUrl);

    public void ZOK_CloseRatingSystem() => ratingSystem?.SetActive(false);
}
