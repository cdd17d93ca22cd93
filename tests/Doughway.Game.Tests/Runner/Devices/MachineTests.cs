/*
 * Checks the machines and gates that move or change by themselves: the dough press, the fruit,
 * flag and paper machines, the swaying tomato machine, and the icons, badges and logos on gates.
 * The scene has no runner, so time passes through Step and Seconds and the tests sample positions,
 * angles and active objects. Fields that steer a movement are set in the Place callback or before
 * the first step. Later changes to settings reach a gate through an event.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game.Tests.Runner.Food;

namespace Doughway.Game.Tests.Runner.Devices;

public sealed class MachineTests : IDisposable
{
    private readonly FoodScene m_Scene = new(runnerSpeed: 3f, withRunner: false);

    public void Dispose() => m_Scene.Dispose();

    [Fact]
    public void The_dough_press_stamps_between_its_heights_five_times_a_second_and_spins_by_its_amount()
    {
        var s = m_Scene;
        var press = s.Place("Prefabs/DoughPress", new Vector3(0f, 0f, 5f), go =>
        {
            var p = go.GetComponent<DoughOpenerBehaviour>()!;
            p.m_MinY = 0.2f;
            p.m_MaxY = 0.6f;
            p.m_RotateAmount = 30f;
        });
        // Sixty steps make one second. The extremes start at the far ends of float so that the
        // first sample replaces both.
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 60; i++)
        {
            s.Step();
            low = MathF.Min(low, press.Transform.LocalPosition.Y);
            high = MathF.Max(high, press.Transform.LocalPosition.Y);
        }
        // The press is sampled once per step and may turn between two samples, so the ends get
        // 0.03 of slack inwards and none outwards.
        Assert.InRange(low, 0.2f, 0.23f);
        Assert.InRange(high, 0.57f, 0.6f);
        // 30 degrees every 0.25 s: about 120 degrees turned in the first second.
        float turned = Vector3.Transform(Vector3.UnitX, press.Transform.LocalRotation) is var r ? MathF.Atan2(r.Y, r.X) * Mathf.Rad2Deg : 0;
        // Atan2 gives angles from -180 to 180, so the remainder is shifted into 0 to 360 before
        // the check: -170 would become 190. Four turns of 30 degrees give the expected 120.
        Assert.InRange(((turned % 360f) + 360f) % 360f, 110f, 130f);
    }

    [Fact]
    public void A_press_with_equal_heights_stands_still()
    {
        var s = m_Scene;
        var press = s.Place("Prefabs/DoughPress", new Vector3(0f, 0f, 5f), go =>
        {
            var p = go.GetComponent<DoughOpenerBehaviour>()!;
            p.m_MinY = 0.4f;
            p.m_MaxY = 0.4f;
        });
        s.Step(30);
        Assert.Equal(0.4f, press.Transform.LocalPosition.Y, 4);
        // Equal heights start no tween at all, so the press is not merely moving by zero.
        Assert.False(press.Transform.IsTweening());
    }

    [Fact]
    public void Passing_the_fruit_machine_after_three_tenths_of_a_second_gives_the_second_fruit()
    {
        var s = m_Scene;
        var machine = s.Place("Prefabs/FruitMachine", new Vector3(0f, 0f, 5f)).GetComponent<FruitMachineBehaviour>()!;
        // The machine shows its fruits in the order of this array: the second entry, 0, is up
        // after 0.3 s and the third, 1, after about 0.5 s.
        machine.m_Indexes = new[] { 2, 0, 1 };
        s.Step();
        s.Seconds(0.3f);
        Assert.Same(machine.m_FruitTemplates[0], machine.GetFruitTemplate());
        Assert.True(machine.m_Fruits[0]!.ActiveSelf);
        Assert.False(machine.m_Fruits[2]!.ActiveSelf);
        Assert.Equal(1, s.World.Audio.PlayCount("PizzaSaverSound"));
        s.Seconds(0.2f);
        Assert.Same(machine.m_FruitTemplates[1], machine.GetFruitTemplate());
    }

    [Fact]
    public void The_flag_machine_cycles_its_flags_and_wraps_round()
    {
        var s = m_Scene;
        var machine = s.Place("Prefabs/FlagMachine", new Vector3(0f, 0f, 5f)).GetComponent<FlagMachineBehaviour>()!;
        s.Step();
        Assert.Equal(new[] { true, false, false }, machine.m_Flags.Select(f => f!.ActiveSelf));
        s.Seconds(0.65f);
        // The three flags have been gone through by now, so the index is back at 0 and has not run
        // to 3.
        Assert.Equal(0, machine.index);
        Assert.Same(machine.m_FlagTemplates[0], machine.GetFlagTemplate());
    }

    [Fact]
    public void The_paper_machine_opens_its_lid_once_and_always_hands_out_its_paper()
    {
        var s = m_Scene;
        var machine = s.Place("Prefabs/PaperMachine", new Vector3(0f, 0f, 5f)).GetComponent<DonutPaperMachineBehaviour>()!;
        Assert.Same(machine.m_DonutPaper, machine.GetDonutPaper());
        // Asking for the paper is itself what clears the flag and sets the lid turning.
        Assert.False(machine.m_FirstInteraction);
        s.Seconds(0.6f);
        // The lid ends at 270 degrees, which is the same angle as -90. The second request below
        // must leave it at rest while still returning the paper.
        Assert.Equal(270f, machine.m_Header!.LocalEulerAngles.Y, 0);
        Assert.Same(machine.m_DonutPaper, machine.GetDonutPaper());
        Assert.False(machine.m_Header.IsTweening());
    }

    [Fact]
    public void A_mobile_tomato_machine_sways_a_tenth_towards_the_centre_and_back()
    {
        var s = m_Scene;
        var machine = s.Place("Prefabs/TomatoMachine", new Vector3(0.75f, 0f, 5f), go => go.GetComponent<TomatoSprinkler>()!.m_IsMobile = true);
        s.Step();
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 90; i++)
        {
            s.Step();
            low = MathF.Min(low, machine.Transform.Position.X);
            high = MathF.Max(high, machine.Transform.Position.X);
        }
        // From x = 0.75 the machine moves 0.1 towards 0, down to 0.65, and comes back within the
        // 90 steps, or 1.5 s. The narrow slack covers sampling once per step.
        Assert.InRange(low, 0.649f, 0.66f);
        Assert.InRange(high, 0.74f, 0.751f);
    }

    [Fact]
    public void The_upgrade_gate_shows_the_level_dishes_icon_turns_its_badge_and_recolours_sprinkles_when_an_item_is_equipped()
    {
        var s = m_Scene;
        // The dish type is set before the gate is placed, because the icon checked below depends
        // on it.
        s.Level.Type = FoodType.Donut;
        var settings = new TestSprinkles { SprinkleColor = new Color(0.1f, 0.2f, 0.3f) };
        var door = s.Place("Prefabs/SprinkleDoor", new Vector3(0f, 0f, 5f), go => go.GetComponent<UpgradeDoor>()!.m_DonutSettings = settings).GetComponent<UpgradeDoor>()!;
        s.Step();
        Assert.Same(DeviceMeshes.DishIcons[(int)FoodType.Donut], door.m_ImageParent!.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Equal(settings.SprinkleColor, door.m_Particles[0]!.StartColor);
        s.Seconds(0.5f);
        // -60 degrees a second about z.
        Assert.InRange(door.m_UpgradeSprite!.LocalEulerAngles.Z, 328f, 331f);
        settings.SprinkleColor = new Color(0.9f, 0.1f, 0.5f);
        EventManager.ItemEquippedEvent.Invoke();
        // No step lies between the event and this check, so the listener must recolour the
        // particles at once.
        Assert.Equal(settings.SprinkleColor, door.m_Particles[0]!.StartColor);
    }

    /// <summary>
    /// Has a settable colour so that the test can change it after the gate has read it, as
    /// equipping an item would.
    /// </summary>
    private sealed class TestSprinkles : ISprinkleSettings
    {
        public Color SprinkleColor { get; set; }
    }

    [Fact]
    public void The_seller_gate_shows_the_painted_logo_once_there_is_one()
    {
        var s = m_Scene;
        var door = s.Place("Prefabs/SellerDoor", new Vector3(0f, 0f, 5f)).GetComponent<SellerDoor>()!;
        Assert.False(door.m_LogoObjects[0]!.ActiveSelf);
        Assert.True(door.m_LogoObjects[1]!.ActiveSelf);
        // The flag is set before the event is raised, so that it is already true when the gate
        // reacts.
        Registry.LogoGenerated = true;
        EventManager.LogoGeneratedEvent.Invoke();
        Assert.True(door.m_LogoObjects[0]!.ActiveSelf);
        Assert.False(door.m_LogoObjects[1]!.ActiveSelf);
    }

    [Fact]
    public void The_delivery_spot_wobbles_without_end_and_names_its_target()
    {
        var s = m_Scene;
        var spot = s.Place("Prefabs/Delivery", new Vector3(0f, 0f, 5f)).GetComponent<DeliveryBehaviour>()!;
        s.Seconds(4.5f);
        // A tween still running after 4.5 s stands for the endless loop.
        Assert.True(spot.Transform.IsTweening());
        Assert.NotNull(spot.FoodTarget);
    }
}
