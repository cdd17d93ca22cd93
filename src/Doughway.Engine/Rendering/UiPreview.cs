using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// Shows a 3D object inside an interface rectangle (the shop stand, the chest): the app draws
/// <see cref="Root"/> and its children with a small camera of its own into a texture and puts
/// that texture where this component's UI rectangle is (or at <see cref="CanvasPosition"/> /
/// <see cref="CanvasSize"/> on the screen canvas when the object has none). Objects under a
/// preview root are left out of the main view.
/// </summary>
public sealed class UiPreview : Component
{
    internal int m_RenderSlot = -1;

    /// <summary>The object shown, with everything under it.</summary>
    public GameObject? Root { get; set; }
    public bool Enabled { get; set; } = true;
    /// <summary>Camera position relative to the root's position.</summary>
    public Vector3 CameraOffset { get; set; } = new(0, 1.2f, -3f);
    /// <summary>Point looked at, relative to the root's position.</summary>
    public Vector3 LookAtOffset { get; set; } = new(0, 0.4f, 0);
    public float FieldOfView { get; set; } = 35f;
    /// <summary>Filled behind the object; clear by default so the panel shows through.</summary>
    public Color Background { get; set; } = Color.Clear;
    /// <summary>Canvas rectangle (top-left, size in canvas pixels) used when the object has no UI rectangle.</summary>
    public Vector2 CanvasPosition { get; set; } = new(340, 760);
    public Vector2 CanvasSize { get; set; } = new(400, 400);

    /// <summary>Shown now: enabled, with a live root, on an active object.</summary>
    public bool IsDrawn => Enabled && Root != null && !IsDestroyed && GameObject.ActiveInHierarchy;
}
