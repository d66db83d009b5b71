using System.Collections;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Save;
using IdleLift.Shell;

namespace IdleLift.Fight;

/// <summary>
/// The gym with the fight popup already open, for screenshots and for checking the layout by eye: scene 10 at the
/// first opponent, 11 at the first of the third league, 12 on the intro screen. They play on the bundled ladder
/// and never load the fight.
/// </summary>
public static class FightPreviewScene
{
    public const int First = 10, ThirdLeague = 11, Intro = 12;
    const int ThirdLeagueOpponent = 66;

    public static void Register(SceneManager scenes)
    {
        scenes.Register(First, "fight popup", e => Build(e, 0, intro: false));
        scenes.Register(ThirdLeague, "fight popup, third league", e => Build(e, ThirdLeagueOpponent, intro: false));
        scenes.Register(Intro, "fight intro", e => Build(e, 0, intro: true));
    }

    static void Build(Engine e, int opponent, bool intro)
    {
        ShellPreviewScene.PastTheTutorial();
        GymScene.Build(e);
        RemoteFirebase.Instance!._isTestConfig = true;
        var opener = new GameObject(e, "FightPreview").AddComponent<Opener>();
        opener.opponent = opponent;
        opener.intro = intro;
    }

    sealed class Opener : Component
    {
        public int opponent;
        public bool intro;

        protected internal override void Start() => StartRoutine(Open());

        IEnumerator Open()
        {
            GameSave.CurrentOpponentID = opponent;
            yield return new WaitUntil(() => PopupFighting.Instance != null);
            ShellPreviewScene.QuietPopups();
            var popup = PopupFighting.Instance!;
            popup.MainFightingButtonOnclick();
            yield return new WaitUntil(() => popup.dataOpponents.Count > 1);
            if (!intro) yield break;
            yield return new WaitForSeconds(0.5f);
            popup.OnClickFighting();
        }
    }
}
