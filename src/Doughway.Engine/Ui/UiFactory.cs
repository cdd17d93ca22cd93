using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// Short ways to build UI in code. Every element gets a <see cref="UiRect"/> of 100 × 100 at the
/// parent's centre; place it with <see cref="UiRect.Place(Vector2, Vector2, Vector2)"/> or
/// <see cref="UiRect.Stretch"/>.
/// </summary>
public static class UiFactory
{
    /// <summary>A screen canvas covering the window.</summary>
    public static Canvas CreateCanvas(World world, string name = "Canvas", int sortOrder = 0)
    {
        var go = new GameObject(world, name);
        go.AddComponent<UiRect>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// A world canvas of <paramref name="size"/> canvas pixels centred on a 3D point: the followed
    /// transform (or, when null, the canvas object itself placed under <paramref name="parent"/>) plus an offset.
    /// </summary>
    public static Canvas CreateWorldCanvas(World world, string name, Vector2 size, Transform? follow = null, Vector3 offset = default, Transform? parent = null)
    {
        var go = new GameObject(world, name, parent);
        var rect = go.AddComponent<UiRect>();
        rect.SizeDelta = size;
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.Follow = follow;
        canvas.FollowOffset = offset;
        return canvas;
    }

    public static UiRect CreateRect(Transform parent, string name)
    {
        var go = new GameObject(parent.GameObject.World, name, parent);
        return go.AddComponent<UiRect>();
    }

    public static Image CreateImage(Transform parent, string name, string? sprite = null, Color? color = null)
    {
        var rect = CreateRect(parent, name);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        return image;
    }

    public static Label CreateLabel(Transform parent, string name, string text = "", float fontSize = 48f, Color? color = null)
    {
        var rect = CreateRect(parent, name);
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        return label;
    }

    /// <summary>A rounded button image with a button on it and, when <paramref name="text"/> is given, a label filling it.</summary>
    public static Button CreateButton(Transform parent, string name, string? text = null, string? sprite = "button", Color? color = null, float fontSize = 56f)
    {
        var image = CreateImage(parent, name, sprite, color);
        image.Rounded = 24f;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (text != null)
        {
            var label = CreateLabel(image.Transform, "Text", text, fontSize);
            label.GetComponent<UiRect>()!.Stretch();
            label.Bold = true;
            label.OutlineWidth = 3f;
        }
        return button;
    }
    /// <summary>
    /// A floating joystick whose area fills the parent (the whole screen on a screen canvas), with a
    /// ring and a knob drawn only while held.
    /// </summary>
    public static Joystick CreateJoystick(Transform parent, string name = "Joystick", float ringSize = 320f, float knobSize = 140f)
    {
        var area = CreateRect(parent, name).Stretch();
        var ring = CreateImage(area.Transform, "Background", "circle", new Color(1f, 1f, 1f, 0.35f));
        ring.RaycastTarget = false;
        var ringRect = ring.GetComponent<UiRect>()!;
        ringRect.SizeDelta = new Vector2(ringSize, ringSize);
        var knob = CreateImage(ring.Transform, "Handle", "circle", new Color(1f, 1f, 1f, 0.9f));
        knob.RaycastTarget = false;
        var knobRect = knob.GetComponent<UiRect>()!;
        knobRect.SizeDelta = new Vector2(knobSize, knobSize);
        var joystick = area.GameObject.AddComponent<Joystick>();
        joystick.Handle = knobRect;
        joystick.Background = ringRect;
        return joystick;
    }

    /// <summary>
    /// A horizontal page scroller filling the parent: add pages with <see cref="PageScroller.AddPage"/>
    /// (or as children of its <see cref="PageScroller.Content"/>), and dots with <see cref="PageScroller.AddDot"/>.
    /// </summary>
    public static PageScroller CreatePageScroller(Transform parent, string name = "PageScroller")
    {
        var view = CreateRect(parent, name).Stretch();
        var content = CreateRect(view.Transform, "Content");
        var scroller = view.GameObject.AddComponent<PageScroller>();
        scroller.Content = content;
        return scroller;
    }
}
