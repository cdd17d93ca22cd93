namespace Doughway.Engine;

/// <summary>Stopping and finishing the tweens whose target is a component (a transform, an image, a label).</summary>
public static class ComponentTweens
{
    /// <summary>Kills the component's tweens (and sequences animating it); returns how many.</summary>
    public static int DOKill(this Component c, bool complete = false) => c.World.Tweens.Kill(c, complete);

    /// <summary>Completes the component's tweens; returns how many.</summary>
    public static int DOComplete(this Component c) => c.World.Tweens.Complete(c);

    /// <summary>Whether any tween animates the component.</summary>
    public static bool IsTweening(this Component c) => c.World.Tweens.IsTweening(c);
}
