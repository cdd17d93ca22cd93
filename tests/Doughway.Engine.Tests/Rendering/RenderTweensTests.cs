/*
 * Runs colour, weight and float tweens on the host's clock and checks where they end, whose
 * material they change and that they stop with their renderer. Time is stepped by hand, so values
 * can be read halfway and after the end.
 */
using Doughway.Engine;

namespace Doughway.Engine.Tests.Rendering;

public class RenderTweensTests
{
    [Fact]
    public void ColourAndWeightTweensReachTheirEndAndTouchOnlyTheirOwnMaterial()
    {
        var host = new HeadlessHost();
        var w = host.World;
        // Both renderers start on this one instance, so a tween writing straight to it would turn
        // b red as well.
        var shared = new Material(Color.White);
        var a = new GameObject(w, "a").AddComponent<MeshRenderer>().Set(Mesh.Cube, shared);
        var b = new GameObject(w, "b").AddComponent<MeshRenderer>().Set(Mesh.Cube, shared);
        var d = a.GameObject.AddComponent<DeformableModel>();
        a.DOColor(Color.Red, 0.5f).SetEase(Ease.Linear);
        d.DOWeight(100, 0.5f);
        a.DOFloat("_Arc1", 0, 0.5f);
        host.StepSeconds(0.25f);
        // From white to red, green falls from 1 to 0; halfway through a linear tween it is near
        // 0.5.
        Assert.InRange(a.Material.Color.G, 0.4f, 0.6f);
        host.StepSeconds(0.3f);
        Assert.Equal(Color.Red, a.Material.Color);
        Assert.Equal(100f, d.Weight);
        Assert.Equal(0f, a.Material.Arc);
        Assert.Equal(Color.White, b.SharedMaterial.Color);
    }

    [Fact]
    public void DestroyingTheRendererStopsItsTweens()
    {
        var host = new HeadlessHost();
        var r = new GameObject(host.World, "r").AddComponent<MeshRenderer>();
        // Held separately because it is read after the renderer is gone.
        var m = r.Material;
        r.DOFade(0, 1f);
        host.Step();
        host.World.Destroy(r.GameObject);
        host.Step();
        // The one-second fade has run for two frames only, so a tween that was still alive would
        // go on lowering this value.
        float alpha = m.Color.A;
        host.StepSeconds(1f);
        Assert.Equal(alpha, m.Color.A);
        Assert.False(host.World.Tweens.IsTweening(r));
    }
}
