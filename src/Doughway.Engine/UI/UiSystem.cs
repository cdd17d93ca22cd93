namespace Doughway.Engine;

/// <summary>The screen canvas and world canvases, hit-testing and widgets. (Being filled in.)</summary>
public sealed class UiSystem
{
    private readonly World m_World;
    internal UiSystem(World world) => m_World = world;
    internal void ProcessInput(InputState input) { _ = m_World; _ = input; }
    internal void LateUpdate() { }
}
