using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

public partial class FoodBehaviour
{
    /// <summary>Height of the stack's first item above the track.</summary>
    public const float FrontItemHeight = 0.015f;

    /// <summary>The item's current length along the track (the pizza is shorter before its crust).</summary>
    public virtual float CurrentLength => m_Offset;

    /// <summary>
    /// Places this item ahead of <paramref name="position"/> (the runner for element 0, the item
    /// behind for the others) and passes on to the item in front of it.
    /// </summary>
    public virtual void UpdatePosition(Vector3 position, bool overrideLerp, float offset)
    {
        // A boxed item stays where it is, and so do the items in front of it.
        if (m_AtEnd) return;
        float length = overrideLerp ? m_Offset : CurrentLength;
        float z = position.Z + (length + offset) / 2f;
        var own = Transform.Position;
        float x = Mathf.Lerp(own.X, position.X, overrideLerp ? 1f : m_Lerp);
        var placed = new Vector3(x, overrideLerp ? FrontItemHeight : 0f, z);
        Transform.Position = placed;
        if (z > m_MaxZ) m_MaxZ = z;
        var next = m_Next;
        if (next != null) next.UpdatePosition(placed, false, CurrentLength);
    }

    /// <summary>The item's place in the stack and the item in front of it; with a pulse, front items first.</summary>
    public void UpdateOrder(int index, FoodBehaviour? next, bool shouldScale, float scaleTime)
    {
        m_Index = index;
        m_Next = next;
        if (shouldScale) Invoke(m_ScalePizza ??= ScalePizza, 0.05f * scaleTime);
    }

    // Every pick-up pulses the whole stack: one delegate an item, not one a pulse.
    private Action? m_ScalePizza;

    /// <summary>Timer target: a short pulse, unless the item is already animating or the game is in the menu.</summary>
    public void ScalePizza()
    {
        if (Transform.IsTweening() || RunContext.IsMainMenu(World)) return;
        Transform.LocalScale = Vector3.One;
        Transform.DOScale(1.5f, 0.1f).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>An item of the stack was lost: items in front of it drop out of the stack (the runner scatters them).</summary>
    protected virtual void OnFoodDiedEvent(FoodData data)
    {
        if (data.Index < 0) return;
        if (!m_IsCollected || m_Index < 0 || m_Index <= data.Index) return;
        if (ReferenceEquals(data.FoodBehaviour, this)) return;
        m_IsCollected = false;
        m_Index = -1;
        m_Next = null;
    }

    protected virtual void OnLevelEndReached() => m_LevelEndReached = true;

    protected virtual void OnFoodReachedFinishLine(FoodData data)
    {
        if (m_Next is not null && ReferenceEquals(m_Next, data.FoodBehaviour)) m_Next = null;
    }
}
