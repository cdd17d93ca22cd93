namespace Doughway.Engine;

/// <summary>What a sound request asks: play, stop, or change the volume of a source's voice.</summary>
public enum SoundRequestKind { Play, Stop, Volume }
