/*
 * Checks the runner's changeable looks, its steering gain setter and the visibility of its money
 * board. Each test builds a fresh RunnerFixture, calls the player directly and steps the headless
 * host before reading the scene, since the results are looked at as they stand after a frame.
 * Model supplies the templates that the shovel and hand tests swap in.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Runner.Player;

public sealed class PlayerLooksTests
{
    /// <summary>
    /// The root gets an offset, a double scale and a tilt on purpose: the shovel test can then tell
    /// a reset local pose from one that was neutral to begin with. The Animator is there for the
    /// hand test, which reads its current state.
    /// </summary>
    private static Template Model(string name) => new(name, w =>
    {
        var go = new GameObject(w, name);
        go.Transform.LocalPosition = new Vector3(3f, 4f, 5f);
        go.Transform.LocalScale = new Vector3(2f);
        go.Transform.LocalRotation = Vec.Euler(30f, 0f, 0f);
        go.AddComponent<Animator>();
        return go;
    });

    [Fact]
    public void A_new_shovel_replaces_the_old_one_in_place_and_becomes_the_shovel()
    {
        var f = new RunnerFixture();
        var old = f.Player.m_Shovel!;
        f.Player.ChangeShovel(Model("GoldShovel"));
        f.Step();
        Assert.True(old.IsDestroyed);
        var child = Assert.Single(f.Player.m_ShovelParent!.Children);
        Assert.Equal("GoldShovel", child.Name);
        Assert.Same(child.GameObject, f.Player.m_Shovel);
        Assert.Equal(Vector3.Zero, child.LocalPosition);
        Assert.Equal(Vector3.One, child.LocalScale);
        Assert.Equal(Quaternion.Identity, child.LocalRotation);
    }

    [Fact]
    public void A_new_hand_plays_the_shovel_idle_once_a_level_is_loaded()
    {
        var f = new RunnerFixture();
        f.Player.ChangeHand(Model("RobotHand"));
        f.Step();
        var hand = Assert.Single(f.Player.m_HandParent!.Children);
        Assert.Equal("RobotHand", hand.Name);
        Assert.Equal(RunnerAnimations.ShovelIdle, hand.GameObject.GetComponent<Animator>()!.CurrentState);
    }

    [Fact]
    public void The_debug_speed_sets_the_steering_gain()
    {
        var f = new RunnerFixture();
        f.Player.SetSpeed(55);
        Assert.Equal(55f, f.Player.m_LateralSpeed);
    }

    [Fact]
    public void The_money_board_shows_outside_the_main_menu_only()
    {
        var f = new RunnerFixture();
        // No ProgressGame has been called yet, so these frames pass in the main menu.
        f.Step(2);
        Assert.False(f.Player.m_CanvasTransform!.GameObject.ActiveSelf);
        f.Manager.ProgressGame();
        f.Step();
        Assert.True(f.Player.m_CanvasTransform.GameObject.ActiveSelf);
    }
}
