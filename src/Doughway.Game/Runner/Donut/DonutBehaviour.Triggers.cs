/*
 * Tells the machines apart by collider tag, then lets the fruit or paper step run once per donut,
 * guarded by its own flag, hanging the part on the donut as a child.
 */
using Doughway.Engine;

namespace Doughway.Game;

public sealed partial class DonutBehaviour
{
    /// <summary>The fruit and paper machines.</summary>
    protected override void TakeFromMachine(Collider other)
    {
        if (other.Tag == "FruitMachine") TakeFruit(other);
        else if (other.Tag == "PaperMachine") TakePaper(other);
    }

    private void TakeFruit(Collider other)
    {
        if (m_HasFruit) return;
        // Taken even when the machine gives nothing: a machine without its part is spent.
        m_HasFruit = true;
        var machine = other.GetComponent<FruitMachineBehaviour>();
        if (machine == null) return;
        if (machine.GetFruitTemplate() is { } template)
        {
            m_Fruit = World.Instantiate(template, Transform).Transform;
            // An opened donut takes it at height 0.05, a closed dough at 0.1 until GetOpened
            // lowers it.
            m_Fruit.LocalPosition = FruitPlace(m_DoughOpened);
        }
        // Runs even if no template came, so the price can rise without a visible fruit.
        if (!IsBurnt) AddPrice(2);
        FoodFeedback.Haptic(World, "HapticPizzaSaver");
    }

    private void TakePaper(Collider other)
    {
        if (m_HasPaper) return;
        // Set before the component check, so a tagged collider lacking the component still uses up
        // the single try.
        m_HasPaper = true;
        var machine = other.GetComponent<DonutPaperMachineBehaviour>();
        if (machine == null) return;
        FoodFeedback.Sound(World, "PlayPaperSound");
        if (machine.GetDonutPaper() is { } template)
        {
            m_Paper = World.Instantiate(template, Transform).Transform;
            var wrap = m_Paper.GameObject.GetComponentInChildren<DeformableModel>();
            if (wrap != null)
            {
                // Starts unwrapped, so the tween has the full range to cover in 0.25 s.
                wrap.Weight = 0f;
                World.Tweens.To(() => wrap.Weight, w => wrap.Weight = w, DeformableModel.MaxWeight, PaperWrapSeconds).SetTarget(wrap);
            }
        }
        if (!IsBurnt) AddPrice(2);
        FoodFeedback.Haptic(World, "HapticPizzaSaver");
    }
}
