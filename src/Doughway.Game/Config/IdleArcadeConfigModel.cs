namespace Doughway.Game;

/// <summary>The "idleArcadeConfig" JSON object: one table text per food.</summary>
public sealed class IdleArcadeConfigModel
{
    public string? Pizzas { get; set; }
    public string? Donuts { get; set; }
    public string? Hotdogs { get; set; }
    public string? Hamburgers { get; set; }
}
