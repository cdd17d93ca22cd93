using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// A volume bar: pressing or dragging along it sets the value (0 at the left edge, 1 at the
/// right), the minus and plus buttons beside it step it by <see cref="Step"/> for keyboard and
/// pad players. Every change goes to the bound setter at once; the registry is saved when a
/// press ends or a step is made, so a drag does not write the file every frame.
/// </summary>
public sealed class VolumeSlider : Behaviour, IPointerHandler
{
    public const float Step = 0.1f;

    public Image? Fill;
    public UiRect? Knob;
    private Func<float>? m_Read;
    private Action<float>? m_Changed;
    private float m_Value;

    public float Value => m_Value;

    /// <summary>Connects the bar to the value it controls and shows that value now.</summary>
    public void Bind(Func<float> read, Action<float> changed)
    {
        m_Read = read;
        m_Changed = changed;
        Show(read());
    }

    // The value may have changed elsewhere while the panel was closed.
    protected override void OnEnable() => Show(m_Read?.Invoke() ?? m_Value);

    /// <summary>Sets the value (clamped), shows it and hands it on.</summary>
    public void SetValue(float value)
    {
        value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : m_Value;
        // Steps land on tenths, so ten presses of plus always reach the top.
        value = MathF.Round(value * 100f) / 100f;
        Show(value);
        m_Changed?.Invoke(value);
    }

    public void StepUp() { SetValue(m_Value + Step); Registry.Save(); }

    public void StepDown() { SetValue(m_Value - Step); Registry.Save(); }

    private void Show(float value)
    {
        m_Value = value;
        if (Fill != null) Fill.FillAmount = value;
        if (Knob != null && GetComponent<UiRect>() is { } bar)
            Knob.AnchoredPosition = new Vector2((value - 0.5f) * bar.Size.X, 0f);
    }

    void IPointerHandler.OnPointerDown(PointerEvent e) => SetFrom(e.Position);

    void IPointerHandler.OnPointerDrag(PointerEvent e) => SetFrom(e.Position);

    void IPointerHandler.OnPointerUp(PointerEvent e) => Registry.Save();

    private void SetFrom(Vector2 canvasPoint)
    {
        var rect = GetComponent<UiRect>();
        if (rect == null || !Matrix3x2.Invert(rect.ToCanvas, out var toLocal)) return;
        var local = Vector2.Transform(canvasPoint, toLocal);
        var r = rect.LayoutRect;
        if (r.Width <= 0f) return;
        SetValue((local.X - r.X) / r.Width);
    }
}
