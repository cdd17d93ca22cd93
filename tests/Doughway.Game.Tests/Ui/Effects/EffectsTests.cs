/*
 * Checks the timed visual effects by stepping a headless host at 60 frames a second and looking at
 * the objects afterwards. The confetti tests share a helper that builds a manager with a given
 * number of child objects and runs its first frame. The other tests make their own world and start
 * a floating text or a tween directly. Delays are game time counted in frames, so the tests do not
 * wait for real time.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game.Tests.Feedback;

namespace Doughway.Game.Tests.Ui.Effects;

public sealed class EffectsTests
{
    /// <summary>
    /// The children are added before the first step, so the manager already has its full list when
    /// that frame runs. The step is also what lets the tests expect the confettis to be hidden.
    /// </summary>
    private static (HeadlessHost Host, ConfettiManager Manager) Confetti(int objects)
    {
        var host = new HeadlessHost(new World(seed: 3));
        ProcessState.ResetFor(host.World);
        var manager = new GameObject(host.World, "ConfettiManager").AddComponent<ConfettiManager>();
        for (int i = 0; i < objects; i++) manager.Confettis.Add(new GameObject(host.World, "Confetti" + i, manager.Transform));
        host.Step();
        return (host, manager);
    }

    [Fact]
    public void Three_confettis_appear_at_a_fifth_of_a_second_and_then_every_half_second()
    {
        var (host, manager) = Confetti(3);
        var haptics = new RecordingHaptics();
        HapticsService.Instance = haptics;
        Registry.VibrationEnabled = true;
        Assert.All(manager.Confettis, c => Assert.False(c.ActiveSelf));
        manager.StartConfetti();
        // A null entry means not shown yet, so the loop records just the first frame on which a
        // confetti is active.
        var shownAt = new float?[3];
        // 100 frames are about 1.67 s, enough to pass the third confetti at 0.2 + 2 × 0.5 = 1.2 s.
        for (int frame = 1; frame <= 100; frame++)
        {
            host.Step();
            for (int i = 0; i < 3; i++)
                if (shownAt[i] == null && manager.Confettis[i].ActiveSelf) shownAt[i] = frame / 60f;
        }
        // Comparing to one decimal leaves room for the few frames by which a delay can miss its
        // exact time.
        Assert.Equal(0.2f, shownAt[0]!.Value, 1);
        Assert.Equal(0.7f, shownAt[1]!.Value, 1);
        Assert.Equal(1.2f, shownAt[2]!.Value, 1);
        // Each confetti comes with the confetti haptic.
        Assert.Equal(3, haptics.Played.Count);
    }

    [Fact]
    public void A_new_start_hides_the_confettis_and_an_empty_list_shows_nothing()
    {
        var (host, manager) = Confetti(2);
        manager.StartConfetti();
        host.StepSeconds(2f);
        Assert.All(manager.Confettis, c => Assert.True(c.ActiveSelf));
        manager.ResetConfettis();
        Assert.All(manager.Confettis, c => Assert.False(c.ActiveSelf));

        var (emptyHost, empty) = Confetti(0);
        empty.StartConfetti();
        emptyHost.StepSeconds(1f);
        Assert.Same(empty, ConfettiManager.Instance);
    }

    [Fact]
    public void A_floating_text_starts_one_unit_up_rises_two_more_in_a_second_and_is_gone()
    {
        var host = new HeadlessHost(new World(seed: 3));
        var parent = new GameObject(host.World, "Place");
        parent.Transform.Position = new Vector3(0f, 2f, 5f);
        var text = TextAnimation3D.Create(host.World, parent.Transform, Vector3.Zero);
        text.Load("+5", 1f, 2f);
        Assert.Equal("+5", text.Text!.Text);
        // The parent stands at height 2 and the text starts one unit above it, at 3. Rising two
        // more would end at 5, so halfway through it must lie strictly between the two.
        Assert.Equal(3f, text.Transform.Position.Y, 3);

        host.StepSeconds(0.5f);
        Assert.InRange(text.Transform.Position.Y, 3.01f, 4.99f);
        // Together with the first half second this makes 1.05 s, just past the one-second life.
        host.StepSeconds(0.55f);
        Assert.True(text.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_time_scale_tween_runs_in_real_time_and_the_font_size_tween_reaches_its_size()
    {
        var host = new HeadlessHost(new World(seed: 3));
        var world = host.World;
        // A tween on scaled time would slow itself down as the scale fell and would not arrive at
        // exactly 0 within 0.6 s.
        Game.UiTweens.DOTimeScale(world, 0f, 0.5f);
        host.StepSeconds(0.6f);
        Assert.Equal(0f, world.Time.TimeScale);

        // The first tween left the time scale at 0, so it is put back before the next tweens are
        // timed.
        world.Time.TimeScale = 1f;
        var canvas = UiFactory.CreateCanvas(world, "Canvas");
        var label = UiFactory.CreateLabel(canvas.Transform, "Caption", "TAP", 60f);
        Game.UiTweens.DoFontSize(label, 90f, 0.4f);
        var image = UiFactory.CreateImage(canvas.Transform, "Bar");
        image.FillAmount = 0f;
        SlicedFilledImageExtensions.DOFillAmount(image, 0.75f, 0.4f);
        // Half a second outlasts both 0.4 s tweens. The exact comparisons below need a tween to
        // end on its target, not merely near it.
        host.StepSeconds(0.5f);
        Assert.Equal(90f, label.FontSize);
        Assert.Equal(0.75f, image.FillAmount);
    }
}
