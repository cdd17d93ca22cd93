/*
 * Checks how components enter and leave the lists in World.Render and how that differs from being
 * drawn. Adding a renderer, burst or preview lists it at once, while destroying it takes effect
 * when the frame ends, so the tests step the host before they expect it gone. Hiding or
 * deactivating a renderer leaves the list alone and shows in IsDrawn instead. A MeshRenderer must
 * also find the DeformableModel on its object in either order of adding.
 */
using Doughway.Engine;

namespace Doughway.Engine.Tests.Rendering;

public class RenderSettingsTests
{
    [Fact]
    public void RenderersEnterWhenAddedAndLeaveAtTheEndOfTheFrameOfTheirDestruction()
    {
        var host = new HeadlessHost();
        var w = host.World;
        var rs = new List<MeshRenderer>();
        for (int i = 0; i < 5; i++) rs.Add(new GameObject(w, $"r{i}").AddComponent<MeshRenderer>());
        Assert.Equal(5, w.Render.Renderers.Count);

        w.Destroy(rs[1].GameObject);
        // Destroys only the component where the line above destroys a whole object; both ways must
        // wait for the end of the frame.
        w.DestroyComponent(rs[3]);
        Assert.Equal(5, w.Render.Renderers.Count); // still there during the frame
        host.Step();
        Assert.Equal(3, w.Render.Renderers.Count);
        Assert.DoesNotContain(rs[1], w.Render.Renderers);
        Assert.DoesNotContain(rs[3], w.Render.Renderers);
        // The set stays consistent after removals from the middle.
        w.Destroy(rs[4].GameObject);
        // Renderers 0, 2 and 4 are left at this point. Taking out the last and then the first must
        // leave 2, which fails if an earlier removal upset the bookkeeping.
        w.Destroy(rs[0].GameObject);
        host.Step();
        Assert.Equal(new[] { rs[2] }, w.Render.Renderers);
    }

    [Fact]
    public void InactiveAndDisabledRenderersStayInTheSetButAreNotDrawn()
    {
        var w = new World();
        var parent = new GameObject(w, "p");
        var r = new GameObject(w, "c", parent.Transform).AddComponent<MeshRenderer>();
        Assert.True(r.IsDrawn);
        // Only the parent is switched, so the renderer has to take its ancestors into account.
        parent.SetActive(false);
        Assert.False(r.IsDrawn);
        parent.SetActive(true);
        // The parent is active again by now, which leaves Visible as the only reason not to draw.
        r.Visible = false;
        Assert.False(r.IsDrawn);
        Assert.Single(w.Render.Renderers);
    }

    [Fact]
    public void ADeformableModelLinksToItsRendererWhicheverComesFirst()
    {
        var w = new World();
        var a = new GameObject(w, "a");
        var ra = a.AddComponent<MeshRenderer>();
        var da = a.AddComponent<DeformableModel>();
        var b = new GameObject(w, "b");
        var db = b.AddComponent<DeformableModel>();
        var rb = b.AddComponent<MeshRenderer>();
        Assert.Same(da, ra.Deformable);
        Assert.Same(db, rb.Deformable);
        w.DestroyComponent(da);
        // The component leaves at the end of a frame, so the world needs one step before the link
        // can be expected to be cleared.
        new HeadlessHost(w).Step();
        Assert.Null(ra.Deformable);
    }

    [Fact]
    public void ParticleBurstsAndPreviewsAreListedToo()
    {
        var host = new HeadlessHost();
        var w = host.World;
        var pb = new GameObject(w, "fx").AddComponent<ParticleBurst>();
        var pv = new GameObject(w, "pv").AddComponent<UiPreview>();
        Assert.Contains(pb, w.Render.ParticleBursts);
        Assert.Contains(pv, w.Render.Previews);
        Assert.False(pv.IsDrawn); // nothing to show yet
        pv.Root = new GameObject(w, "shown");
        Assert.True(pv.IsDrawn);
        w.Destroy(pb.GameObject);
        w.Destroy(pv.GameObject);
        host.Step();
        Assert.Empty(w.Render.ParticleBursts);
        Assert.Empty(w.Render.Previews);
    }
}
