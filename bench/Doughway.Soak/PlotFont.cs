using ScottPlot;

namespace Doughway.Soak;

/// <summary>
/// The font of the plot: a sans font the drawing library finds on this system, else one loaded
/// from a system font file, else the library's default (its Linux build reads no font configuration).
/// </summary>
public static class PlotFont
{
    private static readonly string[] s_Families = { "DejaVu Sans", "Liberation Sans", "Noto Sans", "FreeSans" };
    private static readonly string[] s_Files =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
    };
    private static string? s_Name;

    public static string Name => s_Name ??= Find();

    private static string Find()
    {
        foreach (var family in s_Families)
            if (string.Equals(Fonts.GetTypeface(family, bold: false, italic: false)?.FamilyName, family, StringComparison.OrdinalIgnoreCase)) return family;
        foreach (var file in s_Files)
        {
            if (!File.Exists(file)) continue;
            string family = Path.GetFileNameWithoutExtension(file);
            Fonts.AddFontFile(family, file);
            return family;
        }
        return Fonts.Default;
    }
}
