using System.Globalization;
using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// Value animations of UI elements: fades, colours, fill amounts, font sizes, counters and
/// anchored positions and sizes. Each tween's target is the component it animates, so
/// <c>DOKill</c>, "is tweening" and destroying the element stop it. Scale and rotation of UI come
/// from the transform, so the transform tweens (DOScale, DOPunchScale, ...) work on UI as well.
/// </summary>
public static class UiTweens
{
    public static Tweener<float> DOFade(this Image image, float end, float duration)
        => image.World.Tweens.To(() => image.Color.A, a => image.Color = image.Color with { A = a }, end, duration).SetTarget(image);

    public static Tweener<Color> DOColor(this Image image, Color end, float duration)
        => image.World.Tweens.To(() => image.Color, c => image.Color = c, end, duration).SetTarget(image);

    /// <summary>Fills (or empties) a bar or a timer ring; works the same on sliced fill bars.</summary>
    public static Tweener<float> DOFillAmount(this Image image, float end, float duration)
        => image.World.Tweens.To(() => image.FillAmount, v => image.FillAmount = v, Mathf.Clamp01(end), duration).SetTarget(image);

    public static Tweener<float> DOFade(this Label label, float end, float duration)
        => label.World.Tweens.To(() => label.Color.A, a => label.Color = label.Color with { A = a }, end, duration).SetTarget(label);

    public static Tweener<Color> DOColor(this Label label, Color end, float duration)
        => label.World.Tweens.To(() => label.Color, c => label.Color = c, end, duration).SetTarget(label);

    public static Tweener<float> DOFontSize(this Label label, float end, float duration)
        => label.World.Tweens.To(() => label.FontSize, s => label.FontSize = s, end, duration).SetTarget(label);

    /// <summary>
    /// Counts the label's text from <paramref name="from"/> to <paramref name="to"/> in whole numbers,
    /// written with a .NET number format ("0", "+0", "$0"); the text changes only when the number does.
    /// </summary>
    public static Tweener<int> DOCounter(this Label label, int from, int to, float duration, string format = "0")
    {
        int shown = int.MinValue;
        return label.World.Tweens.To(() => from, v =>
        {
            if (v == shown) return;
            shown = v;
            label.Text = v.ToString(format, CultureInfo.InvariantCulture);
        }, to, duration).SetTarget(label);
    }

    public static Tweener<float> DOFade(this CanvasGroup group, float end, float duration)
        => group.World.Tweens.To(() => group.Alpha, a => group.Alpha = a, end, duration).SetTarget(group);

    public static Tweener<Vector2> DOAnchorPos(this UiRect rect, Vector2 end, float duration)
        => rect.World.Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, duration).SetTarget(rect);

    public static Tweener<float> DOAnchorPosX(this UiRect rect, float end, float duration)
        => rect.World.Tweens.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, duration).SetTarget(rect);

    public static Tweener<float> DOAnchorPosY(this UiRect rect, float end, float duration)
        => rect.World.Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, duration).SetTarget(rect);

    public static Tweener<Vector2> DOSizeDelta(this UiRect rect, Vector2 end, float duration)
        => rect.World.Tweens.To(() => rect.SizeDelta, s => rect.SizeDelta = s, end, duration).SetTarget(rect);
}
