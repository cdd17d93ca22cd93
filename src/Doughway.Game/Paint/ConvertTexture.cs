using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Saves the painting as the restaurant's logo once the save video has been watched: the
/// painting alone goes to "Simple_Quad", the logo texture gets the painting over the chosen
/// background and goes to "overridden", the logo is marked as made and announced, and the
/// painter closes a second later.
/// </summary>
public sealed class ConvertTexture : Behaviour
{
    /// <summary>Frames to wait before the painting is taken again.</summary>
    public int m_FrameCount = 1;
    /// <summary>The logo texture (the signs').</summary>
    public Texture2D m_BackgroundOverride = LogoTexture.Shared;
    public PaintPanel? Panel;

    private PaintCanvas? m_P3d => PaintManager.Instance?.Canvas;
    private GameManager? m_Subscribed;

    /// <summary>The chosen background picture, looked up before each use.</summary>
    public Texture2D Background => BackgroundPictures.Get(Panel?.m_Index ?? Registry.LastSelectedBackgroundImage);

    protected override void Start()
    {
        m_Subscribed = GameManager.Instance;
        if (m_Subscribed != null) m_Subscribed.RewardGranted += OnRewardGranted;
    }

    protected override void OnDestroy()
    {
        if (m_Subscribed != null) m_Subscribed.RewardGranted -= OnRewardGranted;
        m_Subscribed = null;
    }

    private void OnRewardGranted(RewardReason reason)
    {
        if (reason == RewardReason.SaveLogo) GetRewardAndSave();
    }

    /// <summary>The save button: a video first; the background choice is stored at once.</summary>
    public void WatchRewardedToSave()
    {
        Panel?.SaveBackGroundIndex();
        GameManager.Instance?.PlayRewardedVideo(RewardReason.SaveLogo);
    }

    /// <summary>The video was watched: store the painting and the logo, and announce the logo.</summary>
    public void GetRewardAndSave()
    {
        if (m_P3d == null) return;
        TextureToSprite(repeat: true);
        StartCoroutine(Watermark(m_FrameCount + 2));
        Panel?.SaveBackGroundIndex();
        Registry.LogoGenerated = true;
        Registry.Save();
        LogoTexture.Unreadable = false;
        EventManager.LogoGeneratedEvent.Invoke();
        ConfettiManager.Instance?.StartConfetti();
        if (PaintManager.Instance is { } stage)
            TextAnimation3D.Create(World, stage.Transform, PaintBuilder.QuadOffset + new System.Numerics.Vector3(0f, -0.1f, -0.1f), 64f, 0.0018f).Load("LOGO SAVED!", 0.05f, 0.2f);
        ClosePanelWithDelay();
    }

    /// <summary>The erase button: the painting, its undo states and its strokes are gone.</summary>
    public void ClearAll() => m_P3d?.ClearAll();

    /// <summary>Writes the painting to "Simple_Quad" and shows it on the signs; with <paramref name="repeat"/> once more a frame later.</summary>
    public void TextureToSprite(bool repeat)
    {
        if (m_P3d is not { } canvas) return;
        LogoFiles.Write(GetSavePath(LogoFiles.PaintingName), canvas.EncodeToPng());
        var copy = canvas.ReadableCopy();
        if (m_BackgroundOverride.Width == copy.Width && m_BackgroundOverride.Height == copy.Height) m_BackgroundOverride.CopyFrom(copy);
        else m_BackgroundOverride.LoadImage(copy.EncodeToPng());
        m_BackgroundOverride.Apply();
        if (repeat) StartCoroutine(Again());
    }

    private IEnumerator<object?> Again()
    {
        yield return new WaitFrames(m_FrameCount);
        TextureToSprite(repeat: false);
    }

    /// <summary>Puts the painting over the background into the logo texture and writes it to "overridden".</summary>
    public void AddWatermark() => StartCoroutine(Watermark(m_FrameCount + 2));

    private IEnumerator<object?> Watermark(int frames)
    {
        yield return new WaitFrames(frames);
        if (m_P3d is not { } canvas) yield break;
        LogoComposite.Compose(canvas.ReadableCopy(), Background, m_BackgroundOverride);
        m_BackgroundOverride.Apply();
        LogoFiles.Write(GetSavePath(LogoFiles.LogoName), m_BackgroundOverride.EncodeToPng());
    }

    public string GetSavePath(string name) => LogoFiles.GetSavePath(World.App.PersistentDataPath, name);

    /// <summary>The picture in <paramref name="path"/>; when it cannot be read, the painting's current image is written there first.</summary>
    public Texture2D? LoadTexture(string path, PaintCanvas canvas)
    {
        var bytes = LogoFiles.Read(path);
        if (bytes == null)
        {
            bytes = canvas.EncodeToPng();
            LogoFiles.Write(path, bytes);
        }
        return Texture2D.LoadPng(bytes, path);
    }

    public void ClosePanelWithDelay() => Invoke(() => GuiManager.Instance?.ClosePaint(), 1f);
}
