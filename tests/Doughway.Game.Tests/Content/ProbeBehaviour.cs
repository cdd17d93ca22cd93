using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Content;

public enum ProbeMode { Off, Slow, Fast }

/// <summary>A component with one member of each kind a level file can set.</summary>
public sealed class ProbeBehaviour : Behaviour
{
    public bool m_Flag;
    public int m_Count;
    public float m_Speed;
    public string m_Label = "";
    public ProbeMode m_Mode;
    public Vector3 m_Offset;
    public Color m_Tint = Color.White;
    public List<float> m_Steps = new();
    public int[] m_Indexes = Array.Empty<int>();
    public readonly List<ProbeMode> m_Modes = new();
#pragma warning disable CS0649 // set by the level file through reflection
    private float m_Hidden;
#pragma warning restore CS0649
    public float Hidden => m_Hidden;
    public float Height { get; set; }
    public float ReadOnly => 1f;
    public float? m_Optional;

    /// <summary>What the object held when it was created (fields set before Awake show here).</summary>
    public float AwakeSpeed = -1f;

    protected override void Awake() => AwakeSpeed = m_Speed;
}

/// <summary>A second component lower in the tree, with a member of the same name.</summary>
public sealed class ProbePart : Behaviour
{
    public float m_Speed;
    public float m_PartOnly;
}
