using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Doughway.Engine;

namespace Doughway.Game.Tests.Runner.Player;

public sealed class PlayerLevelStateTests
{
    // A level with something of every kind of per-level state: items, a gate, a finish line and a customer.
    private static FixtureLevel PlayedLevel()
    {
        var level = new FixtureLevel { FinishZ = 9f };
        for (int i = 0; i < 4; i++) level.Food.Add((0f, 2.5f + 0.6f * i, i + 1));
        level.Doors.Add((0f, 6f));
        level.Customers.Add(2);
        return level;
    }

    private static RunnerFixture PlayedToTheStore()
    {
        var store = new MemoryStore();
        store.SetInt(Registry.LastOpenedCustomerIndexKey, 0);
        var f = new RunnerFixture(PlayedLevel(), store: store).Started();
        Assert.True(f.StepUntil(() => f.Find<FinishLineBehaviour>().Ended, 1200), "never crossed the finish line");
        f.StepSeconds(0.3f);
        EventManager.ServeButtonPressedEvent.Invoke();
        f.StepSeconds(0.2f);
        // The run has left its marks: money, labels, a passed gate, customers, the end flags.
        // (Run labels stand only briefly: one more gain puts one up.)
        f.Player.UpdateMoney(new MoneyAddedData(1, f.Player.Transform));
        Assert.NotEqual(0, f.Player.Money);
        Assert.NotEmpty(f.Player.PositiveTexts);
        Assert.NotEmpty(f.Player.m_Doors);
        Assert.True(f.Player.LevelEndReachedFlag);
        return f;
    }

    /// <summary>The runner's state that a level load sets, one readable line per part of it.</summary>
    private static SortedDictionary<string, string> PerLevelState(PlayerBehaviour p)
    {
        var state = new SortedDictionary<string, string>(StringComparer.Ordinal);
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var field in typeof(RunState).GetFields(all))
            state["level state " + field.Name] = Describe(field.GetValue(p.m_Run));
        // The runner's own fields of plain values (a value that belongs to the level must not hide here).
        foreach (var field in typeof(PlayerBehaviour).GetFields(all | BindingFlags.DeclaredOnly))
            if (field.FieldType.IsValueType) state["runner " + field.Name] = Describe(field.GetValue(p));
        state["position"] = Describe(p.Transform.Position);
        state["rotation"] = Describe(p.Transform.Rotation);
        state["camera offset"] = Describe(p.m_CameraOffset!.Offset);
        state["board text"] = p.m_CoinText!.Text;
        state["board"] = Describe(p.m_CanvasTransform!.LocalPosition) + " " + Describe(p.m_CanvasTransform.LocalScale)
            + " " + Describe(p.m_CanvasTransform.LocalRotation);
        state["hand"] = Describe(p.m_HandParent!.LocalPosition);
        state["fog"] = Describe(p.World.Render.Fog);
        return state;
    }

    private static string Describe(object? value) => value switch
    {
        null => "none",
        string s => s,
        ICollection c => "count " + c.Count.ToString(CultureInfo.InvariantCulture),
        Component or GameObject => "set",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static void AssertSameState(SortedDictionary<string, string> expected, SortedDictionary<string, string> actual)
    {
        var differences = expected.Keys.Union(actual.Keys)
            .Where(k => !expected.TryGetValue(k, out var e) || !actual.TryGetValue(k, out var a) || e != a)
            .Select(k => $"{k}: fresh {expected.GetValueOrDefault(k)}, after the load {actual.GetValueOrDefault(k)}")
            .ToList();
        Assert.True(differences.Count == 0, "carried into the next level:\n" + string.Join("\n", differences));
    }

    private static SortedDictionary<string, string> FreshRunnerState()
    {
        var fresh = new RunnerFixture(PlayedLevel());
        return PerLevelState(fresh.Player);
    }

    [Fact]
    public void Loading_the_next_level_leaves_nothing_of_the_level_played_before()
    {
        var f = PlayedToTheStore();
        f.Manager.GoTo(Registry.CurrentLevelNo, 0);
        Assert.Same(f.Manager.CurrentLevel, f.Player.CurrentLevel);
        var reloaded = PerLevelState(f.Player);

        AssertSameState(FreshRunnerState(), reloaded);
    }

    [Fact]
    public void A_delayed_step_of_the_level_before_does_nothing_in_the_next()
    {
        // Serve started the delayed exit from the store; the next level is loaded before it is due.
        var f = PlayedToTheStore();
        f.Manager.GoTo(Registry.CurrentLevelNo, 0);
        f.StepSeconds(2f);
        var reloaded = PerLevelState(f.Player);
        Assert.Same(f.Cameras.VirtualCameras[0], f.Cameras.CurrentVirtualCamera);

        AssertSameState(FreshRunnerState(), reloaded);
    }
}
