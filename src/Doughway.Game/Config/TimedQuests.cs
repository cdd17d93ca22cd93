using System.Text.Json.Serialization;

namespace Doughway.Game;

// The "specialEvent" record of the remote configuration: timed quests that run one after another.

/// <summary>What a special event counts.</summary>
public enum SpecialEventType
{
    FoodServed = 0,
    MoneyEarned = 1,
}

/// <summary>A special-event goal and the money it pays.</summary>
public readonly record struct SpecialEventMilestone(int Goal, int Reward);

/// <summary>One timed quest of the "specialEvent" record.</summary>
public sealed class SpecialEvent
{
    public string Id { get; set; } = "";
    public SpecialEventType EventType { get; set; }
    /// <summary>Goal and reward pairs as text: "20-500,50-1500".</summary>
    public string MilestonesString { get; set; } = "";
    /// <summary>Running time in hours.</summary>
    public int Duration { get; set; }

    /// <summary>Built from <see cref="MilestonesString"/> after reading, in ascending goal order.</summary>
    [JsonIgnore]
    public List<SpecialEventMilestone> Milestones { get; set; } = new();
}

/// <summary>The "specialEvent" record: the events that run one after another, cycling.</summary>
public sealed class SpecialEventConfig
{
    public List<SpecialEvent> Events { get; set; } = new();
}
