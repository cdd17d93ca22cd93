/*
 * Builds the fixed world that the engine frame benchmark steps, and throws rather than hand over
 * one of the wrong size. Build creates the objects inside a construction scope and sorts obstacles
 * into movers and plain pieces into props. Once the scope has closed, StartTweens gives every
 * mover a slide and the first props one of four kinds of tween. The totals depend on each other
 * through the constants and the piece pattern, so changing one usually means changing others.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Bench;

/// <summary>
/// A runner level's worth of scene: a runner with a carried stack, and track segments with
/// floor tiles, spinning coins, bobbing props and gates. 1,000 objects in all, 300 of them with
/// trigger colliders (the runner and its stack as moving spheres, coins as spheres, obstacles as
/// boxes sliding sideways), 500 endless back-and-forth tweens (the obstacles' slides, props
/// scaling, bobbing, turning and glowing), and scenery on timers and routines.
/// </summary>
public static class BenchScene
{
    public const int ObjectCount = 1000;
    public const float TrackLength = 300f;
    private const int StackItems = 29;
    private const int Segments = 48;
    /// <summary>
    /// 960 objects are left for the track after the runner, 29 stack items and 10 scenery objects,
    /// and 960 / 48 is exactly 20. A remainder would be lost in the integer division and make the
    /// count check in Build throw.
    /// </summary>
    private const int PerSegment = (ObjectCount - 1 - StackItems - 10) / Segments; // the segment and its 19 pieces
    public const int TriggerCount = 300;
    /// <summary>
    /// 144 is 48 segments times the 3 obstacles in each (c = 2, 8 and 14), which leaves 300 - 1 -
    /// 29 - 144 = 126 colliders for the 192 coins.
    /// </summary>
    private const int CoinColliders = TriggerCount - 1 - StackItems - 144;
    public const int TweenCount = 500;

    public sealed record Built(RunnerMover Runner, List<Transform> Movers, List<Transform> Props, List<Lamp> Lamps);

    public static Built Build(World world)
    {
        var movers = new List<Transform>();
        var props = new List<Transform>();
        int coins = 0;
        RunnerMover runner;
        using (world.BeginConstruction())
        {
            var runnerGo = new GameObject(world, "Runner") { Tag = "Player" };
            runner = runnerGo.AddComponent<RunnerMover>();
            runner.TrackLength = TrackLength;
            runnerGo.AddComponent<SphereCollider>().Radius = 0.5f;

            Transform leader = runnerGo.Transform;
            // Each item follows the one placed before it: Stack0 follows the runner, Stack1
            // follows Stack0. The 0.6 step equals Follower's default Gap, so the chain starts at
            // its following distance.
            for (int i = 0; i < StackItems; i++)
            {
                var item = new GameObject(world, $"Stack{i}") { Tag = "Food" };
                item.Transform.Position = new Vector3(0, 0.5f, -0.6f * (i + 1));
                item.AddComponent<SphereCollider>().Radius = 0.25f;
                var f = item.AddComponent<Follower>();
                f.Leader = leader;
                leader = item.Transform;
            }

            for (int i = 0; i < 10; i++)
            {
                var scenery = new GameObject(world, $"Scenery{i}");
                scenery.Transform.Position = new Vector3(-8, 0, i * 30);
                scenery.AddComponent<Blinker>();
            }

            float spacing = TrackLength / Segments;
            for (int s = 0; s < Segments; s++)
            {
                var segment = new GameObject(world, $"Segment{s}");
                segment.Transform.Position = new Vector3(0, 0, s * spacing);
                for (int c = 0; c < PerSegment - 1; c++)
                {
                    var child = new GameObject(world, $"Piece{s}_{c}", segment.Transform);
                    // Six columns from x = -3 to 3, while the integer c / 6 picks the row. With a
                    // spacing of 6.25, c = 8 gives x = -0.6 and z = 2.08.
                    float x = -3f + 6f * (c % 6) / 5f;
                    child.Transform.LocalPosition = new Vector3(x, 0.5f, spacing * (c / 6) / 3f);
                    switch (c % 6)
                    {
                        case 0:   // coins
                            child.Tag = "Coin";
                            child.AddComponent<Spinner>().DegreesPerSecond = 60 + c;
                            // The counter goes up for every coin, but only the first 126 get a
                            // collider; later ones just spin.
                            if (coins++ < CoinColliders) child.AddComponent<SphereCollider>().Radius = 0.3f;
                            break;
                        case 1:   // bobbing props
                            child.AddComponent<Bobber>().Phase = s + c;
                            break;
                        case 2:   // obstacles sliding sideways
                            child.Tag = "Obstacle";
                            child.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.4f);
                            movers.Add(child.Transform);
                            break;
                        default:  // gates and tiles
                            props.Add(child.Transform);
                            break;
                    }
                }
            }
        }
        var lamps = StartTweens(world, movers, props);
        if (world.LiveObjectCount != ObjectCount || world.Physics.ColliderCount != TriggerCount || world.Tweens.ActiveCount != TweenCount)
            throw new InvalidOperationException($"Bench scene has {world.LiveObjectCount} objects, {world.Physics.ColliderCount} colliders and " +
                                                $"{world.Tweens.ActiveCount} tweens, expected {ObjectCount}, {TriggerCount} and {TweenCount}.");
        return new Built(runner, movers, props, lamps);
    }

    private static List<Lamp> StartTweens(World world, List<Transform> movers, List<Transform> props)
    {
        for (int k = 0; k < movers.Count; k++)
        {
            var t = movers[k];
            // An obstacle slides from x = -0.6 to 0.9 and back. Durations from 0.8 to 1.19 s keep
            // the slides from all turning in the same frame.
            t.DOMoveX(t.Position.X + 1.5f, 0.8f + 0.01f * (k % 40)).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        var lamps = new List<Lamp>();
        // 500 - 144 = 356 of the 432 props get a tween, 89 of each kind. With fewer props than
        // that, props[k] would throw.
        for (int k = 0; k < TweenCount - movers.Count; k++)
        {
            var t = props[k];
            float duration = 0.6f + 0.01f * (k % 50);
            switch (k % 4)
            {
                case 0:
                    t.DOScale(1.25f, duration).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 1:
                    t.DOLocalMoveY(t.LocalPosition.Y + 0.4f, duration).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 2:
                    t.DORotate(new Vector3(0, 90, 0), duration).SetEase(Ease.InOutCubic).SetLoops(-1, LoopType.Yoyo);
                    break;
                default:
                    // Declared inside the loop body, so each pair of lambdas captures a lamp of
                    // its own.
                    var lamp = new Lamp();
                    lamps.Add(lamp);
                    world.Tweens.To(() => lamp.Intensity, v => lamp.Intensity = v, 1f, duration).SetLoops(-1, LoopType.Yoyo).SetTarget(t);
                    break;
            }
        }
        return lamps;
    }
}
