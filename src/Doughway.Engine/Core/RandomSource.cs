namespace Doughway.Engine;

/// <summary>The world's one seedable random source, so a headless run is repeatable.</summary>
public sealed class RandomSource
{
    private System.Random m_Random;

    public RandomSource(int seed) { Seed = seed; m_Random = new System.Random(seed); }

    public int Seed { get; private set; }

    public void Reseed(int seed) { Seed = seed; m_Random = new System.Random(seed); }

    /// <summary>An integer in [min, max) (max exclusive); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : m_Random.Next(min, max);

    /// <summary>A float in [min, max] (both inclusive).</summary>
    public float Range(float min, float max) => min + (float)m_Random.NextDouble() * (max - min);

    public float Value => (float)m_Random.NextDouble();

    public bool Chance(float probability) => m_Random.NextDouble() < probability;

    public System.Numerics.Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new System.Numerics.Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    public void Shuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = m_Random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
