using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The logo picture that the restaurant's signs show (the seller gates and the end area): one
/// texture for the whole process, whose pixels the painter loads at every start and replaces on
/// every save. Signs show it only when a logo was made and its file could be read this start;
/// otherwise they keep their plain sign.
/// </summary>
public static class LogoTexture
{
    public static Texture2D Shared { get; } = new(PaintCanvas.Size, PaintCanvas.Size);

    /// <summary>The saved logo was read this start (or has just been saved).</summary>
    public static bool Loaded { get; set; }

    /// <summary>True when the signs show the painted logo rather than their plain sign.</summary>
    public static bool ShowLogo => Registry.LogoGenerated && Loaded;

    /// <summary>A new game world: nothing read yet.</summary>
    public static void Reset()
    {
        Loaded = false;
        Array.Clear(Shared.Data);
        Shared.Apply();
    }
}
