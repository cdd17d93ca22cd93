using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// A hole in the track: its collider, tagged "EmptyArea", lets every food item that touches it
/// fall away. Its size is set in the level; the collider and the model follow it at creation.
/// </summary>
public sealed class TrackGap : Behaviour
{
    /// <summary>Size across the track.</summary>
    public float m_Width = 1.4f;
    /// <summary>Size along the track.</summary>
    public float m_Length = 1f;

    protected override void Awake()
    {
        var collider = GetComponent<BoxCollider>();
        if (collider != null)
        {
            collider.Size = new Vector3(m_Width, 1f, m_Length);
            collider.Center = new Vector3(0f, -0.2f, 0f);
        }
        var model = Transform.Find("Model");
        if (model != null) model.LocalScale = new Vector3(m_Width, 1f, m_Length);
    }
}
