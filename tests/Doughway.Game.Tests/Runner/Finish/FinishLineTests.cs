/*
 * Covers the finish line: that it fires once, what it offers in idle arcade mode, and which values
 * its customers take from the restaurant record. Tests build a short level in a RunnerFixture, and
 * those about crossing create a Heard listener before calling Started, then step until the
 * expected event has been counted. The customer tests never start the run, since the values are
 * already in place once the fixture is built.
 */
using System.Numerics;
using Doughway.Engine;

using Doughway.Game.Tests.Runner.Player;

namespace Doughway.Game.Tests.Runner.Finish;

public sealed class FinishLineTests
{
    private sealed class Heard
    {
        public int LevelEnd, Serve, Idle, AutoServe;
        public CustomerBehaviour[]? Customers;

        public Heard()
        {
            EventManager.LevelEndReached.AddListener(() => LevelEnd++);
            EventManager.ServeButtonReadyEvent.AddListener(c => { Serve++; Customers = c; });
            EventManager.EnterIdleArcadeEvent.AddListener(() => Idle++);
            EventManager.AutoServeButtonReadyEvent.AddListener(() => AutoServe++);
        }
    }

    private static FixtureLevel Level(params int[] customers)
    {
        var level = new FixtureLevel { FinishZ = 4f };
        level.Customers.AddRange(customers);
        return level;
    }

    [Fact]
    public void The_finish_line_fires_once_even_when_crossed_again_after_a_knock_back()
    {
        var f = new RunnerFixture(Level(1, 1));
        var heard = new Heard();
        f.Started();
        Assert.True(f.StepUntil(() => heard.Serve == 1, 600));
        var line = f.Find<FinishLineBehaviour>();
        // Back over the line and across it again.
        f.Player.Transform.Position = new Vector3(0f, 0f, 2f);
        f.Step(10);
        f.Player.Transform.Position = new Vector3(0f, 0f, 4f);
        f.Step(10);
        Assert.Equal(1, heard.LevelEnd);
        Assert.Equal(1, heard.Serve);
        Assert.Same(line.CustomerBehaviours, heard.Customers);
    }

    /// <summary>
    /// Forced entry must open the restaurant and use camera 6; without it, auto-serving is offered
    /// with camera 9. The ordinary serve button stays silent in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0, 6)]
    [InlineData(false, 0, 1, 9)]
    public void In_idle_arcade_mode_the_line_opens_the_restaurant_or_offers_auto_serving(bool force, int idle, int auto, int camera)
    {
        var f = new RunnerFixture(Level(1), setup: m => { m.UseIdleArcade = true; m.ForceEnterIdleArcade = force; });
        var heard = new Heard();
        f.Started();
        Assert.True(f.StepUntil(() => heard.LevelEnd == 1, 600));
        f.StepSeconds(0.3f);
        Assert.Equal((idle, auto, 0), (heard.Idle, heard.AutoServe, heard.Serve));
        Assert.Same(f.Cameras.VirtualCameras[camera], f.Cameras.CurrentVirtualCamera);
        Assert.Equal(0f, f.Player.ForwardSpeed);
    }

    [Fact]
    public void Customers_get_the_restaurant_record_and_those_beyond_it_keep_their_authored_values()
    {
        // Commas separate customers and dashes separate base price, multiplier and required
        // rewarded count, so 80-2-2 belongs to the second customer. The third has no entry and
        // keeps 200, 1 and 1, but still gets its index 2.
        var f = new RunnerFixture(Level(1, 1, 1), config: new (string, object)[] { ("useIdleArcade", 0), ("restaurantConfig", "{\"Prices\":\"50-1.5-0,80-2-2\"}") });
        var customers = f.Find<FinishLineBehaviour>().CustomerBehaviours;
        Assert.Equal((50, 1.5f, 0, 0), (customers[0].m_BasePrice, customers[0].m_Multiplier, customers[0].m_RequiredRewardedCount, customers[0].m_Index));
        Assert.Equal((80, 2f, 2, 1), (customers[1].m_BasePrice, customers[1].m_Multiplier, customers[1].m_RequiredRewardedCount, customers[1].m_Index));
        Assert.Equal((200, 1f, 1, 2), (customers[2].m_BasePrice, customers[2].m_Multiplier, customers[2].m_RequiredRewardedCount, customers[2].m_Index));
    }

    [Fact]
    public void A_restaurant_record_whose_lists_did_not_parse_counts_as_none()
    {
        using var log = new Doughway.Game.Tests.Configuration.LogCapture();
        var f = new RunnerFixture(Level(1, 1), config: new (string, object)[] { ("useIdleArcade", 0), ("restaurantConfig", "{\"Prices\":\"50-x-0\"}") });
        // The record itself exists, so the default prices below come from its unreadable
        // multiplier x, not from missing configuration. Indices are still assigned.
        Assert.NotNull(f.Manager.RestaurantData);
        var customers = f.Find<FinishLineBehaviour>().CustomerBehaviours;
        Assert.Equal(new[] { 0, 1 }, customers.Select(c => c.m_Index));
        Assert.All(customers, c => Assert.Equal(200, c.m_BasePrice));
    }
}
