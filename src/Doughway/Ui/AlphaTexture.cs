using System.Runtime.InteropServices;
using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;
using Image = Raylib_cs.Image;

namespace Doughway.App;

/// <summary>
/// Textures that carry only coverage (glyph atlases and their grown outlines): one byte a pixel,
/// read by the shaders as white with that alpha through the texture's swizzle, with mipmaps and
/// trilinear filtering. Half the memory of grey-and-alpha for the same picture; where the GL
/// functions for the swizzle are not exported, they are made grey-and-alpha as before.
/// </summary>
public static unsafe class AlphaTexture
{
    private const int GlTexture2D = 0x0DE1, GlSwizzleR = 0x8E42, GlSwizzleG = 0x8E43, GlSwizzleB = 0x8E44, GlSwizzleA = 0x8E45;
    private const int GlOne = 1, GlRed = 0x1903;

    private static delegate* unmanaged<uint, uint, void> s_Bind;
    private static delegate* unmanaged<uint, uint, int, void> s_Parameter;
    private static bool s_Resolved;

    /// <summary>Uploads <paramref name="alpha"/> (<paramref name="width"/> × <paramref name="height"/>, row by row). Call on the window thread.</summary>
    public static Texture2D Load(byte[] alpha, int width, int height)
    {
        if (alpha.Length < width * height) throw new ArgumentException("The alpha plane is smaller than the texture.", nameof(alpha));
        Resolve();
        Texture2D texture;
        if (s_Bind != null && s_Parameter != null)
        {
            fixed (byte* p = alpha)
            {
                var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
                texture = Raylib.LoadTextureFromImage(image);
            }
            s_Bind(GlTexture2D, texture.Id);
            s_Parameter(GlTexture2D, GlSwizzleR, GlOne);
            s_Parameter(GlTexture2D, GlSwizzleG, GlOne);
            s_Parameter(GlTexture2D, GlSwizzleB, GlOne);
            s_Parameter(GlTexture2D, GlSwizzleA, GlRed);
            s_Bind(GlTexture2D, 0);
        }
        else
        {
            int n = width * height;
            var data = (byte*)Raylib.MemAlloc((uint)(n * 2));
            for (int i = 0; i < n; i++) { data[i * 2] = 255; data[i * 2 + 1] = alpha[i]; }
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    private static void Resolve()
    {
        if (s_Resolved) return;
        s_Resolved = true;
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib)) return;
            if (NativeLibrary.TryGetExport(lib, "glad_glBindTexture", out var bind) && bind != 0 && *(nint*)bind != 0
                && NativeLibrary.TryGetExport(lib, "glad_glTexParameteri", out var param) && param != 0 && *(nint*)param != 0)
            {
                s_Bind = (delegate* unmanaged<uint, uint, void>)*(nint*)bind;
                s_Parameter = (delegate* unmanaged<uint, uint, int, void>)*(nint*)param;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            s_Bind = null;
            s_Parameter = null;
        }
    }
}
