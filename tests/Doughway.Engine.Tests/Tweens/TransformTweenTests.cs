/*
 * Checks the transform shortcuts for moving, turning, scaling, punching, shaking, jumping and
 * curving by stepping a fresh world and reading the transform between steps. Make puts an object
 * into that world, a DO call starts a tween that runs as the world steps, and Steps from
 * TweenTestKit advances 0.25 s a frame unless given another frame time. The midpoint assertions
 * rest on durations that are whole multiples of the frame time, so changing a duration means
 * recounting the steps.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Tweens;

public class TransformTweenTests
{
    /// <summary>
    /// Without a position the object sits at the origin. It has no parent, so local and world
    /// values agree until a test calls SetParent.
    /// </summary>
    private static Transform Make(World w, Vector3? at = null)
    {
        var t = new GameObject(w, "item").Transform;
        t.Position = at ?? Vector3.Zero;
        return t;
    }

    /// <summary>
    /// Folds an angle read as 0 to 360 into -180 to 180, so 355 becomes -5 and can be compared
    /// across zero; exactly 180 stays 180.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    [Fact]
    public void WorldAndLocalAxisMovesUnderAParent()
    {
        var w = new World();
        var parent = Make(w, new Vector3(10, 0, 0));
        var child = Make(w);
        child.SetParent(parent, false);
        // The two tweens overlap on one transform, so each may write only its own axis. With the
        // parent at x 10, world x 12 means local x 2, while the local y of 2 must survive the x
        // move.
        child.DOLocalMoveY(2f, 0.5f);
        child.DOMoveX(12f, 0.5f);
        w.Steps(2);
        Assert.Equal(new Vector3(2, 2, 0), child.LocalPosition);
        Assert.Equal(new Vector3(12, 2, 0), child.Position);
    }

    [Fact]
    public void HopUpAndBackIsTwoYoyoLoops()
    {
        var w = new World();
        var t = Make(w, new Vector3(0, 1, 0));
        // Each loop lasts one 0.25 s step: the first ends at the top, 1.3, and the second returns
        // to the start value, 1.
        t.DOLocalMoveY(1.3f, 0.25f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
        w.Steps(1);
        Assert.Equal(1.3f, t.LocalPosition.Y, 5);
        w.Steps(1);
        Assert.Equal(1f, t.LocalPosition.Y);
    }

    [Fact]
    public void FastRotationTakesTheShortWayRound()
    {
        var w = new World();
        var t = Make(w);
        t.LocalEulerAngles = new Vector3(0, 0, 350);
        // 350 is the same angle as -10, so the short way is 10 degrees and passes -5 at half time;
        // the long way down from 350 would pass 175.
        t.DOLocalRotate(Vector3.Zero, 1f).SetEase(Ease.Linear);
        w.Steps(2);
        Assert.Equal(-5f, Signed(t.LocalEulerAngles.Z), 3);
        w.Steps(2);
        Assert.Equal(0f, Signed(t.LocalEulerAngles.Z), 3);
    }

    [Fact]
    public void BeyondThreeSixtyTurnsTheWholeWay()
    {
        var w = new World();
        var t = Make(w);
        // A turn of 360 ends where it began, so a shortest-way rotation would not move at all.
        // Reading 180 at half time shows that the full angle is travelled.
        t.DORotate(new Vector3(0, 360, 0), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        w.Steps(2);
        Assert.Equal(180f, t.EulerAngles.Y, 2);
    }

    [Fact]
    public void TurnBackAndForthAboutTheUpAxis()
    {
        var w = new World();
        var t = Make(w);
        t.LocalEulerAngles = new Vector3(0, -45, 0);
        // One turn takes 1.5 s, or six steps. InOutCubic is symmetric, so three steps give the
        // middle of -45 and 45, which is 0; six give 45 and twelve are back at -45.
        t.DOLocalRotate(new Vector3(0, 45, 0), 1.5f).SetEase(Ease.InOutCubic).SetLoops(-1, LoopType.Yoyo);
        w.Steps(3); // half way through the first turn
        Assert.Equal(0f, Signed(t.LocalEulerAngles.Y), 2);
        w.Steps(3);
        Assert.Equal(45f, Signed(t.LocalEulerAngles.Y), 2);
        w.Steps(6);
        Assert.Equal(-45f, Signed(t.LocalEulerAngles.Y), 2);
    }

    [Fact]
    public void EndlessSpinAddsUpAboutTheOwnAxis()
    {
        var w = new World();
        var t = Make(w);
        t.LocalRotation = Vec.Euler(90, 0, 0);
        // Each 0.25 s loop fits one step and adds 30 degrees about the object's own z axis, so
        // five steps give 150 on top of the initial tilt.
        t.DOLocalRotate(new Vector3(0, 0, 30), 0.25f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        w.Steps(5);
        var expected = Vec.Euler(90, 0, 0) * Vec.Euler(0, 0, 150);
        // A quaternion and its negation are the same rotation, hence the absolute value of the dot
        // product.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, t.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void QuaternionRotationAndLookAt()
    {
        var w = new World();
        var t = Make(w, new Vector3(1, 0, 1));
        t.DORotateQuaternion(Vec.Euler(0, 90, 0), 0.5f);
        w.Steps(2);
        Assert.Equal(90f, t.EulerAngles.Y, 3);
        // The target differs from the position (1, 0, 1) only in z, by -6, so the forward
        // direction must end at (0, 0, -1).
        t.DOLookAt(new Vector3(1, 0, -5), 0.5f);
        w.Steps(2);
        Assert.True(Vector3.Distance(new Vector3(0, 0, -1), t.Forward) < 1e-4f);
    }

    [Fact]
    public void ScaleUniformAndPerAxis()
    {
        var w = new World();
        var t = Make(w);
        t.DOScale(0.75f, 0.5f);
        w.Steps(2);
        Assert.Equal(new Vector3(0.75f), t.LocalScale);
        // The x tween peaks at 1.05 and is back at 0.75 after two loops of 0.2 s, inside the 0.5 s
        // stepped below. It overlaps the z tween, so neither may overwrite the other's axis.
        t.DOScaleX(1.4f * t.LocalScale.X, 0.2f).SetLoops(2, LoopType.Yoyo);
        t.DOScaleZ(2f, 0.25f);
        w.Steps(2);
        Assert.Equal(new Vector3(0.75f, 0.75f, 2f), t.LocalScale);
    }

    [Fact]
    public void PunchSwingsBothWaysAndEndsAtRest()
    {
        var w = new World();
        var t = Make(w);
        float max = 0, min = 0;
        // Samples the swing on every update, since the end value alone would not show that it went
        // both ways.
        t.DOPunchRotation(new Vector3(0, 0, 10), 1f, 10, 1f).OnUpdate(() =>
        {
            float z = Signed(t.LocalEulerAngles.Z);
            max = MathF.Max(max, z);
            min = MathF.Min(min, z);
        });
        w.Steps(60, 1f / 60f);
        Assert.Equal(Quaternion.Identity, t.LocalRotation);
        Assert.InRange(max, 9f, 10.01f);
        Assert.InRange(min, -10f, -5f);

        t.LocalScale = Vector3.One;
        t.DOPunchScale(new Vector3(0.2f), 0.5f, 6, 0f);
        float low = 1f;
        for (int i = 0; i < 30; i++) { w.Step(1f / 60f); low = MathF.Min(low, t.LocalScale.X); }
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.True(low >= 1f - 1e-5f); // no elasticity: never below the rest value
    }

    [Fact]
    public void ShakeFollowsTheSeedStaysWithinStrengthAndReturns()
    {
        float[] Run(int seed)
        {
            var w = new World(seed);
            var t = Make(w);
            t.LocalScale = Vector3.One;
            // Two seconds at 60 frames a second fill the 120 samples, so the last one is the rest
            // value. Strength is zero on x, which must therefore stay at exactly 1.
            t.DOShakeScale(2f, new Vector3(0, 0.08f, 0), 5, 0.1f, fadeOut: false);
            var ys = new float[120];
            for (int i = 0; i < ys.Length; i++)
            {
                w.Step(1f / 60f);
                ys[i] = t.LocalScale.Y;
                Assert.Equal(1f, t.LocalScale.X);
                Assert.InRange(ys[i], 0.92f - 1e-5f, 1.08f + 1e-5f);
            }
            Assert.Equal(Vector3.One, t.LocalScale);
            return ys;
        }
        var a = Run(7);
        Assert.Equal(a, Run(7));
        Assert.True(a.Max() > 1.079f && a.Min() < 0.921f); // without fading the swing keeps its strength
    }

    [Fact]
    public void ShakeFromTheSeededSourceDiffersBySeed()
    {
        Vector3 Peek(int seed)
        {
            var w = new World(seed);
            var t = Make(w);
            // The peek comes 0.25 s into a 1 s shake, while the offset is still seed-dependent; at
            // the end both seeds would be back at the origin.
            t.DOShakePosition(1f, 1f, 10, 90f);
            w.Steps(15, 1f / 60f);
            return t.LocalPosition;
        }
        Assert.Equal(Peek(3), Peek(3));
        Assert.NotEqual(Peek(3), Peek(4));
    }

    [Fact]
    public void JumpHopsAndLandsOnTheEnd()
    {
        var w = new World();
        var t = Make(w);
        var end = new Vector3(4, 0, 2);
        // At half time the straight path is at (2, 0, 1) and the single hop is at its full height
        // of 1.5, which is added to y.
        t.DOJump(end, 1.5f, 1, 1f).SetEase(Ease.Linear);
        w.Steps(2);
        Assert.Equal(new Vector3(2, 1.5f, 1), t.Position);
        w.Steps(2);
        Assert.Equal(end, t.Position);

        t.DOJump(Vector3.Zero, 1f, 2, 1f).SetEase(Ease.Linear);
        w.Steps(1); // the top of the first of two hops
        Assert.Equal(1f, t.Position.Y, 4);
        w.Steps(1); // down between the hops
        Assert.Equal(0f, t.Position.Y, 4);
    }

    [Fact]
    public void CurveFollowsTheQuadraticBezier()
    {
        var w = new World();
        var t = Make(w);
        t.DOCurve(new Vector3(0, 4, 0), new Vector3(4, 0, 0), 1f).SetEase(Ease.Linear);
        w.Steps(2);
        Assert.Equal(new Vector3(1, 2, 0), t.Position); // 0.25 start + 0.5 control + 0.25 end
        w.Steps(2);
        Assert.Equal(new Vector3(4, 0, 0), t.Position);
    }

    [Fact]
    public void StartValuesAreReadWhenAnAppendedMoveStarts()
    {
        var w = new World();
        var t = Make(w);
        // Up 1 over 0.375 s and back to the place over the next 0.375 s, while x and z go to it.
        w.Tweens.Sequence()
            .Append(t.DOMoveY(1f, 0.375f))
            .Append(t.DOMoveY(0f, 0.375f))
            .Insert(0f, t.DOMoveX(3f, 0.75f));
        // 45 frames of 1/60 s are 0.75 s, the length of the two appended moves together and of the
        // inserted one.
        w.Steps(45, 1f / 60f);
        Assert.Equal(new Vector3(3, 0, 0), t.Position);
    }
}
