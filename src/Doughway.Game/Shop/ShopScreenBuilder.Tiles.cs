/*
 * Builds a shop tile as a button card with child images and labels, and stores those parts in the
 * fields of the ShopPanelElement it adds. Parts for every state are created at once;
 * ShopPanelElement.Load and Refresh later fill them and switch them on or off. Icon and Strip make
 * the parts that come in pairs. The images laid over the card have RaycastTarget off, so that a
 * tap reaches the card's button.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// One tile: a rounded card with the icon, the worn mark, the lock, the bonus tag and the price strip.
public static partial class ShopScreenBuilder
{
    public static readonly Color Card = Color.FromHex("#2E3868");

    public static ShopPanelElement Tile(Transform parent, ShopPanel? panel)
    {
        var card = UiFactory.CreateButton(parent, "ShopTile", null, "panel", Card);
        var image = card.GetComponent<Image>()!;
        image.Rounded = 28f;
        image.OutlineWidth = 4f;
        image.OutlineColor = GuiStyle.Outline;
        var tile = card.GameObject.AddComponent<ShopPanelElement>();
        // With a null panel the tile still displays items, but ItemClick does nothing.
        tile.Panel = panel;
        var t = card.Transform;

        var border = UiFactory.CreateImage(t, "Border", "panel", new Color(1f, 0.76f, 0.18f, 0.18f));
        border.Rounded = 30f;
        border.OutlineWidth = 9f;
        border.OutlineColor = GuiStyle.Money;
        border.RaycastTarget = false;
        // Negative margins push the frame 6 units past the card on each side.
        border.GetComponent<UiRect>()!.Stretch(-6f, -6f, -6f, -6f);
        tile.Border = border.GameObject;

        // Both icons share one spot. Refresh shows exactly one of Item, Preview and Qm: an owned,
        // unlocked item uses Item, a visible one not yet owned uses Preview.
        tile.Item = Icon(t, "Item");
        tile.Preview = Icon(t, "Preview");
        var qm = GuiStyle.Text(t, "Qm", "?", 120f, new Color(1f, 1f, 1f, 0.8f));
        qm.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 30f), new Vector2(180f, 150f));
        tile.Qm = qm.GameObject;

        var lockIcon = UiFactory.CreateImage(t, "Lock", "lock", Color.White);
        lockIcon.RaycastTarget = false;
        lockIcon.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 50f), new Vector2(110f, 110f));
        tile.Lock = lockIcon.GameObject;

        var check = UiFactory.CreateImage(t, "Selected", "circle", GuiStyle.Go);
        check.RaycastTarget = false;
        check.OutlineWidth = 4f;
        check.OutlineColor = Color.White;
        check.GetComponent<UiRect>()!.Place(UiAnchor.TopRight, new Vector2(-8f, 8f), new Vector2(56f, 56f));
        // The check is a child of the circle, so switching tile.Selected hides or shows both
        // together.
        var mark = UiFactory.CreateImage(check.Transform, "Check", "check", Color.White);
        mark.RaycastTarget = false;
        mark.GetComponent<UiRect>()!.Stretch(10f, 10f, 10f, 10f);
        tile.Selected = check.GameObject;

        var bonus = UiFactory.CreateImage(t, "BonusShape", "panel", Color.FromHex("#F0503C"));
        bonus.Rounded = 18f;
        bonus.RaycastTarget = false;
        bonus.GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, new Vector2(8f, 8f), new Vector2(86f, 44f));
        tile.BonusText = GuiStyle.Text(bonus.Transform, "BonusText", "0%", 30f);
        tile.BonusText.GetComponent<UiRect>()!.Stretch();
        tile.BonusShape = bonus.GameObject;

        // The two strips overlap completely, which works because Refresh shows the video strip
        // only for items sold for videos alone and the money strip only for the rest.
        tile.AdBorder = Strip(t, "AdBorder", Color.FromHex("#FF9F1C"), "video", out tile.AdCountText);
        tile.MoneyBorder = Strip(t, "MoneyBorder", GuiStyle.Go, null, out tile.MoneyCountText);
        return tile;
    }

    private static Image Icon(Transform t, string name)
    {
        // Load replaces the "glove" sprite with the item's icon; PreserveAspect keeps icons of
        // other proportions undistorted in the square.
        var icon = UiFactory.CreateImage(t, name, "glove", Color.White);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        icon.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 28f), new Vector2(140f, 140f));
        return icon;
    }

    private static GameObject Strip(Transform t, string name, Color color, string? icon, out Label? text)
    {
        var strip = UiFactory.CreateImage(t, name, "panel", color);
        strip.Rounded = 22f;
        strip.RaycastTarget = false;
        strip.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, -10f), new Vector2(196f, 56f));
        if (icon != null)
        {
            var glyph = UiFactory.CreateImage(strip.Transform, "Icon", icon, Color.White);
            glyph.RaycastTarget = false;
            glyph.GetComponent<UiRect>()!.Place(UiAnchor.MiddleLeft, new Vector2(34f, 0f), new Vector2(48f, 40f));
        }
        var label = GuiStyle.Text(strip.Transform, "Text", "", 36f);
        // The wider left margin leaves room for the icon; a strip without one uses 6 on both
        // sides.
        label.GetComponent<UiRect>()!.Stretch(left: icon != null ? 56f : 6f, right: 6f);
        text = label;
        return strip.GameObject;
    }
}
