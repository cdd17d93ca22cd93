using Doughway.Engine;

namespace Doughway.Game;

/// <summary>How the painted picture becomes the logo over the chosen background.</summary>
public static class LogoComposite
{
    /// <summary>
    /// Centres the painted picture (w × h) on the background (W × H) at x0 = (W − w) ÷ 2,
    /// y0 = (H − h) ÷ 2 (whole pixels, rounding down) and writes, for every painted pixel whose
    /// spot lies inside the background and the logo, the painted pixel when its alpha is above
    /// one half and the background pixel otherwise (alpha exactly 0.5 keeps the background).
    /// Logo pixels outside the painted area are left as they are; a painting larger than the
    /// background is cut at the background's edges.
    /// </summary>
    public static void Compose(Texture2D painted, Texture2D background, Texture2D logo)
    {
        int w = painted.Width, h = painted.Height;
        int x0 = (background.Width - w) / 2, y0 = (background.Height - h) / 2;
        for (int v = 0; v < h; v++)
        {
            int y = y0 + v;
            if (y < 0 || y >= background.Height || y >= logo.Height) continue;
            for (int u = 0; u < w; u++)
            {
                int x = x0 + u;
                if (x < 0 || x >= background.Width || x >= logo.Width) continue;
                var p = painted.GetPixel(u, v);
                logo.SetPixel(x, y, p.A > 0.5f ? p : background.GetPixel(x, y));
            }
        }
    }
}
