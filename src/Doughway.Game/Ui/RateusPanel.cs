using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The rating prompt: five stars and a submit button.</summary>
public sealed class RateusPanel : Behaviour
{
    public readonly List<Button> StarButtons = new();
    public Button? SubmitButton;
    /// <summary>Told the number of stars once a rating was submitted.</summary>
    public Action<int>? OnRatingGiven;

    /// <summary>True once the panel has its five stars and a submit button to answer with.</summary>
    public bool CanAsk => StarButtons.Count == 5 && SubmitButton != null;

    public void Open()
    {
        // A prompt without its stars would leave the player no way out.
        if (!CanAsk) return;
        GameObject.SetActive(true);
    }

    public void Close() => GameObject.SetActive(false);
}
