/*
 * Stands in for real food in runner tests, with a price the test picks and a record of the calls
 * it receives.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Runner.Player;

/// <summary>A plain food item for fixture levels: a small trigger ball worth <see cref="Value"/>.</summary>
internal sealed class FixtureFood : FoodBehaviour
{
    public int Value { get => m_Price; set => m_Price = value; }
    public int OpenedAtStartCalls;
    public Transform? ServedTo;

    /// <summary>
    /// Only counts the call and skips the base method, so the price stays as set.
    /// </summary>
    public override void GetOpenedAtStart() => OpenedAtStartCalls++;

    public override void GoToTheTable(Transform place, float multiplier, int index)
    {
        ServedTo = place;
        base.GoToTheTable(place, multiplier, index);
    }

    public const string Path = "Prefabs/Dough";

    /// <summary>
    /// Whatever loads this path from these resources gets an item worth 1.
    /// </summary>
    public static void Register(Resources resources) => resources.Register(Path, new Template("Dough", w => Make(w, 1)));

    public static GameObject Make(World world, int value, Transform? parent = null, Vector3 position = default)
    {
        var go = new GameObject(world, "Dough", parent) { Tag = "Pizza" };
        go.Transform.Position = position;
        var col = go.AddComponent<SphereCollider>();
        col.Radius = 0.2f;
        // The value is set before the component is attached, so it is there from the item's first
        // callback.
        go.AddComponent(new FixtureFood { Value = value });
        return go;
    }
}
