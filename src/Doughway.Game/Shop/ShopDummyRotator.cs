using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The preview stand's area: holding it stops the stand turning by itself, dragging turns it by hand.</summary>
public sealed class ShopDummyRotator : Behaviour, IPointerHandler, IRaycastTarget
{
    public bool RaycastTarget { get; set; } = true;

    public void OnPointerDown(PointerEvent e)
    {
        if (ShopManager.Instance is { } shop) shop.MouseDownOnDummyArea = true;
    }

    public void OnPointerDrag(PointerEvent e)
    {
        var stand = ShopManager.Instance?.RotatorParent;
        stand?.Rotate(new System.Numerics.Vector3(0f, ConfigDefaults.StandDragDegrees * e.Delta.X, 0f));
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (ShopManager.Instance is { } shop) shop.MouseDownOnDummyArea = false;
    }
}
