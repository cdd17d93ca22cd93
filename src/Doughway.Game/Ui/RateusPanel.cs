using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The rating prompt: five stars, a submit button that waits for a star, and a later button.
/// A rating is submitted once per opening: a second press of submit sends it at once instead of
/// after the second's pause, and closing with later first sends nothing at all.
/// </summary>
public sealed class RateusPanel : Behaviour
{
    /// <summary>How long the thank-you shows before the rating is sent.</summary>
    public const float SubmitDelay = 1f;
    public static readonly Color DisabledCaption = Color.FromBytes(100, 100, 100, 255);
    public static readonly Color EnabledCaption = Color.FromBytes(0, 122, 251, 255);

    public readonly List<Button> StarButtons = new();
    public string PressedSprite = "star";
    public string UnpressedSprite = "star_off";
    /// <summary>Its first child carries the caption.</summary>
    public Button? SubmitButton;
    public Button? CancelButton;
    public GameObject? ThankyouText;
    public GameObject? EnjoyingText;
    public GameObject? RateText;
    /// <summary>Told the number of stars once a rating was submitted.</summary>
    public Action<int>? OnRatingGiven;

    private int m_PressedIndex = -1;
    private bool m_ActionSubmitted;
    private bool m_Submitted;
    private int m_Opening;

    /// <summary>True once the panel has its five stars and a submit button to answer with.</summary>
    public bool CanAsk => StarButtons.Count == 5 && SubmitButton != null;

    /// <summary>The star last pressed (0-based), or -1 before any.</summary>
    public int PressedIndex => m_PressedIndex;

    public bool IsOpen => GameObject.ActiveSelf;

    public void Open()
    {
        // A prompt without its stars would leave the player no way out.
        if (!CanAsk) return;
        m_Opening++;
        foreach (var star in StarButtons)
        {
            SetSprite(star, UnpressedSprite);
            star.OnClick.RemoveAllListeners();
            var pressed = star;
            star.OnClick.AddListener(() => OnStarPressed(pressed));
        }
        ActiveSubmitButton(false);
        ActivateSubmitTexts(false);
        GameObject.SetActive(true);
        OnRatingGiven = null;
        m_ActionSubmitted = false;
        m_Submitted = false;
        m_PressedIndex = -1;
    }

    public void Close() => GameObject.SetActive(false);

    // The prompt belongs to the main menu: when the game moves on without an answer (a debug
    // jump, a start from elsewhere), it closes without a rating and without a later tap.
    private GameManager? m_Watched;

    protected override void OnEnable()
    {
        m_Watched = GameManager.Instance;
        if (m_Watched != null) m_Watched.GameStateChanged += OnGameStateChanged;
    }

    protected override void OnDisable()
    {
        if (m_Watched != null) m_Watched.GameStateChanged -= OnGameStateChanged;
        m_Watched = null;
    }

    private void OnGameStateChanged(GameState state)
    {
        if (state == GameState.MainMenu) return;
        m_Opening++;
        OnRatingGiven = null;
        Close();
    }

    public void OnStarPressed(Button star)
    {
        int k = StarButtons.IndexOf(star);
        if (k < 0) return;
        for (int i = 0; i < StarButtons.Count; i++) SetSprite(StarButtons[i], i <= k ? PressedSprite : UnpressedSprite);
        ActiveSubmitButton(true);
        m_PressedIndex = k;
    }

    public void OnSubmitButtonPressed()
    {
        // The button cannot be pressed before a star is chosen; a call from elsewhere is ignored too.
        if (m_PressedIndex < 0 || m_Submitted) return;
        ActivateSubmitTexts(true);
        if (m_ActionSubmitted)
        {
            SubmitAction();
            return;
        }
        m_ActionSubmitted = true;
        int opening = m_Opening;
        Invoke(() =>
        {
            if (opening == m_Opening) SubmitAction();
        }, SubmitDelay);
    }

    public void OnCancelButtonPressed()
    {
        // A later tap ends this opening: a submission still waiting for its second is dropped.
        m_Opening++;
        OnRatingGiven = null;
        Close();
        Analytics.Instance.SendRateCancel();
    }

    /// <summary>Sends the rating of this opening, once.</summary>
    public void SubmitAction()
    {
        if (m_Submitted || m_PressedIndex < 0) return;
        m_Submitted = true;
        int stars = m_PressedIndex + 1;
        Close();
        OnRatingGiven?.Invoke(stars);
        Analytics.Instance.SendRateSubmit(stars);
    }

    /// <summary>The submit button is pressable with a blue caption, or not with a grey one.</summary>
    public void ActiveSubmitButton(bool active)
    {
        if (SubmitButton == null) return;
        SubmitButton.Interactable = active;
        if (SubmitButton.Transform.ChildCount > 0 && SubmitButton.Transform.GetChild(0).GetComponent<Label>() is { } caption)
            caption.Color = active ? EnabledCaption : DisabledCaption;
    }

    /// <summary>After a submit press only the thank-you shows; before it, the question and the hint.</summary>
    public void ActivateSubmitTexts(bool submitted)
    {
        ThankyouText?.SetActive(submitted);
        EnjoyingText?.SetActive(!submitted);
        RateText?.SetActive(!submitted);
    }

    private static void SetSprite(Button star, string sprite)
    {
        if (star.GetComponent<Image>() is { } image) image.Sprite = sprite;
    }
}
