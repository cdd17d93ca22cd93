using System.Text.Json.Serialization;

namespace Doughway.Game;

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
