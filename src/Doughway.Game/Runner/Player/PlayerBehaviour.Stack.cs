using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The carried stack: collecting, selling, losing items and keeping the order.
public sealed partial class PlayerBehaviour
{
    /// <summary>Tells every carried item its index and the item in front of it; with scaling they pulse front first.</summary>
    public void ReOrderFood(bool shouldScale)
    {
        int n = m_FoodBehaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var item = m_FoodBehaviours[i];
            if (item == null) continue;
            var next = i + 1 < n ? m_FoodBehaviours[i + 1] : null;
            item.UpdateOrder(i, next, shouldScale, n - i);
        }
    }

    private void OnFoodCollected(FoodBehaviour item)
    {
        if (item == null || m_FoodBehaviours.Contains(item)) return;
        m_FoodBehaviours.Add(item);
        if (LevelRoot is { } root) item.Transform.SetParent(root, true);
        ReOrderFood(true);
        // Its worth, not its value: a burnt item picked up again adds nothing (its value is negative).
        CountCollected(item.Worth);
    }

    private void OnFoodSold(FoodData data)
    {
        var item = data.FoodBehaviour;
        if (item is null || !m_FoodBehaviours.Remove(item)) return;
        ReOrderFood(false);
        int p = item.Price;
        BankSale(p > 0 ? -p : 0, p > 0, item.Transform.Position);
    }

    private void OnFoodReachedFinishLine(FoodData data)
    {
        // The items leave from the front one by one; the rest keep their order.
        if (data.FoodBehaviour is { } item) m_FoodBehaviours.Remove(item);
    }

    private void OnFoodReachedEnd(FoodData data) { _ = data; }

    private void OnFoodDeath(FoodData data)
    {
        int i = data.Index;
        if (i < 0 || i >= m_FoodBehaviours.Count) return;
        // Only a carried item stands for its place in the stack: a loose item hit by an obstacle
        // or a thief carries index 0 without being element 0.
        if (!ReferenceEquals(m_FoodBehaviours[i], data.FoodBehaviour)) return;

        int loss = 0;
        for (int j = m_FoodBehaviours.Count - 1; j > i; j--)
        {
            var item = m_FoodBehaviours[j];
            if (item == null) { m_FoodBehaviours.RemoveAt(j); continue; }
            int a = Math.Max(0, item.Price);
            m_FoodBehaviours.RemoveAt(j);
            Scatter(item);
            loss -= a;
        }

        var lost = m_FoodBehaviours[i];
        int b = lost != null && lost.Price >= 1 ? lost.Price : 0;
        var where = lost != null ? lost.Transform : Transform;
        AddWithLabel(new MoneyAddedData(loss - b, where, false));

        m_FoodBehaviours.RemoveAt(i);
        ReOrderFood(false);

        if (data.ShouldSlowDown) SlowDown();
        if (data.ShouldSetBack) SetBack();
    }

    // Items in front of a lost one land a little ahead on the track, where they can be picked up again.
    private void Scatter(FoodBehaviour item)
    {
        var t = item.Transform;
        var p = t.Position;
        var rnd = World.Random;
        var target = new Vector3(
            Mathf.Clamp(p.X + rnd.Range(-0.1f, 0.1f), -m_ClampX, m_ClampX),
            p.Y,
            p.Z + rnd.Range(0.3f, 0.5f));
        t.DOMoveX(target.X, 0.5f);
        t.DOMoveZ(target.Z, 0.5f);
        t.DOMoveY(target.Y + 0.3f, 0.25f).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>One more dough at the start of the run: opened, with a crust in a pizza level.</summary>
    public void GetExtraDough()
    {
        var type = m_Level?.Type ?? FoodType.Pizza;
        int index = (int)type;
        var template = index >= 0 && index < m_FoodTemplates.Length ? m_FoodTemplates[index] : null;
        if (template is ResourceTemplate lazy) template = lazy.Resolve();
        if (template == null)
        {
            Log.Warning($"PlayerBehaviour: no food template for {type}; no extra dough given.");
            return;
        }
        // Made under the runner, the item collects itself and is in the stack when this returns.
        var go = World.Instantiate(template, Transform);
        var food = go.GetComponent<FoodBehaviour>();
        food?.GetOpenedAtStart();
        go.Transform.Position += go.Transform.TransformDirection(new Vector3(0f, 0.005f, 0.24f));
        if (m_FoodBehaviours.Count > 0 && m_FoodBehaviours[0] != null)
            m_FoodBehaviours[0].UpdatePosition(Transform.Position, true, 0f);
    }
}
