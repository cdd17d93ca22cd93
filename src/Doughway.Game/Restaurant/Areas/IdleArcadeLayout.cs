using System.Numerics;

namespace Doughway.Game;

/// <summary>
/// Where things stand in the idle-arcade area, in the area's own units: restaurant i (by food
/// type) is centred 6.33 × i to the right, so the end area's offsets bring the current one in
/// front of the tower. Inside a restaurant x runs −3.1 … 3.1 and z from the front wall at −6.5
/// to the back wall at −0.2, where the exit to the tower is.
/// </summary>
public static class IdleArcadeLayout
{
    public const float Spacing = 6.33f;
    public const float HalfWidth = 3.1f;
    public const float Front = -6.5f;
    public const float Back = -0.2f;
    public const float WallHeight = 0.42f;
    public const float WallThickness = 0.14f;
    /// <summary>The side door's opening, in z.</summary>
    public const float DoorFrom = -5.9f, DoorTo = -4.7f;
    /// <summary>Half the width of the exit in the back wall.</summary>
    public const float ExitHalfWidth = 0.7f;
    /// <summary>The floors stand this high, above the rails of the track that runs on under them.</summary>
    public const float FloorHeight = 0.13f;

    public static readonly Vector3 WaiterStart = new(0f, FloorHeight, -5.4f);
    public static readonly Vector3 Delivery = new(-1.7f, 0f, -5.85f);
    public static readonly Vector3 Register = new(1.7f, 0f, -5.85f);
    public static readonly Vector3 TipBox = new(2.1f, 0f, -0.95f);
    /// <summary>Where the waiter stands to use the counter and the register: at their inner front corner, in view of the camera.</summary>
    public static readonly Vector3 DeliveryStand = Delivery + new Vector3(0.75f, 0f, 0.6f);
    public static readonly Vector3 RegisterStand = Register + new Vector3(-0.75f, 0f, 0.6f);

    /// <summary>The table places in the order of the built-in table texts: three regular tables, then two VIP tables.</summary>
    public static readonly Vector3[] Tables =
    {
        new(-1.95f, 0f, -4.1f), new(1.95f, 0f, -4.1f), new(-1.95f, 0f, -2.45f), new(1.95f, 0f, -2.45f), new(-1.95f, 0f, -0.95f),
    };

    public static float CentreOf(FoodType type) => Spacing * (int)type;
}
