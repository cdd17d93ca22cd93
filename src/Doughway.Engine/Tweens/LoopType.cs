namespace Doughway.Engine;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,
    /// <summary>Loops go there and back: a count of 2 is one trip out and one back.</summary>
    Yoyo,
    /// <summary>Each loop continues from where the last one ended, adding the same change again.</summary>
    Incremental,
}
