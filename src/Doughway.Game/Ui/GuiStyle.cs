using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The interface's look: one bold outlined font, rounded shapes, a colour per role.</summary>
public static class GuiStyle
{
    /// <summary>Go and buy.</summary>
    public static readonly Color Go = Color.FromHex("#43C54A");
    /// <summary>Money and rewards.</summary>
    public static readonly Color Money = Color.FromHex("#FFC22E");
    public static readonly Color Disabled = Color.FromHex("#9A9A9A");
    public static readonly Color Danger = Color.FromHex("#F0503C");
    public static readonly Color Round = Color.FromHex("#3C4A78");
    public static readonly Color Panel = Color.FromHex("#22294AF0");
    public static readonly Color Pill = new(0f, 0f, 0f, 0.42f);
    public static readonly Color Dim = new(0.02f, 0.03f, 0.08f, 0.6f);
    public static readonly Color Outline = Color.FromHex("#1B1F33");

    public const float OutlineWidth = 5f;

    /// <summary>A bold label with the dark outline, so white text reads on any background.</summary>
    public static Label Text(Transform parent, string name, string text, float size, Color? color = null)
    {
        var label = UiFactory.CreateLabel(parent, name, text, size, color ?? Color.White);
        label.Bold = true;
        label.OutlineWidth = OutlineWidth;
        label.OutlineColor = Outline;
        label.ShadowOffset = new Vector2(0f, 6f);
        label.Wrap = false;
        return label;
    }

    /// <summary>A rounded coloured button with a bold caption.</summary>
    public static Button Button(Transform parent, string name, string caption, Color color, float fontSize = 72f)
    {
        var button = UiFactory.CreateButton(parent, name, caption, "button", color, fontSize);
        var image = button.GetComponent<Image>()!;
        image.Rounded = 44f;
        image.Sliced = true;
        image.OutlineWidth = 6f;
        image.OutlineColor = color * new Color(0.6f, 0.6f, 0.6f);
        var label = button.GetComponentInChildren<Label>();
        if (label != null)
        {
            label.OutlineWidth = OutlineWidth;
            label.OutlineColor = Outline;
            label.Wrap = false;
        }
        return button;
    }

    /// <summary>A round button carrying an icon.</summary>
    public static Button RoundButton(Transform parent, string name, string icon)
    {
        var button = UiFactory.CreateButton(parent, name, null, "circle", Round);
        var image = button.GetComponent<Image>()!;
        image.Rounded = 65f;
        image.OutlineWidth = 5f;
        image.OutlineColor = Outline;
        var glyph = UiFactory.CreateImage(button.Transform, "Icon", icon, Color.White);
        glyph.RaycastTarget = false;
        glyph.PreserveAspect = true;
        glyph.GetComponent<UiRect>()!.Stretch(24f, 24f, 24f, 24f);
        return button;
    }

    /// <summary>A full-screen container for one panel.</summary>
    public static UiRect Layer(Transform parent, string name)
    {
        var rect = UiFactory.CreateRect(parent, name);
        rect.Stretch();
        return rect;
    }

    /// <summary>
    /// A panel's card: the rounded, outlined panel image every popup and result card stands on.
    /// With <paramref name="takesTaps"/> off, a tap on it goes to what lies below.
    /// </summary>
    public static Image Card(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool takesTaps = true)
    {
        var card = UiFactory.CreateImage(parent, name, "panel", Panel);
        card.Rounded = 48f;
        card.Sliced = true;
        card.OutlineWidth = 6f;
        card.OutlineColor = Outline;
        card.RaycastTarget = takesTaps;
        card.GetComponent<UiRect>()!.Place(anchor, position, size);
        return card;
    }

    /// <summary>A full-screen dark veil that also keeps taps from reaching what lies under it.</summary>
    public static Image Veil(Transform parent)
    {
        var veil = UiFactory.CreateImage(parent, "Veil", null, Dim);
        veil.GetComponent<UiRect>()!.Stretch();
        return veil;
    }
}
