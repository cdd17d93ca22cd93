namespace Doughway.Engine;

/// <summary>A wall clock that hears of every frame's unscaled delta as the frame begins (a clock that moves with the frames).</summary>
public interface IFrameFollowingClock
{
    void FrameBegan(float unscaledSeconds);
}
