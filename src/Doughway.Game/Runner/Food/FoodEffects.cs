/*
 * Builds the two particle templates that pizzas carry in m_BakingParticles, where FoodBehaviour
 * spawns index 0 at the first bake and index 1 at a later one. Both share one recipe and differ
 * only in name, colours and particle count.
 */
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The one-shot effects of the food items: the cooking puff and the burning smoke.</summary>
public static class FoodEffects
{
    public static readonly ITemplate CookPuff = Burst("CookPuff", new Color(1f, 0.93f, 0.7f), new Color(1f, 0.75f, 0.35f), 18);
    public static readonly ITemplate BurnSmoke = Burst("BurnSmoke", new Color(0.22f, 0.2f, 0.2f), new Color(0.4f, 0.36f, 0.34f), 26);

    private static ITemplate Burst(string name, Color a, Color b, int count) => new Template(name, world =>
    {
        var go = new GameObject(world, name);
        var p = go.AddComponent<ParticleBurst>();
        p.ColorVariants = new[] { a, b };
        p.StartColor = a;
        p.BurstOnEnable = count;
        p.MinSpeed = 0.6f;
        p.MaxSpeed = 1.4f;
        p.MinLifetime = 0.4f;
        p.MaxLifetime = 0.8f;
        p.MinSize = 0.04f;
        p.MaxSize = 0.09f;
        // Puffs rise.
        p.Gravity = -0.15f;
        p.SpreadAngle = 55f;
        p.EmitRadius = 0.12f;
        p.Mesh = Mesh.Sphere;
        p.FadeOverLife = true;
        // Outlasts the longest particle life (0.8 s) by 0.4 s, so the burst can fade out before
        // its object goes.
        go.AddComponent<TimedDestroy>().m_Seconds = 1.2f;
        return go;
    });
}
