/*
 * Turns plain lists of positions into a level's object tree, so a test can state its course in a
 * few lines. A test fills the fields first; Build then reads them once and hangs everything under
 * one root, which it returns. Changes to the lists after Build have no effect on the objects
 * already made.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Runner.Player;

/// <summary>A level written in code: track pieces, food, gates, a finish line and customers.</summary>
internal sealed class FixtureLevel
{
    public int Pieces = 8;
    public FoodType Type = FoodType.Pizza;
    public List<(float X, float Z, int Value)> Food = new();
    public List<(float X, float Z)> Doors = new();
    /// <summary>Obstacles (tag "Obstacle") and gaps (tag "EmptyArea"): centre x, z and width.</summary>
    public List<(float X, float Z, float Width, string Tag)> Dangers = new();
    /// <summary>Finish line z, or none.</summary>
    public float? FinishZ = null;
    /// <summary>Plate places per customer, in serving order.</summary>
    public List<int> Customers = new();
    /// <summary>
    /// Given to every customer of the level. At 0 a customer has no table and is served nothing.
    /// </summary>
    public int CustomerLevel = 1;

    public GameObject Build(World world)
    {
        var root = new GameObject(world, "Level001");
        var level = root.AddComponent<Level>();
        level.Type = Type;
        var platform = new GameObject(world, "Platform", root.Transform);
        for (int i = 0; i < Pieces; i++)
            new GameObject(world, "Track", platform.Transform).Transform.LocalPosition = new Vector3(0f, 0f, RunnerDimensions.PieceLength * i);

        // Food sits at height 0 and keeps the list's order, so tests can give each item its own
        // value and tell them apart.
        foreach (var (x, z, value) in Food) FixtureFood.Make(world, value, root.Transform, new Vector3(x, 0f, z));

        foreach (var (x, z) in Doors)
        {
            var door = new GameObject(world, "Door", root.Transform) { Tag = "Door" };
            door.Transform.Position = new Vector3(x, 0f, z);
            // The gate is 1.2 wide and only 0.2 deep, so its place along the track is close to the
            // z given.
            door.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 2f, 0.2f);
            door.AddComponent<CountingDoor>();
        }

        foreach (var (x, z, width, tag) in Dangers)
        {
            var d = new GameObject(world, tag, root.Transform) { Tag = tag };
            d.Transform.Position = new Vector3(x, 0.2f, z);
            d.AddComponent<BoxCollider>().Size = new Vector3(width, 0.6f, 0.3f);
        }

        // Without a finish line the customers are not built either, even if the list has entries.
        if (FinishZ is { } fz)
        {
            var finish = new GameObject(world, "FinishLine", root.Transform);
            finish.Transform.Position = new Vector3(0f, 0f, fz);
            finish.AddComponent<BoxCollider>().Size = new Vector3(4f, 2f, 0.2f);
            var line = finish.AddComponent<FinishLineBehaviour>();
            var customers = new List<CustomerBehaviour>();
            for (int c = 0; c < Customers.Count; c++)
            {
                var cgo = new GameObject(world, $"Customer{c}", root.Transform);
                // Customers alternate sides and stand 1 apart, starting 2 past the line: with the
                // line at z 9 the first is at x -1.5, z 11 and the second at x 1.5, z 12.
                cgo.Transform.Position = new Vector3(c % 2 == 0 ? -1.5f : 1.5f, 0f, fz + 2f + c);
                var customer = cgo.AddComponent<CustomerBehaviour>();
                customer.m_CustomerLevel = CustomerLevel;
                // One target per plate, 0.3 apart along z. A count of 0 leaves the customer with
                // no place to serve to.
                for (int p = 0; p < Customers[c]; p++)
                {
                    var place = new GameObject(world, $"Place{p}", cgo.Transform);
                    place.Transform.LocalPosition = new Vector3(0f, 0.8f, 0.3f * p);
                    customer.m_FoodTargets.Add(place.Transform);
                }
                customers.Add(customer);
            }
            // Keeps the order of the list, which is the order of serving.
            line.m_Customers = customers.ToArray();
        }
        return root;
    }
}
