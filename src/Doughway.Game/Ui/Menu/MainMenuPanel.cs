using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The screen before each run. Its start prompt is a pulsing caption (<see cref="MainMenuType.TapToStart"/>)
/// or a hand sliding left and right (<see cref="MainMenuType.HoldMove"/>); the whole screen is the start area.
/// </summary>
public sealed partial class MainMenuPanel : Behaviour
{
    public MainMenuType MainMenuType = MainMenuType.TapToStart;
    public Label? TapToStartText;
    public UiRect? HoldMoveHand;
    public GameObject? HoldMoveContainer;
    /// <summary>The full-screen area whose tap starts the run.</summary>
    public Button? StartArea;

    public static readonly Vector2 CaptionPosition = new(0f, -400f);
    public static readonly Vector2 CaptionSize = new(600f, 200f);
    public static readonly Vector2 EventCaptionPosition = new(0f, -115f);
    public static readonly Vector2 EventCaptionSize = new(450f, 200f);
    public static readonly Vector2 HandStart = new(-305f, -96.5f);
    public const float HandEndX = 400f;

    /// <summary>A special event runs (its panel then takes the middle of the menu).</summary>
    public static bool SpecialEventsActive => GameManager.Instance?.SpecialEventManager is ITimedQuestActivity { IsActive: true };

    // The run starts as the finger goes down on the start area, not when it lifts, so "hold and
    // move" works in one gesture: the same touch then steers the runner.
    protected override void Update()
    {
        CheckRewardedReady();
        if (StartArea is not { IsPressed: true }) return;
        if (GameManager.Instance is not { GameState: GameState.MainMenu } gm || !ReferenceEquals(gm.World, World)) return;
        if (GuiManager.Instance is not { } gui || !ReferenceEquals(gui.World, World)) return;
        StartFrame = Time.FrameCount;
        gui.OnMainMenuStartClicked();
    }

    /// <summary>The frame whose touch started the run from this screen (the screen hides at once, so the runner asks this).</summary>
    public int StartFrame { get; private set; } = -1;

    /// <summary>The touch that began this frame is on the start area, or has just started the run from it.</summary>
    public bool TouchOnStartArea => StartArea is { IsPressed: true } || StartFrame == Time.FrameCount;

    /// <summary>Shows the start prompt of this menu's kind and starts its motion.</summary>
    public void AnimateStart()
    {
        if (TapToStartText != null)
        {
            TapToStartText.GameObject.SetActive(MainMenuType == MainMenuType.TapToStart);
            if (TapToStartText.GetComponent<UiRect>() is { } rect)
            {
                bool events = SpecialEventsActive;
                // Low on the screen, in the thumb's reach.
                rect.Place(UiAnchor.BottomCenter, events ? EventCaptionPosition : CaptionPosition, events ? EventCaptionSize : CaptionSize);
            }
        }
        HoldMoveContainer?.SetActive(MainMenuType == MainMenuType.HoldMove);

        if (MainMenuType == MainMenuType.TapToStart) AnimateTapToStart();
        else AnimateHoldMove();
    }

    /// <summary>The caption's font grows from 86 to 100 over 0.9 s and back, endlessly.</summary>
    public void AnimateTapToStart()
    {
        var caption = TapToStartText;
        if (caption == null) return;
        caption.DOKill();
        caption.FontSize = 86f;
        caption.DOFontSize(100f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The hand slides from x −305 to 400 over 1.5 s and back, endlessly, at an even pace.</summary>
    public void AnimateHoldMove()
    {
        var hand = HoldMoveHand;
        if (hand == null) return;
        hand.DOKill();
        hand.AnchoredPosition = HandStart;
        hand.DOAnchorPosX(HandEndX, 1.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
