namespace Doughway.Game;

/// <summary>
/// The haptics library: plays one preset impact. Called on the main thread; a failing library
/// is the caller's to swallow.
/// </summary>
public interface IHapticsService
{
    void Play(HapticImpact impact);
}
