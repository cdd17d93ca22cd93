using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The row of end-of-run customers after the finish line, in buying and serving order. The finish
/// line takes its customers from here.
/// </summary>
public sealed class CustomerLine : Behaviour
{
    /// <summary>The customers, in row order.</summary>
    public List<CustomerBehaviour> m_Customers = new();

    public CustomerBehaviour[] Customers => m_Customers.ToArray();

    /// <summary>The customers of the line under <paramref name="root"/> (a level-end piece), in row order; empty when none.</summary>
    public static CustomerBehaviour[] Find(GameObject root)
    {
        var line = root.GetComponentInChildren<CustomerLine>(true);
        if (line != null) return line.Customers;
        return root.GetComponentsInChildren<CustomerBehaviour>(true).ToArray();
    }
}
