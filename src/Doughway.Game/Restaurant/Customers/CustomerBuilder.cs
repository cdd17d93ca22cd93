/*
 * Assembles the object tree of one customer from a plan and hands its parts to a
 * CustomerBehaviour, which later switches, prices and animates them. Build copies the plan's
 * values, then adds the table, the buy board and the upgrade board in turn, each step filling
 * fields and lists of the behaviour. No state is kept here, but the order of those lists matters:
 * the behaviour picks labels, icons, decorations and money effects by position. The result starts
 * out as an unbought customer, with table and upgrade board hidden, until the behaviour's Setup
 * reads the stored level and sets the price.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Builds one end-of-run customer: a round table with its chairs, plates and guests (shown once
/// bought, with a decoration per level), a marked place on the ground, and two world boards: the
/// buy button with its price or video count, and the second-stage upgrade button.
/// </summary>
public static class CustomerBuilder
{
    /// <summary>
    /// The three radii share the table's centre and must keep their order: plates (0.27) inside the
    /// table's edge (0.46), chairs (0.7) outside it.
    /// </summary>
    public const float TableRadius = 0.46f;
    public const float ChairRadius = 0.7f;
    public const float PlateRadius = 0.27f;
    /// <summary>
    /// Plates and decorations are placed by this number, not measured from the table's mesh, so the
    /// two have to change together.
    /// </summary>
    public const float TableHeight = 0.505f;
    private const float BoardUnits = 0.0034f;

    /// <summary>A customer seated for <paramref name="plan"/>; guests sit on the far side so they face the track's camera.</summary>
    public static GameObject Build(World world, CustomerPlan plan)
    {
        var root = new GameObject(world, plan.Id);
        var customer = root.AddComponent<CustomerBehaviour>();
        // The id is the key under which level and watched videos are stored, so two plans with the
        // same id would share their progress.
        customer.m_UniqueID = plan.Id;
        customer.m_BasePrice = plan.BasePrice;
        customer.m_Multiplier = plan.Multiplier;
        customer.m_RequiredRewardedCount = plan.RequiredVideos;

        // The material is created per customer because the behaviour pulses this outline's colour
        // to call for attention; a shared one could not pulse for a single place.
        var outline = WorldBoards.Model(world, root.Transform, "Outline", RestaurantMeshes.Outline,
            new Material(RestaurantPalette.Outline, "PlaceOutline") { Transparent = true, Unlit = true }, new Vector3(0, 0.005f, 0));
        customer.m_Outline = outline;

        BuildTable(world, root.Transform, customer, plan);
        BuildBuyBoard(world, root.Transform, customer);
        BuildUpgradeBoard(world, root.Transform, customer);
        return root;
    }

    /// <summary>
    /// Seats, plates and money effects are made in one loop, so food target i and money effect i
    /// belong together; React relies on that. Chairs lose this match later, when GeneratePeople
    /// shuffles them.
    /// </summary>
    private static void BuildTable(World world, Transform root, CustomerBehaviour customer, CustomerPlan plan)
    {
        var table = new GameObject(world, "Table", root);
        customer.m_PropParent = table;
        WorldBoards.Model(world, table.Transform, "TableModel", RestaurantMeshes.Table, RestaurantMaterials.White, Vector3.Zero).CastShadowDisc = true;

        // Out-of-range plans are pulled in: 0 guests becomes 1, 6 becomes 4. At least one seat
        // means a bought customer has at least one plate to serve.
        int guests = Math.Clamp(plan.Guests, 1, 4);
        customer.m_CharacterCount = guests;
        for (int i = 0; i < guests; i++)
        {
            // Seats spread over the side away from the track and the camera, so the guests' faces
            // look back at the runner across their table.
            float t = guests == 1 ? 0.5f : (float)i / (guests - 1);
            // The angles run from 81 to 207 degrees: four guests sit at 81, 123, 165 and 207, a
            // single one at 144. The single guest has its own case above because i / (guests - 1)
            // would divide zero by zero and give NaN.
            float a = MathF.PI * (0.45f + 0.7f * t);
            // Mirrors the seat across the table's z axis for the other side of the track: 144
            // degrees becomes 36, so x changes sign and z stays.
            if (!plan.OnLeft) a = MathF.PI - a;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var chair = new GameObject(world, $"Chair{i}", table.Transform);
            chair.Transform.LocalPosition = dir * ChairRadius + Vector3.UnitY * 0.3f;
            // Turned towards the table's centre; a guest takes over its chair's rotation, so this
            // also decides where the guest looks.
            chair.Transform.LocalRotation = Vec.LookRotation(-dir);
            chair.AddComponent<MeshRenderer>().Set(RestaurantMeshes.Chair, RestaurantMaterials.White);
            customer.m_Chairs.Add(chair.Transform);

            var plate = new GameObject(world, $"Plate{i}", table.Transform);
            plate.Transform.LocalPosition = dir * PlateRadius + Vector3.UnitY * TableHeight;
            plate.AddComponent<MeshRenderer>().Set(RestaurantMeshes.Plate, RestaurantMaterials.White);
            customer.m_FoodTargets.Add(plate.Transform);

            customer.m_MoneyBlasts.Add(MoneyBlastBuilder.Build(world, table.Transform, $"MoneyBlast{i}",
                plate.Transform.LocalPosition + Vector3.UnitY * 0.15f, pieces: 16, maxSpeed: 2.6f));
        }
        // Copied into the customer's own list, since GeneratePeople shuffles it in place and must
        // not reorder the common templates.
        customer.m_CharacterTemplates.AddRange(GuestBuilder.Templates);

        // One decoration per level; the last stays for higher levels.
        var decorations = new GameObject(world, "Decorations", table.Transform);
        var level1 = new GameObject(world, "Level1", decorations.Transform);
        WorldBoards.Model(world, level1.Transform, "Vase", RestaurantMeshes.Vase, RestaurantMaterials.White, new Vector3(0, TableHeight, -0.05f));
        // Only one level's object is shown at a time, so each repeats what it keeps from lower
        // levels, such as the cloth. Pieces on a cloth stand 0.005 higher than the vase on the
        // bare table.
        var level2 = new GameObject(world, "Level2", decorations.Transform);
        WorldBoards.Model(world, level2.Transform, "Cloth", RestaurantMeshes.Cloth, RestaurantMaterials.White, Vector3.Zero);
        WorldBoards.Model(world, level2.Transform, "Candle", RestaurantMeshes.Candle, RestaurantMaterials.White, new Vector3(0, TableHeight + 0.005f, -0.05f));
        // The string of lights stands behind the table, away from the track, so it hides no plate.
        var behind = Vec.Euler(0f, plan.OnLeft ? -90f : 90f, 0f);
        var level3 = new GameObject(world, "Level3", decorations.Transform);
        WorldBoards.Model(world, level3.Transform, "Cloth", RestaurantMeshes.Cloth, RestaurantMaterials.White, Vector3.Zero);
        WorldBoards.Model(world, level3.Transform, "Vase", RestaurantMeshes.Vase, RestaurantMaterials.White, new Vector3(0, TableHeight + 0.005f, -0.05f));
        WorldBoards.Model(world, level3.Transform, "Lanterns", RestaurantMeshes.Lanterns, RestaurantMaterials.White, Vector3.Zero).Transform.LocalRotation = behind;
        var level4 = new GameObject(world, "Level4", decorations.Transform);
        WorldBoards.Model(world, level4.Transform, "Cloth", RestaurantMeshes.Cloth, RestaurantMaterials.White, Vector3.Zero);
        WorldBoards.Model(world, level4.Transform, "Candle", RestaurantMeshes.Candle, RestaurantMaterials.White, new Vector3(0, TableHeight + 0.005f, -0.05f));
        WorldBoards.Model(world, level4.Transform, "Lanterns", RestaurantMeshes.Lanterns, RestaurantMaterials.White, Vector3.Zero).Transform.LocalRotation = behind;
        WorldBoards.Model(world, level4.Transform, "GoldTrim", RestaurantMeshes.GoldTrim, RestaurantMaterials.White, Vector3.Zero);
        // The array order is the level order: ShowDecoration uses level - 1, clamped to the list,
        // so level 2 shows the second entry and level 6 still the fourth.
        foreach (var d in new[] { level1, level2, level3, level4 })
        {
            d.SetActive(false);
            customer.m_PropLevels.Add(d);
        }
        // Hidden until Arrange finds a level above 0; the guests are created only then too.
        table.SetActive(false);
    }

    /// <summary>
    /// Builds both looks of the button, money and video, on top of each other; UpdateUI shows one
    /// and hides the other. The texts set here are overwritten there.
    /// </summary>
    private static void BuildBuyBoard(World world, Transform root, CustomerBehaviour customer)
    {
        var buy = new GameObject(world, "BuyUI", root);
        customer.m_UpgradeUIParent = buy;
        // A see-through table shows what the player is buying.
        WorldBoards.Model(world, buy.Transform, "GhostTable", RestaurantMeshes.Table, RestaurantMaterials.Ghost, Vector3.Zero);

        var canvas = WorldBoards.Board(world, buy.Transform, "BuyCanvas", new Vector2(440, 300), new Vector3(0, 0.95f, 0), BoardUnits);
        customer.m_Canvases.Add(canvas);
        var c = canvas.Transform;
        WorldBoards.Text(c, "Title", "NEW TABLE", 54, Color.White, r => r.Place(new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(420, 80)));

        var button = UiFactory.CreateButton(c, "BuyButton", null, "button", RestaurantPalette.BuyGreen);
        button.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(400, 160));
        customer.m_Button = button;
        var b = button.Transform;

        var content = UiFactory.CreateRect(b, "Content").Stretch();
        // The pulse scales this content, not the button itself. The video part inside it also
        // pulses by its own factor, so at full swing it reaches 1.2 x 1.1 = 1.32 times its size.
        customer.m_ButtonParts.Add(content.Transform);
        var coin = UiFactory.CreateImage(content.Transform, "CoinIcon", "coin");
        coin.GetComponent<UiRect>()!.Place(new Vector2(0f, 0.5f), new Vector2(25, 0), new Vector2(96, 96));
        var video = UiFactory.CreateImage(content.Transform, "VideoIcon", "video");
        video.GetComponent<UiRect>()!.Place(new Vector2(0f, 0.5f), new Vector2(25, 0), new Vector2(96, 96));
        // ShowIcons expects the coin first and the video second; both icons take the same spot.
        customer.m_PriceIcons.Add(coin.GameObject);
        customer.m_PriceIcons.Add(video.GameObject);

        // The left margin of 130 clears the icon, which ends at 25 + 96 = 121.
        var pricePart = UiFactory.CreateRect(content.Transform, "PricePart").Stretch(130, 10, 15, 10);
        customer.m_PriceParent = pricePart.GameObject;
        var videoPart = UiFactory.CreateRect(content.Transform, "VideoPart").Stretch(130, 10, 15, 10);
        customer.m_VideoParent = videoPart.GameObject;
        // Count and price share the part's height of 160 - 20 = 140 without overlapping: 78 for
        // the count, 62 for the price.
        var count = WorldBoards.Text(videoPart.Transform, "VideoCount", "0/1", 64, Color.White, r => r.Stretch(0, 0, 0, 62));
        var videoPrice = WorldBoards.Text(videoPart.Transform, "VideoPrice", "0", 44, new Color(1f, 0.95f, 0.7f), r => r.Stretch(0, 78, 0, 0));
        var price = WorldBoards.Text(pricePart.Transform, "Price", "0", 76, Color.White);
        // With too little money UpdateUI writes the count to entry 0 and the price to entry 1;
        // otherwise the price goes to all three, of which only the last is then visible.
        customer.m_PriceTexts.Add(count);
        customer.m_PriceTexts.Add(videoPrice);
        customer.m_PriceTexts.Add(price);

        var mask = UiFactory.CreateImage(b, "Mask", "button", RestaurantPalette.Mask);
        mask.GetComponent<UiRect>()!.Stretch();
        // The mask only dims and takes no pointer hits; whether the button can be pressed is set
        // by ChangeUiStatus through Interactable.
        mask.RaycastTarget = false;
        customer.m_Mask = mask.GameObject;
    }

    /// <summary>
    /// The board hangs on the root, not the table, because its visibility follows its own rule:
    /// UpdateUI2 shows it once six customers are bought and buying is still open.
    /// </summary>
    private static void BuildUpgradeBoard(World world, Transform root, CustomerBehaviour customer)
    {
        var upgrade = new GameObject(world, "UpgradeUI", root);
        customer.m_Upgrade2UIParent = upgrade;
        var canvas = WorldBoards.Board(world, upgrade.Transform, "UpgradeCanvas", new Vector2(420, 150), new Vector3(0, 1.7f, 0), BoardUnits);
        customer.m_Canvases.Add(canvas);
        var c = canvas.Transform;

        var badge = UiFactory.CreateImage(c, "LevelBadge", "circle", RestaurantPalette.Gold);
        badge.GetComponent<UiRect>()!.Place(new Vector2(0f, 0.5f), new Vector2(5, 0), new Vector2(130, 130));
        WorldBoards.Text(badge.Transform, "LevelCaption", "LV", 34, Color.White, r => r.Stretch(0, 8, 0, 70));
        customer.m_Level2Text = WorldBoards.Text(badge.Transform, "Level", "1", 60, Color.White, r => r.Stretch(0, 40, 0, 6));

        // This button keeps its colour; UpdateUI recolours only the buy button. Its click handler
        // is attached in the behaviour's Start, so the field must be set before that.
        var button = UiFactory.CreateButton(c, "UpgradeButton", null, "button", RestaurantPalette.VideoOrange);
        button.GetComponent<UiRect>()!.Place(new Vector2(1f, 0.5f), new Vector2(-5, 0), new Vector2(270, 130));
        customer.m_Button2 = button;
        var b = button.Transform;
        var arrow = UiFactory.CreateImage(b, "Arrow", "arrow_up");
        arrow.GetComponent<UiRect>()!.Place(new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(56, 56));
        var coin = UiFactory.CreateImage(b, "CoinIcon", "coin");
        coin.GetComponent<UiRect>()!.Place(new Vector2(0f, 0.5f), new Vector2(74, 0), new Vector2(60, 60));
        var video = UiFactory.CreateImage(b, "VideoIcon", "video");
        video.GetComponent<UiRect>()!.Place(new Vector2(0f, 0.5f), new Vector2(74, 0), new Vector2(60, 60));
        // Same order as on the buy board, coin then video, as ShowIcons serves both lists.
        customer.m_Price2Icons.Add(coin.GameObject);
        customer.m_Price2Icons.Add(video.GameObject);
        customer.m_Price2Text = WorldBoards.Text(b, "Price", "0", 52, Color.White, r => r.Stretch(135, 10, 12, 10));
        var mask = UiFactory.CreateImage(b, "Mask", "button", RestaurantPalette.Mask);
        mask.GetComponent<UiRect>()!.Stretch();
        mask.RaycastTarget = false;
        customer.m_Mask2 = mask.GameObject;
        upgrade.SetActive(false);
    }
}
