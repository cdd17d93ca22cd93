using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The donut's paper machine: opens its lid the first time and wraps each donut in paper.</summary>
public sealed class DonutPaperMachineBehaviour : Behaviour
{
    /// <summary>The lid that opens.</summary>
    public Transform? m_Header;
    /// <summary>The paper wrap (a deformable model that wraps as its weight rises).</summary>
    public ITemplate? m_DonutPaper;
    public bool m_FirstInteraction = true;
    /// <summary>Degrees the lid turns about its local y axis when it opens.</summary>
    public float m_Angle = -90f;

    public const float LidSeconds = 0.5f;

    public ITemplate? GetDonutPaper()
    {
        if (m_FirstInteraction)
        {
            m_FirstInteraction = false;
            m_Header?.DOLocalRotate(new Vector3(0f, m_Angle, 0f), LidSeconds);
        }
        return m_DonutPaper;
    }
}
