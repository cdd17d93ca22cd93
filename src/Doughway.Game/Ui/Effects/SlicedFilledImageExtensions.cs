using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The fill tween of the sliced fill bars (chest progress).</summary>
public static class SlicedFilledImageExtensions
{
    /// <summary>Fills the bar from its current amount to <paramref name="end"/> (0..1) over <paramref name="duration"/>.</summary>
    public static Tweener<float> DOFillAmount(Image image, float end, float duration) => Engine.UiTweens.DOFillAmount(image, end, duration);
}
