namespace Doughway.Game;

/// <summary>The runner's animator states.</summary>
public static class RunnerAnimations
{
    public const string ShovelIdle = "ShovelIdle";
    public const string ThumbsUp = "ThumbsUp";
}
