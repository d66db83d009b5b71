using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Rewards;
using IdleLift.Tests.Gym;

namespace IdleLift.Tests.Rewards;

/// <summary>Shortcuts of the reward tests over the headless gym.</summary>
static class RewardsGym
{
    public static GoldX2Controller X2 => GoldX2Controller.Instance!;
    public static PopupOffline Offline(this GymHost gym) => gym.Ui.popupOffline!;
    public static BoostManager Boosts(this GymHost gym) => gym.Ui.boostManager!;
    public static DiamondBonusControler Bonus(this GymHost gym) => gym.Ui.bonusDiamondButton!;
    public static PopUpNotEnough Diamonds(this GymHost gym) => gym.Host.FindObjectOfType<PopUpNotEnough>()!;

    /// <summary>Quits the way the player does (the quit path saves), lets <paramref name="away"/> pass, and starts again.</summary>
    public static void QuitAndReturn(this GymHost gym, TimeSpan away)
    {
        gym.Host.Engine.Dispose();
        gym.Host.Clock.Advance(away);
        gym.Host.Kill();
        gym.Host.Frame();
    }

    /// <summary>Money that arrives through flying texts, once they have all landed.</summary>
    public static double Paid(this GymHost gym, Action pay)
    {
        gym.LandEverything();
        gym.Ui.tempTime = -1000; // no income tick in between
        double before = gym.Ui.energyCurrent;
        pay();
        gym.LandEverything();
        return gym.Ui.energyCurrent - before;
    }

    public static string SavedMoment(TimeSpan ago) => DateTimeText.Format(WallClock.Now - ago);

    /// <summary>Loads the record again as if its last save was <paramref name="away"/> ago, so the welcome back
    /// counts that absence.</summary>
    public static void LoadAfter(this GymHost gym, TimeSpan away)
    {
        gym.Data.SaveData();
        gym.Prefs.SetString("dateTimeExit", SavedMoment(away));
        gym.Data.LoadData();
    }
}
