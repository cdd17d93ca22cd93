using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The last stretch of track before the end area: every food item that rolls onto it goes into
/// the next box, in the order they arrive; once the boxes run out the last box takes the rest.
/// A platform end without boxes boxes nothing, and the items ride on. In idle-arcade mode the
/// stack goes to the waiter instead, so the boxes are taken away: they would stand in front of
/// the restaurant.
/// </summary>
public sealed class PlatformEnd : Behaviour
{
    /// <summary>Where the platform end's parent sits, in an ordinary level and in idle-arcade mode.</summary>
    public static readonly Vector3 OrdinaryOffset = new(0f, 0f, 4f), IdleArcadeOffset = new(0f, 0f, 3.4f);

    public PizzaBoxBehaviour[] m_EndPizzaBoxes = Array.Empty<PizzaBoxBehaviour>();
    /// <summary>The next box to fill.</summary>
    public int index;

    private bool m_ToldNoBoxes;

    protected override void Start()
    {
        var parent = Transform.Parent;
        if (parent == null) return;
        bool idle = GameManager.Instance?.UseIdleArcade ?? false;
        parent.LocalPosition = idle ? IdleArcadeOffset : OrdinaryOffset;
        if (idle) PutAwayBoxes();
    }

    // Nothing is boxed at the end of an idle-arcade run; an item that still rolls on rides on unboxed.
    private void PutAwayBoxes()
    {
        foreach (var box in m_EndPizzaBoxes)
            if (box != null) box.GameObject.SetActive(false);
        m_EndPizzaBoxes = Array.Empty<PizzaBoxBehaviour>();
        m_ToldNoBoxes = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Pizza")) return;
        var food = other.GetComponent<FoodBehaviour>();
        if (food == null) return;
        var box = NextBox();
        if (box == null) return;
        index++;
        food.GoToEndPizzaBox(box);
    }

    /// <summary>Box number min(index, count − 1), or the nearest live one before it; none when there are no boxes.</summary>
    private PizzaBoxBehaviour? NextBox()
    {
        for (int i = Math.Min(index, m_EndPizzaBoxes.Length - 1); i >= 0; i--)
            if (m_EndPizzaBoxes[i] != null) return m_EndPizzaBoxes[i];
        if (!m_ToldNoBoxes)
        {
            m_ToldNoBoxes = true;
            Log.Warning($"Platform end '{GameObject.Name}' has no boxes; the items ride on unboxed.");
        }
        return null;
    }
}
