namespace Doughway.Engine;

/// <summary>A UI component that catches touches on its element's rectangle (images, labels that ask for it, widget areas).</summary>
public interface IRaycastTarget
{
    bool RaycastTarget { get; }
}
