namespace Doughway.Engine;

/// <summary>
/// How a surface looks: a colour ("_Color"), an optional texture ("_MainTex"), a tint, glow,
/// transparency, and any other named colour, texture or number the game sets ("_Arc1" draws
/// a round quad as a pie up to that many degrees). Renderers share a material unless one asks
/// for its own copy (<see cref="MeshRenderer.Material"/>).
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";
    public const string ArcProperty = "_Arc1";

    // Most materials only ever have a colour: the other named properties get their table when first set.
    private Dictionary<string, Color>? m_Colors;
    private Dictionary<string, float>? m_Floats;
    private Dictionary<string, Texture2D?>? m_Textures;
    private float m_Arc = 360f;

    public Material(string name = "Material") => Name = name;

    public Material(Color color, string name = "Material") : this(name) => Color = color;

    /// <summary>A copy with its own properties (the texture objects themselves stay shared).</summary>
    public Material(Material source) : this(source.Name)
    {
        Color = source.Color;
        MainTexture = source.MainTexture;
        Tint = source.Tint;
        Emission = source.Emission;
        Transparent = source.Transparent;
        Unlit = source.Unlit;
        m_Arc = source.m_Arc;
        if (source.m_Colors != null) m_Colors = new Dictionary<string, Color>(source.m_Colors, StringComparer.Ordinal);
        if (source.m_Floats != null) m_Floats = new Dictionary<string, float>(source.m_Floats, StringComparer.Ordinal);
        if (source.m_Textures != null) m_Textures = new Dictionary<string, Texture2D?>(source.m_Textures, StringComparer.Ordinal);
    }

    public string Name { get; set; }

    /// <summary>The main colour ("_Color"); its alpha counts when <see cref="Transparent"/> is set.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Multiplies <see cref="Color"/> (a flash, a locked look) without losing it.</summary>
    public Color Tint { get; set; } = Color.White;
    /// <summary>Glow added on top of the lit colour, 0 (none) to 1 (the colour at full light).</summary>
    public float Emission { get; set; }
    /// <summary>Drawn after the opaque objects, blended by alpha, without writing depth.</summary>
    public bool Transparent { get; set; }
    /// <summary>Ignores light and fog shading (signs, icons in the world).</summary>
    public bool Unlit { get; set; }
    /// <summary>The main texture ("_MainTex"), or null for none.</summary>
    public Texture2D? MainTexture { get; set; }

    /// <summary>Colour times tint, with the alpha forced to 1 for opaque materials.</summary>
    public Color FinalColor
    {
        get
        {
            var c = Color * Tint;
            return Transparent ? c : c with { A = 1f };
        }
    }

    /// <summary>The pie angle in degrees (0..360) of "_Arc1"; 360 when never set.</summary>
    public float Arc => m_Arc;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = Mathf.Clamp01(value) };
    }

    public void SetColor(string name, Color value)
    {
        if (name == ColorProperty) Color = value;
        else (m_Colors ??= new(StringComparer.Ordinal))[name] = value;
    }

    public Color GetColor(string name)
    {
        if (name == ColorProperty) return Color;
        return m_Colors != null && m_Colors.TryGetValue(name, out var c) ? c : Color.White;
    }

    public void SetFloat(string name, float value)
    {
        if (name == ArcProperty) m_Arc = float.IsFinite(value) ? Mathf.Clamp(value, 0f, 360f) : 360f;
        (m_Floats ??= new(StringComparer.Ordinal))[name] = value;
    }

    public float GetFloat(string name) => m_Floats != null && m_Floats.TryGetValue(name, out var v) ? v : name == ArcProperty ? 360f : 0f;

    /// <summary>Sets a texture by name; null clears it ("_MainTex" is <see cref="MainTexture"/>).</summary>
    public void SetTexture(string name, Texture2D? texture)
    {
        if (name == MainTextureProperty) MainTexture = texture;
        else (m_Textures ??= new(StringComparer.Ordinal))[name] = texture;
    }

    public Texture2D? GetTexture(string name)
        => name == MainTextureProperty ? MainTexture : m_Textures != null && m_Textures.TryGetValue(name, out var t) ? t : null;

    public bool HasProperty(string name)
        => name is ColorProperty or MainTextureProperty || (m_Colors?.ContainsKey(name) ?? false)
           || (m_Floats?.ContainsKey(name) ?? false) || (m_Textures?.ContainsKey(name) ?? false);

    public override string ToString() => $"Material '{Name}' {Color}";
}
