/*
 * Supplies a minimal food item for the obstacle tests, which finishes at the platform end at once
 * instead of animating. Make builds it directly, and Register wraps Make in a template so code
 * that loads the prefab path gets the same item.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Runner.Obstacles;

/// <summary>A plain food item worth <see cref="Value"/>, registered as "Prefabs/Dough".</summary>
internal sealed class TestDough : FoodBehaviour
{
    public int Value { get => m_Price; set => m_Price = value; }
    /// <summary>The box it was sent to at the platform end, if any.</summary>
    public PizzaBoxBehaviour? Box;

    /// <summary>
    /// There is no guard against repeats: each call overwrites Box and raises the event again.
    /// </summary>
    public override void GoToEndPizzaBox(PizzaBoxBehaviour box)
    {
        Box = box;
        m_AtEnd = true;
        EventManager.FoodReachedEnd.Invoke(new FoodData(this, m_Index));
    }

    public static void Register(Resources resources, int value = 2)
        => resources.Register("Prefabs/Dough", new Template("Dough", w => Make(w, value)));

    public static GameObject Make(World world, int value, Transform? parent = null, Vector3 position = default)
    {
        var go = new GameObject(world, "Dough", parent) { Tag = "Pizza" };
        go.Transform.Position = position;
        var col = go.AddComponent<BoxCollider>();
        col.Size = new Vector3(0.4f, 0.3f, 0.4f);
        col.Center = new Vector3(0f, 0.12f, 0f);
        // Value is set in the initializer, so the price is already right when the component joins
        // the object.
        go.AddComponent(new TestDough { Value = value });
        return go;
    }
}
