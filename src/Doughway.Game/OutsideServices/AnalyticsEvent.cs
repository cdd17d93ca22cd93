namespace Doughway.Game;

/// <summary>An analytics event as the services receive it: its name, its parameters and the player's level when it was sent.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters, int Level)
{
    public static readonly IReadOnlyList<AnalyticsParameter> NoParameters = Array.Empty<AnalyticsParameter>();

    public AnalyticsEvent(string name, int level) : this(name, NoParameters, level) { }
}
