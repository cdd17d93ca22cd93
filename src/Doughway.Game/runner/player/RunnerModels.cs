/*
 * Makes new objects in the given world for the runner's hand, shovel and shadow; nothing is
 * cached, so each call adds another.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The hand and shovel models, built in code.</summary>
public static class RunnerModels
{
    public static GameObject BuildHand(World world)
    {
        var hand = new GameObject(world, "Hand");
        // The Animator sits on the returned root, so GetComponent finds it there.
        var animator = hand.AddComponent<Animator>();
        _ = animator;
        return hand;
    }

    public static GameObject BuildShovel(World world) => new GameObject(world, "Shovel");

    public static void AddShadow(World world, Transform parent, float radius)
    {
        _ = radius;
        new GameObject(world, "Shadow", parent).AddComponent<MeshRenderer>().CastShadowDisc = true;
    }
}
