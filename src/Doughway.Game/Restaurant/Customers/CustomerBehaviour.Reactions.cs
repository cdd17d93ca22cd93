using Doughway.Engine;

namespace Doughway.Game;

// How the guests react to what they are served.
public sealed partial class CustomerBehaviour
{
    /// <summary>A dish reached food target <paramref name="index"/>: the guests cheer (good) or grumble (bad).</summary>
    public void React(bool good, int index)
    {
        if (good)
        {
            StartCoroutine(PositiveAnimation());
            if (index >= 0 && index < m_MoneyBlasts.Count && m_MoneyBlasts[index] is { } blast)
            {
                // Re-showing the effect plays it again for every dish.
                blast.SetActive(false);
                blast.SetActive(true);
            }
            return;
        }
        Invoke(NegativeAnimation, World.Random.Range(0.5f, 1.5f));
    }

    private IEnumerator<object?> PositiveAnimation()
    {
        foreach (var animator in GameObject.GetComponentsInChildren<Animator>())
        {
            yield return new WaitForSeconds(World.Random.Range(0.05f, 0.15f));
            if (animator != null) animator.SetTrigger(PositiveTrigger);
        }
    }

    private void NegativeAnimation()
    {
        foreach (var animator in GameObject.GetComponentsInChildren<Animator>()) animator.SetTrigger(NegativeTrigger);
    }
}
