using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Builds the game scene's interface: one canvas carrying the <see cref="GuiManager"/> and every
/// panel, button and counter it drives. The game scene calls <see cref="Build"/> once.
/// </summary>
public static partial class GuiBuilder
{
    public const string CanvasName = "GuiCanvas";

    /// <summary>Builds the interface in <paramref name="world"/> and returns its manager (on the canvas, the root object).</summary>
    public static GuiManager Build(World world)
    {
        using (world.BeginConstruction())
        {
            var canvas = UiFactory.CreateCanvas(world, CanvasName, sortOrder: 10);
            var gui = canvas.GameObject.AddComponent<GuiManager>();
            gui.m_Canvas = canvas;
            var root = canvas.Transform;

            // Later siblings draw on top: the panels, then the counter over their veils, then popups and flights.
            // The start prompt shows how to steer: hold and move.
            MainMenuBuilder.Build(gui, root, MainMenuType.HoldMove);
            LevelResultBuilder.Build(gui, root);
            BuildJoystick(gui, root);
            BuildHud(gui, root);
            BuildSettings(gui, root);
            BuildLaterScreens(gui, root);
            RestaurantPanelsBuilder.Build(gui);
            BuildFlyLayer(gui, root);
            BuildStoreNotice(gui, root);
            return gui;
        }
    }

    private static void BuildFlyLayer(GuiManager gui, Transform root)
    {
        var layer = GuiStyle.Layer(root, "FlyLayer");
        var template = UiFactory.CreateImage(layer.Transform, "MoneyTemplate", "coin", GuiStyle.Money);
        template.RaycastTarget = false;
        var rect = template.GetComponent<UiRect>()!;
        rect.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(96f, 96f));
        rect.Pivot = UiAnchor.Center;
        template.GameObject.SetActive(false);
        gui.m_RectTransform = rect;
    }

    /// <summary>The waiter's joystick: a drag anywhere on the screen, hidden until the restaurant needs it.</summary>
    private static void BuildJoystick(GuiManager gui, Transform root)
    {
        var joystick = UiFactory.CreateJoystick(root, "Joystick");
        // The whole screen takes the finger; the buttons drawn over it still get their taps first.
        joystick.GetComponent<UiRect>()!.Stretch();
        // Pushed by keys (or the built-in player) it shows in the thumb area, clear of the waiter;
        // a finger puts it where it touches.
        joystick.Background?.Place(UiAnchor.BottomCenter, new Vector2(0f, -260f), new Vector2(320f, 320f));
        joystick.Hide();
        gui.Joystick = joystick;
    }

    /// <summary>Screens whose contents come with the shop, the painter, the restaurant and the rating prompt.</summary>
    private static void BuildLaterScreens(GuiManager gui, Transform root)
    {
        GameObject Hidden(string name)
        {
            var layer = GuiStyle.Layer(root, name);
            layer.GameObject.SetActive(false);
            return layer.GameObject;
        }

        BuildRateus(gui, root);
        gui.OfflineEarningPanel = Hidden("OfflineEarningPanel");
        gui.OnlineEarningPanel = Hidden("OnlineEarningPanel");
        gui.RestaurantRewardedPanel = Hidden("RestaurantRewardedPanel");
        gui.RestaurantTipBoxRewardedPanel = Hidden("RestaurantTipBoxRewardedPanel");
        gui.ShopPanel = ShopScreenBuilder.Build(root);
        gui.PaintPanel = Hidden("PaintPanel");
        gui.ConvertTexture = new GameObject(root.GameObject.World, "ConvertTexture", gui.PaintPanel.Transform);

        var popup = UiFactory.CreateImage(root, "BistroPopup", "panel", GuiStyle.Panel);
        popup.Rounded = 40f;
        popup.RaycastTarget = false;
        popup.GetComponent<UiRect>()!.Place(UiAnchor.Center, new Vector2(0f, -200f), new Vector2(880f, 170f));
        GuiStyle.Text(popup.Transform, "Text", "UNLOCK THE PREVIOUS CUSTOMER FIRST", 48f).GetComponent<UiRect>()!.Stretch(20f, 10f, 20f, 10f);
        popup.GameObject.SetActive(false);
        gui.m_BistroPopup = popup.GameObject;
    }
}
