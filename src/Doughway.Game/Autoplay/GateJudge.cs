using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Guesses what a gate or machine does to the run money of the stack passing it: positive for
/// an oven the first time, crusts, shapes, upgrades and toppings; negative for an oven that would
/// burn cooked items and for seller gates, which take the items out of the run.
/// </summary>
public static class GateJudge
{
    /// <summary>The gain (or loss) of sending the whole stack through <paramref name="gate"/>.</summary>
    public static float Value(Door gate, IReadOnlyList<FoodBehaviour> stack)
    {
        float sum = 0f;
        int n = 0;
        for (int i = 0; i < stack.Count; i++)
        {
            var item = stack[i];
            if (item == null) continue;
            n++;
            // Items already through keep what the gate gave them; the ones still to come decide.
            if (Passed(item, gate)) continue;
            sum += ItemValue(gate, item);
        }
        // An empty stack gains nothing yet, but may soon carry what lies ahead.
        return n == 0 ? EmptyStackValue(gate) : sum;
    }

    /// <summary>What a machine (known by its collider's tag) adds to the stack passing it.</summary>
    public static float MachineValue(string tag, IReadOnlyList<FoodBehaviour> stack)
    {
        int n = 0;
        float sum = 0f;
        for (int i = 0; i < stack.Count; i++)
        {
            var item = stack[i];
            if (item == null) continue;
            n++;
            if (item.IsBurnt) continue;
            sum += tag switch
            {
                "DoughOpener" => item.DoughOpened ? 0f : 1f,
                "Tomato" => item is PizzaBehaviour p ? (p.HasCrust && !p.HasTomato ? 1f : 0f) : 0.5f,
                "PizzaSaver" => item is PizzaBehaviour p ? (p.HasPizzaSaver ? 0f : 0.8f) : 0.5f,
                "FruitMachine" => item is DonutBehaviour d ? (d.HasFruit ? 0f : 1.6f) : 0f,
                "PaperMachine" => item is DonutBehaviour d ? (d.HasPaper ? 0f : 1.6f) : 0f,
                "Sprinkler" => item.DoughOpened && NeedsSauce(item) ? 0.8f : 0f,
                "FlagMachine" => item is HotDogBehaviour { HasFlag: false } or HamburgerBehaviour { HasFlag: false } ? 1.6f : 0f,
                _ => 0.6f,
            };
        }
        return n == 0 ? 0.2f : sum;
    }

    private static bool NeedsSauce(FoodBehaviour item) => item switch
    {
        HotDogBehaviour h => !h.HasKetchup || !h.HasMustard,
        HamburgerBehaviour b => !b.HasKetchup || !b.HasMustard,
        _ => false,
    };

    private static bool Passed(FoodBehaviour item, Door gate)
    {
        var doors = item.PassedDoors;
        for (int i = 0; i < doors.Count; i++) if (ReferenceEquals(doors[i], gate)) return true;
        return false;
    }

    private static float EmptyStackValue(Door gate) => gate switch
    {
        SellerDoor => -0.2f,
        BakerDoor or CrustDoor or ShapeDoor or UpgradeDoor => 0.2f,
        _ => 0f,
    };

    private static float ItemValue(Door gate, FoodBehaviour item)
    {
        switch (gate)
        {
            case BakerDoor:
                // Cooking adds one; a second oven burns the item and takes all its worth.
                return item.BakedCount == 0 ? 1.2f : -(item.Worth + 1.5f);
            case SellerDoor:
                // Sold, the item leaves the run: as bad as losing it.
                return -(item.Worth + 4f);
            case CrustDoor:
                return item is PizzaBehaviour crust && crust.DoughOpened && !crust.HasCrust ? 1f : 0f;
            case ShapeDoor:
                return item is PizzaBehaviour shaped && shaped.DoughOpened && !item.IsBurnt ? 1.1f : 0f;
            case UpgradeDoor upgrade:
                int tier = (int)item.m_FoodTier;
                if (tier >= (int)FoodTier.Type3) return 0f;
                if (upgrade.m_SpecificUpdate && tier >= (int)upgrade.m_UpgradeTier) return 0f;
                return item.IsBurnt ? 0.2f : 1.5f;
            default:
                return 0f;
        }
    }
}
