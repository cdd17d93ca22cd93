using Doughway.Engine;

namespace Doughway.Game;

public sealed partial class DonutBehaviour
{
    /// <summary>The shared reaction, then the donut machines, the box and the policeman (only while carried).</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (!m_IsCollected || IgnoresTriggers) return;
        switch (other.Tag)
        {
            case "FruitMachine":
                TakeFruit(other);
                break;
            case "PaperMachine":
                TakePaper(other);
                break;
            case "PizzaBox":
                HopIntoTray(other);
                break;
            case "Hand":
                TryGetCaught(other);
                break;
        }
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
            m_Fruit.LocalPosition = FruitPlace(m_DoughOpened);
        }
        if (!IsBurnt) AddPrice(2);
        FoodFeedback.Haptic(World, "HapticPizzaSaver");
    }

    private void TakePaper(Collider other)
    {
        if (m_HasPaper) return;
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
                wrap.Weight = 0f;
                World.Tweens.To(() => wrap.Weight, w => wrap.Weight = w, DeformableModel.MaxWeight, PaperWrapSeconds).SetTarget(wrap);
            }
        }
        if (!IsBurnt) AddPrice(2);
        FoodFeedback.Haptic(World, "HapticPizzaSaver");
    }

    /// <summary>Boxed at the platform end.</summary>
    public override void GoToEndPizzaBox(PizzaBoxBehaviour box) => SettleInTray(box);

    /// <summary>At the level end a burnt donut is thrown away to a random side (unless burnt dishes may finish).</summary>
    public override void LevelEndReached(Collider other)
    {
        ThrowAwayIfBurnt(other);
        base.LevelEndReached(other);
    }
}
