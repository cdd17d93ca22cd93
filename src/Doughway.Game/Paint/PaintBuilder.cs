using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Builds the logo painter into the game scene: the painting stage where the paint camera looks
/// (background picture, painting quad, confetti for a saved logo) and the painter's screen in the
/// interface's hidden paint panel.
/// </summary>
public static class PaintBuilder
{
    /// <summary>Side of the painting quad in scene units.</summary>
    public const float QuadSize = 1.0f;
    /// <summary>The quad sits a little above the stage's centre, leaving the lower screen to the tools.</summary>
    public static readonly Vector3 QuadOffset = new(0f, 0.03f, 0f);

    public static PaintManager Build(World world, GuiManager gui)
    {
        using (world.BeginConstruction())
        {
            var stage = BuildStage(world);
            if (gui.PaintPanel != null) BuildScreen(gui, gui.PaintPanel, stage);
            BuildLogoButton(gui);
            return stage;
        }
    }

    private static PaintManager BuildStage(World world)
    {
        var root = new GameObject(world, "PaintStage");
        root.Transform.Position = CameraRig.PaintStagePosition;

        var backdrop = new GameObject(world, "Backdrop", root.Transform);
        backdrop.Transform.LocalPosition = QuadOffset + new Vector3(0f, 0f, 0.3f);
        backdrop.Transform.LocalScale = new Vector3(4f, 5f, 1f);
        backdrop.AddComponent<MeshRenderer>().Set(Mesh.Quad, new Material(GuiStyle.Round, "PaintBackdrop") { Unlit = true });

        var background = new GameObject(world, "Background", root.Transform);
        background.Transform.LocalPosition = QuadOffset + new Vector3(0f, 0f, 0.01f);
        background.Transform.LocalScale = new Vector3(QuadSize, QuadSize, 1f);
        var backgroundRenderer = background.AddComponent<MeshRenderer>().Set(Mesh.Quad, new Material(Color.White, "PaintBackground") { Unlit = true });

        var quad = new GameObject(world, "Quad", root.Transform);
        quad.Transform.LocalPosition = QuadOffset;
        quad.Transform.LocalScale = new Vector3(QuadSize, QuadSize, 1f);
        var quadRenderer = quad.AddComponent<MeshRenderer>().Set(Mesh.Quad, new Material(Color.White, "PaintQuad") { Unlit = true, Transparent = true });

        var shovelSpot = new GameObject(world, "ShovelParent", root.Transform);
        shovelSpot.Transform.LocalPosition = new Vector3(0.45f, -0.55f, -0.2f);

        var manager = root.AddComponent<PaintManager>();
        manager.Background = backgroundRenderer;
        manager.Quad = quadRenderer;
        manager.m_ShovelParent = shovelSpot.Transform;
        // The stage shows its background picture when the painter opens (the last one chosen); the
        // picture is drawn only then, not at every start.

        var confetti = root.AddComponent<ConfettiManager>();
        for (int i = 0; i < 3; i++)
        {
            var go = new GameObject(world, "Confetti" + (i + 1), root.Transform);
            go.Transform.LocalPosition = new Vector3((i - 1) * 0.35f, 0.45f, -0.3f);
            var burst = go.AddComponent<ParticleBurst>();
            burst.BurstOnEnable = 40;
            burst.ColorVariants = PaintPanel.BrushColors[2..];
            burst.MinSpeed = 1.2f;
            burst.MaxSpeed = 2.4f;
            burst.MinSize = 0.015f;
            burst.MaxSize = 0.03f;
            burst.Gravity = 0.6f;
            burst.SpreadAngle = 70f;
            burst.MinLifetime = 1f;
            burst.MaxLifetime = 1.6f;
            confetti.Confettis.Add(go);
        }
        return manager;
    }

    private static void BuildScreen(GuiManager gui, GameObject panelObject, PaintManager stage)
    {
        var panel = panelObject.AddComponent<PaintPanel>();
        // The converter lives on the stage, which stays active while a save video plays over a closed panel.
        var convert = stage.GameObject.AddComponent<ConvertTexture>();
        convert.Panel = panel;
        gui.ConvertTexture = stage.GameObject;
        var root = panelObject.Transform;

        var title = GuiStyle.Text(root, "PaintTitle", "PAINT YOUR LOGO", 76f);
        title.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 200f), new Vector2(900f, 100f));

        var exit = GuiStyle.RoundButton(root, "PaintExitButton", "cross");
        exit.GetComponent<Image>()!.Color = GuiStyle.Danger;
        exit.GetComponent<UiRect>()!.Place(UiAnchor.TopRight, new Vector2(-40f, 40f), new Vector2(130f, 130f));
        exit.OnClick.AddListener(panel.ExitClick);

        // The background pictures, each a swatch of its colour with a tick on the chosen one.
        for (int i = 0; i < BackgroundPictures.Count; i++)
        {
            int index = i;
            var button = GuiStyle.Button(root, "Background" + (i + 1), BackgroundPictures.Names[i], BackgroundPictures.Swatches[i], 38f);
            button.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2((i - 1.5f) * 230f, 320f), new Vector2(210f, 110f));
            button.OnClick.AddListener(() => panel.BackgroundImageTickActivate(index));
            var tick = UiFactory.CreateImage(button.Transform, "Tick", "check", Color.White);
            tick.RaycastTarget = false;
            tick.GetComponent<UiRect>()!.Place(UiAnchor.TopRight, new Vector2(20f, -20f), new Vector2(64f, 64f));
            panel.m_ImageButtonTicks.Add(tick.GameObject);
        }

        // Brush colours.
        for (int i = 0; i < PaintPanel.BrushColors.Length; i++)
        {
            int index = i;
            var at = new Vector2((i - 3.5f) * 118f, -400f);
            panel.m_ColorTicks.Add(Ring(root, "ColorRing" + (i + 1), at, 96f));
            var swatch = UiFactory.CreateButton(root, "Color" + (i + 1), null, "circle", PaintPanel.BrushColors[i]);
            var image = swatch.GetComponent<Image>()!;
            image.OutlineWidth = 4f;
            image.OutlineColor = GuiStyle.Outline;
            swatch.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, at, new Vector2(96f, 96f));
            swatch.OnClick.AddListener(() => panel.SetBrushColor(index));
        }

        // Brush sizes, then undo and erase.
        for (int i = 0; i < PaintPanel.BrushSizes.Length; i++)
        {
            int index = i;
            var at = new Vector2(-390f + i * 150f, -250f);
            panel.m_SizeTicks.Add(Ring(root, "BrushRing" + (i + 1), at, 120f));
            var size = UiFactory.CreateButton(root, "Brush" + (i + 1), null, "circle", GuiStyle.Round);
            size.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, at, new Vector2(120f, 120f));
            size.OnClick.AddListener(() => panel.SetBrushSize(index));
            var dot = UiFactory.CreateImage(size.Transform, "Dot", "circle", Color.White);
            dot.RaycastTarget = false;
            float d = 24f + 22f * i;
            dot.GetComponent<UiRect>()!.Place(UiAnchor.Center, Vector2.Zero, new Vector2(d, d));
        }
        var undo = GuiStyle.RoundButton(root, "UndoButton", "undo");
        undo.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(170f, -250f), new Vector2(120f, 120f));
        undo.OnClick.AddListener(panel.UndoClick);
        var erase = GuiStyle.RoundButton(root, "EraseButton", "trash");
        erase.GetComponent<Image>()!.Color = GuiStyle.Danger;
        erase.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(330f, -250f), new Vector2(120f, 120f));
        erase.OnClick.AddListener(convert.ClearAll);

        var save = GuiStyle.Button(root, "SaveLogoButton", "   SAVE", GuiStyle.Go, 70f);
        save.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, -70f), new Vector2(560f, 150f));
        var video = UiFactory.CreateImage(save.Transform, "VideoIcon", "video", Color.White);
        video.RaycastTarget = false;
        video.PreserveAspect = true;
        video.GetComponent<UiRect>()!.Place(UiAnchor.MiddleLeft, new Vector2(40f, 0f), new Vector2(100f, 100f));
        save.OnClick.AddListener(convert.WatchRewardedToSave);
    }

    /// <summary>
    /// The main menu's logo button, which opens the painter; it shows and hides with the main menu.
    /// A menu that brings a logo button of its own keeps that one.
    /// </summary>
    private static void BuildLogoButton(GuiManager gui)
    {
        if (gui.MainMenuPanel == null) return;
        if (gui.MainMenuPanel.GetComponentsInChildren<Button>(true).Any(b => b.GameObject.Name == "LogoButton")) return;
        var button = GuiStyle.RoundButton(gui.MainMenuPanel.Transform, "LogoButton", "brush");
        button.GetComponent<Image>()!.Color = GuiStyle.Money;
        button.GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, new Vector2(40f, 40f), new Vector2(130f, 130f));
        button.OnClick.AddListener(gui.PaintOpenClick);
    }

    /// <summary>A white disc just larger than a round button, placed under it: the chosen one shows a white rim.</summary>
    private static GameObject Ring(Transform root, string name, Vector2 at, float size)
    {
        var ring = UiFactory.CreateImage(root, name, "circle", Color.White);
        ring.RaycastTarget = false;
        ring.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, at + new Vector2(0f, 14f), new Vector2(size + 28f, size + 28f));
        return ring.GameObject;
    }
}
