using Doughway.Engine;

namespace Doughway.Game;

public partial class FoodBehaviour
{
    /// <summary>Scale of a dish served on the left of the track.</summary>
    public const float LeftPlaceScale = 0.75f;

    /// <summary>Flies to an end-of-run customer's plate; the customer reacts when it lands. The dish earns by the multiplier.</summary>
    public virtual void GoToTheTable(Transform place, float multiplier, int index)
    {
        _ = multiplier;
        LeaveForPlace();
        var customer = place.GameObject.GetComponentInParent<IFoodCustomer>();
        Fly(place, World.Random.Range(0.05f, 0.2f), 0.75f, shrinkOnLeft: true, () =>
        {
            customer?.React(true, index);
            FoodFeedback.Sound(World, "PlayServeSound");
        });
    }

    /// <summary>The waiter's automatic serving: to a table (paying by its multiplier) or a plain place.</summary>
    public virtual void GoAutoToTheTable(Transform place)
    {
        LeaveForPlace();
        var table = place.GameObject.GetComponentInParent<IFoodTable>();
        m_Multiplier = table?.Multiplier ?? 1f;
        float d = table != null ? 0.5f : 0.3f;
        Fly(place, World.Random.Range(0.05f, 0.2f), d, shrinkOnLeft: true, () =>
        {
            table?.React(true);
            FoodFeedback.Sound(World, "PlayServeSound");
        });
    }

    /// <summary>The waiter serves a restaurant table in the idle-arcade restaurant.</summary>
    public virtual void GoToIdleTable(Transform place)
    {
        LeaveForPlace();
        Transform.SetParent(place, true);
        var table = place.GameObject.GetComponentInParent<IFoodTable>();
        m_Multiplier = table?.Multiplier ?? 1f;
        table?.React(true);
        float d = table != null ? 0.5f : 0.3f;
        Fly(place, World.Random.Range(0.02f, 0.1f), d, shrinkOnLeft: false, () =>
        {
            table?.React(true);
            FoodFeedback.Sound(World, "PlayServeSound");
        });
    }

    /// <summary>Boxed at the platform end; dishes give it its meaning.</summary>
    public virtual void GoToEndPizzaBox(PizzaBoxBehaviour box) { _ = box; }

    private void LeaveForPlace()
    {
        m_HasLeft = true;
        LeaveStack();
    }

    // The flight to a plate: after a short random wait, x and z glide to the place while y hops
    // one unit above it and lands; a place left of the centre takes the dish a little smaller.
    private void Fly(Transform place, float delay, float duration, bool shrinkOnLeft, Action done)
    {
        Transform.DOKill();
        var t = Transform;
        var s = World.Tweens.Sequence().SetTarget(t).SetDelay(delay);
        s.OnStart(() => t.SetParent(place, true));
        var target = place.Position;
        s.Append(t.DOMoveX(target.X, duration));
        s.Join(t.DOMoveZ(target.Z, duration));
        s.Join(t.DOMoveY(target.Y + 1f, duration / 2f));
        s.Insert(duration / 2f, t.DOMoveY(target.Y, duration / 2f));
        if (shrinkOnLeft && target.X < 0f) s.Insert(0f, t.DOScale(LeftPlaceScale, duration));
        s.OnComplete(done);
    }
}
