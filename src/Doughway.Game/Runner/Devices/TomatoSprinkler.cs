using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The tomato machine: hands a carried pizza with a crust its tomato layer; a mobile one sways.</summary>
public sealed class TomatoSprinkler : Behaviour
{
    /// <summary>The tomato layer (a <see cref="TomatoAdjuster"/> template).</summary>
    public ITemplate? m_TomatoTemplate;
    /// <summary>Sways sideways towards the track centre and back, forever.</summary>
    public bool m_IsMobile;

    public ITemplate? TomatoTemplate => m_TomatoTemplate;

    protected override void Start()
    {
        if (m_IsMobile) MachineMotion.Sway(Transform);
    }
}
