namespace Doughway.Engine;

/// <summary>
/// Tweens of what renderers show: a renderer's own material colour, alpha, glow and named
/// numbers, a deformation weight, an animator float. Their target is the component, so
/// destroying it (or its object) stops them.
/// </summary>
public static class RenderTweens
{
    /// <summary>Fades this renderer's own material colour (a copy is made first, as for <see cref="MeshRenderer.Material"/>).</summary>
    public static Tweener<Color> DOColor(this MeshRenderer r, Color end, float duration)
    {
        var m = r.Material;
        return r.World.Tweens.To(() => m.Color, c => m.Color = c, end, duration).SetTarget(r);
    }

    public static Tweener<float> DOFade(this MeshRenderer r, float alpha, float duration)
    {
        var m = r.Material;
        return r.World.Tweens.To(() => m.Color.A, a => m.Color = m.Color with { A = a }, alpha, duration).SetTarget(r);
    }

    public static Tweener<float> DOEmission(this MeshRenderer r, float emission, float duration)
    {
        var m = r.Material;
        return r.World.Tweens.To(() => m.Emission, e => m.Emission = e, emission, duration).SetTarget(r);
    }

    /// <summary>Animates a named number of this renderer's material ("_Arc1" for a pie timer).</summary>
    public static Tweener<float> DOFloat(this MeshRenderer r, string property, float end, float duration)
    {
        var m = r.Material;
        return r.World.Tweens.To(() => m.GetFloat(property), v => m.SetFloat(property, v), end, duration).SetTarget(r);
    }

    /// <summary>Presses or releases a deformable model (weight 0..100).</summary>
    public static Tweener<float> DOWeight(this DeformableModel d, float weight, float duration)
        => d.World.Tweens.To(() => d.Weight, w => d.Weight = w, weight, duration).SetTarget(d);

    public static Tweener<float> DOFloat(this Animator a, string parameter, float end, float duration)
        => a.World.Tweens.To(() => a.GetFloat(parameter), v => a.SetFloat(parameter, v), end, duration).SetTarget(a);
}
