using Doughway.Engine;

namespace Doughway.Game;

public sealed partial class PizzaBehaviour
{
    /// <summary>The shared reaction, then the pizza machines (only while carried).</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (!m_IsCollected || IgnoresTriggers) return;
        switch (other.Tag)
        {
            case "Tomato":
                TakeTomato(other);
                break;
            case "PizzaBox":
                GoIntoBox(other);
                break;
            case "PizzaSaver":
                TakeSaver();
                break;
        }
    }

    private void TakeTomato(Collider other)
    {
        if (m_HasTomato || !m_DoughOpened || !m_HasCrust) return;
        var machine = other.GetComponent<TomatoSprinkler>();
        if (machine == null) return;
        m_HasTomato = true;
        if (machine.TomatoTemplate is { } template)
        {
            var layer = World.Instantiate(template, Transform);
            m_Tomato = layer.GetComponent<TomatoAdjuster>() ?? layer.GetComponentInChildren<TomatoAdjuster>();
            m_Tomato?.Setup(m_CrustType);
        }
        FoodFeedback.Sound(World, "PlaySprinklerSound");
        if (!IsBurnt) AddPrice(1);
        FoodFeedback.Haptic(World, "HapticTomato");
    }

    private void TakeSaver()
    {
        if (m_HasPizzaSaver || !m_DoughOpened || !m_HasCrust) return;
        m_HasPizzaSaver = true;
        FoodFeedback.Sound(World, "PlayPizzaSaverSound");
        if (m_PizzaSaverTemplate != null)
        {
            var saver = World.Instantiate(m_PizzaSaverTemplate, Transform);
            saver.Transform.LocalPosition = SaverLocalPosition;
            m_PizzaSaver = saver.Transform;
        }
        if (!IsBurnt) AddPrice(2);
        FoodFeedback.Haptic(World, "HapticPizzaSaver");
    }

    // A box at the end of the track: the pizza hops in, the lid closes and the box slides aside.
    private void GoIntoBox(Collider other)
    {
        if (m_AtEnd) return;
        var box = other.GetComponent<PizzaBoxBehaviour>();
        EventManager.FoodReachedEnd.Invoke(Data());
        m_AtEnd = true;
        if (box == null) return;
        box.Deactivate();
        var t = Transform;
        t.DOKill();
        t.SetParent(box.Transform, true);
        var seat = box.AnimatorLocalPosition;
        var s = World.Tweens.Sequence().SetTarget(t);
        s.Append(t.DOLocalMoveX(seat.X, 0.2f));
        s.Join(t.DOLocalMoveZ(seat.Z, 0.2f));
        s.Join(t.DOLocalMoveY(seat.Y + 0.1f, 0.1f));
        s.Insert(0.1f, t.DOLocalMoveY(seat.Y, 0.1f));
        s.AppendCallback(() =>
        {
            // Into the box itself, so the pizza rides along when the box slides away.
            if (box != null && box.m_Target != null) t.SetParent(box.m_Target, true);
            box?.StartAnimation(true, true);
        });
        FoodFeedback.Haptic(World, "HapticDeliver");
    }

    /// <summary>Boxed at the platform end.</summary>
    public override void GoToEndPizzaBox(PizzaBoxBehaviour box)
    {
        if (m_AtEnd) return;
        SettleInBox(box, turnStraight: false);
    }

    /// <summary>At the level end a burnt pizza is thrown away to a random side (unless burnt pizzas may finish).</summary>
    public override void LevelEndReached(Collider other)
    {
        ThrowAwayIfBurnt(other);
        base.LevelEndReached(other);
    }
}
