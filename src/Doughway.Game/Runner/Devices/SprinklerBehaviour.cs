using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The ketchup or mustard sprinkler of the hot dog and hamburger levels; a mobile one sways.</summary>
public sealed class SprinklerBehaviour : Behaviour
{
    public ITemplate? m_SauceTemplate;
    /// <summary>The sauce for an item still of tier Dough.</summary>
    public ITemplate? m_DoughVersionTemplate;
    public bool m_IsMobile;
    public SprinklerType m_Type;

    public ITemplate? SauceTemplate => m_SauceTemplate;
    public ITemplate? DoughVersionTemplate => m_DoughVersionTemplate;
    public SprinklerType Type => m_Type;

    protected override void Start()
    {
        if (m_IsMobile) MachineMotion.Sway(Transform);
    }
}
