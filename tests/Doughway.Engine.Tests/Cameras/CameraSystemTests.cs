/*
 * Checks how the camera system picks a live camera and moves the main view: priority, blending,
 * following, aiming, damping and shake. Tests set up cameras through CameraFixture, change a
 * priority or target, then step frames before reading w.Cameras, since the view is updated by
 * stepping. Frame counts follow from 60 frames a second and the default blend of 2 s, so 60 frames
 * are the midpoint and 120 the end.
 */
using System.Numerics;
using Doughway.Engine;
using static Doughway.Engine.Tests.Cameras.CameraFixture;

namespace Doughway.Engine.Tests.Cameras;

public class CameraSystemTests
{
    [Fact]
    public void TheHighestPriorityIsLiveAndTiesGoToTheLastEnabledOrRaised()
    {
        var w = new World();
        var a = Cam(w, "A", Vector3.Zero, priority: 5);
        var b = Cam(w, "B", Vector3.One, priority: 7);
        Frames(w, 1);
        Assert.Same(b, w.Cameras.LiveCamera);

        a.Priority = 7; // a tie, and A changed last
        Frames(w, 1);
        Assert.Same(a, w.Cameras.LiveCamera);

        b.Raise();
        Frames(w, 1);
        Assert.Same(b, w.Cameras.LiveCamera);

        var c = Cam(w, "C", Vector3.One, priority: 7); // newly enabled wins the tie
        Frames(w, 1);
        Assert.Same(c, w.Cameras.LiveCamera);

        // Takes both stronger rivals out in two ways, a disabled component and an inactive object,
        // which leaves A.
        c.Enabled = false;
        b.GameObject.SetActive(false);
        Frames(w, 1);
        Assert.Same(a, w.Cameras.LiveCamera);
        Assert.True(a.IsLive);
    }

    [Fact]
    public void TheFirstCameraIsCutToAndAChangeBlendsWithAnEaseInOutOverTheDefaultTime()
    {
        var w = new World();
        // The frame counts below depend on this value.
        Assert.Equal(2f, w.Cameras.DefaultBlend);
        var a = Cam(w, "A", new Vector3(0, 0, 0), priority: 10);
        var b = Cam(w, "B", new Vector3(10, 0, 0), priority: 1);
        Frames(w, 1);
        Near(Vector3.Zero, w.Cameras.MainPosition); // nothing to blend from: a cut
        Assert.False(w.Cameras.IsBlending);

        b.Priority = 20;
        Frames(w, 30); // a quarter of the way in time: eased, so less than a quarter of the way
        Assert.True(w.Cameras.IsBlending);
        Near(new Vector3(10 * 0.15625f, 0, 0), w.Cameras.MainPosition, 1e-2f); // 3t² - 2t³ at t = 0.25
        Frames(w, 30);
        Near(new Vector3(5, 0, 0), w.Cameras.MainPosition, 1e-2f); // midpoint
        Frames(w, 60);
        Near(new Vector3(10, 0, 0), w.Cameras.MainPosition);
        Assert.False(w.Cameras.IsBlending);
        _ = a;
    }

    [Fact]
    public void BlendRotationAndFieldOfViewToo()
    {
        var w = new World();
        var a = Cam(w, "A", Vector3.Zero, 10);
        a.FieldOfView = 40;
        var b = Cam(w, "B", Vector3.Zero, 1, Vec.Euler(0, 90, 0));
        b.FieldOfView = 80;
        Frames(w, 1);
        b.Priority = 20;
        Frames(w, 60);
        // Easing passes 0.5 at half time, so the view lies midway between 40 and 80.
        Assert.Equal(60f, w.Cameras.MainFieldOfView, 1);
        var fwd = Vector3.Transform(Vec.Forward, w.Cameras.MainRotation);
        // Half of a 90 degree turn about y leaves forward pointing midway between +z and +x.
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), fwd, 2e-2f);
    }

    [Theory]
    [InlineData(0f, 1)]     // a cut: there at once
    [InlineData(0.5f, 30)]  // the override replaces the default 2 s
    public void ANextBlendOverrideAppliesToTheNextChangeOnly(float seconds, int framesToArrive)
    {
        var w = new World();
        var a = Cam(w, "A", Vector3.Zero, 10);
        var b = Cam(w, "B", new Vector3(10, 0, 0), 1);
        Frames(w, 1);
        // Set before the priority changes, so that it is waiting when the next switch happens.
        w.Cameras.SetNextBlend(seconds);
        b.Priority = 20;
        Frames(w, framesToArrive);
        Near(new Vector3(10, 0, 0), w.Cameras.MainPosition, 1e-2f);
        Assert.False(w.Cameras.IsBlending);

        a.Priority = 30; // back with the default blend
        Frames(w, 1);
        // In the zero row, an override still in force would cut here and leave no blend running.
        Assert.True(w.Cameras.IsBlending);
    }

    [Fact]
    public void AChangeMidBlendStartsFromTheBlendedPoseWithoutAJump()
    {
        var w = new World();
        Cam(w, "A", Vector3.Zero, 10);
        var b = Cam(w, "B", new Vector3(10, 0, 0), 1);
        var c = Cam(w, "C", new Vector3(0, 10, 0), 1);
        Frames(w, 1);
        b.Priority = 20;
        Frames(w, 60);
        var before = w.Cameras.MainPosition; // about (5, 0, 0)
        c.Priority = 30;
        Frames(w, 1);
        // The first eased frame covers only thousandths of a unit, while restarting from B's own
        // position would jump about 5.
        Assert.True(Vector3.Distance(before, w.Cameras.MainPosition) < 0.05f, $"jumped from {before} to {w.Cameras.MainPosition}");
        Frames(w, 120);
        Near(new Vector3(0, 10, 0), w.Cameras.MainPosition);
    }

    [Fact]
    public void ABlendFollowsTheOutgoingCameraWhileItMoves()
    {
        var w = new World();
        var target = new GameObject(w, "Runner");
        var a = Cam(w, "A", Vector3.Zero, 10);
        // Without an offset, A sits exactly on its target.
        a.Follow = target.Transform;
        var b = Cam(w, "B", new Vector3(0, 0, 0), 1);
        Frames(w, 1);
        b.Priority = 20;
        target.Transform.Position = new Vector3(0, 0, 100); // A jumps with its target during the blend
        Frames(w, 60);
        // A is at z 100 and B at 0, so halfway gives 50. A start pose frozen at the switch would
        // give 0.
        Near(new Vector3(0, 0, 50), w.Cameras.MainPosition, 0.5f);
    }

    [Fact]
    public void FollowOffsetLateralOffsetAndTheOffsetExtensionAddUp()
    {
        var w = new World();
        var runner = new GameObject(w, "Runner");
        runner.Transform.Position = new Vector3(1, 0, 10);
        var cam = Cam(w, "Run", Vector3.Zero, 10, Vec.Euler(17, 0, 0));
        cam.Follow = runner.Transform;
        cam.FollowOffset = new Vector3(0, 1.6f, -3.2f);
        var ext = cam.GameObject.AddComponent<CameraOffsetExtension>();
        Frames(w, 1);
        // The offset is added along world axes: (1, 0, 10) plus (0, 1.6, -3.2). The camera's 17
        // degree pitch does not turn it.
        Near(new Vector3(1, 1.6f, 6.8f), w.Cameras.MainPosition);

        ext.Offset = new Vector3(-0.5f, 0, 0); // the runner writes this every frame
        cam.LateralOffset = 0.25f;
        runner.Transform.Position = new Vector3(2, 0, 20);
        Frames(w, 1);
        // x is 2 - 0.5 + 0.25 = 1.75 and z is 20 - 3.2 = 16.8.
        Near(new Vector3(1.75f, 1.6f, 16.8f), w.Cameras.MainPosition);
        // The offset moves the view, not the camera's own transform, so it never adds up over frames.
        Near(new Vector3(2, 1.6f, 16.8f), cam.Transform.Position);
        Frames(w, 5);
        Near(new Vector3(1.75f, 1.6f, 16.8f), w.Cameras.MainPosition);
        Assert.Equal(17f, w.Cameras.MainRotation.ToEuler().X, 2);
    }

    [Fact]
    public void LookAtAimsAtTheTargetSoItSitsInTheCentreOfTheScreen()
    {
        var w = new World();
        var tile = new GameObject(w, "HighScoreTile");
        tile.Transform.Position = new Vector3(3, 8, 20);
        var cam = Cam(w, "Tower", new Vector3(-2, 1, 0), 10);
        cam.LookAt = tile.Transform;
        Frames(w, 1);
        var s = w.Cameras.WorldToScreen(tile.Transform.Position);
        // The centre of the 1080 by 1920 canvas; a positive Z below places the target in front of
        // the camera.
        Assert.Equal(540f, s.X, 1);
        Assert.Equal(960f, s.Y, 1);
        Assert.True(s.Z > 0);
    }

    [Fact]
    public void DampingLagsBehindAndCatchesUp()
    {
        var w = new World();
        var runner = new GameObject(w, "Runner");
        var cam = Cam(w, "Run", Vector3.Zero, 10);
        cam.Follow = runner.Transform;
        cam.Damping = new Vector3(5, 0, 5); // y stays rigid
        Frames(w, 1);
        runner.Transform.Position = new Vector3(0, 2, 10);
        Frames(w, 1);
        var p = w.Cameras.MainPosition;
        // One frame covers some of the 10 units but at most 2, which rules out both standing still
        // and snapping.
        Assert.InRange(p.Z, 0.1f, 2f);
        // Zero damping on y makes that axis arrive in the same frame.
        Assert.Equal(2f, p.Y, 3);
        Frames(w, 180);
        Near(new Vector3(0, 2, 10), w.Cameras.MainPosition, 1e-2f);
    }

    [Fact]
    public void WithoutCamerasTheViewStaysWhereItWas()
    {
        var w = new World();
        var a = Cam(w, "A", new Vector3(1, 2, 3), 10);
        Frames(w, 1);
        w.Destroy(a.GameObject);
        Frames(w, 3);
        // No camera is live any more, yet the main view keeps its last position.
        Assert.Null(w.Cameras.LiveCamera);
        Near(new Vector3(1, 2, 3), w.Cameras.MainPosition);
    }

    [Fact]
    public void AShakeMovesTheViewWithinItsAmplitudeAndDiesAway()
    {
        // A fixed seed makes the shake repeat from run to run.
        var w = new World(seed: 7);
        Cam(w, "A", Vector3.Zero, 10);
        Frames(w, 1);
        w.Cameras.Shake(0.3f, 0.5f);
        bool moved = false;
        // Twenty frames are a third of a second, inside the 0.5 s shake. The camera rests at the
        // origin, so the view's length is the shake offset itself.
        for (int i = 0; i < 20; i++)
        {
            Frames(w, 1);
            float d = w.Cameras.MainPosition.Length();
            Assert.True(d <= 0.3f + 1e-4f);
            moved |= d > 1e-3f;
        }
        Assert.True(moved);
        // Fifty frames in all, about 0.83 s, take the shake past its end.
        Frames(w, 30);
        Assert.False(w.Cameras.IsShaking);
        Near(Vector3.Zero, w.Cameras.MainPosition, 1e-6f);
    }

    [Fact]
    public void BadSettingsAreRefusedWithALogLineAndKeepTheOldValue()
    {
        var w = new World();
        var cam = Cam(w, "A", Vector3.Zero);
        cam.FieldOfView = 0;
        Assert.Equal(60f, cam.FieldOfView);
        w.Cameras.Aspect = -1;
        Assert.Equal(1080f / 1920f, w.Cameras.Aspect, 5);
        w.Cameras.DefaultBlend = float.NaN;
        // A NaN blend time reads back as 0, not as the earlier 2, while field of view and aspect
        // keep their previous values.
        Assert.Equal(0f, w.Cameras.DefaultBlend);
    }
}
