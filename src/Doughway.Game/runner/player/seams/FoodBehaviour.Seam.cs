/*
 * Represents one food item that can join the runner's stack, follow along in it and be lost. An
 * item joins by touching the player or an already collected item, and leaves on touching an
 * obstacle or empty area; both changes are announced through EventManager. While enabled, it also
 * listens for losses, so one loss releases the collected items behind that index. UpdateOrder
 * supplies the index and next link that the loss handling and the UpdatePosition chain depend on.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// SEAM (runner branch): the members of a food item the runner calls, until the food branch's
// runner/food/FoodBehaviour.cs lands. Delete this file when it does.
public partial class FoodBehaviour
{
    internal int m_Price;
    internal int m_BakedCount;
    internal int m_Index;
    internal bool m_IsCollected;
    internal FoodBehaviour? m_Next;
    public float m_Offset = 0.45f;

    public bool IsCollected => m_IsCollected;
    public int Price => m_BakedCount >= 2 ? -m_Price : m_Price;

    protected override void Awake()
    {
        if (!m_IsCollected && GetComponentInParent<PlayerBehaviour>() != null)
        {
            EventManager.FoodCollectedEvent.Invoke(this);
            m_IsCollected = true;
        }
    }

    protected override void OnEnable() => EventManager.FoodDiedEvent.AddListener(OnFoodDied);
    protected override void OnDisable() => EventManager.FoodDiedEvent.RemoveListener(OnFoodDied);

    private void OnFoodDied(FoodData data)
    {
        // The lost item's own index equals data.Index, so it is skipped here and still counts as
        // collected while listeners run. A loss at index 2 keeps 0 to 2 and releases 3 upwards; a
        // negative index releases nothing.
        if (data.Index < 0 || m_Index <= data.Index || !m_IsCollected) return;
        m_IsCollected = false;
        m_Index = -1;
        m_Next = null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        bool joins = other.CompareTag("Player")
            || (other.CompareTag("Pizza") && other.GameObject.GetComponent<FoodBehaviour>() is { m_IsCollected: true });
        if (joins && !m_IsCollected)
        {
            // Set before the event, so listeners already see IsCollected as true.
            m_IsCollected = true;
            EventManager.FoodCollectedEvent.Invoke(this);
        }
        else if ((other.CompareTag("Obstacle") || other.CompareTag("EmptyArea")) && m_IsCollected)
        {
            EventManager.FoodDiedEvent.Invoke(new FoodData(this, m_Index, false, other.CompareTag("Obstacle")));
            m_IsCollected = false;
            GameObject.Destroy();
        }
    }

    public virtual void UpdatePosition(Vector3 position, bool overrideLerp, float offset)
    {
        float l = m_Offset;
        // Neighbouring centres lie half of each length apart: two offsets of 0.45 give a gap of
        // 0.45.
        float z = position.Z + (l + offset) / 2f;
        var p = Transform.Position;
        // Without the override, a link closes half its sideways gap per call, so the stack bends:
        // if the first item snaps to x = 1, followers at 0 move to 0.5, then 0.25.
        float x = Mathf.Lerp(p.X, position.X, overrideLerp ? 1f : 0.5f);
        Transform.Position = new Vector3(x, overrideLerp ? 0.015f : 0f, z);
        if (m_Next != null) m_Next.UpdatePosition(Transform.Position, false, l);
    }

    public void UpdateOrder(int index, FoodBehaviour? next, bool shouldScale, float scaleTime)
    {
        _ = shouldScale; _ = scaleTime;
        m_Index = index;
        m_Next = next;
    }

    public virtual void GoToTheTable(Transform place, float multiplier, int index)
    {
        _ = multiplier; _ = index;
        Transform.SetParent(place, true);
        Transform.DOMove(place.Position, 0.75f);
    }

    public virtual void GetOpenedAtStart() { }
}
