namespace Doughway.Soak;

/// <summary>How the runs of a soak session end.</summary>
public enum SoakMode
{
    /// <summary>The idle-arcade restaurant: the shipped configuration, as the plain play command starts.</summary>
    IdleArcade,
    /// <summary>The customer line: no configuration service (<c>--config none</c>).</summary>
    CustomerLine,
}
