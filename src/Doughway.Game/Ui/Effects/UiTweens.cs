using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The interface's own tweens: a label's font size and the global time scale.</summary>
public static class UiTweens
{
    /// <summary>Grows or shrinks the label's font size from its current size to <paramref name="end"/>.</summary>
    public static Tweener<float> DoFontSize(Label label, float end, float duration) => Engine.UiTweens.DOFontSize(label, end, duration);

    /// <summary>Moves the global time scale (the factor on all game motion) to <paramref name="end"/>, in real time.</summary>
    public static Tweener<float> DOTimeScale(World world, float end, float duration) => world.Tweens.ToTimeScale(end, duration);
}
