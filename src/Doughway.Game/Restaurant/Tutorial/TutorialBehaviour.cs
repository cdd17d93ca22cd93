using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The first-time guide of the idle-arcade restaurant: one arrow at a time over the place to go
/// next (a table, the counter, the register). The waiter advances the steps; reaching the
/// level-end zone marks the tutorial passed for good.
/// </summary>
public sealed class TutorialBehaviour : Behaviour
{
    /// <summary>The arrows in step order; each is the marker and the waiter arrow's target.</summary>
    public List<GameObject> Arrows = new();
    public int Index;

    protected override void OnEnable() => ShowCurrent();

    private void ShowCurrent()
    {
        for (int i = 0; i < Arrows.Count; i++) Arrows[i]?.SetActive(i == Index);
    }

    /// <summary>Hides the current arrow and shows the next, if there is one.</summary>
    public void ProcessTutorialStep()
    {
        if (Index >= 0 && Index < Arrows.Count) Arrows[Index]?.SetActive(false);
        Index++;
        if (Index < Arrows.Count) Arrows[Index]?.SetActive(true);
    }

    /// <summary>The arrow of the current step, or null after the last.</summary>
    public Transform? GetTarget() => Index >= 0 && Index < Arrows.Count && Arrows[Index] != null ? Arrows[Index].Transform : null;
}
