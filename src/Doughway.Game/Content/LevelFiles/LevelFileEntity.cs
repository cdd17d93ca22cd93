using System.Numerics;
using System.Text.Json;

namespace Doughway.Game;

/// <summary>One placed thing of a level file: a prefab, where it stands and the fields it is given.</summary>
public sealed class LevelFileEntity
{
    public string Prefab = "";
    /// <summary>The object's name in the level; the prefab's own when absent.</summary>
    public string? Name;
    public Vector3 Position;
    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation;
    public Vector3? Scale;
    public bool Active = true;
    /// <summary>Field values by member name ("m_MaxAngle", or "AxeObstacle.m_MaxAngle" to pick a component).</summary>
    public List<KeyValuePair<string, JsonElement>> Fields = new();
    /// <summary>Where the entry stands in the file ("entities[3]"), to find its line.</summary>
    public string Path = "";
    /// <summary>Names the entry in log lines: "entities[3] (Axe)".</summary>
    public string Label = "";
}
