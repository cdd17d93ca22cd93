namespace Doughway.Engine;

/// <summary>The shape of a mesh: one of the built-in primitives or one built in code.</summary>
public enum MeshKind { Cube, Cylinder, Sphere, Torus, Quad, Capsule, Cone, Custom }
