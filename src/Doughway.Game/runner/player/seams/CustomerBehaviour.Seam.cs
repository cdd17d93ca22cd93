using Doughway.Engine;

namespace Doughway.Game;

// SEAM (runner branch): the members of an end-of-run customer that the runner and the finish
// line use, until the restaurant branch's customer lands. Delete this file when it does.
public partial class CustomerBehaviour
{
    public List<Transform> m_FoodTargets = new();
    public int m_CustomerLevel = 1;
    public float m_Multiplier = 1f;
    public int m_BasePrice = 200;
    public int m_RequiredRewardedCount = 1;
    public int m_Index;

    public bool HasTable => m_CustomerLevel > 0;
    public List<Transform> FoodTargets => m_FoodTargets;
    public float Multiplier => m_Multiplier * (1f + 0.2f * (m_CustomerLevel - 1));

    public void Setup(int index) => m_Index = index;

    public void Setup(int basePrice, float multiplier, int requiredRewardedCount, int index)
    {
        m_BasePrice = basePrice;
        m_Multiplier = multiplier;
        m_RequiredRewardedCount = requiredRewardedCount;
        m_Index = index;
    }
}
