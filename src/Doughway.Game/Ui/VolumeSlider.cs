using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// A horizontal slider from 0 to 1: pressing or dragging on its track moves the knob to the
/// finger and writes the value at once; letting go tells <see cref="Released"/> (the caller saves
/// then, so a drag does not write the file every frame).
/// </summary>
public sealed class VolumeSlider : Behaviour, IPointerHandler
{
    public Image? Fill;
    public UiRect? Knob;
    public Func<float>? Read;
    public Action<float>? Write;
    public Action? Released;

    public float Value { get; private set; }

    protected override void OnEnable() => Refresh();

    /// <summary>Reads the value again and places the fill and the knob.</summary>
    public void Refresh()
    {
        Value = Mathf.Clamp01(Read?.Invoke() ?? Value);
        Show();
    }

    public void SetValue(float value)
    {
        Value = Mathf.Clamp01(value);
        Write?.Invoke(Value);
        Show();
    }

    public void OnPointerDown(PointerEvent e) => SetFromCanvas(e.Position);

    public void OnPointerDrag(PointerEvent e) => SetFromCanvas(e.Position);

    public void OnPointerUp(PointerEvent e)
    {
        if (!e.Canceled) SetFromCanvas(e.Position);
        Released?.Invoke();
    }

    private void SetFromCanvas(Vector2 canvasPoint)
    {
        var rect = GetComponent<UiRect>();
        if (rect == null) return;
        var local = rect.CanvasToLocal(canvasPoint);
        var r = rect.LayoutRect;
        if (r.Width <= 0f) return;
        SetValue((local.X - r.Left) / r.Width);
    }

    private void Show()
    {
        if (Fill != null) Fill.FillAmount = Value;
        if (Knob != null && GetComponent<UiRect>() is { } rect)
            Knob.AnchoredPosition = Knob.AnchoredPosition with { X = Value * rect.Size.X - Knob.Size.X * 0.5f };
    }
}
