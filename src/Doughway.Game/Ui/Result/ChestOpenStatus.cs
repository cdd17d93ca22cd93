namespace Doughway.Game;

/// <summary>
/// Chest progress over one level: where the bar stood before it, where it stands after it
/// (exactly 1 means the chest opens), and which chest look applies.
/// </summary>
public sealed record ChestOpenStatus(float PreviousPercentage, float TargetPercentage, ChestItem? ChestItem)
{
    /// <summary>The chest fills with this level.</summary>
    public bool Opens => TargetPercentage == 1f;
}
