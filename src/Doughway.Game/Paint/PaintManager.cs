using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The painting stage: a quad carrying the painting over the chosen background picture, seen by
/// the paint camera while the painter is open. It loads the saved logo into the signs' texture
/// when it is created, so they show the last saved logo from the first frame, and turns touches
/// on the quad into brush strokes.
/// </summary>
public sealed partial class PaintManager : Behaviour
{
    /// <summary>Shows the chosen background picture behind the painting.</summary>
    public MeshRenderer? Background;
    /// <summary>The painting quad; its material carries the painting.</summary>
    public MeshRenderer? Quad;
    public Transform? m_ShovelParent;
    /// <summary>The logo texture the restaurant's signs use.</summary>
    public Texture2D m_BackgroundOverride = LogoTexture.Shared;
    /// <summary>Shovel accessory names the stage can show, with a local position each.</summary>
    public readonly List<string> m_Shovels = new();
    public readonly List<Vector3> m_Positions = new();
    public GameObject? m_Shovel;

    private static PaintManager? s_Instance;
    private bool m_IsPaintPanelOpen;

    /// <summary>The live stage, or null.</summary>
    public static PaintManager? Instance => s_Instance != null && s_Instance.World.IsLatest ? s_Instance : null;

    /// <summary>The painting itself (the painter's texture).</summary>
    public PaintCanvas Canvas { get; } = new();

    /// <summary>Opening turns the camera to the painting stage; closing turns it back to the run's first camera.</summary>
    public bool IsPaintPanelOpen
    {
        get => m_IsPaintPanelOpen;
        set
        {
            if (m_IsPaintPanelOpen == value) return;
            m_IsPaintPanelOpen = value;
            Canvas.EndStroke();
            var cameras = CameraManager.Instance;
            if (value) cameras?.ChangePaintCamera(0);
            else cameras?.ChangeCamera(0);
        }
    }

    protected override void Awake()
    {
        s_Instance = this;
        if (Quad != null) Quad.SharedMaterial.MainTexture = Canvas.Texture;
        LoadInitialTexture();
        LoadSavedPainting();
    }

    protected override void OnDestroy()
    {
        if (s_Instance == this) s_Instance = null;
    }

    /// <summary>A new game world: no stage from an earlier one.</summary>
    internal static void ResetInstance() => s_Instance = null;

    /// <summary>The full path of a saved picture in this game's data folder.</summary>
    public string GetSavePath(string name) => LogoFiles.GetSavePath(World.App.PersistentDataPath, name);

    /// <summary>
    /// Puts the saved logo into the signs' texture. On a first start (no logo made, no file) the
    /// blank painting becomes the logo file. A missing file of a made logo, or a file that is no
    /// picture, gets one log line, is kept aside, and the signs keep their plain sign.
    /// </summary>
    public void LoadInitialTexture()
    {
        string path = GetSavePath(LogoFiles.LogoName);
        var bytes = LogoFiles.Read(path);
        string? problem = null;
        if (bytes != null && Texture2D.TryLoadPng(bytes, path, out problem) is { } picture)
        {
            SetLogo(picture);
            LogoTexture.Unreadable = false;
            return;
        }
        LogoTexture.Unreadable = Registry.LogoGenerated;
        if (bytes != null)
        {
            var aside = LogoFiles.KeepAside(path);
            Log.Warning($"Logo: {path} is not a picture ({problem}); kept as {aside ?? "it is"}, the signs show their plain sign.");
        }
        else if (Registry.LogoGenerated)
        {
            Log.Warning($"Logo: the saved logo {path} is missing; the signs show their plain sign.");
            return;
        }
        if (Registry.LogoGenerated) return;
        // A first start: the blank painting is the stored logo.
        // The file holds the painting's own pixels (PNG keeps them exactly), so the signs take them directly.
        LogoFiles.Write(path, Canvas.EncodeToPng());
        SetLogo(Canvas.Texture);
    }

    /// <summary>Brings back the painting saved with the last logo, so the painter goes on from it.</summary>
    private void LoadSavedPainting()
    {
        string path = GetSavePath(LogoFiles.PaintingName);
        var bytes = LogoFiles.Read(path);
        if (bytes == null) return;
        var picture = Texture2D.TryLoadPng(bytes, path, out _);
        if (picture == null || picture.Width != Canvas.Texture.Width || picture.Height != Canvas.Texture.Height)
        {
            var aside = LogoFiles.KeepAside(path);
            Log.Warning($"Logo: the saved painting {path} does not fit the painter; kept as {aside ?? "it is"}, the painter starts blank.");
            return;
        }
        Canvas.Texture.CopyFrom(picture);
        Canvas.Texture.Apply();
    }

    private void SetLogo(Texture2D picture)
    {
        var logo = m_BackgroundOverride;
        if (logo.Width == picture.Width && logo.Height == picture.Height) logo.CopyFrom(picture);
        else logo.LoadImage(picture.EncodeToPng());
        logo.Apply();
    }

    /// <summary>Shows the background picture <paramref name="index"/> behind the painting.</summary>
    public void ShowBackground(int index)
    {
        if (Background != null) Background.SharedMaterial.MainTexture = BackgroundPictures.Get(index);
    }

    /// <summary>Places the equipped shovel on the stage; an unknown shovel leaves the stage without one, with a log line.</summary>
    public void LoadInitialShovel()
    {
        if (m_Shovel != null) World.Destroy(m_Shovel);
        m_Shovel = null;
        string? equipped = Registry.EquippedAccessories.FirstOrDefault(n => n.StartsWith("shovel", StringComparison.Ordinal));
        if (equipped == null || m_ShovelParent == null) return;
        int index = FindShovelIndex(equipped);
        if (index < 0)
        {
            Log.Info($"Paint: the shovel {equipped} has no place on the painting stage; none shown.");
            return;
        }
        var template = World.Resources.Load("Shovels/" + equipped);
        if (template == null) return;
        m_Shovel = World.Instantiate(template, m_ShovelParent);
        m_Shovel.Transform.LocalPosition = index < m_Positions.Count ? m_Positions[index] : Vector3.Zero;
    }

    /// <summary>The position of a shovel in <see cref="m_Shovels"/>, or -1.</summary>
    public int FindShovelIndex(string shovel) => m_Shovels.IndexOf(shovel);
}
