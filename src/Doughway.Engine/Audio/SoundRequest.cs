namespace Doughway.Engine;

/// <summary>
/// A sound the game asked for this frame. <see cref="SourceId"/> is 0 for one-shots, or the
/// id of the <see cref="AudioSource"/> that plays (and can later stop) it.
/// </summary>
public readonly record struct SoundRequest(SoundRequestKind Kind, string Name, float Volume, float Pitch, bool Loop, int SourceId);
