using System.Numerics;
using Doughway.Engine;
using Doughway.Game.Tests.Flow;

namespace Doughway.Game.Tests.Paint;

/// <summary>The real game scene with its painter, on a store and a data folder that can outlive it.</summary>
internal sealed class PainterFixture
{
    public PainterFixture(string dataDir, MemoryStore? store = null, Doughway.Platform.AdsPolicy ads = Doughway.Platform.AdsPolicy.Always)
    {
        DataDir = dataDir;
        Game = new GameFixture(store, ads, dataDir: dataDir).Started();
        Game.Step();
    }

    public string DataDir { get; }
    public GameFixture Game { get; }
    public World World => Game.World;
    public MemoryStore Store => Game.Store;
    public PaintManager Stage => PaintManager.Instance!;
    public PaintPanel Panel => GuiManager.Instance!.PaintPanel!.GetComponent<PaintPanel>()!;
    public ConvertTexture Converter => Stage.GetComponent<ConvertTexture>()!;

    public string LogoPath => LogoFiles.GetSavePath(DataDir, LogoFiles.LogoName);
    public string PaintingPath => LogoFiles.GetSavePath(DataDir, LogoFiles.PaintingName);

    /// <summary>Opens the painter and waits until the camera has turned to the stage.</summary>
    public PainterFixture Opened()
    {
        GuiManager.Instance!.OpenPaint();
        Game.Host.StepSeconds(2f);
        Assert.True(Stage.IsPaintPanelOpen);
        return this;
    }

    /// <summary>The canvas point where the painting's pixel (x, y) shows.</summary>
    public Vector2 ScreenOf(float x, float y)
    {
        var size = Stage.Canvas.Texture.Width;
        var local = new Vector3(x / size - 0.5f, y / size - 0.5f, 0f);
        var p = World.Cameras.WorldToScreen(Vector3.Transform(local, Stage.Quad!.Transform.LocalToWorld));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Drags a finger over the painting from one pixel to another.</summary>
    public void Drag(Vector2 fromPixel, Vector2 toPixel, int steps = 12)
    {
        var input = Game.Host.Input;
        for (int i = 0; i <= steps; i++)
        {
            input.SetPointer(ScreenOf(Vector2.Lerp(fromPixel, toPixel, i / (float)steps).X, Vector2.Lerp(fromPixel, toPixel, i / (float)steps).Y));
            Game.Step();
        }
        input.SetPointer(null);
        Game.Step();
    }

    /// <summary>Presses save and lets the video play to its end and the painter close.</summary>
    public void Save()
    {
        Game.WaitForVideoCheck();
        Converter.WatchRewardedToSave();
        Game.Host.StepSeconds(8f);
    }

    public Texture2D ReadPicture(string path) => Texture2D.LoadPng(File.ReadAllBytes(path), path)!;

    /// <summary>The seller gates of the level on screen.</summary>
    public IReadOnlyList<SellerDoor> SellerGates => World.AllObjects().Select(o => o.GetComponent<SellerDoor>()).OfType<SellerDoor>().ToList();
}
