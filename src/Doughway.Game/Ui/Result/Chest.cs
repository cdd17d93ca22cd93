using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The chest model: its three animations (by state name on its animator; blank when the model
/// has none) and where the prize sits inside it.
/// </summary>
public sealed class Chest : Behaviour
{
    public string ShakeAnimation = "";
    public string ProgressAnimation = "";
    public string OpenAnimation = "";
    public Transform? RewardParent;
    public Animator? Animator;

    public const string Closed = "Closed";
    public const string Opened = "Opened";

    public bool HasAnimation(string name) => !string.IsNullOrEmpty(name) && Animator != null && Animator.HasState(name);

    public void Play(string name)
    {
        if (HasAnimation(name)) Animator!.Play(name);
    }

    /// <summary>Stops an animation: the lid goes back to closed (or stays open after opening).</summary>
    public void Stop(string name)
    {
        if (!HasAnimation(name) || Animator!.CurrentState != name) return;
        Animator.Play(name == OpenAnimation ? Opened : Closed);
    }
}
