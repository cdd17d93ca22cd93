using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The failed-level panel with its pulsing restart button.</summary>
public sealed class GameoverPanel : Behaviour
{
    public Button? TapToRestartButton;

    public void UpdatePanel() { }

    /// <summary>On entering the failed state: the restart button pulses to 1.2 and back, endlessly.</summary>
    public void AnimateTapToRestart()
    {
        if (TapToRestartButton == null) return;
        var t = TapToRestartButton.Transform;
        t.DOKill();
        t.LocalScale = Vector3.One;
        t.DOScale(1.2f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
