namespace Doughway.Game;

/// <summary>The axe's build: its pivot height over the track and the length of its arm.</summary>
public static class AxeDimensions
{
    public const float PivotHeight = 2.3f;
    public const float ArmLength = 2.05f;
}
