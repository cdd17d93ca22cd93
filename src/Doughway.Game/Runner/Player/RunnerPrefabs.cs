using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The runner's templates: "Prefabs/Runner" (the hand holding a shovel, with its money board,
/// animator, trigger and shadow), "Prefabs/Hand", "Prefabs/Shovel" and "Prefabs/CoinText".
/// </summary>
public static class RunnerPrefabs
{
    public const string Runner = "Prefabs/Runner";
    public const string Hand = "Prefabs/Hand";
    public const string Shovel = "Prefabs/Shovel";
    public const string CoinText = "Prefabs/CoinText";

    /// <summary>The food template path of each food kind, indexed by the kind (extra dough).</summary>
    public static readonly string[] FoodTemplatePaths = { "Prefabs/Dough", "Prefabs/Donut", "Prefabs/Hotdog", "Prefabs/Hamburger" };

    public static void Register(Resources resources)
    {
        var coinText = new MoneyLabelTemplate();
        resources.Register(CoinText, coinText);
        resources.Register(Hand, new Template("Hand", RunnerModels.BuildHand));
        resources.Register(Shovel, new Template("Shovel", RunnerModels.BuildShovel));
        resources.Register(Runner, new Template("Runner", w => BuildRunner(w, resources, coinText)));
    }

    private static GameObject BuildRunner(World world, Resources resources, MoneyLabelTemplate coinText)
    {
        var root = new GameObject(world, "Runner") { Tag = "Player" };
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.55f, 0.5f, 0.5f);
        trigger.Center = new Vector3(0f, 0.25f, 0.15f);

        var handParent = new GameObject(world, "HandParent", root.Transform).Transform;
        handParent.LocalPosition = new Vector3(0f, -0.004f, 0f);
        RunnerModels.BuildHand(world).Transform.SetParent(handParent, false);

        var shovelParent = new GameObject(world, "ShovelParent", root.Transform).Transform;
        var shovel = RunnerModels.BuildShovel(world);
        shovel.Transform.SetParent(shovelParent, false);

        RunnerModels.AddShadow(world, root.Transform, 0.42f);

        // Holder (shown and hidden) > board (a world canvas, moved and scaled) > label.
        var holder = new GameObject(world, "MoneyBoardHolder", root.Transform);
        var board = UiFactory.CreateWorldCanvas(world, "MoneyBoard", new Vector2(250f, 92f), parent: holder.Transform);
        board.SortOrder = 2;
        // Drawn with perspective: the running camera sees it at about one board pixel per canvas
        // pixel, and the store's high camera sees the enlarged board at a readable size.
        board.DrawIn3D = true;
        board.WorldUnitsPerPixel = 0.0029f;
        var plate = UiFactory.CreateImage(board.Transform, "Plate", "button", new Color(0.12f, 0.14f, 0.2f, 0.78f));
        plate.GetComponent<UiRect>()!.Stretch();
        plate.Rounded = 40f;
        plate.RaycastTarget = false;
        var label = UiFactory.CreateLabel(board.Transform, "CoinText", "$0", 62f, new Color(1f, 0.86f, 0.25f));
        label.GetComponent<UiRect>()!.Stretch();
        label.Bold = true;
        label.OutlineWidth = 4f;
        label.Wrap = false;

        var player = root.AddComponent<PlayerBehaviour>();
        player.m_HandParent = handParent;
        player.m_ShovelParent = shovelParent;
        player.m_Shovel = shovel;
        player.m_CanvasTransform = board.Transform;
        player.m_CoinText = label;
        player.m_CoinTextTemplate = coinText;
        board.Transform.LocalPosition = player.m_CanvasStartPosition;
        board.Transform.LocalRotation = Vec.Euler(player.m_CanvasStartAngle, 0f, 0f);
        player.m_FoodTemplates = new ITemplate?[FoodTemplatePaths.Length];
        for (int i = 0; i < FoodTemplatePaths.Length; i++)
        {
            string path = FoodTemplatePaths[i];
            // Looked up when used, so food registered after the runner still counts.
            player.m_FoodTemplates[i] = new ResourceTemplate(resources, path);
        }
        return root;
    }
}
