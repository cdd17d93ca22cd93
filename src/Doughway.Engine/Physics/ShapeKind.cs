namespace Doughway.Engine;

/// <summary>The exact shape a collider tests with.</summary>
internal enum ShapeKind { Sphere = 0, Capsule = 1, Box = 2 }
