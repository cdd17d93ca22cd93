/*
 * Runs a bare world at sixty frames a second and checks that a value tween and a transform move
 * land exactly on their end values.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Tweens;

public class SmokeTests
{
    [Fact]
    public void FloatTweenEndsExactly()
    {
        var w = new World();
        float v = 0;
        bool done = false;
        w.Tweens.To(() => v, x => v = x, 0.7f, 0.5f).SetEase(Ease.Linear).OnComplete(() => done = true);
        // Thirty steps make up the 0.5 s duration, so after 29 the tween must still be running.
        for (int i = 0; i < 29; i++) w.Step(1f / 60f);
        Assert.False(done);
        w.Step(1f / 60f);
        Assert.True(done);
        Assert.Equal(0.7f, v);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void TransformMove()
    {
        var w = new World();
        var go = new GameObject(w, "a");
        go.Transform.DOMove(new Vector3(1, 2, 3), 1f);
        for (int i = 0; i < 60; i++) w.Step(1f / 60f);
        Assert.Equal(new Vector3(1, 2, 3), go.Transform.Position);
    }
}
