using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The screen before each run: the start prompt and a full-screen start area.</summary>
public sealed class MainMenuPanel : Behaviour
{
    public MainMenuType MainMenuType = MainMenuType.TapToStart;
    public Label? TapToStartText;
    public UiRect? HoldMoveHand;
    public GameObject? HoldMoveContainer;
    /// <summary>The full-screen area whose tap starts the run.</summary>
    public Button? StartArea;

    /// <summary>Shows and animates the start prompt of this menu's kind.</summary>
    public void AnimateStart()
    {
        if (TapToStartText != null)
        {
            TapToStartText.GameObject.SetActive(MainMenuType == MainMenuType.TapToStart);
            // Low on the screen, in the thumb's reach.
            TapToStartText.GetComponent<UiRect>()?.Place(UiAnchor.BottomCenter, new Vector2(0f, -400f), new Vector2(600f, 200f));
        }
        HoldMoveContainer?.SetActive(MainMenuType == MainMenuType.HoldMove);
        if (MainMenuType == MainMenuType.TapToStart) AnimateTapToStart();
        else AnimateHoldMove();
    }

    /// <summary>The caption breathes between font sizes 86 and 100.</summary>
    public void AnimateTapToStart()
    {
        var caption = TapToStartText;
        if (caption == null) return;
        caption.DOKill();
        caption.FontSize = 86f;
        caption.DOFontSize(100f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The hand slides left and right, showing the player to hold and move.</summary>
    public void AnimateHoldMove()
    {
        var hand = HoldMoveHand;
        if (hand == null) return;
        hand.DOKill();
        hand.AnchoredPosition = new Vector2(-305f, -96.5f);
        hand.DOAnchorPosX(400f, 1.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
