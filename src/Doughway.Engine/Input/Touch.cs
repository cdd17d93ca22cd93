using System.Numerics;

namespace Doughway.Engine;

/// <summary>One finger (the mouse is finger 0) in canvas pixels of the 1080 × 1920 reference canvas, y down.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
