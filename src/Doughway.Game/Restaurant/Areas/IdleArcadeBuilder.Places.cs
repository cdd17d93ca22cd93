/*
 * Builds the places of a restaurant where money lies waiting, and the arrows that lead a new
 * player through its first steps. Each build method makes a small tree of objects, gives it
 * meshes, colliders and boards, and stores in the behaviour's fields the parts that behaviour
 * works with. The register and the tip box share one money template, and each pairs a solid body
 * with a tagged trigger zone where the waiter can stand. The tutorial is handed to the end area
 * switched off, with its arrows in step order.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The cash register, the tip box, the money piles and the tutorial's arrows.
public static partial class IdleArcadeBuilder
{
    /// <summary>One pile of money in a register (a collectable money object).</summary>
    public static readonly Template MoneyPile = new("MoneyPile", w =>
    {
        // The world comes in as an argument, so the template holds no scene state and can serve
        // both the register and the tip box.
        var go = new GameObject(w, "MoneyPile");
        go.AddComponent<MeshRenderer>().Set(IdleArcadeMeshes.Pile, RestaurantMaterials.White);
        go.AddComponent<CollectableMoney>();
        return go;
    });

    private static CashRegistryBehaviour BuildRegister(World world, Transform parent, RestaurantBehaviour restaurant)
    {
        var go = new GameObject(world, "CashRegister", parent);
        go.Transform.LocalPosition = IdleArcadeLayout.Register;
        WorldBoards.Model(world, go.Transform, "Model", IdleArcadeMeshes.Register, RestaurantMaterials.White, Vector3.Zero).CastShadowDisc = true;
        Solid(go, new Vector3(1.1f, 1f, 0.8f), new Vector3(0f, 0.5f, 0f));
        var zone = new GameObject(world, "RegisterZone", go.Transform) { Tag = CharacterBehaviour.CashRegistryTag };
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.8f, 2f, 0.8f);
        // The zone hangs from the register, so the stand point is brought into the register's
        // space by subtracting the register's own place. That is enough only while the register is
        // neither turned nor scaled. The added 1 is half the box's height of 2, so the box starts
        // at the stand point's level and rises from there.
        box.Center = IdleArcadeLayout.RegisterStand - IdleArcadeLayout.Register + new Vector3(0f, 1f, 0f);
        var register = go.AddComponent<CashRegistryBehaviour>();
        register.m_Restaurant = restaurant;
        register.m_MoneyTemplate = MoneyPile;
        var piles = new GameObject(world, "Piles", go.Transform);
        // Four piles in a row across the counter top beside the till, so the camera sees every one.
        piles.Transform.LocalPosition = new Vector3(-0.48f, 0.745f, -0.15f);
        // The quarter turn swaps the horizontal axes for whatever is placed under this parent: a
        // step along its z becomes a step along the register's x.
        piles.Transform.LocalRotation = Vec.Euler(0f, 90f, 0f);
        register.m_MoneyParent = piles.Transform;
        WorldBoards.LabelBoard(world, go.Transform, "Caption", "CASH", new Vector2(260, 70), new Vector3(0f, 1.35f, 0f), 0.0035f, 52, RestaurantPalette.Gold);
        return register;
    }

    private static TipBoxBehaviour BuildTipBox(World world, RestaurantBehaviour restaurant)
    {
        // A restaurant with no tip box place gets its box at its own origin.
        var go = new GameObject(world, "TipBox", restaurant.m_TipBoxPlace ?? restaurant.Transform);
        var tip = go.AddComponent<TipBoxBehaviour>();
        tip.m_MoneyTemplate = MoneyPile;
        var visible = new GameObject(world, "Box", go.Transform);
        // Switching this object off takes the model, bills, board, trigger zone and solid body
        // with it. The pile parent hangs from the root instead, so collectable piles do not depend
        // on it.
        tip.m_Parent = visible;
        WorldBoards.Model(world, visible.Transform, "Model", IdleArcadeMeshes.TipBox, RestaurantMaterials.White, Vector3.Zero).CastShadowDisc = true;
        var money = new GameObject(world, "Money", visible.Transform);
        // The bills fan out as they stack: x is -0.08, 0 and 0.08, the height 0.5, 0.51 and 0.52,
        // the turn 0, 25 and 50 degrees.
        for (int i = 0; i < 3; i++)
            WorldBoards.Model(world, money.Transform, "Bills", IdleArcadeMeshes.Pile, RestaurantMaterials.White, new Vector3(-0.08f + 0.08f * i, 0.5f + 0.01f * i, 0f), new Vector3(0f, 25f * i, 0f));
        tip.m_Money = money;
        var piles = new GameObject(world, "Piles", go.Transform);
        piles.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        tip.m_MoneyParent = piles.Transform;
        // One board over the box, clear of it: "TIPS" and the amount under it.
        var board = WorldBoards.Board(world, visible.Transform, "TipBoard", new Vector2(280, 170), new Vector3(0f, 1.05f, 0f), 0.0034f);
        var plate = UiFactory.CreateImage(board.Transform, "Plate", "button", new Color(0.12f, 0.14f, 0.2f, 0.82f));
        plate.Rounded = 40f;
        plate.RaycastTarget = false;
        plate.GetComponent<UiRect>()!.Stretch();
        // The margins are fitted to the board's height of 170: the caption keeps 60 at the top and
        // the amount 104 at the bottom. Resizing the board means changing both.
        WorldBoards.Text(board.Transform, "Caption", "TIPS", 48, Color.White, r => r.Stretch(10, 6, 10, 104));
        tip.m_MoneyText = WorldBoards.Text(board.Transform, "Amount", "0", 76, RestaurantPalette.Gold, r => r.Stretch(10, 60, 10, 6));
        var zone = new GameObject(world, "TipZone", visible.Transform) { Tag = CharacterBehaviour.TipBoxTag };
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // The zone must reach further than the solid body. It extends 0.6 from the centre and the
        // body 0.25, so a waiter of radius 0.26 pressed against a side has its centre at 0.51,
        // inside the zone.
        box.Size = new Vector3(1.2f, 2f, 1.2f);
        box.Center = new Vector3(0f, 1f, 0f);
        Solid(visible, new Vector3(0.5f, 0.6f, 0.5f), new Vector3(0f, 0.3f, 0f));
        return tip;
    }

    private static void BuildTutorial(World world, Transform area, EndAreaBehaviour end, RestaurantBehaviour first)
    {
        var holder = new GameObject(world, "TutorialHolder", area);
        // The position is copied once, so the arrows do not follow if the restaurant is moved
        // later.
        holder.Transform.LocalPosition = first.Transform.LocalPosition;  // the floor's height included
        var tutorialGo = new GameObject(world, "Tutorial", holder.Transform);
        var tutorial = tutorialGo.AddComponent<TutorialBehaviour>();
        // Step 0 the first table, 1 the counter, 2 the register.
        var places = new[] { IdleArcadeLayout.Tables[0], IdleArcadeLayout.Delivery, IdleArcadeLayout.Register };
        for (int i = 0; i < places.Length; i++)
        {
            var arrow = new GameObject(world, $"Arrow{i}", tutorialGo.Transform);
            // At the table the arrow lies in the aisle beside it and points at it, clear of its price board;
            // over the counter and the register it points down.
            bool table = i == 0;
            // The arrow mesh points down when unturned. Rolled by -90 degrees about z it points
            // towards -x, which is why the table's arrow stands on the +x side; moving it to the
            // other side needs the opposite roll.
            arrow.Transform.LocalPosition = places[i] + (table ? new Vector3(1.35f, 0.55f, 0f) : new Vector3(0f, 1.4f, 0f));
            WorldBoards.Model(world, arrow.Transform, "TutorialArrow", RestaurantMeshes.Arrow, RestaurantMaterials.White, Vector3.Zero,
                table ? new Vector3(0f, 0f, -90f) : null, 2.2f);
            arrow.SetActive(false);
            tutorial.Arrows.Add(arrow);
        }
        tutorialGo.SetActive(false);
        end.TutorialBehaviour = tutorialGo;
    }
}
