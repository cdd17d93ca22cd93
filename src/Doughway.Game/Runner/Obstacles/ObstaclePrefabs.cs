using System.Numerics;
using Doughway.Engine;
using static Doughway.Game.PrefabParts;

namespace Doughway.Game;

/// <summary>
/// The obstacles and stealers as prefabs ("Prefabs/Axe", "Prefabs/Hammer", "Prefabs/Saw",
/// "Prefabs/Spikes", "Prefabs/Mover", "Prefabs/Rotator", "Prefabs/Gap"). Each stands on the
/// track at its placed position; its damaging parts carry colliders tagged "Obstacle".
/// </summary>
public static class ObstaclePrefabs
{
    public static readonly string[] Names = { "Axe", "Hammer", "Saw", "Spikes", "Mover", "Rotator", "Gap", "StealerHand", "Police" };

    public static void Register(Resources resources)
    {
        PrefabParts.Register(resources, "Axe", Axe);
        PrefabParts.Register(resources, "Hammer", Hammer);
        PrefabParts.Register(resources, "Saw", Saw);
        PrefabParts.Register(resources, "Spikes", Spikes);
        PrefabParts.Register(resources, "Mover", Mover);
        PrefabParts.Register(resources, "Rotator", Rotator);
        PrefabParts.Register(resources, "Gap", Gap);
        PrefabParts.Register(resources, "StealerHand", StealerHand);
        PrefabParts.Register(resources, "Police", Police);
    }

    /// <summary>The thief's gloved hand hovering over the track, its striped sleeve reaching in from the side.</summary>
    public static GameObject StealerHand(World world)
    {
        var root = new GameObject(world, "StealerHand");
        var (_, hold, _) = StealerModels.ThiefHand(root);
        var palm = Child(root, "Palm", Vector3.Zero);
        var grab = Trigger(palm, ObstacleTags.Hand, new Vector3(0.5f, 0.45f, 0.5f), new Vector3(0f, 0.2f, 0f));
        var hand = root.AddComponent<StealerHand>();
        hand.m_Collider = grab;
        hand.m_Target = hold;
        hand.m_ClampX = 0.5f;
        return root;
    }

    /// <summary>A policeman beside the track, reaching over its right half (turn him round for the left).</summary>
    public static GameObject Police(World world)
    {
        var root = new GameObject(world, "Police");
        var (model, handPart, hold) = StealerModels.Police(root);
        model.AddComponent<PoliceAnimatorBehaviour>();
        Trigger(handPart.GameObject, ObstacleTags.Hand, new Vector3(0.4f, 0.5f, 0.4f));
        var police = root.AddComponent<StealerPolice>();
        police.m_Target = hold;
        police.m_Animator = model.GetComponent<Animator>();
        model.GetComponent<Animator>()!.GetState("Catch")!.OnTime(1f, () => model.GetComponent<PoliceAnimatorBehaviour>()?.DestroyDonut());
        return root;
    }

    /// <summary>A pendulum axe hanging from a gantry over the track, swinging across it.</summary>
    public static GameObject Axe(World world)
    {
        var root = new GameObject(world, "Axe");
        ObstacleModels.Gantry(root, AxeDimensions.PivotHeight + 0.15f);
        var pivot = Child(root, "Pivot", new Vector3(0, AxeDimensions.PivotHeight, 0));
        pivot.AddComponent<AxeObstacle>().m_MaxAngle = 55f;
        var blade = Child(pivot, "Blade", new Vector3(0, -AxeDimensions.ArmLength, 0));
        Trigger(blade, ObstacleTags.Obstacle, new Vector3(0.8f, 0.5f, 0.22f));
        ObstacleModels.AxeArm(pivot, AxeDimensions.ArmLength);
        ObstacleModels.AxeBlade(blade);
        return root;
    }

    /// <summary>
    /// A mallet standing upright on a post in the middle of the track that slams down on one edge,
    /// rises, and slams down on the other; the middle lane stays clear. Stopped, it stands upright.
    /// </summary>
    public static GameObject Hammer(World world)
    {
        var root = new GameObject(world, "Hammer");
        ObstacleModels.HammerBase(root);
        var pivot = Child(root, "Pivot", new Vector3(0, HammerDimensions.PivotHeight, 0));
        var hammer = pivot.AddComponent<HammerObstacle>();
        hammer.m_MinRotation = -HammerDimensions.Slam;
        hammer.m_MaxRotation = HammerDimensions.Slam;
        var head = Child(pivot, "Head", new Vector3(0, HammerDimensions.HandleLength, 0));
        Trigger(head, ObstacleTags.Obstacle, new Vector3(0.95f, 0.5f, 0.5f));
        head.AddComponent<TriggerRelay>();
        ObstacleModels.HammerHandle(pivot, HammerDimensions.HandleLength);
        ObstacleModels.HammerHead(head);
        HammerWarning.Build(root, head.Transform, HammerDimensions.HandleLength * MathF.Sin(HammerDimensions.Slam * Mathf.Deg2Rad));
        return root;
    }

    /// <summary>A round saw running in a slot across the track.</summary>
    public static GameObject Saw(World world)
    {
        var root = new GameObject(world, "Saw");
        var blade = Child(root, "Blade", Vector3.Zero);
        var saw = blade.AddComponent<SawObstacle>();
        saw.m_X = 1f;
        saw.m_Time = 1.4f;
        var hit = Child(blade, "Hitbox", new Vector3(0, 0.15f, 0));
        Trigger(hit, ObstacleTags.Obstacle, new Vector3(0.62f, 0.4f, 0.12f));
        hit.AddComponent<TriggerRelay>();
        var disc = Child(blade, "Disc", new Vector3(0, 0.12f, 0));
        var spin = disc.AddComponent<ObstacleRotator>();
        spin.m_Axis = Axis.Z;
        spin.m_RotationAmount = -540f;
        ObstacleModels.SawSlot(root, 2f * saw.m_X + 0.7f);
        ObstacleModels.SawDisc(disc);
        return root;
    }

    /// <summary>A bed of spikes half the track wide, four rows that ripple one after the other.</summary>
    public static GameObject Spikes(World world)
    {
        var root = new GameObject(world, "Spikes");
        var spiky = root.AddComponent<SpikyObstacle>();
        ObstacleModels.SpikeBed(root, 1.4f, 1.2f);
        for (int i = 0; i < 4; i++)
        {
            var row = Child(root, $"Row{i}", new Vector3(0, 0, -0.45f + 0.3f * i));
            Trigger(row, ObstacleTags.Obstacle, new Vector3(1.3f, 0.3f, 0.2f), new Vector3(0, 0.12f, 0));
            ObstacleModels.SpikeRow(row, 1.3f, 5);
            spiky.m_Spikes.Add(row.Transform);
        }
        return root;
    }

    /// <summary>A striped block that shoots in and out across one half of the track.</summary>
    public static GameObject Mover(World world)
    {
        var root = new GameObject(world, "Mover");
        var block = Child(root, "Block", new Vector3(0, 0.3f, 0));
        var mover = block.AddComponent<ObstacleMover>();
        mover.m_Axis = Axis.X;
        mover.m_MinX = 0.35f;
        mover.m_MaxX = 1.35f;
        Trigger(block, ObstacleTags.Obstacle, new Vector3(0.8f, 0.6f, 0.5f));
        ObstacleModels.MoverRail(root);
        ObstacleModels.MoverBlock(block, new Vector3(0.8f, 0.6f, 0.5f));
        return root;
    }

    /// <summary>A striped bar spinning flat over the track about an upright post.</summary>
    public static GameObject Rotator(World world)
    {
        var root = new GameObject(world, "Rotator");
        ObstacleModels.RotatorPost(root);
        var arm = Child(root, "Arm", new Vector3(0, 0.22f, 0));
        var rot = arm.AddComponent<ObstacleRotator>();
        rot.m_Axis = Axis.Y;
        rot.m_RotationAmount = 100f;
        var bar = Child(arm, "Bar", Vector3.Zero);
        Trigger(bar, ObstacleTags.Obstacle, new Vector3(1.5f, 0.3f, 0.18f));
        ObstacleModels.RotatorBar(bar, 1.5f);
        return root;
    }

    /// <summary>A hole in the track; items that touch it fall.</summary>
    public static GameObject Gap(World world)
    {
        var root = new GameObject(world, "Gap");
        Trigger(root, ObstacleTags.EmptyArea, new Vector3(1.4f, 1f, 1f));
        root.AddComponent<TrackGap>();
        var model = Child(root, "Model", Vector3.Zero);
        ObstacleModels.Hole(model);
        return root;
    }
}
