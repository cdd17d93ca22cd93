/*
 * Runs the painter inside the real game scene and checks what reaches the store, the data folder
 * and the seller gates' signs. Each test prepares a store and sometimes files, then creates a
 * PainterFixture, which starts the game, so anything the start-up should read must exist
 * beforehand. Opened, Drag and Save then act as the player would. A restart is played by a second
 * fixture on the same folder and store.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game.Tests.Configuration;

namespace Doughway.Game.Tests.Paint;

public sealed class PainterTests : IDisposable
{
    /// <summary>
    /// The random part gives each test its own folder, so one test's logo files cannot be read by
    /// another.
    /// </summary>
    private readonly string m_Dir = Path.Combine(Path.GetTempPath(), "doughway-paint-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A folder that was never created raises DirectoryNotFoundException, which is an
        // IOException, so a test that wrote nothing still cleans up quietly.
        try { Directory.Delete(m_Dir, recursive: true); } catch (IOException) { }
    }

    private MemoryStore StoreAtLevel(int level)
    {
        var store = new MemoryStore();
        store.SetInt(Registry.CurrentLevelKey, level);
        // Marks the initial money as already earned, since a store that starts at a later level
        // stands for a returning player.
        store.SetInt(Registry.EarnedInitialMoneyKey, 1);
        return store;
    }

    [Fact]
    public void A_first_start_stores_the_blank_painting_as_the_logo_and_the_gates_keep_their_plain_sign()
    {
        var f = new PainterFixture(m_Dir, StoreAtLevel(6));
        Assert.True(File.Exists(f.LogoPath));
        var stored = f.ReadPicture(f.LogoPath);
        Assert.Equal((512, 512), (stored.Width, stored.Height));
        Assert.All(stored.GetPixels(), p => Assert.Equal(0f, p.A));

        // Assert.All passes on an empty list, so the gates must first be shown to exist. Sign
        // object 1 is the plain sign and object 0 the one with the logo.
        Assert.NotEmpty(f.SellerGates);
        Assert.All(f.SellerGates, g => Assert.True(g.m_LogoObjects[1]!.ActiveSelf));
    }

    [Fact]
    public void A_saved_logo_is_the_painting_over_its_background_and_both_files_survive_a_restart()
    {
        var f = new PainterFixture(m_Dir, StoreAtLevel(6)).Opened();
        f.Panel.BackgroundImageTickActivate(1);
        f.Panel.SetBrushColor(2);
        f.Panel.SetBrushSize(2);
        f.Drag(new Vector2(100, 256), new Vector2(400, 256));
        // Taken before saving as the reference for the files. The drag runs along row 256 from 100
        // to 400, so (250, 256) is painted while (250, 450) is left bare.
        var painted = f.Stage.Canvas.ReadableCopy();
        Assert.Equal(1f, painted.GetPixel(250, 256).A);
        Assert.Equal(0f, painted.GetPixel(250, 450).A);

        f.Save();
        Assert.False(GuiManager.Instance!.PaintOpen);
        Assert.True(Registry.LogoGenerated);
        Assert.Equal(1, f.Store.GetInt(Registry.LogoGeneratedKey, 0));
        Assert.Equal(1, f.Store.GetInt(Registry.LastSelectedBackgroundKey, 0));
        Assert.All(f.SellerGates, g => Assert.True(g.m_LogoObjects[0]!.ActiveSelf));

        var logo = f.ReadPicture(f.LogoPath);
        var background = BackgroundPictures.Get(1);
        // Compared to two decimals because the picture file holds eight-bit channels, which cannot
        // carry every float exactly.
        Assert.Equal(PaintPanel.BrushColors[2].R, logo.GetPixel(250, 256).R, 2);
        Assert.Equal(background.GetPixel(250, 450), logo.GetPixel(250, 450));
        Assert.Equal(painted.GetPixels(), f.ReadPicture(f.PaintingPath).GetPixels());

        // The next start reads both files back: the signs show the logo, the painter goes on from the painting.
        var again = new PainterFixture(m_Dir, f.Store);
        // The shared texture is static, so it has to be compared after the second start, which
        // loads it from the folder.
        Assert.Equal(logo.GetPixels(), LogoTexture.Shared.GetPixels());
        Assert.Equal(painted.GetPixels(), again.Stage.Canvas.Texture.GetPixels());
        Assert.NotEmpty(again.SellerGates);
        Assert.All(again.SellerGates, g => Assert.True(g.m_LogoObjects[0]!.ActiveSelf));
    }

    [Fact]
    public void Without_a_video_the_save_keeps_only_the_background_choice()
    {
        var f = new PainterFixture(m_Dir, StoreAtLevel(6), Doughway.Platform.AdsPolicy.Never).Opened();
        f.Panel.BackgroundImageTickActivate(3);
        f.Drag(new Vector2(100, 100), new Vector2(200, 100));
        f.Save();
        // With adverts refused the reward never comes: the choice of background is stored, but
        // neither the logo flag nor the painting file may appear.
        Assert.Equal(3, Registry.LastSelectedBackgroundImage);
        Assert.False(Registry.LogoGenerated);
        Assert.False(File.Exists(f.PaintingPath));
    }

    [Theory]
    [InlineData("not a picture at all")]
    [InlineData(null)]
    public void A_broken_or_missing_logo_file_gets_one_log_line_and_the_gates_show_their_plain_sign(string? content)
    {
        Directory.CreateDirectory(Path.Combine(m_Dir, LogoFiles.Folder));
        var path = LogoFiles.GetSavePath(m_Dir, LogoFiles.LogoName);
        if (content != null) File.WriteAllText(path, content);
        var store = StoreAtLevel(6);
        // The flag claims that a logo was made, which turns a missing file into something to
        // report instead of an ordinary first start.
        store.SetInt(Registry.LogoGeneratedKey, 1);

        using var log = new LogCapture();
        var f = new PainterFixture(m_Dir, store);
        // Warnings and errors are pooled and filtered by path, so the test fixes the number of
        // lines about this file but not their level.
        var lines = log.Warnings.Concat(log.Errors).Where(l => l.Contains(path, StringComparison.Ordinal)).ToList();
        Assert.Single(lines);
        if (content != null)
        {
            // The broken file is kept aside for whoever wants to look at it.
            Assert.True(File.Exists(path + ".corrupt-1"));
            Assert.Equal(content, File.ReadAllText(path + ".corrupt-1"));
        }
        Assert.False(File.Exists(path)); // no blank logo takes the place of a made one
        Assert.NotEmpty(f.SellerGates);
        Assert.All(f.SellerGates, g => Assert.True(g.m_LogoObjects[1]!.ActiveSelf));
        Assert.True(Registry.LogoGenerated); // nothing the player made is forgotten
    }

    [Fact]
    public void Reopening_shows_the_stored_background_not_the_one_clicked_before_an_exit()
    {
        var f = new PainterFixture(m_Dir, StoreAtLevel(6));
        Registry.LastSelectedBackgroundImage = 2;
        f.Opened();
        Assert.Equal(2, f.Panel.m_Index);
        // Clicking 3 changes only the open panel. Exit does not store it, so the second opening
        // goes back to 2 in the index, the tick and the stage background.
        f.Panel.BackgroundImageTickActivate(3);
        f.Panel.ExitClick();
        Assert.False(GuiManager.Instance!.PaintOpen);
        f.Opened();
        Assert.Equal(2, f.Panel.m_Index);
        Assert.True(f.Panel.m_ImageButtonTicks[2].ActiveSelf);
        Assert.Same(BackgroundPictures.Get(2), f.Stage.Background!.SharedMaterial.MainTexture);
    }

    [Fact]
    public void A_stored_background_beyond_the_buttons_shows_the_first_one()
    {
        var f = new PainterFixture(m_Dir, StoreAtLevel(6));
        // 40 lies past the last button; the panel must fall back to index 0 instead of indexing
        // its ticks with it.
        Registry.LastSelectedBackgroundImage = 40;
        f.Opened();
        Assert.Equal(0, f.Panel.m_Index);
        Assert.True(f.Panel.m_ImageButtonTicks[0].ActiveSelf);
    }
}
