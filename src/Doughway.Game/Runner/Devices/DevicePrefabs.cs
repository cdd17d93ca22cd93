/*
 * Turns template names into builders and registers them with the resources, so a level can ask for
 * a device by path. Register walks Names and asks Builder for a function per name; the template
 * keeps that function and uses it to make the device in a given world. Gates are put together here
 * from a GateModels frame, icons and a Door component, while the oven and the machines come from
 * MachineModels. A new device needs both an entry in Names and a case in Builder.
 */
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Every gate and machine a level places, registered as "Prefabs/&lt;Name&gt;". The gate or
/// machine component sits on the template's root object, so a level file's fields land on it.
/// </summary>
public static class DevicePrefabs
{
    /// <summary>Template names, each registered as "Prefabs/" + name.</summary>
    public static readonly IReadOnlyList<string> Names = new[]
    {
        "Oven", "CrustDoorThick", "CrustDoorThin", "ShapeDoorHeart", "ShapeDoorSquare", "UpgradeDoor",
        "SprinkleDoor", "SellerDoor", "DoughDoor", "DoughPress", "TomatoMachine", "PizzaSaver",
        "KetchupMachine", "MustardMachine", "FruitMachine", "FlagMachine", "PaperMachine", "Delivery",
    };

    /// <summary>
    /// Call this before a level looks up its devices, since the "Prefabs/" paths exist only once it
    /// has run.
    /// </summary>
    public static void Register(Resources resources)
    {
        // Builder(name) runs now and only picks the function, so a name without a case throws
        // ArgumentException during registration and not when a level places the device.
        foreach (var name in Names) resources.Register("Prefabs/" + name, new Template(name, Builder(name)));
    }

    /// <summary>The builder of a device by template name.</summary>
    public static Func<World, GameObject> Builder(string name) => name switch
    {
        "Oven" => MachineModels.Oven,
        "CrustDoorThick" => w => CrustDoor(w, thick: true),
        "CrustDoorThin" => w => CrustDoor(w, thick: false),
        "ShapeDoorHeart" => w => ShapeDoor(w, CrustType.Heart),
        "ShapeDoorSquare" => w => ShapeDoor(w, CrustType.Square),
        "UpgradeDoor" => w => UpgradeDoor(w, sprinkler: false),
        "SprinkleDoor" => w => UpgradeDoor(w, sprinkler: true),
        "SellerDoor" => SellerDoor,
        "DoughDoor" => DoughDoor,
        "DoughPress" => MachineModels.DoughPress,
        "TomatoMachine" => MachineModels.TomatoMachine,
        "PizzaSaver" => MachineModels.PizzaSaver,
        "KetchupMachine" => w => MachineModels.Sprinkler(w, SprinklerType.Ketchup),
        "MustardMachine" => w => MachineModels.Sprinkler(w, SprinklerType.Mustard),
        "FruitMachine" => MachineModels.FruitMachine,
        "FlagMachine" => MachineModels.FlagMachine,
        "PaperMachine" => MachineModels.PaperMachine,
        "Delivery" => MachineModels.Delivery,
        _ => throw new ArgumentException($"No device template '{name}'.", nameof(name)),
    };

    private static GameObject CrustDoor(World world, bool thick)
    {
        // These words have to match GateSign.TextFor, which works them out again from
        // m_IsThickCrust on the first frame and replaces them if they differ.
        var gate = GateModels.Frame(world, thick ? "CrustDoorThick" : "CrustDoorThin", DevicePalette.Good, DevicePalette.GoodPanel, thick ? "THICK +1" : "THIN +1");
        GateModels.Icon(gate, "Icon", thick ? DeviceMeshes.ThickCrustIcon : DeviceMeshes.ThinCrustIcon);
        gate.AddComponent<CrustDoor>().m_IsThickCrust = thick;
        return gate;
    }

    private static GameObject ShapeDoor(World world, CrustType shape)
    {
        // Whatever is not Heart gets the square's name, words and icon, while m_CrustType keeps
        // the shape passed in; Builder passes only Heart and Square.
        bool heart = shape == CrustType.Heart;
        var gate = GateModels.Frame(world, heart ? "ShapeDoorHeart" : "ShapeDoorSquare", DevicePalette.Shape, DevicePalette.ShapePanel, heart ? "HEART +1" : "SQUARE +1");
        var icon = GateModels.Icon(gate, "Icon", heart ? DeviceMeshes.HeartIcon : DeviceMeshes.SquareIcon);
        var door = gate.AddComponent<ShapeDoor>();
        door.m_CrustType = shape;
        door.m_IconObject = icon;
        return gate;
    }

    private static GameObject UpgradeDoor(World world, bool sprinkler)
    {
        var gate = GateModels.Frame(world, sprinkler ? "SprinkleDoor" : "UpgradeDoor", DevicePalette.Upgrade, DevicePalette.UpgradePanel, sprinkler ? "SPRINKLES" : "UPGRADE");
        var star = GateModels.Icon(gate, "Badge", DeviceMeshes.StarBadge);
        // Icon puts both objects at z -0.02. Moving the star to 0.02 and the dish to -0.08 leaves
        // 0.1 between them, with the dish on the side the runner comes from, so the star stays a
        // backdrop.
        star.Transform.LocalPosition = star.Transform.LocalPosition with { Z = 0.02f };
        // The first dish icon is only the starting picture; the door also receives the whole
        // DishIcons list and this object, so the list must hold at least one mesh.
        var dish = GateModels.Icon(gate, "Dish", DeviceMeshes.DishIcons[0], GateModels.IconHeight, 0.9f);
        dish.Transform.LocalPosition = dish.Transform.LocalPosition with { Z = -0.08f };
        var door = gate.AddComponent<UpgradeDoor>();
        door.m_ImageParent = dish;
        door.m_Sprites = DeviceMeshes.DishIcons;
        door.m_UpgradeSprite = star.Transform;
        door.m_IsSprinkler = sprinkler;
        if (sprinkler) door.m_DonutSettings = DishPrefabs.DonutSettings;
        // Frame names the child "Sparks", and this lookup depends on that name: rename it there
        // and the door silently gets no particles. The burst is the same one that the root's
        // DeviceBurst holds.
        if (gate.Transform.Find("Sparks")?.GameObject.GetComponent<ParticleBurst>() is { } sparks) door.m_Particles.Add(sparks);
        return gate;
    }

    private static GameObject SellerDoor(World world)
    {
        var gate = GateModels.Frame(world, "SellerDoor", DevicePalette.Bad, DevicePalette.BadPanel, "SELL");
        var logo = GateModels.Icon(gate, "Logo", DeviceMeshes.LogoBoard);
        var coin = GateModels.Icon(gate, "Coin", DeviceMeshes.Coin);
        var door = gate.AddComponent<SellerDoor>();
        door.m_LogoObjects = new GameObject?[] { logo, coin };
        return gate;
    }

    private static GameObject DoughDoor(World world)
    {
        var gate = GateModels.Frame(world, "DoughDoor", DevicePalette.Plain, DevicePalette.PlainPanel, "+0");
        GateModels.Icon(gate, "Icon", DeviceMeshes.DoughIcon);
        // DoughDoor overrides nothing, so the base ProcessDoor leaves the item as it is; the
        // trigger and the "Door" tag still come from Frame.
        gate.AddComponent<DoughDoor>();
        return gate;
    }
}
