/*
 * Checks an on-screen joystick by feeding it pointer positions and keyboard directions and reading
 * back its direction, visuals and events. Make builds a fresh world per test and logs the down and
 * up events in order, so a test can assert both their sequence and that no extra one came. Pointer
 * input reaches the joystick only when the fixture steps a frame, whereas SetKeyboardDirection and
 * Hide are asserted on straight after the call.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Ui;

public class JoystickTests
{
    /// <summary>
    /// The handlers are attached before any frame is stepped, so the log holds the events from the
    /// very first press on.
    /// </summary>
    private static (UiFixture F, Joystick J, List<string> Log) Make()
    {
        var f = new UiFixture();
        var j = UiFactory.CreateJoystick(f.Root, ringSize: 300f, knobSize: 120f); // range 150 px
        var log = new List<string>();
        j.PointerDown += () => log.Add("down");
        j.PointerUp += () => log.Add("up");
        return (f, j, log);
    }

    /// <summary>
    /// Expected values are the offset divided by 150 with y negated, then cut to length 1. For
    /// (300, -300) that gives (2, 2), whose length of 2.83 is scaled back to (0.7071, 0.7071). The
    /// offset (3, 2) is only about 3.6 px long and reads as zero.
    /// </summary>
    [Theory]
    [InlineData(75f, 0f, 0.5f, 0f)]        // half way right
    [InlineData(0f, -150f, 0f, 1f)]        // full push up the screen = forward
    [InlineData(0f, 600f, 0f, -1f)]        // far down: clamped to the rim
    [InlineData(300f, -300f, 0.7071f, 0.7071f)] // diagonal beyond the rim: length 1
    [InlineData(3f, 2f, 0f, 0f)]           // inside the dead zone
    public void DirectionIsScaledToTheRangeClampedToOneWithYUp(float dx, float dy, float ex, float ey)
    {
        var (f, j, _) = Make();
        var start = new Vector2(400, 1400);
        f.Press(start);
        f.Move(start + new Vector2(dx, dy));
        Assert.Equal(ex, j.Horizontal, 3);
        Assert.Equal(ey, j.Vertical, 3);
        // The small margin allows for float rounding when a clamped vector is measured again.
        Assert.True(j.Direction.Length() <= 1.0001f);
    }

    [Fact]
    public void FloatsToTheTouchShowsWhileHeldAndRaisesDownThenUp()
    {
        var (f, j, log) = Make();
        f.Step();
        Assert.False(j.VisualsShown);
        Assert.False(j.Background!.GameObject.ActiveSelf);

        var start = new Vector2(700, 1500);
        f.Press(start);
        Assert.Equal(new[] { "down" }, log);
        Assert.True(f.Input.TouchTakenByUi);
        Assert.True(j.VisualsShown && j.IsHeld);
        Assert.Equal(start, j.Background.CanvasCenter);
        Assert.Equal(Vector2.Zero, j.Direction);

        f.Move(start + new Vector2(-300, 0));
        Assert.Equal(-1f, j.Horizontal, 3);
        Assert.Equal(start + new Vector2(-150, 0), j.Handle!.CanvasCenter); // knob stops at the rim

        f.Release();
        Assert.Equal(new[] { "down", "up" }, log);
        Assert.Equal(Vector2.Zero, j.Direction);
        Assert.False(j.VisualsShown);

        j.AlwaysVisible = true;
        // The tap ends with the finger lifted, so visuals that are still shown can only come from
        // AlwaysVisible.
        f.Tap(start);
        Assert.True(j.VisualsShown);
    }

    [Fact]
    public void HidingWhileHeldEndsThePressAndAHiddenJoystickIgnoresTouchesAndKeys()
    {
        var (f, j, log) = Make();
        f.Press(new Vector2(500, 1500));
        // 200 px upwards is past the 150 px range, so Vertical sits at its limit before the
        // joystick is hidden.
        f.Move(new Vector2(500, 1300));
        Assert.True(j.Vertical > 0.9f);
        j.Hide();
        Assert.Equal(new[] { "down", "up" }, log);
        Assert.Equal(Vector2.Zero, j.Direction);
        f.Move(new Vector2(600, 1300));
        f.Release();
        // Hide already raised the up event; the later move and the real release must not add a
        // second one.
        Assert.Equal(2, log.Count);

        f.Tap(new Vector2(500, 1500));
        j.SetKeyboardDirection(new Vector2(0, 1));
        Assert.Equal(2, log.Count);
        Assert.False(f.Input.TouchTakenByUi);
        Assert.False(j.IsShown);
    }

    [Fact]
    public void KeyboardDrivesTheSameDirectionAndEventsAndAFingerTakesOver()
    {
        var (f, j, log) = Make();
        f.Step();
        j.SetKeyboardDirection(new Vector2(1, 1));
        Assert.Equal(new[] { "down" }, log);
        // (1, 1) has length 1.41, so this proves that key input is limited to length 1 just like a
        // finger.
        Assert.Equal(1f, j.Direction.Length(), 3);
        j.SetKeyboardDirection(new Vector2(0, 1));
        Assert.Equal(new Vector2(0, 1), j.Direction);
        Assert.Single(log); // still held: no second down

        f.Press(new Vector2(500, 1500)); // a finger while the key is held: no extra events
        f.Move(new Vector2(575, 1500));
        // 75 px of the 150 px range; the finger's value replaces the key's (0, 1) instead of being
        // added to it.
        Assert.Equal(0.5f, j.Horizontal, 3);
        f.Release();
        Assert.Equal(new Vector2(0, 1), j.Direction); // back to the key
        Assert.Single(log);

        j.SetKeyboardDirection(Vector2.Zero);
        Assert.Equal(new[] { "down", "up" }, log);
        Assert.Equal(Vector2.Zero, j.Direction);
    }

    [Fact]
    public void AButtonOverTheJoystickAreaKeepsItsTaps()
    {
        var (f, j, log) = Make();
        int clicks = 0;
        f.Button("Pause", new Vector2(980, 100), new Vector2(120, 120), () => clicks++);
        f.Tap(new Vector2(980, 100));
        Assert.Equal(1, clicks);
        // The button wins the touch outright: the joystick raises neither down nor up.
        Assert.Empty(log);
        Assert.False(j.IsHeld);
    }
}
