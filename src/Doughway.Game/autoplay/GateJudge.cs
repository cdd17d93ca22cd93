using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Guesses what a gate or machine does to the run money of the stack passing it: positive for
/// ovens the first time, crusts, shapes, upgrades and toppings; negative for an oven that would
/// burn cooked items and for seller gates, which take the items out of the run.
/// </summary>
public static class GateJudge
{
    /// <summary>The gain (or loss) of sending the whole stack through <paramref name="gate"/>.</summary>
    public static float Value(Component gate, IReadOnlyList<FoodBehaviour> stack)
    {
        string kind = gate.GetType().Name;
        float sum = 0f;
        int n = 0;
        for (int i = 0; i < stack.Count; i++)
        {
            var item = stack[i];
            if (item == null) continue;
            n++;
            sum += ItemValue(kind, gate, item);
        }
        // An empty stack gains nothing, but the runner may soon carry what it picks up ahead.
        return n == 0 ? Math.Sign(ItemValue(kind, gate, null)) * 0.2f : sum;
    }

    /// <summary>A machine (by its collider's tag) adds a little to every item it reaches.</summary>
    public static float MachineValue(string tag, IReadOnlyList<FoodBehaviour> stack)
    {
        int n = 0;
        float sum = 0f;
        for (int i = 0; i < stack.Count; i++)
        {
            var item = stack[i];
            if (item == null) continue;
            n++;
            if (tag == "DoughOpener") sum += Opened(item) ? 0f : 1f;
            else sum += Baked(item) >= 2 ? 0f : 0.6f;
        }
        return n == 0 ? 0.2f : sum;
    }

    private static float ItemValue(string kind, Component gate, FoodBehaviour? item)
    {
        switch (kind)
        {
            case "BakerDoor":
                if (item == null) return 1f;
                return Baked(item) == 0 ? 1.2f : -(Math.Max(0, item.Price) + 1.5f);
            case "SellerDoor":
                return item == null ? -1f : -(Math.Max(0, item.Price) + 1f);
            case "CrustDoor":
                return item == null ? 1f : Opened(item) && !HasCrust(item) ? 1f : 0f;
            case "ShapeDoor":
                return item == null ? 1f : Opened(item) ? 1.1f : 0f;
            case "UpgradeDoor":
                if (item == null) return 1f;
                int tier = FieldReader.Get(item, "m_FoodTier", 0);
                bool specific = FieldReader.Get(gate, "m_SpecificUpdate", false);
                int to = FieldReader.Get(gate, "m_UpgradeTier", 3);
                if (tier >= 3 || (specific && tier >= to)) return 0f;
                return Baked(item) >= 2 ? 0.2f : 1.5f;
            default:
                return 0f;
        }
    }

    private static int Baked(FoodBehaviour item) => FieldReader.Get(item, "m_BakedCount", 0);

    private static bool Opened(FoodBehaviour item)
        => FieldReader.Get(item, "m_DoughOpened", false) || FieldReader.Get(item, "m_IsOpened", false);

    private static bool HasCrust(FoodBehaviour item) => FieldReader.Get(item, "m_CrustType", 0) != 0;
}
