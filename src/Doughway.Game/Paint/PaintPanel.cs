using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The logo painter's screen: brush colours and sizes, undo and erase, the background pictures
/// with a tick on the chosen one, save (after a video) and exit. The background choice is stored
/// only when saving; reopening shows the one stored last.
/// </summary>
public sealed class PaintPanel : Behaviour, IGuiScreen
{
    /// <summary>Brush radii in texture pixels, small to large.</summary>
    public static readonly float[] BrushSizes = { 6f, 14f, 28f };

    public static readonly Color[] BrushColors =
    {
        Color.FromHex("#1B1F33"), Color.White, Color.FromHex("#F0503C"), Color.FromHex("#FFC22E"),
        Color.FromHex("#43C54A"), Color.FromHex("#3FA9FF"), Color.FromHex("#B36BFF"), Color.FromHex("#8B5A2B"),
    };

    /// <summary>One tick per background button; the tick's parent is the button showing the picture.</summary>
    public readonly List<GameObject> m_ImageButtonTicks = new();
    /// <summary>One ring per brush colour and per brush size, shown on the chosen one.</summary>
    public readonly List<GameObject> m_ColorTicks = new();
    public readonly List<GameObject> m_SizeTicks = new();
    public Light? m_DirectionalLight;
    public int m_Index;
    public Vector3 m_LightInitialRotation;
    /// <summary>The light's direction while the painter is open: from the front, so the stage reads flat.</summary>
    public Vector3 m_ChangedLightRotation = new(0.2f, -0.4f, 1f);

    private static PaintManager? Stage => PaintManager.Instance;

    public void Open()
    {
        Stage?.LoadInitialShovel();
        GameObject.SetActive(true);
        if (Stage is { } stage) stage.IsPaintPanelOpen = true;
    }

    public void Close()
    {
        GameObject.SetActive(false);
        if (Stage is { } stage) stage.IsPaintPanelOpen = false;
    }

    protected override void OnEnable()
    {
        m_DirectionalLight ??= World.Render.Sun;
        m_LightInitialRotation = m_DirectionalLight.Direction;
        m_DirectionalLight.Direction = m_ChangedLightRotation;
        BackgroundImageTickActivate(Registry.LastSelectedBackgroundImage);
        if (Stage is { } stage)
        {
            SetBrushColor(Array.FindIndex(BrushColors, c => c == stage.Canvas.BrushColor) is var i and >= 0 ? i : 0);
            SetBrushSize(Array.FindIndex(BrushSizes, s => s == stage.Canvas.BrushRadius) is var k and >= 0 ? k : 1);
        }
    }

    protected override void OnDisable()
    {
        if (m_DirectionalLight != null) m_DirectionalLight.Direction = m_LightInitialRotation;
    }

    /// <summary>The exit button: closes without saving the painting.</summary>
    public void ExitClick() => GuiManager.Instance?.ClosePaint();

    /// <summary>Chooses background <paramref name="index"/>: its tick alone shows and the stage shows its picture. An unknown index means 0.</summary>
    public void BackgroundImageTickActivate(int index)
    {
        if (index < 0 || index >= Math.Max(1, Math.Min(m_ImageButtonTicks.Count, BackgroundPictures.Count)))
        {
            if (index != 0) Log.Info($"Paint: background {index} does not exist; showing background 0.");
            index = 0;
        }
        for (int i = 0; i < m_ImageButtonTicks.Count; i++) m_ImageButtonTicks[i].SetActive(i == index);
        m_Index = index;
        SetBackgroundImage(index);
    }

    public void SetBackgroundImage(int index) => Stage?.ShowBackground(index);

    /// <summary>Stores the chosen background.</summary>
    public void SaveBackGroundIndex()
    {
        Registry.LastSelectedBackgroundImage = m_Index;
        Registry.Save();
    }

    /// <summary>The reset button: back to the first background.</summary>
    public void Clear() => BackgroundImageTickActivate(0);

    public void SetBrushColor(int index)
    {
        if (index < 0 || index >= BrushColors.Length) return;
        if (Stage is { } stage) stage.Canvas.BrushColor = BrushColors[index];
        for (int i = 0; i < m_ColorTicks.Count; i++) m_ColorTicks[i].SetActive(i == index);
    }

    public void SetBrushSize(int index)
    {
        if (index < 0 || index >= BrushSizes.Length) return;
        if (Stage is { } stage) stage.Canvas.BrushRadius = BrushSizes[index];
        for (int i = 0; i < m_SizeTicks.Count; i++) m_SizeTicks[i].SetActive(i == index);
    }

    public void UndoClick() => Stage?.Canvas.Undo();
}
