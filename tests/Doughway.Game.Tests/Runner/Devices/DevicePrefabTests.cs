/*
 * Checks the prefabs of gates, machines and food as they are built, before any runner meets them.
 * Each test that needs an object places it by its resource name in a FoodScene without a runner,
 * steps the scene so that the components start up, and inspects tag, trigger, sign text or mesh
 * bounds. The fade tests call the sign's static functions directly, and the last test reads the
 * shared pizza settings and topping meshes.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game.Tests.Runner.Food;

namespace Doughway.Game.Tests.Runner.Devices;

/// <summary>
/// The scene is created anew for each test case, since xUnit makes a new instance of the class per
/// case, and disposed after it.
/// </summary>
public sealed class DevicePrefabTests : IDisposable
{
    private readonly FoodScene m_Scene = new(withRunner: false);

    public void Dispose() => m_Scene.Dispose();

    [Theory]
    [InlineData("Oven", "Door", typeof(BakerDoor))]
    [InlineData("CrustDoorThick", "Door", typeof(CrustDoor))]
    [InlineData("CrustDoorThin", "Door", typeof(CrustDoor))]
    [InlineData("ShapeDoorHeart", "Door", typeof(ShapeDoor))]
    [InlineData("ShapeDoorSquare", "Door", typeof(ShapeDoor))]
    [InlineData("UpgradeDoor", "Door", typeof(UpgradeDoor))]
    [InlineData("SprinkleDoor", "Door", typeof(UpgradeDoor))]
    [InlineData("SellerDoor", "Door", typeof(SellerDoor))]
    [InlineData("DoughDoor", "Door", typeof(DoughDoor))]
    [InlineData("DoughPress", "DoughOpener", typeof(DoughOpenerBehaviour))]
    [InlineData("TomatoMachine", "Tomato", typeof(TomatoSprinkler))]
    [InlineData("PizzaSaver", "PizzaSaver", null)]
    [InlineData("KetchupMachine", "Sprinkler", typeof(SprinklerBehaviour))]
    [InlineData("MustardMachine", "Sprinkler", typeof(SprinklerBehaviour))]
    [InlineData("FruitMachine", "FruitMachine", typeof(FruitMachineBehaviour))]
    [InlineData("FlagMachine", "FlagMachine", typeof(FlagMachineBehaviour))]
    [InlineData("PaperMachine", "PaperMachine", typeof(DonutPaperMachineBehaviour))]
    [InlineData("Delivery", "Untagged", typeof(DeliveryBehaviour))]
    [InlineData("Dough", "Pizza", typeof(PizzaBehaviour))]
    [InlineData("Pizza", "Pizza", typeof(PizzaBehaviour))]
    [InlineData("PizzaBox", "PizzaBox", typeof(PizzaBoxBehaviour))]
    public void Every_template_builds_with_its_tag_component_trigger_and_model_on_the_root(string name, string tag, Type? component)
    {
        var go = m_Scene.Place("Prefabs/" + name, new Vector3(0f, 0f, 5f));
        m_Scene.Step(2);
        Assert.Equal(tag, go.Tag);
        // The type is compared exactly, so a subclass of the expected component would not satisfy
        // the row. PizzaSaver passes null because it has no component to name here.
        if (component != null) Assert.NotNull(go.Components.FirstOrDefault(c => c.GetType() == component));
        // Delivery is the untagged row and is exempt from the trigger check. For the others the
        // pattern also fails when the root has no collider at all.
        if (tag != "Untagged") Assert.True(go.GetComponent<Collider>() is { IsTrigger: true });
        Assert.NotEmpty(go.GetComponentsInChildren<MeshRenderer>());
        // At most one gate component per gate.
        Assert.True(go.GetComponents<Door>().Count <= 1);
    }

    [Fact]
    public void Every_listed_device_is_registered_and_each_build_is_a_fresh_object()
    {
        foreach (var name in DevicePrefabs.Names)
        {
            var t = m_Scene.World.Resources.Load("Prefabs/" + name);
            Assert.NotNull(t);
            // Two builds from one loaded template must differ, or a change to one placed device
            // would show up in another.
            var a = m_Scene.World.Instantiate(t!);
            var b = m_Scene.World.Instantiate(t!);
            Assert.NotSame(a, b);
        }
    }

    [Theory]
    [InlineData("CrustDoorThick", "THICK +1")]
    [InlineData("UpgradeDoor", "TIER 3")]
    [InlineData("SellerDoor", "SELL")]
    [InlineData("DoughDoor", "+0")]
    [InlineData("Oven", "BAKE +1")]
    public void A_gates_words_follow_the_fields_the_level_set(string name, string words)
    {
        // The callback sets fields on the upgrade gate alone: a specific upgrade to Type3 must
        // read "TIER 3". The other rows show the words that follow from the fields as the prefab
        // sets them. The sign is read after a step.
        var go = m_Scene.Place("Prefabs/" + name, new Vector3(0f, 0f, 5f), g =>
        {
            if (g.GetComponent<UpgradeDoor>() is { } u) { u.m_SpecificUpdate = true; u.m_UpgradeTier = FoodTier.Type3; }
        });
        m_Scene.Step();
        Assert.Equal(words, go.GetComponent<GateSign>()!.Text);
    }

    [Theory]
    [InlineData("Oven")]
    [InlineData("CrustDoorThick")]
    [InlineData("ShapeDoorHeart")]
    [InlineData("UpgradeDoor")]
    [InlineData("SellerDoor")]
    [InlineData("DoughDoor")]
    [InlineData("DoughPress")]
    [InlineData("TomatoMachine")]
    [InlineData("PizzaSaver")]
    [InlineData("KetchupMachine")]
    public void A_devices_words_stand_on_a_board_above_every_part_of_it(string name)
    {
        var go = m_Scene.Place("Prefabs/" + name, new Vector3(0f, 0f, 30f));
        m_Scene.Step(2);
        var sign = go.GetComponent<GateSign>()!;
        Assert.NotNull(sign.m_Board);
        Assert.True(sign.m_Board!.DrawIn3D);
        // The board's position is its centre, so its lower edge lies half its height below, with
        // the height converted from pixels to world units.
        float boardBottom = sign.m_Board.Transform.Position.Y - GateModels.SignSize.Y * 0.5f * GateModels.SignUnitsPerPixel;
        foreach (var r in go.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh == null) continue;
            var m = r.Transform.LocalToWorld;
            var lo = r.Mesh.BoundsMin;
            var hi = r.Mesh.BoundsMax;
            // Mesh bounds are in local space and a part may be rotated or scaled, so all eight
            // corners are taken to world space and the highest one counts. Transforming the upper
            // corner alone could miss the real top of a tilted part.
            float top = float.MinValue;
            foreach (var x in new[] { lo.X, hi.X })
                foreach (var y in new[] { lo.Y, hi.Y })
                    foreach (var z in new[] { lo.Z, hi.Z })
                        top = MathF.Max(top, Vector3.Transform(new Vector3(x, y, z), m).Y);
            Assert.True(top < boardBottom, $"{r.GameObject.Name} reaches {top:0.00}, into the board at {boardBottom:0.00}");
        }
    }

    [Theory]
    // Far ahead of the runner the board shows whole; it is gone just before the runner reaches it.
    [InlineData(10f, 1f)]
    [InlineData(GateSign.FadeStart, 1f)]
    [InlineData((GateSign.FadeStart + GateSign.FadeEnd) / 2f, 0.5f)]
    [InlineData(GateSign.FadeEnd, 0f)]
    [InlineData(-3f, 0f)]
    public void A_sign_fades_out_of_the_way_as_the_runner_comes_close(float ahead, float shown)
    {
        // The fade is linear between FadeStart and FadeEnd, which is why the midpoint gives 0.5,
        // and it is clamped outside them. A negative distance means the sign is already behind the
        // runner.
        Assert.Equal(shown, GateSign.NearShow(ahead), 3);
    }

    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(40f, 0.5f)]
    [InlineData(70f, 0f)]
    [InlineData(90f, 0f)]
    public void A_far_sign_fades_into_the_fog_with_the_track(float distance, float shown)
    {
        // With fog from 10 to 70, a sign at 40 shows (70 - 40) / 60 = 0.5. At 90 the sum would be
        // negative, so the result is held at 0.
        Assert.Equal(shown, GateSign.FogShow(distance, 10f, 70f), 3);
    }

    [Fact]
    public void The_pizza_settings_hold_every_tier_raw_cooked_and_burnt_and_the_crust_doughs()
    {
        var s = FoodPrefabs.PizzaSettings;
        // The order matters as well as the content: each list must run from Dough up to Type3.
        foreach (var list in new[] { s.UncookedPizzas, s.CookedPizzas, s.BurntPizzas })
            Assert.Equal(new[] { FoodTier.Dough, FoodTier.Type1, FoodTier.Type2, FoodTier.Type3 }, list.Select(p => p.FoodTier));
        Assert.Equal(3, s.CrustDoughs.Length);
        // Three bake counts by four tiers make twelve lookups, and each must give a pizza with a
        // model. The null-conditional turns a missing entry into a failed assertion instead of an
        // exception.
        for (int bakes = 0; bakes < 3; bakes++)
            for (int tier = 0; tier < 4; tier++)
                Assert.NotNull(s.GetPizza((FoodTier)tier, bakes, CrustType.None)?.ModelTemplate);
        // Five bakes is more than the table has entries for, yet the lookup still yields the last
        // crust dough and does not run off the end.
        Assert.Same(s.CrustDoughs[2], s.GetPizza(FoodTier.Dough, 5, CrustType.Heart));
        // A richer tier carries more toppings.
        Assert.True(PizzaMeshes.Toppings[2][0].VertexCount > PizzaMeshes.Toppings[1][0].VertexCount);
        Assert.True(PizzaMeshes.Toppings[1][0].VertexCount > PizzaMeshes.Toppings[0][0].VertexCount);
    }
}
