namespace Doughway.App;

public enum SynthWave { Sine, Square, Triangle, Saw, Noise }

/// <summary>One partial of a synthesised sound: a wave gliding from one pitch to another under an envelope.</summary>
public readonly record struct SynthVoice(SynthWave Wave, float From, float To, float Duration, float Volume = 0.6f, float Delay = 0f, float Attack = 0.004f, float Vibrato = 0f, float Tremolo = 0f);
