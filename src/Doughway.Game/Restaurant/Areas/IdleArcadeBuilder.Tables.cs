using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// A restaurant table: the bought table with chairs, plates and guests; for sale, a ghost table
// with its price on a board and the countdown ring on the floor; locked, a board with its level.
public static partial class IdleArcadeBuilder
{
    private const float BoardUnits = 0.0036f;
    /// <summary>The price board stands over the back edge of the place, so a waiter beside or in front of it stays in sight.</summary>
    public static readonly Vector3 PriceBoardPlace = new(0f, 0.72f, 0.42f);

    private static TableBehaviour BuildTable(World world, Transform parent, string id, FoodType type, bool vip)
    {
        var go = new GameObject(world, id, parent) { Tag = CharacterBehaviour.TableTag };
        var table = go.AddComponent<TableBehaviour>();
        table.m_UniqueID = id;
        table.m_FoodType = type;
        table.m_Price = 500;
        table.m_Multiplier = vip ? 3 : 2;
        table.m_CharacterCount = vip ? 4 : 2;
        var buy = go.AddComponent<BoxCollider>();
        buy.IsTrigger = true;
        buy.Size = new Vector3(1.4f, 2f, 1.2f);
        buy.Center = new Vector3(0f, 1f, 0f);
        table.m_BuyTrigger = buy;

        var group = new GameObject(world, "Table", go.Transform);
        table.m_TableParent = group;
        WorldBoards.Model(world, group.Transform, "TableModel", RestaurantMeshes.Table, RestaurantMaterials.White, Vector3.Zero).CastShadowDisc = true;
        if (vip)
        {
            WorldBoards.Model(world, group.Transform, "Cloth", RestaurantMeshes.Cloth, RestaurantMaterials.White, Vector3.Zero);
            WorldBoards.Model(world, group.Transform, "Candle", RestaurantMeshes.Candle, RestaurantMaterials.White, new Vector3(0f, CustomerBuilder.TableHeight + 0.005f, 0f));
            WorldBoards.Model(world, group.Transform, "GoldTrim", RestaurantMeshes.GoldTrim, RestaurantMaterials.White, Vector3.Zero);
        }
        int seats = table.m_CharacterCount;
        for (int i = 0; i < seats; i++)
        {
            // Two guests sit left and right; four sit at the corners, so the aisles stay free.
            float a = vip ? MathF.PI * (0.25f + 0.5f * i) : MathF.PI * i;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var chair = new GameObject(world, $"Chair{i}", group.Transform);
            chair.Transform.LocalPosition = dir * CustomerBuilder.ChairRadius + Vector3.UnitY * 0.3f;
            chair.Transform.LocalRotation = Vec.LookRotation(-dir);
            chair.AddComponent<MeshRenderer>().Set(RestaurantMeshes.Chair, RestaurantMaterials.White);
            table.m_Chairs.Add(chair.Transform);

            var plate = new GameObject(world, $"Plate{i}", group.Transform);
            plate.Transform.LocalPosition = dir * CustomerBuilder.PlateRadius + Vector3.UnitY * CustomerBuilder.TableHeight;
            plate.AddComponent<MeshRenderer>().Set(RestaurantMeshes.Plate, RestaurantMaterials.White);
            table.m_FoodTargets.Add(plate.Transform);
        }
        table.m_CharacterTemplates.AddRange(GuestBuilder.Templates);
        table.m_MoneyEffects.Add(MoneyBlastBuilder.Build(world, group.Transform, "MoneyBlast", new Vector3(0f, 0.8f, 0f), pieces: 14, maxSpeed: 2.4f));
        var serve = new GameObject(world, "ServeZone", group.Transform) { Tag = CharacterBehaviour.ServeTriggerTag };
        var serveBox = serve.AddComponent<BoxCollider>();
        serveBox.IsTrigger = true;
        serveBox.Size = new Vector3(2.4f, 2f, 1.9f);
        serveBox.Center = new Vector3(0f, 1f, 0f);
        var body = Solid(group, new Vector3(1.1f, 1f, 1.1f), new Vector3(0f, 0.5f, 0f));
        table.m_Body = body;
        group.SetActive(false);

        // Where the next table will stand: a ring on the floor, a ghost table and the countdown disc.
        var sale = new GameObject(world, "ForSale", go.Transform);
        table.m_UiParent2 = sale;
        var view = new GameObject(world, "SaleView", sale.Transform);
        table.m_Ui2Parents.Add(view);
        WorldBoards.Model(world, view.Transform, "Ring", IdleArcadeMeshes.Ring, new Material(Color.White, "SaleRing") { Unlit = true }, Vector3.Zero);
        WorldBoards.Model(world, view.Transform, "GhostTable", RestaurantMeshes.Table, RestaurantMaterials.Ghost, Vector3.Zero);
        table.m_SpriteRenderer = WorldBoards.Model(world, view.Transform, "Countdown", IdleArcadeMeshes.Countdown,
            new Material(new Color(1f, 0.62f, 0.15f, 0.4f), "Countdown") { Unlit = true, Transparent = true }, Vector3.Zero);
        var board = WorldBoards.Board(world, view.Transform, "PriceBoard", new Vector2(360, 170), PriceBoardPlace, BoardUnits * 0.85f);
        var plateBg = UiFactory.CreateImage(board.Transform, "Plate", "button", new Color(0.12f, 0.14f, 0.2f, 0.82f));
        plateBg.Rounded = 40f;
        plateBg.RaycastTarget = false;
        plateBg.GetComponent<UiRect>()!.Stretch();
        var coin = UiFactory.CreateImage(board.Transform, "CoinIcon", "coin");
        coin.GetComponent<UiRect>()!.Place(new Vector2(0f, 0.5f), new Vector2(18, 0), new Vector2(96, 96));
        var video = UiFactory.CreateImage(board.Transform, "VideoIcon", "video");
        video.GetComponent<UiRect>()!.Place(new Vector2(0f, 0.5f), new Vector2(18, 0), new Vector2(96, 96));
        table.m_PriceBoard = board.GameObject;
        table.m_Sprites.Add(coin.GameObject);
        table.m_Sprites.Add(video.GameObject);
        // The price on top, the videos watched under it while the money does not cover the price.
        table.m_MoneyText2 = WorldBoards.Text(board.Transform, "Price", "0", 74, RestaurantPalette.Gold, r => r.Stretch(120, 4, 14, 60));
        table.m_RewardedText2 = WorldBoards.Text(board.Transform, "Videos", "0/1", 52, Color.White, r => r.Stretch(120, 104, 14, 4));

        // The first (old) interface: a plain price label, shown only when the new video interface is off.
        var old = new GameObject(world, "OldUi", go.Transform);
        table.m_UiParent = old;
        table.m_MoneyText = WorldBoards.LabelBoard(world, old.Transform, "Price", "0", new Vector2(300, 90), new Vector3(0f, 1.05f, 0f), BoardUnits, 72, RestaurantPalette.Gold);
        old.SetActive(false);

        var locked = new GameObject(world, "Locked", go.Transform);
        table.m_LockUiParent = locked;
        WorldBoards.Model(world, locked.Transform, "Ring", IdleArcadeMeshes.Ring, new Material(new Color(0.5f, 0.5f, 0.56f), "LockedRing") { Unlit = true }, Vector3.Zero);
        WorldBoards.Model(world, locked.Transform, "Padlock", IdleArcadeMeshes.Padlock, new Material(new Color(0.55f, 0.55f, 0.62f), "TablePadlock"), new Vector3(0f, 0.05f, 0f), null, 1.6f);
        table.m_UnlockText = WorldBoards.LabelBoard(world, locked.Transform, "UnlockText", "", new Vector2(300, 150), new Vector3(0f, 0.9f, 0f), BoardUnits, 56, Color.White);
        locked.SetActive(false);

        // The tap-to-buy board of the menu's restaurant view (hidden once the waiter walks in): a green
        // button with what is left to pay and a coin, or the videos watched and a video icon while the
        // money does not cover it.
        var canvas = WorldBoards.Board(world, go.Transform, "BuyCanvas", new Vector2(380, 160), new Vector3(0f, 1.55f, 0f), BoardUnits);
        var button = UiFactory.CreateButton(canvas.Transform, "BuyButton", null, "button", RestaurantPalette.BuyGreen, 64f);
        button.GetComponent<UiRect>()!.Stretch();
        button.OnClick.AddListener(table.ClickOnButton);
        var buyCoin = UiFactory.CreateImage(button.Transform, "CoinIcon", "coin");
        buyCoin.RaycastTarget = false;
        buyCoin.GetComponent<UiRect>()!.Place(new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(100, 100));
        var buyVideo = UiFactory.CreateImage(button.Transform, "VideoIcon", "video");
        buyVideo.RaycastTarget = false;
        buyVideo.GetComponent<UiRect>()!.Place(new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(100, 100));
        table.m_ButtonSprites.Add(buyCoin.GameObject);
        table.m_ButtonSprites.Add(buyVideo.GameObject);
        table.m_ButtonText = WorldBoards.Text(button.Transform, "Price", "0", 74, Color.White, r => r.Stretch(128, 6, 16, 50));
        table.m_ButtonText.RaycastTarget = false;
        table.m_ButtonVideos = WorldBoards.Text(button.Transform, "Videos", "0/1", 44, RestaurantPalette.Gold, r => r.Stretch(128, 96, 16, 4));
        table.m_ButtonVideos.RaycastTarget = false;
        table.m_Button = button;
        table.m_Canvas = canvas;
        canvas.GameObject.SetActive(false);
        return table;
    }
}
