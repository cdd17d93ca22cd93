using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The logo picture that the restaurant's signs show (the seller gates and the end area): one
/// texture for the whole process, whose pixels the painter loads at every start and replaces on
/// every save. Signs show it once a logo was made, unless its file was missing or broken at this
/// start: then they keep their plain sign until the next save.
/// </summary>
public static class LogoTexture
{
    public static Texture2D Shared { get; } = new(PaintCanvas.Size, PaintCanvas.Size);

    /// <summary>The logo of a made logo could not be read at this start (missing or not a picture).</summary>
    public static bool Unreadable { get; set; }

    /// <summary>True when the signs show the painted logo rather than their plain sign.</summary>
    public static bool ShowLogo => Registry.LogoGenerated && !Unreadable;

    /// <summary>A new game world: nothing read yet.</summary>
    public static void Reset()
    {
        Unreadable = false;
        Array.Clear(Shared.Data);
        Shared.Apply();
    }
}
