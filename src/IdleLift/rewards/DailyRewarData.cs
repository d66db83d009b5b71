using IdleLift.Platform;
using IdleLift.Shop;

namespace IdleLift.Rewards;

/// <summary>The week's calendar, day 1 first.</summary>
public sealed class DailyRewarData
{
    public const int Days = 7;
    /// <summary>The pictures a day can show: coins, diamonds, the gold x2 clock, the headphone.</summary>
    public const int Icons = 4;

    public DailyReward[] dailyRewards = [];

    public const string FileName = "daily.json";

    public static DailyRewarData Load() => Load(ContentFiles.Folder("daily"));

    /// <summary>The calendar beside the game, else the built-in one, else the plain week.</summary>
    public static DailyRewarData Load(string folder) => AuthoredData.Load("daily", folder, FileName, Fallback, Problem);

    /// <summary>A calendar that is not seven days of valid pictures cannot be laid out; the plain week replaces it.</summary>
    public static DailyRewarData Checked(DailyRewarData data)
    {
        if (Problem(data) == null) return data;
        Debug.LogError(LogCategories.DailyReward, "the calendar needs 7 days with valid pictures and amounts; using the plain week");
        return Fallback();
    }

    static string? Problem(DailyRewarData data)
    {
        bool ok = data.dailyRewards is { Length: Days };
        if (ok)
            foreach (var day in data.dailyRewards)
                ok &= day != null && day.iconIndex is >= 0 and < Icons && day.numReward >= 0 && Enum.IsDefined(day.typeReward);
        return ok ? null : "the calendar needs 7 days with valid pictures and amounts";
    }

    static DailyRewarData Fallback() => new()
    {
        dailyRewards =
        [
            Day(0, TypeDailyQuestReward.Coin, 1000, 0), Day(1, TypeDailyQuestReward.Diamond, 10, 1),
            Day(2, TypeDailyQuestReward.X2Money, 600, 2), Day(3, TypeDailyQuestReward.Coin, 5000, 0),
            Day(4, TypeDailyQuestReward.Diamond, 25, 1), Day(5, TypeDailyQuestReward.Diamond, 50, 1),
            Day(6, TypeDailyQuestReward.Item, 1, 3),
        ],
    };

    static DailyReward Day(int id, TypeDailyQuestReward type, int amount, int icon) =>
        new() { id = id, typeReward = type, numReward = amount, iconIndex = icon };
}
