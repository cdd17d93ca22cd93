/*
 * Checks that Material maps named properties onto its colour, texture and arc, works out its final
 * colour, and is copied when read through a renderer. The copy tests depend on order: the first
 * read of Material makes the copy, while SharedMaterial shows what is assigned at the moment.
 */
using Doughway.Engine;

namespace Doughway.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void NamedPropertiesMapOntoTheMainColourAndTexture()
    {
        var m = new Material();
        m.SetColor("_Color", Color.Red);
        Assert.Equal(Color.Red, m.Color);
        Assert.Equal(Color.Red, m.GetColor("_Color"));
        var tex = new Texture2D(2, 2);
        m.SetTexture("_MainTex", tex);
        Assert.Same(tex, m.MainTexture);
        m.SetTexture("_MainTex", null);
        Assert.Null(m.GetTexture("_MainTex"));
        m.SetTexture("_Mask1", tex);
        Assert.Same(tex, m.GetTexture("_Mask1"));
        Assert.True(m.HasProperty("_Mask1"));
        Assert.False(m.HasProperty("_Nothing"));
        // A colour that was not set reads as white, which leaves a product unchanged.
        Assert.Equal(Color.White, m.GetColor("_Nothing"));
    }

    /// <summary>
    /// NaN gives the full turn, the same as an arc that was not set, while other values are held
    /// between 0 and 360.
    /// </summary>
    [Theory]
    [InlineData(180f, 180f)]
    [InlineData(-20f, 0f)]
    [InlineData(720f, 360f)]
    [InlineData(float.NaN, 360f)]
    public void ArcIsADegreeAngleOfAFullTurnAtMost(float set, float drawn)
    {
        var m = new Material();
        Assert.Equal(360f, m.GetFloat("_Arc1"));
        m.SetFloat("_Arc1", set);
        Assert.Equal(drawn, m.Arc);
    }

    [Fact]
    public void OpaqueMaterialsDrawAtFullAlphaAndTintMultiplies()
    {
        var m = new Material(new Color(1, 0.5f, 0.5f, 0.2f)) { Tint = new Color(0.5f, 1, 1) };
        // Colour times tint is 1 × 0.5, 0.5 × 1 and 0.5 × 1. The alpha of 0.2 is raised to 1 until
        // the material is marked transparent.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), m.FinalColor);
        m.Transparent = true;
        Assert.Equal(0.2f, m.FinalColor.A, 4);
    }

    [Fact]
    public void ReadingARenderersMaterialGivesItAPrivateCopy()
    {
        var w = new World();
        var shared = new Material(Color.Green);
        var a = new GameObject(w, "a").AddComponent<MeshRenderer>().Set(Mesh.Cube, shared);
        var b = new GameObject(w, "b").AddComponent<MeshRenderer>().Set(Mesh.Cube, shared);
        // Set before the first read of a.Material, so the copy has a changed property to carry
        // over.
        shared.SetFloat("_Arc1", 90);
        // The read makes the copy before the colour is written, so red reaches a alone and b stays
        // green.
        a.Material.Color = Color.Red;
        Assert.Equal(Color.Green, b.SharedMaterial.Color);
        Assert.Same(shared, b.SharedMaterial);
        Assert.NotSame(shared, a.SharedMaterial);
        Assert.Equal(90f, a.Material.Arc); // the copy keeps every property
        Assert.Same(a.Material, a.Material); // copied once only
        a.SharedMaterial = shared;
        Assert.NotSame(shared, a.Material); // a new shared material is copied again on the next read
    }
}
