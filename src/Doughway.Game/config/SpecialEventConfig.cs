namespace Doughway.Game;

/// <summary>The "specialEvent" record: the events that run one after another, cycling.</summary>
public sealed class SpecialEventConfig
{
    public List<SpecialEvent> Events { get; set; } = new();
}
