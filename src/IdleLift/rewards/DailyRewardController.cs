using IdleLift.Platform;

namespace IdleLift.Rewards;

/// <summary>One card of the calendar; the popup fills it.</summary>
public sealed class DailyRewardController : Component
{
    public Label? textDay, textNumberReward;
    public GameObject? imageBgToday, imageBgLock, imageTick;
    public Image? imageIcon, imageIconReward;
}
