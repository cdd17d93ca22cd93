using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The row of six customers after the finish line, in pairs left and right of the track, nearest
/// first. Their ids stay the same in every level, so a customer bought once is bought everywhere.
/// </summary>
public static class CustomerLineBuilder
{
    /// <summary>Sideways distance of the tables from the track's centre line.</summary>
    public const float SideOffset = 2.1f;
    /// <summary>Distance along the track from the line's origin to the first pair of tables.</summary>
    public const float FirstRow = 1.1f;
    /// <summary>Distance along the track between pairs.</summary>
    public const float RowSpacing = 2.3f;

    /// <summary>The six customers, in buying order: prices, multipliers and videos for a game without restaurant data.</summary>
    public static readonly IReadOnlyList<CustomerPlan> Plans = new[]
    {
        new CustomerPlan("Customer_1", 200, 1.2f, 1, 2, OnLeft: true),
        new CustomerPlan("Customer_2", 500, 1.4f, 1, 2, OnLeft: false),
        new CustomerPlan("Customer_3", 1000, 1.6f, 2, 3, OnLeft: true),
        new CustomerPlan("Customer_4", 2000, 1.8f, 2, 3, OnLeft: false),
        new CustomerPlan("Customer_5", 3500, 2f, 3, 4, OnLeft: true),
        new CustomerPlan("Customer_6", 5000, 2.5f, 3, 4, OnLeft: false),
    };

    /// <summary>Where customer <paramref name="index"/> sits relative to the line's origin.</summary>
    public static Vector3 PlaceOf(int index)
    {
        float side = index % 2 == 0 ? -1f : 1f;
        return new Vector3(side * SideOffset, 0f, FirstRow + RowSpacing * (index / 2));
    }

    public static GameObject Build(World world)
    {
        var root = new GameObject(world, "Customers");
        var line = root.AddComponent<CustomerLine>();
        for (int i = 0; i < Plans.Count; i++)
        {
            var customer = CustomerBuilder.Build(world, Plans[i]);
            customer.Transform.SetParent(root.Transform, false);
            customer.Transform.LocalPosition = PlaceOf(i);
            line.m_Customers.Add(customer.GetComponent<CustomerBehaviour>()!);
        }
        return root;
    }
}
