namespace Doughway.Engine;

/// <summary>
/// Steps a world with a fixed frame delta and injected input, exactly as the desktop host does
/// but without a window. Tests, soak runs and benchmarks use it.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultDelta = 1f / 60f;

    public HeadlessHost(World world, float frameDelta = DefaultDelta)
    {
        World = world;
        FrameDelta = frameDelta;
        world.App.IsHeadless = true;
    }

    public HeadlessHost(int seed = 12345, float frameDelta = DefaultDelta) : this(new World(seed), frameDelta) { }

    public World World { get; }
    public float FrameDelta { get; set; }
    public InputState Input => World.Input;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(FrameDelta);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time passed.</summary>
    public void StepSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameDelta - 1e-4f);
        Step(Math.Max(frames, 1));
    }

    /// <summary>Steps until the condition holds or the frame budget runs out; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            World.Step(FrameDelta);
        }
        return condition();
    }

    /// <summary>Presses, holds for a frame, and releases at a canvas point.</summary>
    public void Tap(System.Numerics.Vector2 canvasPoint)
    {
        Input.SetPointer(canvasPoint);
        Step();
        Input.SetPointer(null);
        Step();
    }
}
