/*
 * Checks the main camera's mapping from world points to canvas pixels, the way back through a ray,
 * and the agreement of both with the view and projection matrices. Tests build their world with
 * Looking, which places one camera and runs a frame, and then query w.Cameras. The expected
 * numbers belong to a 1080 by 1920 canvas whose y grows downwards from the top edge, with depth
 * counted along the camera's forward direction.
 */
using System.Numerics;
using Doughway.Engine;
using static Doughway.Engine.Tests.Cameras.CameraFixture;

namespace Doughway.Engine.Tests.Cameras;

public class ProjectionTests
{
    private static World Looking(Vector3 pos, Quaternion rot)
    {
        var w = new World();
        Cam(w, "Main", pos, 10, rot);
        Frames(w, 1);
        return w;
    }

    [Theory]
    // camera at origin looking along +z, 60° vertical, 1080/1920 aspect
    [InlineData(0f, 0f, 10f, 540f, 960f, 10f)]            // centre of view
    [InlineData(0f, 5.7735027f, 10f, 540f, 0f, 10f)]      // top edge: tan 30° × 10 up
    [InlineData(0f, -5.7735027f, 10f, 540f, 1920f, 10f)]  // bottom edge
    [InlineData(3.2475953f, 0f, 10f, 1080f, 960f, 10f)]   // right edge: tan 30° × 9/16 × 10
    [InlineData(0f, 0f, -10f, 540f, 960f, -10f)]          // behind: negative depth
    public void WorldToScreenGivesCanvasPixelsAndDepth(float x, float y, float z, float sx, float sy, float depth)
    {
        var w = Looking(Vector3.Zero, Quaternion.Identity);
        var s = w.Cameras.WorldToScreen(new Vector3(x, y, z));
        Assert.Equal(sx, s.X, 1);
        Assert.Equal(sy, s.Y, 1);
        Assert.Equal(depth, s.Z, 3);
    }

    [Fact]
    public void AMovedAndTurnedCameraSeesItsForwardPointInTheCentre()
    {
        var rot = Vec.Euler(20, -35, 0);
        var pos = new Vector3(4, 3, -2);
        var w = Looking(pos, rot);
        // Seven units along the camera's own forward must give the canvas centre and depth 7
        // whatever the pose, so no projected value has to be worked out by hand.
        var ahead = pos + Vector3.Transform(Vec.Forward, rot) * 7f;
        var s = w.Cameras.WorldToScreen(ahead);
        Assert.Equal(540f, s.X, 1);
        Assert.Equal(960f, s.Y, 1);
        Assert.Equal(7f, s.Z, 3);
        // Something to the camera's right shows right of centre.
        Assert.True(w.Cameras.WorldToScreen(ahead + w.Cameras.MainRight).X > 540f);
    }

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(100f, 200f)]
    [InlineData(1000f, 1800f)]
    public void ScreenToRayHitsTheSameCanvasPointBack(float px, float py)
    {
        var w = Looking(new Vector3(1, 2, 3), Vec.Euler(10, 30, 0));
        var ray = w.Cameras.ScreenToRay(new Vector2(px, py));
        // All points of the ray ahead of the camera project to one pixel, so the 12 is arbitrary
        // and only has to be positive.
        var s = w.Cameras.WorldToScreen(ray.GetPoint(12f));
        Assert.Equal(px, s.X, 1);
        Assert.Equal(py, s.Y, 1);
    }

    [Fact]
    public void ViewAndProjectionMatricesAgreeWithWorldToScreen()
    {
        var w = Looking(new Vector3(1, 2, 3), Vec.Euler(10, 30, 0));
        // System.Numerics multiplies row vectors from the left, so the view matrix comes first;
        // swapping the factors would project before moving into camera space.
        var m = w.Cameras.ViewMatrix * w.Cameras.ProjectionMatrix(w.Cameras.Aspect, 0.1f, 100f);
        foreach (var p in new[] { new Vector3(5, 1, 20), new Vector3(-3, 4, 12), new Vector3(2, 2, 9) })
        {
            var clip = Vector4.Transform(new Vector4(p, 1f), m);
            var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
            var s = w.Cameras.WorldToScreen(p);
            Assert.Equal(s.X, (ndc.X * 0.5f + 0.5f) * 1080f, 1);
            // Canvas y runs against ndc y: 1 gives pixel 0 at the top and -1 gives 1920 at the
            // bottom.
            Assert.Equal(s.Y, (0.5f - ndc.Y * 0.5f) * 1920f, 1);
            // The projection carries view depth in w, which is why the division above gives
            // perspective.
            Assert.Equal(s.Z, clip.W, 3);
            Assert.InRange(ndc.Z, -1f, 1f);
        }
        // Near and far planes land on -1 and 1.
        var near = Vector4.Transform(new Vector4(0, 0, 0.1f, 1), w.Cameras.ProjectionMatrix(1f, 0.1f, 100f));
        var far = Vector4.Transform(new Vector4(0, 0, 100f, 1), w.Cameras.ProjectionMatrix(1f, 0.1f, 100f));
        Assert.Equal(-1f, near.Z / near.W, 3);
        Assert.Equal(1f, far.Z / far.W, 3);
    }
}
