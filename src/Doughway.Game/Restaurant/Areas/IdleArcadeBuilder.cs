/*
 * Assembles four restaurants under one area, then links them into a row and fills in the
 * references that RestaurantBehaviour and EndAreaBehaviour read at run time. Build works in two
 * passes, because linking needs both neighbours to exist: BuildRestaurant makes each one alone,
 * then AddNeighbour adds the doors and lock icons between them. The food type, cast to an int, is
 * the shared key to position, lock level, floor colour and row end. Everything inside a restaurant
 * is placed in its local coordinates, where y = 0 is floor level. Doors, icons and lock texts get
 * only a starting state here; RestaurantBehaviour sets them once it starts.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Builds the idle-arcade area of the end area: four restaurants side by side (pizza, donut, hot
/// dog, hamburger), each with the five tables of its built-in table texts, a delivery counter, a
/// cash register, walls with a door towards each neighbour, lock icons and an exit to the tower;
/// the tip box; the waiter; and the tutorial's arrows.
/// </summary>
public static partial class IdleArcadeBuilder
{
    /// <summary>
    /// Shares its index with IdleArcadeLayout.Tables, so name t belongs to place t; BuildRestaurant
    /// treats indices 3 and up as VIP. Reordering one array alone would give tables the wrong id or
    /// place.
    /// </summary>
    private static readonly string[] s_TableNames = { "Regular_Table_1", "Regular_Table_2", "Regular_Table_3", "Vip_Table_1", "Vip_Table_2" };
    /// <summary>
    /// Indexed by food type. A restaurant is locked while the current level number is below its
    /// entry: the second is locked at level 10 and open at 11.
    /// </summary>
    private static readonly int[] s_LockLevels = { 0, 11, 21, 31 };
    /// <summary>
    /// Indexed by food type; BuildWalls darkens the same entry for the walls, so a change here
    /// recolours both.
    /// </summary>
    private static readonly Color[] s_Floors =
    {
        new(1f, 0.86f, 0.7f), new(1f, 0.82f, 0.88f), new(1f, 0.9f, 0.62f), new(0.86f, 0.92f, 0.74f),
    };

    /// <summary>The table id of a food type and place: "Pizza_Regular_Table_1", … "Hamburger_Vip_Table_2".</summary>
    public static string TableId(FoodType type, int index) => type + "_" + s_TableNames[index];

    /// <summary>Fills <paramref name="area"/> (the end area's idle-arcade area) and wires the end area to it.</summary>
    public static void Build(World world, Transform area, EndAreaBehaviour end)
    {
        // All four must exist before the next loop, which hands each one a reference to the
        // restaurant after it as well as the one before.
        var restaurants = new RestaurantBehaviour[4];
        for (int i = 0; i < 4; i++) restaurants[i] = BuildRestaurant(world, area, (FoodType)i);
        for (int i = 0; i < 4; i++)
        {
            var r = restaurants[i];
            var doors = r.m_Doors;
            // Door 0 faces the left neighbour, door 1 the right one; an end restaurant has a plain wall there.
            if (i > 0) AddNeighbour(world, r, restaurants[i - 1], side: -1);
            // Must come after the left neighbour: ArrangeDoors leaves the last door of a
            // non-current restaurant untouched, and this order makes that the right-hand door
            // wherever there is one. The first restaurant has no left neighbour, so its right door
            // is at index 0.
            if (i < 3) AddNeighbour(world, r, restaurants[i + 1], side: 1);
            _ = doors;
            end.m_RestaurantBehaviours.Add(r);
        }

        var tip = BuildTipBox(world, restaurants[0]);
        tip.m_EndAreaBehaviour = end;
        end.m_CharacterBehaviour = BuildWaiter(world, area, end);
        BuildTutorial(world, area, end, restaurants[0]);
        // RestaurantCamera converts positions through its own Transform, so it has to sit on the
        // area; without m_EndArea it would find no current restaurant and do nothing.
        area.GameObject.AddComponent<RestaurantCamera>().m_EndArea = end;
    }

    private static RestaurantBehaviour BuildRestaurant(World world, Transform area, FoodType type)
    {
        int i = (int)type;
        var go = new GameObject(world, type + "Restaurant", area);
        // Centres lie at x = 0, 6.33, 12.66 and 18.99. With a half width of 3.1, facing side walls
        // are centred 0.13 apart and, being 0.14 thick, just overlap.
        go.Transform.LocalPosition = new Vector3(IdleArcadeLayout.CentreOf(type), IdleArcadeLayout.FloorHeight, 0f);
        var r = go.AddComponent<RestaurantBehaviour>();
        r.m_Type = type;
        r.m_LockLevel = s_LockLevels[i];
        r.m_LockedColor = new Color(0.62f, 0.62f, 0.68f);

        float w = 2f * IdleArcadeLayout.HalfWidth, d = IdleArcadeLayout.Back - IdleArcadeLayout.Front;
        float cz = (IdleArcadeLayout.Back + IdleArcadeLayout.Front) * 0.5f;
        // Each restaurant needs its own material, since a locked one recolours its floor material
        // in Start; a shared one would tint the other floors too.
        var floor = WorldBoards.Model(world, go.Transform, "Floor", IdleArcadeMeshes.Floor, new Material(s_Floors[i], type + "Floor"), new Vector3(0f, 0.01f, cz));
        floor.Transform.LocalScale = new Vector3(w, 1f, d);
        r.m_MeshRenderer = floor;

        // The whole floor is the restaurant's zone: walking in makes it the current one.
        var zone = new GameObject(world, "AreaTrigger", go.Transform) { Tag = CharacterBehaviour.AreaTriggerTag };
        var zoneBox = zone.AddComponent<BoxCollider>();
        zoneBox.IsTrigger = true;
        // The zone is 5.9 wide against a spacing of 6.33, so neighbouring zones never overlap: a
        // strip of 0.43 around the doorway belongs to neither.
        zoneBox.Size = new Vector3(w - 0.3f, 2f, d);
        zoneBox.Center = new Vector3(0f, 1f, cz);

        BuildWalls(world, go.Transform, type);
        for (int t = 0; t < 5; t++)
        {
            // The order of m_Tables is also the order in which GetTargets asks tables for free
            // places.
            var table = BuildTable(world, go.Transform, TableId(type, t), type, vip: t >= 3);
            table.Transform.LocalPosition = IdleArcadeLayout.Tables[t];
            r.m_Tables.Add(table);
        }

        var delivery = MachineModels.Delivery(world);
        delivery.Transform.SetParent(go.Transform, false);
        delivery.Transform.LocalPosition = IdleArcadeLayout.Delivery;
        var deliveryZone = new GameObject(world, "DeliveryZone", delivery.Transform) { Tag = CharacterBehaviour.DeliveryTag };
        var dz = deliveryZone.AddComponent<BoxCollider>();
        dz.IsTrigger = true;
        dz.Size = new Vector3(0.8f, 2f, 0.8f);
        // The centre is relative to the counter, hence the subtraction: (0.75, 1, 0.6). The zone
        // reaches past the solid box below, which ends at x = 0.6 and z = 0.3, so the waiter can
        // enter it while blocked by the counter.
        dz.Center = IdleArcadeLayout.DeliveryStand - IdleArcadeLayout.Delivery + new Vector3(0f, 1f, 0f);
        Solid(delivery, new Vector3(1.2f, 1f, 0.6f), new Vector3(0f, 0.5f, 0f));
        WorldBoards.LabelBoard(world, delivery.Transform, "Caption", "COUNTER", new Vector2(300, 70), new Vector3(0f, 1.1f, 0f), 0.0032f, 50, Color.White);
        r.m_DeliveryBehaviour = delivery.GetComponent<DeliveryBehaviour>();

        r.m_CashRegistry = BuildRegister(world, go.Transform, r);

        var tipPlace = new GameObject(world, "TipBoxPlace", go.Transform);
        tipPlace.Transform.LocalPosition = IdleArcadeLayout.TipBox;
        r.m_TipBoxPlace = tipPlace.Transform;

        var exit = new GameObject(world, "NextLevel", go.Transform) { Tag = CharacterBehaviour.NextLevelTag };
        exit.Transform.LocalPosition = new Vector3(0f, 0f, IdleArcadeLayout.Back + 0.15f);
        var exitBox = exit.AddComponent<BoxCollider>();
        exitBox.IsTrigger = true;
        // Spans z from -0.3 to 0.2 in the restaurant, so it covers the whole thickness of the back
        // wall, -0.27 to -0.13, within the exit gap.
        exitBox.Size = new Vector3(2f * IdleArcadeLayout.ExitHalfWidth, 2f, 0.5f);
        exitBox.Center = new Vector3(0f, 1f, 0f);
        WorldBoards.Model(world, exit.Transform, "ExitMat", IdleArcadeMeshes.Exit, RestaurantMaterials.White, new Vector3(0f, 0.01f, -0.1f));
        WorldBoards.LabelBoard(world, exit.Transform, "ExitText", "FINISH", new Vector2(300, 80), new Vector3(0f, 0.5f, 0f), 0.004f, 60, new Color(0.6f, 1f, 0.6f));

        // Starts empty and hidden; RestaurantBehaviour.Start writes the unlock level and shows it
        // only if the restaurant is locked.
        r.m_LockText = WorldBoards.LabelBoard(world, go.Transform, "LockText", "", new Vector2(520, 200), new Vector3(0f, 1.3f, -3.3f), 0.006f, 80, Color.White);
        r.m_LockText.GameObject.SetActive(false);
        return r;
    }

    private static void BuildWalls(World world, Transform parent, FoodType type)
    {
        var mat = new Material(RestaurantPalette.Shade(s_Floors[(int)type], 0.78f), type + "Wall");
        float hw = IdleArcadeLayout.HalfWidth, f = IdleArcadeLayout.Front, b = IdleArcadeLayout.Back, t = IdleArcadeLayout.WallThickness;
        // The extra wall thickness in the length fills the corners where the front wall meets the
        // side walls.
        Wall(world, parent, mat, new Vector3(0f, 0f, f), new Vector3(2f * hw + t, IdleArcadeLayout.WallHeight, t));
        float exitHalf = IdleArcadeLayout.ExitHalfWidth;
        float piece = hw - exitHalf;
        // Each back piece is 2.4 + 0.14 long and centred 1.9 from the middle, so it runs from 0.63
        // to 3.17 and leaves an opening 1.26 wide.
        Wall(world, parent, mat, new Vector3(-(exitHalf + piece * 0.5f), 0f, b), new Vector3(piece + t, IdleArcadeLayout.WallHeight, t));
        Wall(world, parent, mat, new Vector3(exitHalf + piece * 0.5f, 0f, b), new Vector3(piece + t, IdleArcadeLayout.WallHeight, t));
        foreach (int side in new[] { -1, 1 })
        {
            // Each side wall leaves the door's opening; an end restaurant closes it with a plain wall piece.
            float x = side * hw;
            // With the present layout the front piece is 0.6 long and the back piece 4.5, leaving
            // 1.2 between them for the door.
            float frontLen = IdleArcadeLayout.DoorFrom - f, backLen = b - IdleArcadeLayout.DoorTo;
            Wall(world, parent, mat, new Vector3(x, 0f, f + frontLen * 0.5f), new Vector3(t, IdleArcadeLayout.WallHeight, frontLen));
            Wall(world, parent, mat, new Vector3(x, 0f, IdleArcadeLayout.DoorTo + backLen * 0.5f), new Vector3(t, IdleArcadeLayout.WallHeight, backLen));
            // Must agree with the neighbour tests in Build: a side gets either this plain piece or
            // a door from AddNeighbour.
            bool end = (side < 0 && type == FoodType.Pizza) || (side > 0 && type == FoodType.Hamburger);
            if (end) Wall(world, parent, mat, new Vector3(x, 0f, (IdleArcadeLayout.DoorFrom + IdleArcadeLayout.DoorTo) * 0.5f),
                new Vector3(t, IdleArcadeLayout.WallHeight, IdleArcadeLayout.DoorTo - IdleArcadeLayout.DoorFrom));
        }
    }

    /// <summary>
    /// The mesh is a unit block standing on 0, so size becomes the scale directly and at is the
    /// middle of the wall's foot. The collider is a unit box too, because the same scale stretches
    /// it.
    /// </summary>
    private static GameObject Wall(World world, Transform parent, Material material, Vector3 at, Vector3 size)
    {
        var wall = WorldBoards.Model(world, parent, "Wall", IdleArcadeMeshes.Wall, material, at);
        wall.Transform.LocalScale = size;
        Solid(wall.GameObject, Vector3.One, new Vector3(0f, 0.5f, 0f));
        return wall.GameObject;
    }

    private static BoxCollider Solid(GameObject go, Vector3 size, Vector3 center)
    {
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = false;
        box.Size = size;
        box.Center = center;
        return box;
    }

    /// <summary>
    /// Appends one entry each to m_Neighbours, m_Doors and m_LockParts, which RestaurantBehaviour
    /// reads by a common index; adding to one without the others would pair a door with the wrong
    /// neighbour. Both restaurants of a pair get their own door in the shared doorway.
    /// </summary>
    private static void AddNeighbour(World world, RestaurantBehaviour r, RestaurantBehaviour neighbour, int side)
    {
        r.m_Neighbours.Add(neighbour);
        float x = side * IdleArcadeLayout.HalfWidth;
        float z = (IdleArcadeLayout.DoorFrom + IdleArcadeLayout.DoorTo) * 0.5f;
        var door = WorldBoards.Model(world, r.Transform, side < 0 ? "DoorLeft" : "DoorRight", IdleArcadeMeshes.Wall,
            new Material(new Color(0.86f, 0.32f, 0.3f), "Door"), new Vector3(x, 0f, z));
        // Thicker and higher than the wall, so the door stands out from the pieces on either side.
        door.Transform.LocalScale = new Vector3(IdleArcadeLayout.WallThickness * 1.4f, IdleArcadeLayout.WallHeight * 1.6f, IdleArcadeLayout.DoorTo - IdleArcadeLayout.DoorFrom);
        Solid(door.GameObject, Vector3.One, new Vector3(0f, 0.5f, 0f));
        r.m_Doors.Add(door.GameObject);

        var lockPart = new LockSystem();
        var icons = new GameObject(world, side < 0 ? "LockLeft" : "LockRight", r.Transform);
        // Subtracting side * 0.35 moves the icons inwards on either side: x is 2.75 on the right
        // and -2.75 on the left.
        icons.Transform.LocalPosition = new Vector3(x - side * 0.35f, 0.95f, z);
        var open = WorldBoards.Model(world, icons.Transform, "Open", IdleArcadeMeshes.Padlock, new Material(RestaurantPalette.BuyGreen, "LockOpen"), Vector3.Zero, null, 1.4f);
        var closed = WorldBoards.Model(world, icons.Transform, "Locked", IdleArcadeMeshes.Padlock, new Material(new Color(0.9f, 0.25f, 0.25f), "LockClosed"), Vector3.Zero, null, 1.4f);
        open.GameObject.SetActive(false);
        // ArrangeIcons picks icons by position, so the open one must be added first. Both stand on
        // the same spot, and at most one is shown after it has run.
        lockPart.m_UnlockIcons.Add(open.GameObject);
        lockPart.m_UnlockIcons.Add(closed.GameObject);
        r.m_LockParts.Add(lockPart);
    }
}
