using Doughway.Engine;

namespace Doughway.Game;

public partial class FoodBehaviour
{
    /// <summary>
    /// Adds to the value and tells the run money what that changed: only a carried item moves the
    /// run money, and only by the change of its worth (a burnt item is worth 0 whatever its value).
    /// </summary>
    protected internal void AddPrice(int amount)
    {
        int before = Worth;
        m_Price += amount;
        AnnounceWorthChange(before);
    }

    /// <summary>Raises the money change of a carried item since its worth was <paramref name="before"/>.</summary>
    protected void AnnounceWorthChange(int before)
    {
        int change = Worth - before;
        if (change == 0 || !m_IsCollected) return;
        EventManager.MoneyAddedEvent.Invoke(new MoneyAddedData(change, Transform));
    }

    /// <summary>The dough is pressed open: +1 unless burnt.</summary>
    public virtual void GetOpened()
    {
        if (m_DoughOpened) return;
        if (Type != FoodType.Hotdog) FoodFeedback.Sound(World, "PlayRegularDoughOpenSound");
        OpenDough();
    }

    /// <summary>Opened without the press sound (extra dough, level set-up).</summary>
    public virtual void GetInitiallyOpened()
    {
        if (m_DoughOpened) return;
        OpenDough();
    }

    private void OpenDough()
    {
        m_DoughOpened = true;
        if (!IsBurnt) AddPrice(1);
        FoodFeedback.Haptic(World, "HapticDoughPress");
    }

    /// <summary>Opened at the start of the run (extra dough); only a pizza opens here.</summary>
    public virtual void GetOpenedAtStart()
    {
        if (Type != FoodType.Pizza) return;
        m_IsOpened = true;
        GetInitiallyOpened();
    }

    /// <summary>Baked once more: cooked the first time (+1), burnt after (its worth comes off once).</summary>
    public virtual void GetBaked()
    {
        int before = Worth;
        m_BakedCount++;
        FoodFeedback.Sound(World, "PlayBakeSound");
        if (m_BakedCount == 1)
        {
            SpawnBakingEffect(0);
            m_Price += 1;
            AnnounceWorthChange(before);
            FoodFeedback.Haptic(World, "HapticCook");
        }
        else
        {
            SpawnBakingEffect(1);
            // The first burn takes the whole value off; a further bake has nothing left to take.
            AnnounceWorthChange(before);
            FoodFeedback.Haptic(World, "HapticBurn");
        }
        ScalePizza();
    }

    /// <summary>The shared part of an upgrade, after the dish has changed its tier and model.</summary>
    public virtual void GetUpgraded(bool specificUpdate, FoodTier tier)
    {
        _ = tier;
        ScalePizza();
        FoodFeedback.Haptic(World, "HapticAddMaterials");
        if (!specificUpdate) FoodFeedback.Sound(World, "PlayUpgradeSound");
    }

    private void SpawnBakingEffect(int which)
    {
        if (m_BakingParticles is null || which >= m_BakingParticles.Length) return;
        var template = m_BakingParticles[which];
        if (template == null) return;
        var effect = World.Instantiate(template, RunContext.LevelRoot(this));
        // The effect keeps its own rotation and stands where the item is.
        effect.Transform.Position = Transform.Position;
    }
}
