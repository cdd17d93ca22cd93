using Doughway.Engine;

namespace Doughway.Game;

/// <summary>A burst of particles in the device's colour whenever a carried item passes through it.</summary>
public sealed class DeviceBurst : Behaviour
{
    public ParticleBurst? m_Particles;
    public int m_Count = 12;

    protected override void OnTriggerEnter(Collider other)
    {
        if (m_Particles == null || !other.CompareTag("Pizza")) return;
        var food = other.GetComponent<FoodBehaviour>();
        if (food == null || !food.IsCollected) return;
        m_Particles.Transform.Position = m_Particles.Transform.Position with { X = other.Transform.Position.X };
        m_Particles.Emit(m_Count);
    }
}
