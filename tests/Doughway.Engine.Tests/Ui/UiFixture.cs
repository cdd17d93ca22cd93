/*
 * Drives UI tests without a window: it owns a world and a screen canvas, sets the pointer and
 * steps frames by hand. Each pointer helper changes the input first and then steps one frame, so
 * its effect can be asserted on return.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Ui;

/// <summary>A world with one screen canvas and small helpers to press, drag and release.</summary>
internal sealed class UiFixture
{
    public readonly World World = new();
    public readonly Canvas Canvas;

    public UiFixture() => Canvas = UiFactory.CreateCanvas(World, "Canvas");

    public InputState Input => World.Input;
    public Transform Root => Canvas.Transform;

    /// <summary>
    /// Frames are a fixed 1/60 s, so 30 steps are half a second on every machine.
    /// </summary>
    public void Step(int frames = 1) { for (int i = 0; i < frames; i++) World.Step(1f / 60f); }

    public void Press(Vector2 p) { Input.SetPointer(p); Step(); }
    public void Move(Vector2 p) { Input.SetPointer(p); Step(); }
    /// <summary>
    /// A null pointer means that no finger is down.
    /// </summary>
    public void Release() { Input.SetPointer(null); Step(); }
    public void Tap(Vector2 p) { Press(p); Release(); }

    public Button Button(string name, Vector2 center, Vector2 size, Action? onClick = null, Transform? parent = null)
    {
        var b = UiFactory.CreateButton(parent ?? Root, name);
        // Callers give the centre, so half the size is taken off to get the top-left corner that
        // this anchor expects.
        b.GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, center - size / 2, size);
        if (onClick != null) b.OnClick.AddListener(onClick);
        return b;
    }

    public Image Panel(string name, Vector2 topLeft, Vector2 size, Transform? parent = null)
    {
        var img = UiFactory.CreateImage(parent ?? Root, name, "panel");
        img.GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, topLeft, size);
        return img;
    }
}
