/*
 * Plays the opening seconds of a run in a headless host and then checks the runner, the game state
 * and the floating money labels. Input goes in as taps or as a pointer moved frame by frame; money
 * is reported directly to the runner or through the event bus. Each test begins with
 * GameFixture.Started, which leaves the game in the main menu. Runner and FloatingLabels search
 * the world on each call, so their answers hold for that moment only.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Flow;

/// <summary>The first seconds of the real game as a player meets them: the start tap, the drag, a restart.</summary>
public class FirstMinuteTests
{
    private static PlayerBehaviour Runner(GameFixture f) => f.World.FindObjectOfType<PlayerBehaviour>()!;

    /// <summary>
    /// The canvas test leaves out objects named CoinText that have no canvas of their own.
    /// </summary>
    private static int FloatingLabels(GameFixture f)
        => f.World.AllObjects().Count(o => o.Name == "CoinText" && o.GetComponent<Canvas>() != null && !o.IsDestroyed);

    [Fact]
    public void One_tap_on_the_start_screen_starts_the_run()
    {
        var f = new GameFixture().Started();
        Assert.Equal(GameState.MainMenu, f.Manager.GameState);

        f.Host.Tap(new Vector2(540f, 1200f));
        f.Host.StepSeconds(1f);

        Assert.Equal(GameState.Playing, f.Manager.GameState);
        Assert.True(Runner(f).ShouldMove);
        Assert.True(Runner(f).Transform.Position.Z > 1f, $"the runner stood still at z {Runner(f).Transform.Position.Z}");
    }

    [Fact]
    public void Pressing_the_start_screen_and_dragging_starts_and_steers_in_one_gesture()
    {
        var f = new GameFixture().Started();

        var at = new Vector2(540f, 1300f);
        f.World.Input.SetPointer(at);
        // The press gets a frame of its own before the movement, and the pointer is not lifted
        // afterwards. Thirty moves of 12 then carry it from x 540 to 900 in a single gesture.
        f.Step();
        for (int i = 0; i < 30; i++)
        {
            at.X += 12f;
            f.World.Input.SetPointer(at);
            f.Step();
        }

        Assert.Equal(GameState.Playing, f.Manager.GameState);
        Assert.True(Runner(f).Transform.Position.Z > 0.2f);
        Assert.True(Runner(f).Transform.Position.X > 0.2f, $"the drag did not steer: x {Runner(f).Transform.Position.X}");
    }

    [Theory]
    [InlineData("restart")]
    [InlineData("fail")]
    [InlineData("pass")]
    public void Every_floating_label_of_a_level_is_gone_when_the_level_ends(string ending)
    {
        var f = new GameFixture().Started();
        f.Host.Tap(new Vector2(540f, 1200f));
        var runner = Runner(f);
        // Parented to the current level, so the labels refer to a spot that goes away with it.
        var spot = new GameObject(f.World, "Spot", f.Manager.CurrentLevel!.Transform).Transform;
        spot.Position = new Vector3(0f, 0f, 3f);
        // One gain and one loss, so that both the positive and the negative label list are put to
        // use.
        runner.UpdateMoney(new MoneyAddedData(4, spot));
        runner.UpdateMoney(new MoneyAddedData(-2, spot));
        f.Step();
        Assert.True(FloatingLabels(f) > 0);

        switch (ending)
        {
            case "restart": f.Manager.Restart(); break;
            // GameOver acts only on a run in progress, which the opening tap provided.
            // ProgressGame then works as the restart tap.
            case "fail": f.Manager.GameOver(); f.Manager.ProgressGame(); break;
            // Takes two ProgressGame calls: the first ends the run as passed, the second goes on
            // to the menu. WaitingForReward is cleared between them.
            case "pass": f.Manager.ProgressGame(); f.Host.StepSeconds(0.5f); f.Manager.WaitingForReward = false; f.Manager.ProgressGame(); break;
        }
        f.Host.StepSeconds(0.2f);

        Assert.Equal(GameState.MainMenu, f.Manager.GameState);
        Assert.Equal(0, FloatingLabels(f));
        Assert.Empty(runner.PositiveTexts);
        Assert.Empty(runner.NegativeTexts);
    }

    [Fact]
    public void Money_reported_by_the_old_level_in_the_frame_of_a_restart_leaves_no_label_and_no_money()
    {
        var f = new GameFixture().Started();
        f.Host.Tap(new Vector2(540f, 1200f));
        var runner = Runner(f);
        var old = new GameObject(f.World, "OldItem", f.Manager.CurrentLevel!.Transform).Transform;
        old.Position = new Vector3(0f, 0f, 20f);

        f.Manager.Restart();
        // The old level's items still run until the frame ends: one of them passes a press.
        EventManager.MoneyAddedEvent.Invoke(new MoneyAddedData(3, old));
        f.Step();

        // Had the late report been counted, the runner would hold 3 here.
        Assert.Equal(0, runner.Money);
        Assert.Equal("$0", runner.m_CoinText!.Text);
        Assert.Equal(0, FloatingLabels(f));
    }
}
