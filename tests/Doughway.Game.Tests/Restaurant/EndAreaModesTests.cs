/*
 * Checks the end area in its idle-arcade mode, where a restaurant and a waiter take the place of
 * the tower, and the logo icons in the ordinary one. A helper builds the area with a waiter inside
 * the restaurant, and the tests then switch restaurants, send the waiter up the tower or raise the
 * events the area listens to. Timed sequences are followed by stepping the host in parts and
 * checking after each part, so the checks depend on the order and length of the steps.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Game.Tests.Restaurant;

public sealed class EndAreaModesTests
{
    // An idle-arcade end area with a waiter standing in its restaurant area.
    private static (RestaurantFixture F, EndAreaBehaviour Area, CharacterBehaviour Waiter) IdleArcade()
    {
        // The caller receives this fixture and has to dispose it, which is why each test takes it
        // into a using variable. The mode is switched on before the area is built so that the area
        // starts in it.
        var f = new RestaurantFixture();
        f.Manager.UseIdleArcade = true;
        GameObject root;
        CharacterBehaviour waiter;
        using (f.World.BeginConstruction())
        {
            root = EndAreaBuilder.Build(f.World);
            var area = root.GetComponent<EndAreaBehaviour>()!;
            var go = new GameObject(f.World, "Waiter", area.m_Areas[0].Transform);
            go.Transform.LocalPosition = new Vector3(0.5f, 0f, 2f);
            // The waiter starts inactive, so finding it active later shows that the area switched
            // it on.
            go.SetActive(false);
            waiter = go.AddComponent<CharacterBehaviour>();
            // Assigned inside the construction scope, so the area already has its waiter when the
            // first frames run.
            area.m_CharacterBehaviour = waiter;
        }
        root.Transform.Position = new Vector3(0, 0, 30f);
        f.Host.Step(2);
        return (f, root.GetComponent<EndAreaBehaviour>()!, waiter);
    }

    [Fact]
    public void In_idle_arcade_mode_the_restaurant_area_shows_instead_of_the_tower_and_the_waiter_is_active()
    {
        var (f, area, waiter) = IdleArcade();
        using var _ = f;
        Assert.True(area.m_Areas[0].ActiveSelf);
        Assert.False(area.m_Areas[1].ActiveSelf);
        Assert.True(waiter.GameObject.ActiveSelf);
    }

    [Fact]
    public void Changing_restaurant_shifts_the_area_and_the_waiter_keeps_its_place_in_the_restaurant()
    {
        var (f, area, waiter) = IdleArcade();
        using var _ = f;
        var local = waiter.Transform.LocalPosition;

        // The area's child moves sideways and not the root. The waiter is parented to that child,
        // so its local position must come out unchanged.
        area.ChangePosition(FoodType.Hotdog);

        Assert.Equal(FoodType.Hotdog, area.CurrentType);
        Assert.Equal(-12.66f, area.m_Areas[0].Transform.LocalPosition.X, 3);
        // The waiter stands in the area: it moves with it and stays where it was among the tables.
        Assert.Equal(local, waiter.Transform.LocalPosition);
        // Choosing the same restaurant again must leave the area where it is; a shift added on
        // each call would give -25.32.
        area.ChangePosition(FoodType.Hotdog);
        Assert.Equal(-12.66f, area.m_Areas[0].Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void The_waiter_run_makes_the_tiles_above_the_tower_it_needs_and_passes_the_level_through_the_runner()
    {
        var (f, area, waiter) = IdleArcade();
        using var _ = f;
        var runner = f.Runner(0, new Vector3(0, 0, -20f));
        // The manager needs a player and a running game, because the level is passed through the
        // runner even though the waiter does the climbing.
        f.Manager.PlayerBehaviour = runner;
        f.Manager.GameState = GameState.Playing;
        waiter.m_Money = 900;
        var canvas = new GameObject(f.World, "MoneyCanvas", waiter.Transform);
        waiter.m_MoneyCanvas = canvas;

        area.FinishPlayerWithCharacter();
        // The second call must not start a second run. The money stack sound played once, checked
        // at the end, shows that it did not.
        area.FinishPlayerWithCharacter();
        f.Host.StepSeconds(1.2f);
        // With no earlier best, 900 asks for more tiles than the tower was designed with. They
        // have to exist before the waiter gets there.
        Assert.Equal(TowerMath.ExtraTilesForNewBest(900, 0), area.m_AdditionalTileRenderers.Count);
        f.Host.StepSeconds(2.2f);
        Assert.False(canvas.ActiveSelf);
        // By now, 3.4 seconds in, the run has reached its tile: the money canvas is hidden, the
        // tile is marked as the high score and 900 is stored as the best.
        var tile = area.GetTile(TowerMath.TargetTile(900, area.DesignedCount))!;
        Assert.True(area.IsHighScoreTile(tile));
        Assert.Equal(900, Registry.BestScore);
        f.Host.StepSeconds(1.5f);
        // The level is passed later than the best score is saved, so the state is read after
        // another 1.5 seconds.
        Assert.Equal(GameState.LevelPassed, f.Manager.GameState);
        Assert.Equal(1, f.World.Audio.PlayCount(EndAreaFeedback.MoneyStackSound));
    }

    [Fact]
    public void Entering_the_idle_arcade_shows_the_bobbing_tutorial_arrow_until_the_tutorial_is_passed()
    {
        var (f, area, _) = IdleArcade();
        using var _f = f;
        var arrow = area.TutorialBehaviour!;
        EventManager.EnterIdleArcadeEvent.Invoke();
        Assert.True(arrow.ActiveSelf);
        f.Host.StepSeconds(0.5f);
        // The arrow stands 0.25 up after half a second and is back at 0 after a full one.
        Assert.Equal(0.25f, arrow.Transform.LocalPosition.Y, 2);
        f.Host.StepSeconds(0.5f);
        Assert.Equal(0f, arrow.Transform.LocalPosition.Y, 2);

        // Hidden by hand, since it still shows from the first entry. If it were visible after the
        // second, that entry would have shown it.
        arrow.SetActive(false);
        Registry.TutorialPassed = true;
        EventManager.EnterIdleArcadeEvent.Invoke();
        Assert.False(arrow.ActiveSelf);
    }

    [Fact]
    public void A_painted_logo_replaces_the_default_icon()
    {
        using var f = new RestaurantFixture();
        var area = f.EndArea();
        Assert.All(area.m_DefaultIcons, i => Assert.True(i.ActiveSelf));
        Assert.All(area.m_DesignedLogos, l => Assert.False(l.ActiveSelf));
        // The flag is set before the event, so it already holds when the listeners run.
        Registry.LogoGenerated = true;
        EventManager.LogoGeneratedEvent.Invoke();
        Assert.All(area.m_DefaultIcons, i => Assert.False(i.ActiveSelf));
        Assert.All(area.m_DesignedLogos, l => Assert.True(l.ActiveSelf));
    }
}
