namespace Doughway.Engine;

/// <summary>Scene-wide look: sky, fog, light, and the set of drawable components. (Being filled in.)</summary>
public sealed class RenderSettings
{
    internal void OnComponentAdded(Component c) { _ = c; }
    internal void OnComponentRemoved(Component c) { _ = c; }
}
