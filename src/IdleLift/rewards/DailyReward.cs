using System.Text.Json.Serialization;

namespace IdleLift.Rewards;

/// <summary>One day of the calendar: diamonds, money, seconds of gold x2, or (day 7) the headphone.</summary>
public sealed class DailyReward
{
    public int id;
    [JsonConverter(typeof(JsonStringEnumConverter<TypeDailyQuestReward>))]
    public TypeDailyQuestReward typeReward;
    public int numReward;
    public int iconIndex;
}
