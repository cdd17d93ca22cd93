namespace Doughway.Game;

/// <summary>One named value of an analytics event: a whole number, a decimal number or a text.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value);
