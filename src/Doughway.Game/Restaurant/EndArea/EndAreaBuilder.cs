using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Builds the end area of an ordinary level: a plaza at the end of the track, the score tower of
/// 73 designed tiles (0 to 800, a title every ninth tile, three colour themes in turn), the money
/// stack that rises in front of it, the runner's parking place, the restaurant sign with the
/// logo, confetti, and the place of the idle-arcade area. The runner enters at the origin and
/// parks 1.2 ahead; the tower stands 3 ahead.
/// </summary>
public static class EndAreaBuilder
{
    public const int DesignedTiles = 73;
    public const float TilePitch = 0.3f;
    public const float FirstTileHeight = 0.45f;
    public static readonly Vector3 TowerPlace = new(0f, 0f, 3.2f);
    public static readonly Vector3 StackPlace = new(0.55f, 0f, 2.55f);
    public static readonly Vector3 HandPlace = new(0f, 0f, 1.2f);

    /// <summary>The title tiles' words: tile 0, then the ninth tile of each row.</summary>
    public static readonly IReadOnlyList<string> Titles = new[]
    {
        "START", "NICE", "GOOD", "GREAT", "SUPER", "AWESOME", "AMAZING", "EPIC", "LEGEND",
    };

    public static GameObject Build(World world)
    {
        var root = new GameObject(world, "EndArea");
        var area = root.AddComponent<EndAreaBehaviour>();
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(4f, 2f, 0.6f);
        trigger.Center = new Vector3(0, 1f, 0);

        var idle = new GameObject(world, "IdleArcadeArea", root.Transform);
        IdleArcadeBuilder.Build(world, idle.Transform, area);
        idle.SetActive(false);

        // The plaza belongs to the ordinary level; tower, money stack, sign and parking places stand in both.
        var tower = new GameObject(world, "ScoreTowerArea", root.Transform);
        area.m_Areas.Add(idle);
        area.m_Areas.Add(tower);
        WorldBoards.Model(world, tower.Transform, "Plaza", RestaurantMeshes.Plaza, RestaurantMaterials.White, new Vector3(0, 0, 2.6f));

        var shared = new GameObject(world, "TowerSide", root.Transform);
        var hand = new GameObject(world, "HandPosition", shared.Transform);
        hand.Transform.LocalPosition = HandPlace;
        area.m_HandPosition = hand.Transform;
        var character = new GameObject(world, "CharacterPosition", shared.Transform);
        character.Transform.LocalPosition = HandPlace + new Vector3(-0.6f, 0, 0);
        character.Transform.LocalRotation = Vec.Euler(0f, 180f, 0f);
        area.m_CharacterPosition = character.Transform;

        BuildTower(world, shared.Transform, area);
        BuildStack(world, shared.Transform, area);
        BuildSign(world, shared.Transform, area);

        var confetti = new GameObject(world, "Confetti", shared.Transform);
        var burst = confetti.AddComponent<ParticleBurst>();
        burst.ColorVariants = RestaurantPalette.Confetti;
        burst.SpreadAngle = 55f;
        burst.MinSpeed = 4f; burst.MaxSpeed = 7.5f;
        burst.MinLifetime = 1.4f; burst.MaxLifetime = 2.4f;
        burst.Gravity = 0.45f;
        burst.Drag = 1.1f;
        burst.MinSize = 0.06f; burst.MaxSize = 0.12f;
        burst.MaxParticles = 200;
        area.m_Confetti = burst;

        area.m_HighScoreMaterial = RestaurantMaterials.HighScore;
        area.m_BillTemplate = BillTemplate;
        area.m_ExtraTileTemplate = ExtraTileTemplate;
        return root;
    }

    private static void BuildTower(World world, Transform parent, EndAreaBehaviour area)
    {
        var tower = new GameObject(world, "Tower", parent);
        tower.Transform.LocalPosition = TowerPlace;
        area.m_Tower = tower.Transform;
        area.m_Titles.AddRange(Titles);
        area.m_Themes.AddRange(RestaurantMaterials.TowerThemes);
        for (int k = 0; k < DesignedTiles; k++)
        {
            bool top = k == DesignedTiles - 1;
            var tile = BuildTile(world, tower.Transform, top ? RestaurantMeshes.TopTile : RestaurantMeshes.Tile, TowerMath.IsTitleTile(k) || k == 0);
            tile.Name = $"Tile{k}";
            tile.Transform.LocalPosition = new Vector3(0, FirstTileHeight + TilePitch * k, 0);
        }
        area.Arrange();
    }

    /// <summary>
    /// A tile: the slab (its renderer), then its label on the front face, then its high-score
    /// badge (a crown and "BEST"), hidden until the tile marks a best.
    /// </summary>
    public static GameObject BuildTile(World world, Transform? parent, Mesh mesh, bool title)
    {
        var tile = new GameObject(world, "Tile", parent);
        tile.AddComponent<MeshRenderer>().Set(mesh, RestaurantMaterials.White);
        WorldBoards.LabelBoard(world, tile.Transform, "Label", "", new Vector2(300, 80), new Vector3(-0.45f, -0.3f, -0.37f), 0.0032f,
            title ? 58 : 64, Color.White);
        var badge = new GameObject(world, "HighScoreBadge", tile.Transform);
        WorldBoards.Model(world, badge.Transform, "Crown", RestaurantMeshes.Crown, RestaurantMaterials.Gold, new Vector3(-1.28f, -0.33f, -0.2f), new Vector3(-15f, 0f, 10f), 0.9f);
        WorldBoards.LabelBoard(world, badge.Transform, "Best", "BEST", new Vector2(160, 60), new Vector3(-1.28f, -0.02f, -0.3f), 0.0032f, 44, RestaurantPalette.Gold);
        badge.SetActive(false);
        return tile;
    }

    private static readonly Template BillTemplate = new("Bill", w =>
    {
        var go = new GameObject(w, "Bill");
        go.AddComponent<MeshRenderer>().Set(RestaurantMeshes.Bill, RestaurantMaterials.White);
        return go;
    });

    private static readonly Template ExtraTileTemplate = new("ExtraTile", w => BuildTile(w, null, RestaurantMeshes.Tile, false));

    /// <summary>The bill of the money stack.</summary>
    public static ITemplate Bill => BillTemplate;
    /// <summary>An extra tile above the designed tower.</summary>
    public static ITemplate ExtraTile => ExtraTileTemplate;

    private static void BuildStack(World world, Transform parent, EndAreaBehaviour area)
    {
        var stack = new GameObject(world, "MoneyStack", parent);
        stack.Transform.LocalPosition = StackPlace;
        area.m_MoneyParent = stack.Transform;
        WorldBoards.Model(world, stack.Transform, "TopCoin", RestaurantMeshes.Coin, RestaurantMaterials.White, new Vector3(0, -0.16f, -0.05f), new Vector3(-70f, 0f, 0f), 1.1f);
        area.m_MoneyText = WorldBoards.LabelBoard(world, stack.Transform, "Amount", "", new Vector2(300, 90), new Vector3(0, 0.15f, -0.2f), 0.0035f, 72, RestaurantPalette.Gold);
    }

    private static void BuildSign(World world, Transform parent, EndAreaBehaviour area)
    {
        var sign = WorldBoards.Model(world, parent, "Sign", RestaurantMeshes.Sign, RestaurantMaterials.White, new Vector3(-1.75f, 0, 2.2f), new Vector3(0f, 20f, 0f));
        var icon = new GameObject(world, "DefaultIcon", sign.Transform);
        WorldBoards.Model(world, icon.Transform, "ChefHat", RestaurantMeshes.ChefHat, RestaurantMaterials.White, new Vector3(0, 1.38f, -0.12f), null, 0.9f);
        area.m_DefaultIcons.Add(icon);
        var logo = WorldBoards.Model(world, sign.Transform, "PaintedLogo", Mesh.Quad, new Material(Color.White, "PaintedLogo") { Unlit = true },
            new Vector3(0, 1.45f, -0.065f), null, 0.7f);
        logo.GameObject.SetActive(false);
        area.m_DesignedLogos.Add(logo.GameObject);
    }
}
