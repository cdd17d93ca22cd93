namespace Doughway.Engine;

/// <summary>Two colliders (by slot) overlapping with at least one trigger, and the step that last found them.</summary>
internal struct TriggerPair
{
    public long Id;
    public int A, B;
    public long Found;
}
