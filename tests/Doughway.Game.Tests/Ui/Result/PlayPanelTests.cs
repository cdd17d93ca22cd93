/*
 * Raises the finish line's events and checks that the in-run panel offers serving or auto-serving
 * about a second later, provided the run is still on. Running puts the game into the Playing state
 * first, because the panel does not hear these events outside a run. A choice closes its panel and
 * raises a further event, which the tests count. They remove their own listeners at the end, since
 * the events are static and belong to no fixture.
 */
using Doughway.Engine;

namespace Doughway.Game.Tests.Ui.Result;

/// <summary>The in-run panel's serve and auto-serve choices at the finish line.</summary>
public class PlayPanelTests
{
    private static ResultFixture Running()
    {
        var f = new ResultFixture(level: 3, video: false);
        f.Manager.GameState = GameState.Playing;
        return f;
    }

    [Fact]
    public void The_serve_button_shows_a_second_after_the_finish_asks_and_serving_raises_the_press_once()
    {
        using var f = Running();
        var play = f.Gui.PlayPanel!;
        int pressed = 0;
        Action onPress = () => pressed++;
        EventManager.ServeButtonPressedEvent.AddListener(onPress);
        Assert.Equal("LEVEL 3", play.LevelText!.Text);

        // An empty customer list is enough for the button to appear.
        EventManager.ServeButtonReadyEvent.Invoke(Array.Empty<CustomerBehaviour>());
        f.Seconds(0.9f);
        Assert.False(play.ServePanel!.ActiveSelf);
        f.Seconds(0.2f);
        Assert.True(play.ServePanel.ActiveSelf);

        f.Tap(play.ServePanel.GetComponentInChildren<Button>()!);
        // The tap has already closed the panel, so this second serve must raise nothing and the
        // count stays at 1.
        play.Serve();

        Assert.Equal(1, pressed);
        Assert.False(play.ServePanel.ActiveSelf);
        EventManager.ServeButtonPressedEvent.RemoveListener(onPress);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_auto_serve_choice_raises_auto_serving_or_self_delivery(bool self)
    {
        using var f = Running();
        var play = f.Gui.PlayPanel!;
        int auto = 0, delivery = 0;
        Action onAuto = () => auto++, onSelf = () => delivery++;
        EventManager.AutoServeButtonPressedEvent.AddListener(onAuto);
        EventManager.EnterIdleArcadeEvent.AddListener(onSelf);

        EventManager.AutoServeButtonReadyEvent.Invoke();
        f.Seconds(1.1f);
        Assert.True(play.AutoServePanel!.ActiveSelf);
        if (self) play.SelfDelivery(); else play.AutoServe();
        // This call comes after a choice was made, so it must be ignored: with self true the
        // counts stay at 0 auto-serves and 1 delivery.
        play.AutoServe();

        Assert.Equal((self ? 0 : 1, self ? 1 : 0), (auto, delivery));
        Assert.False(play.AutoServePanel.ActiveSelf);
        EventManager.AutoServeButtonPressedEvent.RemoveListener(onAuto);
        EventManager.EnterIdleArcadeEvent.RemoveListener(onSelf);
    }

    [Fact]
    public void A_serve_button_asked_for_in_a_run_that_ended_never_shows_in_the_next()
    {
        using var f = Running();
        var play = f.Gui.PlayPanel!;
        // The request is still waiting when the run ends. The 0.5 and 1 seconds that follow add up
        // to more than the one-second delay, so a request that survived would show the button in
        // the new run.
        EventManager.ServeButtonReadyEvent.Invoke(Array.Empty<CustomerBehaviour>());
        f.Manager.GameOver();
        f.Seconds(0.5f);
        f.Manager.GameState = GameState.Playing;
        f.Seconds(1f);

        Assert.False(play.ServePanel!.ActiveSelf);
    }

    [Fact]
    public void Outside_a_run_the_finish_events_are_not_heard()
    {
        // The fixture is used without Running, so the event is raised before play begins. Waiting
        // 1.5 seconds afterwards would reveal a request that had merely been held back.
        using var f = new ResultFixture(level: 3, video: false);
        EventManager.ServeButtonReadyEvent.Invoke(Array.Empty<CustomerBehaviour>());
        f.Manager.GameState = GameState.Playing;
        f.Seconds(1.5f);

        Assert.False(f.Gui.PlayPanel!.ServePanel!.ActiveSelf);
    }
}
