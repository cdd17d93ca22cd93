using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The burst of bills and coins that a table or a customer shows when it pays; switched off until then.</summary>
public static class MoneyBlastBuilder
{
    public static GameObject Build(World world, Transform parent, string name, Vector3 localPosition, int pieces, float maxSpeed)
    {
        var blast = new GameObject(world, name, parent);
        blast.Transform.LocalPosition = localPosition;
        var burst = blast.AddComponent<ParticleBurst>();
        burst.BurstOnEnable = pieces;
        burst.ColorVariants = new[] { RestaurantPalette.BillGreen, RestaurantPalette.Gold, RestaurantPalette.BillLight };
        burst.MinSpeed = 1.4f; burst.MaxSpeed = maxSpeed;
        burst.MinLifetime = 0.5f; burst.MaxLifetime = 0.9f;
        burst.MinSize = 0.04f; burst.MaxSize = 0.08f;
        burst.SpreadAngle = 40f;
        burst.Gravity = 0.7f;
        blast.SetActive(false);
        return blast;
    }
}
