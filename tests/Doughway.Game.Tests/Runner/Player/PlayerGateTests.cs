/*
 * Checks the two guards that keep a gate from acting twice on the runner: a short lock after any
 * gate, and a list of gates already passed. The gates are CountingDoors, which count the passes.
 */
namespace Doughway.Game.Tests.Runner.Player;

public sealed class PlayerGateTests
{
    /// <summary>
    /// Sorted along the track, so index 0 is the first gate the runner meets whatever order the
    /// search returns.
    /// </summary>
    private static List<CountingDoor> Doors(RunnerFixture f)
        => f.World.FindObjectsOfType<CountingDoor>().OrderBy(d => d.Transform.Position.Z).ToList();

    [Fact]
    public void A_second_gate_within_half_a_second_of_the_first_is_ignored()
    {
        var level = new FixtureLevel();
        level.Doors.Add((0f, 3f));
        // Only 0.6 past the first gate, so it is reached while the lock still holds; the one at z
        // 8 comes after its release.
        level.Doors.Add((0f, 3.6f));
        level.Doors.Add((0f, 8f));
        var f = new RunnerFixture(level).Started();
        f.StepSeconds(4f);
        var doors = Doors(f);
        Assert.Equal(new[] { 1, 0, 1 }, doors.Select(d => d.PlayerPasses));
        // The ignored gate is not recorded as passed.
        Assert.Equal(2, f.Player.m_Doors.Count);
    }

    [Fact]
    public void A_gate_reacts_to_the_runner_once_per_level_even_after_a_knock_back()
    {
        var level = new FixtureLevel();
        level.Doors.Add((0f, 2f));
        var f = new RunnerFixture(level).Started();
        f.StepSeconds(1.2f);
        Assert.Equal(1, Doors(f)[0].PlayerPasses);
        // Each round throws the runner back and lets it drive on, giving the gate time to meet it
        // again long after the lock is gone.
        for (int i = 0; i < 4; i++)
        {
            f.Player.SetBack();
            f.StepSeconds(1.2f);
        }
        Assert.Equal(1, Doors(f)[0].PlayerPasses);
    }

    [Fact]
    public void The_gate_lock_is_released_after_half_a_second()
    {
        var f = new RunnerFixture().Started();
        f.Player.m_EnteredDoor = true;
        f.Player.Invoke(nameof(PlayerBehaviour.ReleaseDoorStatus), 0.5f);
        // Checks at 0.45 s and 0.55 s bracket the release at 0.5 s.
        f.StepSeconds(0.45f);
        Assert.True(f.Player.m_EnteredDoor);
        f.StepSeconds(0.1f);
        Assert.False(f.Player.m_EnteredDoor);
    }
}
