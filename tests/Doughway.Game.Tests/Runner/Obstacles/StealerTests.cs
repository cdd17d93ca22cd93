/*
 * Covers the things that take food or money from the run: the thief's hand, the policeman, the
 * collectable money and the hand model's web effect. The steering tests call StealerHand.TargetX
 * on a bare instance, since its result depends only on the arguments and two fields. The others
 * place objects in an ObstacleFixture, trigger them through EventManager or a direct call, and run
 * the clock in short slices to see the state before and after a timed step.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Runner.Obstacles;

public sealed class StealerTests
{
    /// <summary>
    /// With d as handZ minus frontZ, a right-sided hand beyond 3 units sweeps between -m_ClampX and
    /// 1 as d changes. Here q counts whole fives in d and r is the rest; t is r / 5 for even q and
    /// 1 - r / 5 for odd q. So d = 4 gives t = 0.8 and -0.5 + 1.5 x 0.8 = 0.7, and d = 6 gives the
    /// same from the falling side. Homing needs d of at least 0: the last row has d = -10 and
    /// yields -0.5, not a step towards the front.
    /// </summary>
    [Theory]
    // From the left: shadows the front of the stack, never past m_ClampX.
    [InlineData(false, 0.3f, 0f, 20f, -0.6f, -0.6f)]
    [InlineData(false, 0.3f, 0f, 20f, 1.1f, 0.5f)]
    // From the right, 7.5 ahead of the front: q = 1, r = 2.5, halfway between -m_ClampX and 1.
    [InlineData(true, 0.3f, 10f, 2.5f, 0f, 0.25f)]
    // 2.5 ahead (q = 0, r = 2.5): t = 0.5 as well; 12.5 ahead (q = 2): t = 0.5.
    [InlineData(true, 0.3f, 10f, -2.5f, 0f, 0.25f)]
    // 4 ahead: t = 0.8; 6 ahead: q = 1, r = 1, t = 0.8.
    [InlineData(true, 0.3f, 10f, 6f, 0f, 0.7f)]
    [InlineData(true, 0.3f, 10f, 4f, 0f, 0.7f)]
    // Within 3 units it homes in, a tenth of the way each frame.
    [InlineData(true, 0.3f, 10f, 8f, 1f, 0.37f)]
    // ... but never further left than -m_ClampX.
    [InlineData(true, -0.45f, 10f, 8f, -1.5f, -0.5f)]
    // Behind the stack front (d < 0): t clamps to 0.
    [InlineData(true, -0.5f, 10f, 20f, 0f, -0.5f)]
    public void The_hand_follows_the_front_of_the_stack(bool rightSided, float handX, float handZ, float frontZ, float frontX, float expected)
    {
        var hand = new StealerHand { m_RightSided = rightSided, m_ClampX = 0.5f };
        Assert.Equal(expected, hand.TargetX(handX, handZ, new Vector3(frontX, 0f, frontZ)), 3);
    }

    [Fact]
    public void A_right_sided_hand_7_5_ahead_stands_halfway_and_at_2_homes_in()
    {
        var hand = new StealerHand { m_RightSided = true, m_ClampX = 0.5f };
        // The front's X plays no part at this distance, so 0.9 leaves the result at 0.25. At 2
        // ahead it does: a tenth of the way from 0 to 0.9 is 0.09.
        Assert.Equal(0.25f, hand.TargetX(0f, 17.5f, new Vector3(0.9f, 0f, 10f)), 4);
        Assert.Equal(0.09f, hand.TargetX(0f, 12f, new Vector3(0.9f, 0f, 10f)), 4);
    }

    /// <summary>
    /// The stolen event reaches every listener, so a thief has to compare the collider in the data
    /// with its own m_Collider before it reacts. Once it holds an item, a further event with the
    /// right collider must leave the second item unparented.
    /// </summary>
    [Fact]
    public void A_hand_collider_of_no_thief_and_a_second_item_are_ignored()
    {
        using var f = new ObstacleFixture();
        var go = f.Place("StealerHand", new Vector3(0f, 0f, 5f));
        var thief = go.GetComponent<StealerHand>()!;
        var first = TestDough.Make(f.World, 1).GetComponent<FoodBehaviour>()!;
        var second = TestDough.Make(f.World, 1).GetComponent<FoodBehaviour>()!;
        var stranger = new GameObject(f.World, "OtherHand") { Tag = "Hand" }.AddComponent<BoxCollider>();

        EventManager.FoodStolenEvent.Invoke(new FoodStolenData(first, stranger));
        Assert.False(thief.GotPizza);

        EventManager.FoodStolenEvent.Invoke(new FoodStolenData(first, thief.m_Collider!));
        EventManager.FoodStolenEvent.Invoke(new FoodStolenData(second, thief.m_Collider!));
        Assert.True(thief.GotPizza);
        Assert.Same(thief.m_Target, first.Transform.Parent);
        Assert.Null(second.Transform.Parent);
        f.Run(0.1f);
        Assert.Equal("Get", go.GetComponentInChildren<Animator>()!.CurrentState);
    }

    [Fact]
    public void The_policeman_catches_once_plays_his_catch_and_the_catch_end_shrinks_the_held_item_away()
    {
        using var f = new ObstacleFixture();
        var go = f.Place("Police", new Vector3(1.9f, 0f, 5f));
        var police = go.GetComponent<StealerPolice>()!;
        // His arm reaches in over the track.
        Assert.True(go.Transform.FindDeep("HandPart")!.Position.X < 1.2f);
        Assert.Equal("Hand", go.Transform.FindDeep("HandPart")!.GameObject.Tag);

        var item = TestDough.Make(f.World, 1);
        // The item has to hang under Target before GetDonut, because the end of the catch
        // animation removes whatever is held there.
        item.Transform.SetParent(police.Target, false);
        police.GetDonut();
        Assert.True(police.GotDonut);
        f.Run(0.5f);
        Assert.Equal("Catch", police.m_Animator!.CurrentState);
        f.Run(0.3f); // the catch ends at 0.6 s and the item shrinks for 0.1 s
        // The variable still refers to the object, so this holds only because the engine's
        // equality treats a destroyed object as null.
        Assert.True(item == null);
    }

    [Fact]
    public void A_catch_animation_with_nothing_held_does_nothing()
    {
        using var f = new ObstacleFixture();
        var go = f.Place("Police", Vector3.Zero);
        go.GetComponentInChildren<PoliceAnimatorBehaviour>()!.DestroyDonut();
        f.Run(0.2f);
        Assert.False(go.IsDestroyed);
    }

    [Fact]
    public void Collected_money_hops_onto_the_waiter_counts_its_amount_once_and_is_gone()
    {
        using var f = new ObstacleFixture();
        var raised = new List<MoneyAddedData>();
        EventManager.IdleArcadeMoneyAddedEvent.AddListener(raised.Add);
        var waiter = new GameObject(f.World, "Waiter");
        waiter.Transform.Position = new Vector3(2f, 0f, 3f);
        var pile = new GameObject(f.World, "Money").AddComponent<CollectableMoney>();
        pile.Setup(35);

        // The second call must change nothing: the pile is already on its way, and a repeated hop
        // would pay the 35 twice. The payment falls between 0.35 s and 0.45 s, and the pile is
        // gone by 0.7 s.
        pile.GoToPlayer(waiter.Transform);
        pile.GoToPlayer(waiter.Transform);
        Assert.Same(waiter.Transform, pile.Transform.Parent);
        f.Run(0.35f);
        Assert.Empty(raised);
        f.Run(0.1f);
        var money = Assert.Single(raised);
        Assert.Equal(35, money.Money);
        Assert.False(money.AtEnd);
        f.Run(0.25f);
        Assert.True(pile == null);
    }

    [Fact]
    public void The_hand_model_hides_its_web_effect_at_every_level_load()
    {
        using var f = new ObstacleFixture();
        var web = new GameObject(f.World, "Web");
        // No frame is run before the level event, so the controller must already be listening when
        // AddComponent returns.
        var hand = new GameObject(f.World, "Hand").AddComponent<HandAnimationController>();
        hand.m_WebParticle = web;
        hand.ShowWebEffect();
        Assert.True(web.ActiveSelf);
        var level = new GameObject(f.World, "Level").AddComponent<Level>();
        EventManager.LevelLoadedEvent.Invoke(level);
        Assert.False(web.ActiveSelf);
        new HandAnimationController().ShowWebEffect(); // without an effect object: nothing
    }
}
