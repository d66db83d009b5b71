using System.Collections;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Rewards;
using IdleLift.Services;
using IdleLift.Save;

namespace IdleLift.Shell;

/// <summary>
/// The gym with one of the app shell's panels already open, for screenshots and for checking the layout by eye:
/// 13 the settings popup, 14 the exit popup, 15 the rating panel, 16 the cross-promotion strip.
/// </summary>
public static class ShellPreviewScene
{
    public const int Settings = 13, Exit = 14, Rating = 15, MoreGame = 16;

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Settings, "settings popup", e => Build(e, Settings));
        scenes.Register(Exit, "exit popup", e => Build(e, Exit));
        scenes.Register(Rating, "rating panel", e => Build(e, Rating));
        scenes.Register(MoreGame, "cross-promotion strip", e => Build(e, MoreGame));
    }

    static void Build(Engine e, int panel)
    {
        PastTheTutorial();
        GymScene.Build(e);
        new GameObject(e, "ShellPreview").AddComponent(new Opener { panel = panel });
    }

    sealed class Opener : Component
    {
        public int panel;

        protected internal override void Start() => StartRoutine(Open());

        IEnumerator Open()
        {
            yield return null;
            var ui = GameUIManager.Instance!;
            QuietPopups();
            switch (panel)
            {
                case Settings: ui.OnClickButtonSetting(); break;
                case Exit: ui.OnBackKey(); break;
                case Rating:
                    var rating = engine.FindObjectOfType<ZOK_OpenRatingSystem>()!;
                    yield return new WaitForSeconds(ZOK_OpenRatingSystem.FirstLook + 0.1f);
                    rating.bodyUnlock?.SetActive(true);
                    yield return null;
                    rating.ZOK_ClickStar(rating.starArr[3].GetComponent<ZOK_StarCtrl>()!);
                    break;
                case MoreGame: UiMoreGame.instance?.ShowNow(); break;
            }
        }

        /// <summary>On a new day the calendar would open a second in, over the panel; the day stays unclaimed.</summary>
    }

    /// <summary>A preview starts past the tutorial, so its mask and hints do not cover the panel it shows.</summary>
    public static void PastTheTutorial()
    {
        if (SaveKeys.TutorialStep.GetInt() < 9) SaveKeys.TutorialStep.SetInt(9);
    }

    /// <summary>Keeps the welcome-back and daily popups of a preview's gym shut: they would cover its panel.</summary>
    public static void QuietPopups()
    {
        var ui = GameUIManager.Instance;
        if (ui != null)
        {
            ui.popupOffline?.gameObject.SetActive(false);
            ui.popupOffline = null;
        }
        var daily = PopupDailyReward.Instance;
        if (daily == null) return;
        daily.popupDailyReward?.SetActive(false);
        daily.popupDailyReward = null;
    }
}
