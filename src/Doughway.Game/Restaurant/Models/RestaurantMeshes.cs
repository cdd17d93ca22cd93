/*
 * Builds each model from primitive shapes with a MeshBuilder and keeps it in a Lazy field, so a
 * mesh is made when its property is first read and the same instance is returned from then on.
 * Sizes are full extents in local units, and boxes and cylinders are centred on the position
 * given. Place moves and turns the shapes added after it until the next Place or ResetTransform,
 * so order matters within a builder. Parts meant to take a material's tint are white; other parts
 * carry their own vertex colours.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The low-poly models of the end area and the customer line, built once and shared: tiles, bills,
/// tables, chairs, plates, the guests' bodies and faces, decorations and small effects. Colours
/// are per vertex; renderers use a white material unless a theme colours them.
/// </summary>
public static class RestaurantMeshes
{
    /// <summary>
    /// The height passed here also selects the variant: BuildTile treats anything above 0.35 as the
    /// top tile.
    /// </summary>
    private static readonly Lazy<Mesh> s_Tile = new(() => BuildTile(0.3f));
    private static readonly Lazy<Mesh> s_TopTile = new(() => BuildTile(0.45f));
    private static readonly Lazy<Mesh> s_Bill = new(BuildBill);
    private static readonly Lazy<Mesh> s_Table = new(BuildTable);
    private static readonly Lazy<Mesh> s_Chair = new(BuildChair);
    private static readonly Lazy<Mesh> s_Plate = new(BuildPlate);
    private static readonly Lazy<Mesh> s_Head = new(BuildHead);
    private static readonly Lazy<Mesh> s_Body = new(BuildBody);
    private static readonly Lazy<Mesh> s_Crown = new(BuildCrown);
    private static readonly Lazy<Mesh> s_Heart = new(BuildHeart);
    private static readonly Lazy<Mesh> s_Cloud = new(BuildCloud);
    private static readonly Lazy<Mesh> s_Vase = new(BuildVase);
    private static readonly Lazy<Mesh> s_Candle = new(BuildCandle);
    private static readonly Lazy<Mesh> s_Cloth = new(BuildCloth);
    private static readonly Lazy<Mesh> s_GoldTrim = new(BuildGoldTrim);
    private static readonly Lazy<Mesh> s_Lanterns = new(BuildLanterns);
    private static readonly Lazy<Mesh> s_Outline = new(BuildOutline);
    private static readonly Lazy<Mesh> s_Plaza = new(BuildPlaza);
    private static readonly Lazy<Mesh> s_Sign = new(BuildSign);
    private static readonly Lazy<Mesh> s_ChefHat = new(BuildChefHat);
    private static readonly Lazy<Mesh> s_Arrow = new(BuildArrow);
    private static readonly Lazy<Mesh> s_Coin = new(BuildCoin);

    /// <summary>A tower tile 2.2 wide and 0.7 deep whose pivot is 0.15 above its top face (see the tower's layout).</summary>
    public static Mesh Tile => s_Tile.Value;
    /// <summary>The taller top tile of the designed tower, flush with the first extra tile.</summary>
    public static Mesh TopTile => s_TopTile.Value;
    public static Mesh Bill => s_Bill.Value;
    public static Mesh Table => s_Table.Value;
    public static Mesh Chair => s_Chair.Value;
    public static Mesh Plate => s_Plate.Value;
    public static Mesh Head => s_Head.Value;
    public static Mesh Body => s_Body.Value;
    public static Mesh Crown => s_Crown.Value;
    public static Mesh Heart => s_Heart.Value;
    public static Mesh Cloud => s_Cloud.Value;
    public static Mesh Vase => s_Vase.Value;
    public static Mesh Candle => s_Candle.Value;
    public static Mesh Cloth => s_Cloth.Value;
    public static Mesh GoldTrim => s_GoldTrim.Value;
    /// <summary>Two posts behind the table with a string of warm bulbs between them.</summary>
    public static Mesh Lanterns => s_Lanterns.Value;
    public static Mesh Outline => s_Outline.Value;
    public static Mesh Plaza => s_Plaza.Value;
    public static Mesh Sign => s_Sign.Value;
    public static Mesh ChefHat => s_ChefHat.Value;
    public static Mesh Arrow => s_Arrow.Value;
    public static Mesh Coin => s_Coin.Value;

    // Tiles: a rounded slab with a lighter face band, below the pivot by 0.15 at the top.
    private static Mesh BuildTile(float height)
    {
        var b = new MeshBuilder();
        // The bottom is fixed before the top may be raised. A height of 0.3 spans -0.45 to -0.15,
        // while 0.45 spans -0.6 to 0 and so gives a slab 0.6 high, not 0.45.
        float top = -0.15f, bottom = -0.15f - height;
        if (height > 0.35f) top = 0f;
        float h = top - bottom;
        var c = new Vector3(0, (top + bottom) * 0.5f, 0);
        // The slab is 0.02 shorter than its slot, leaving a gap of 0.01 above and below so stacked
        // tiles don't touch face to face.
        b.AddBeveledBox(c, new Vector3(2.2f, h - 0.02f, 0.7f), 0.05f, Color.White, 2);
        // A slightly darker groove between tiles reads as separate blocks.
        b.AddBox(c + new Vector3(0, -h * 0.5f + 0.012f, 0), new Vector3(2.16f, 0.024f, 0.66f), new Color(0.78f, 0.78f, 0.8f));
        return b.ToMesh(height > 0.35f ? "TopTile" : "Tile");
    }

    private static Mesh BuildBill()
    {
        var b = new MeshBuilder();
        b.AddBeveledBox(Vector3.Zero, new Vector3(0.72f, 0.085f, 0.4f), 0.02f, RestaurantPalette.BillGreen, 1);
        // Paper band and medallion on the front edge, so each bill reads as money.
        b.AddBox(new Vector3(0, 0, -0.201f), new Vector3(0.6f, 0.05f, 0.004f), RestaurantPalette.BillLight);
        // Lies 0.003 further out than the paper band, whose face is at z = -0.203; at equal depth
        // the two faces would flicker. The strip on top likewise stands 0.003 above the bill's
        // upper face at 0.0425.
        b.AddBox(new Vector3(0, 0, -0.204f), new Vector3(0.14f, 0.05f, 0.004f), RestaurantPalette.BillDark);
        b.AddBox(new Vector3(0, 0.0435f, 0), new Vector3(0.16f, 0.004f, 0.3f), RestaurantPalette.BillDark);
        return b.ToMesh("Bill");
    }

    private static Mesh BuildTable()
    {
        var b = new MeshBuilder();
        // The top surface ends up at y = 0.505, the height that things set on the table have to
        // match.
        b.AddCylinder(new Vector3(0, 0.48f, 0), 0.46f, 0.05f, RestaurantPalette.TableTop, 24);
        b.AddTorus(new Vector3(0, 0.48f, 0), 0.46f, 0.028f, RestaurantPalette.WoodDark, 24, 6);
        // The leg runs from 0.03 to 0.47, so it sinks into both the foot (0 to 0.05) and the table
        // top (from 0.455) and no gap shows.
        b.AddCylinder(new Vector3(0, 0.25f, 0), 0.045f, 0.44f, RestaurantPalette.WoodDark, 10);
        b.AddFrustum(new Vector3(0, 0.025f, 0), 0.22f, 0.12f, 0.05f, RestaurantPalette.WoodDark, 14);
        return b.ToMesh("Table");
    }

    // A chair facing +z (towards the table); its pivot is on the seat.
    private static Mesh BuildChair()
    {
        var b = new MeshBuilder();
        b.AddBeveledBox(new Vector3(0, -0.02f, 0), new Vector3(0.28f, 0.05f, 0.28f), 0.02f, RestaurantPalette.ChairSeat, 1);
        // The backrest is on the -z side, which makes +z the sitter's forward direction.
        b.AddBeveledBox(new Vector3(0, 0.16f, -0.125f), new Vector3(0.28f, 0.3f, 0.04f), 0.02f, RestaurantPalette.ChairSeat, 1);
        // The legs reach down to y = -0.25, so the chair must be placed 0.25 above the floor to
        // stand on it.
        foreach (var (x, z) in new[] { (-0.11f, -0.11f), (0.11f, -0.11f), (-0.11f, 0.11f), (0.11f, 0.11f) })
            b.AddCylinder(new Vector3(x, -0.14f, z), 0.018f, 0.22f, RestaurantPalette.Metal, 6);
        return b.ToMesh("Chair");
    }

    private static Mesh BuildPlate()
    {
        var b = new MeshBuilder();
        b.AddFrustum(new Vector3(0, 0.008f, 0), 0.1f, 0.15f, 0.016f, RestaurantPalette.Plate, 18);
        // The rim floats 0.0005 above the plate's face at 0.016 to avoid flicker, and its outer
        // radius matches the plate's upper edge.
        b.AddRing(new Vector3(0, 0.0165f, 0), 0.11f, 0.15f, RestaurantPalette.PlateRim, 18);
        return b.ToMesh("Plate");
    }

    // A round head facing +z with eyes, rosy cheeks and a smile; coloured by the skin material.
    private static Mesh BuildHead()
    {
        var b = new MeshBuilder();
        // White, so that the skin material decides the colour.
        b.AddSphere(Vector3.Zero, 0.13f, Color.White, 8, 14);
        foreach (float x in new[] { -0.045f, 0.045f })
        {
            // The eye centres lie just inside the sphere of radius 0.13, so only their front
            // bulges out of the face.
            b.AddEllipsoid(new Vector3(x, 0.02f, 0.118f), new Vector3(0.018f, 0.026f, 0.012f), RestaurantPalette.Eye, 4, 8);
            b.AddEllipsoid(new Vector3(x * 1.6f, -0.03f, 0.1f), new Vector3(0.022f, 0.014f, 0.01f), RestaurantPalette.Cheek, 3, 8);
        }
        // The smile: a small arc of beads.
        for (int i = 0; i <= 4; i++)
        {
            // The angle runs from 45 to 135 degrees. The middle bead sits lowest, at y = -0.045,
            // and the outer ones at about -0.038, which turns the corners up; flipping the sine's
            // sign would make a frown.
            float a = MathF.PI * (0.25f + 0.5f * i / 4f);
            var p = new Vector3(MathF.Cos(a) * 0.04f, -0.03f - MathF.Sin(a) * 0.025f + 0.01f, 0.124f);
            b.AddSphere(p, 0.0075f, RestaurantPalette.Eye, 3, 5);
        }
        return b.ToMesh("GuestHead");
    }

    // A capsule torso with arms resting forward; coloured by the shirt material.
    private static Mesh BuildBody()
    {
        var b = new MeshBuilder();
        b.AddCapsule(new Vector3(0, 0.2f, 0), 0.13f, 0.42f, Color.White, 12, 3);
        foreach (float x in new[] { -0.15f, 0.15f })
        {
            // Each arm is pitched 60 degrees forward and rolled 8 degrees in mirrored directions.
            // The loop counts on Place replacing the previous placement, not adding to it.
            b.Place(new Vector3(x, 0.22f, 0.06f), Vec.Euler(60f, 0f, x < 0 ? -8f : 8f), Vector3.One);
            b.AddCapsule(Vector3.Zero, 0.04f, 0.2f, Color.White, 8, 2);
        }
        b.ResetTransform();
        // Legs under the table.
        foreach (float x in new[] { -0.06f, 0.06f })
        {
            // The 90 degree pitch lays the upright capsule along z, so the legs stretch forward as
            // on a seated person.
            b.Place(new Vector3(x, 0.02f, 0.1f), Vec.Euler(90f, 0f, 0f), Vector3.One);
            b.AddCapsule(Vector3.Zero, 0.045f, 0.22f, new Color(0.3f, 0.32f, 0.42f), 8, 2);
        }
        return b.ToMesh("GuestBody");
    }

    private static Mesh BuildCrown()
    {
        var b = new MeshBuilder();
        b.AddFrustum(Vector3.Zero, 0.16f, 0.18f, 0.1f, RestaurantPalette.Gold, 16);
        for (int i = 0; i < 5; i++)
        {
            // Five points 72 degrees apart, at radius 0.15 so they stand on the band, whose radius
            // is 0.16 to 0.18.
            float a = i * MathF.Tau / 5f;
            var p = new Vector3(MathF.Cos(a) * 0.15f, 0.1f, MathF.Sin(a) * 0.15f);
            b.AddCone(p, 0.045f, 0.12f, RestaurantPalette.Gold, 6);
            b.AddSphere(p + Vector3.UnitY * 0.075f, 0.025f, new Color(1f, 0.35f, 0.4f), 3, 6);
        }
        return b.ToMesh("Crown");
    }

    private static Mesh BuildHeart()
    {
        var b = new MeshBuilder();
        b.AddSphere(new Vector3(-0.045f, 0.03f, 0), 0.06f, RestaurantPalette.Heart, 5, 10);
        b.AddSphere(new Vector3(0.045f, 0.03f, 0), 0.06f, RestaurantPalette.Heart, 5, 10);
        // The half turn points the cone downwards to form the heart's tip. It stays in force, so
        // any part added after it needs ResetTransform first.
        b.Place(new Vector3(0, -0.02f, 0), Vec.Euler(0f, 0f, 180f), Vector3.One);
        b.AddCone(Vector3.Zero, 0.095f, 0.11f, RestaurantPalette.Heart, 10);
        return b.ToMesh("Heart");
    }

    private static Mesh BuildCloud()
    {
        var b = new MeshBuilder();
        b.AddSphere(new Vector3(-0.06f, 0, 0), 0.055f, RestaurantPalette.Cloud, 5, 9);
        b.AddSphere(new Vector3(0.0f, 0.025f, 0), 0.07f, RestaurantPalette.Cloud, 5, 9);
        b.AddSphere(new Vector3(0.065f, 0, 0), 0.05f, RestaurantPalette.Cloud, 5, 9);
        // A little lightning bolt under the cloud.
        b.Place(new Vector3(0, -0.07f, 0.01f), Vec.Euler(0f, 0f, 20f), Vector3.One);
        // Drawn at the origin because the placement above already moves and tilts it; new cloud
        // puffs belong before that call.
        b.AddBox(Vector3.Zero, new Vector3(0.02f, 0.06f, 0.02f), RestaurantPalette.Gold);
        return b.ToMesh("AngryCloud");
    }

    private static Mesh BuildVase()
    {
        var b = new MeshBuilder();
        // The vase stands on y = 0, so it can be placed directly at the height of a surface.
        b.AddFrustum(new Vector3(0, 0.045f, 0), 0.035f, 0.05f, 0.09f, new Color(0.35f, 0.6f, 0.95f), 10);
        b.AddCylinder(new Vector3(0, 0.14f, 0), 0.006f, 0.12f, new Color(0.3f, 0.7f, 0.3f), 5);
        b.AddSphere(new Vector3(0, 0.21f, 0), 0.035f, new Color(1f, 0.45f, 0.6f), 4, 8);
        b.AddSphere(new Vector3(0, 0.21f, 0), 0.016f, RestaurantPalette.Gold, 3, 6);
        return b.ToMesh("Vase");
    }

    private static Mesh BuildCandle()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0, 0.012f, 0), 0.05f, 0.024f, RestaurantPalette.Gold, 12);
        // The stick starts at 0.02, slightly inside the holder that ends at 0.024, and the flame's
        // centre is 0.02 above the stick's end at 0.14.
        b.AddCylinder(new Vector3(0, 0.08f, 0), 0.02f, 0.12f, new Color(1f, 0.97f, 0.9f), 8);
        b.AddEllipsoid(new Vector3(0, 0.16f, 0), new Vector3(0.016f, 0.03f, 0.016f), new Color(1f, 0.75f, 0.2f), 4, 8);
        return b.ToMesh("Candle");
    }

    // A checked tablecloth hanging over the table's edge.
    private static Mesh BuildCloth()
    {
        var b = new MeshBuilder();
        var red = new Color(0.92f, 0.28f, 0.3f);
        b.AddFrustum(new Vector3(0, 0.44f, 0), 0.52f, 0.48f, 0.1f, red, 24, true, true);
        for (int i = 0; i < 12; i++)
        {
            // Twelve white patches, 30 degrees apart. At radius 0.5 their centres are about 0.26
            // apart along the rim and each is 0.12 wide, so red and white take nearly equal
            // shares.
            float a = i * MathF.Tau / 12f;
            // The yaw is the negated angle in degrees, which turns each patch's thin x side
            // outwards so it lies flat against the cloth; the fourth patch, at 90 degrees, gets a
            // yaw of -90.
            b.Place(new Vector3(MathF.Cos(a) * 0.5f, 0.44f, MathF.Sin(a) * 0.5f), Vec.Euler(0f, -a * 180f / MathF.PI, 0f), Vector3.One);
            b.AddBox(Vector3.Zero, new Vector3(0.02f, 0.1f, 0.12f), Color.White);
        }
        b.ResetTransform();
        return b.ToMesh("TableCloth");
    }

    // A gold rim with studs around the table top.
    private static Mesh BuildGoldTrim()
    {
        var b = new MeshBuilder();
        b.AddTorus(new Vector3(0, 0.5f, 0), 0.49f, 0.025f, RestaurantPalette.Gold, 24, 5);
        for (int i = 0; i < 8; i++)
        {
            // Eight studs at 45 degree steps, on the same radius as the rim; change both radii
            // together.
            float a = i * MathF.Tau / 8f;
            b.AddSphere(new Vector3(MathF.Cos(a) * 0.49f, 0.52f, MathF.Sin(a) * 0.49f), 0.03f, RestaurantPalette.GoldDark, 3, 6);
        }
        return b.ToMesh("GoldTrim");
    }

    private static Mesh BuildLanterns()
    {
        var b = new MeshBuilder();
        foreach (float x in new[] { -0.8f, 0.8f })
        {
            b.AddCylinder(new Vector3(x, 0.7f, 0.8f), 0.025f, 1.4f, RestaurantPalette.WoodDark, 6);
            b.AddSphere(new Vector3(x, 1.42f, 0.8f), 0.04f, RestaurantPalette.Gold, 3, 6);
        }
        var bulbs = new[] { new Color(1f, 0.9f, 0.45f), new Color(1f, 0.55f, 0.5f), new Color(0.6f, 0.85f, 1f) };
        // Nine bulbs spaced 0.2 apart from post to post, cycling through three colours.
        for (int i = 0; i <= 8; i++)
        {
            float t = i / 8f;
            float x = -0.8f + 1.6f * t;
            // A sine sag: the string hangs at 1.36 by the posts and at 1.2 in the middle, for i =
            // 4.
            float y = 1.36f - 0.16f * MathF.Sin(MathF.PI * t);
            b.AddSphere(new Vector3(x, y, 0.8f), 0.035f, bulbs[i % bulbs.Length], 3, 6);
            // Each wire piece reaches from its bulb to the next one's x, so the last bulb gets
            // none; otherwise the string would stick out past the right post.
            if (i < 8) b.AddBox(new Vector3(x + 0.1f, y - 0.01f, 0.8f), new Vector3(0.2f, 0.008f, 0.008f), RestaurantPalette.Eye);
        }
        return b.ToMesh("Lanterns");
    }

    // A rounded frame on the ground marking a customer's place.
    private static Mesh BuildOutline()
    {
        var b = new MeshBuilder();
        // Width, depth and strip thickness. The strips are centred on the edges, so the frame
        // measures 1.56 across on the outside.
        const float w = 1.5f, d = 1.5f, t = 0.06f;
        b.AddBox(new Vector3(0, 0.01f, d * 0.5f), new Vector3(w, 0.02f, t), Color.White);
        b.AddBox(new Vector3(0, 0.01f, -d * 0.5f), new Vector3(w, 0.02f, t), Color.White);
        b.AddBox(new Vector3(w * 0.5f, 0.01f, 0), new Vector3(t, 0.02f, d), Color.White);
        b.AddBox(new Vector3(-w * 0.5f, 0.01f, 0), new Vector3(t, 0.02f, d), Color.White);
        return b.ToMesh("PlaceOutline");
    }

    // The end area's floor: a plaza just under the track's surface, wider than the track.
    private static Mesh BuildPlaza()
    {
        var b = new MeshBuilder();
        // The slab's top face is at y = -0.03, which keeps it from coinciding with a surface at
        // height 0.
        b.AddBeveledBox(new Vector3(0, -0.38f, 0), new Vector3(4.6f, 0.7f, 6f), 0.08f, RestaurantPalette.Plaza, 2);
        // Six lines from z = -2.5 to 2.5, one unit apart, rising 0.004 above the slab so they stay
        // visible.
        for (int i = 0; i < 6; i++)
            b.AddBox(new Vector3(0, -0.028f, -2.5f + i), new Vector3(4.4f, 0.004f, 0.05f), RestaurantPalette.PlazaEdge);
        return b.ToMesh("Plaza");
    }

    private static Mesh BuildSign()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(-0.5f, 0.6f, 0), 0.04f, 1.2f, RestaurantPalette.WoodDark, 8);
        b.AddCylinder(new Vector3(0.5f, 0.6f, 0), 0.04f, 1.2f, RestaurantPalette.WoodDark, 8);
        // The board spans y = 1.0 to 1.9 and so covers the upper 0.2 of the posts.
        b.AddBeveledBox(new Vector3(0, 1.45f, 0), new Vector3(1.3f, 0.9f, 0.1f), 0.05f, RestaurantPalette.Wood, 2);
        // The pale panel stands 0.01 proud of the board on the -z side only, which makes that the
        // side to write on.
        b.AddBeveledBox(new Vector3(0, 1.45f, -0.04f), new Vector3(1.15f, 0.75f, 0.04f), 0.03f, new Color(0.99f, 0.96f, 0.88f), 1);
        return b.ToMesh("Sign");
    }

    private static Mesh BuildChefHat()
    {
        var b = new MeshBuilder();
        // The band is centred on the origin, so the hat's lower edge is 0.07 below its pivot
        // before scaling.
        b.AddCylinder(Vector3.Zero, 0.16f, 0.14f, Color.White, 14);
        b.AddSphere(new Vector3(0, 0.14f, 0), 0.2f, Color.White, 6, 12);
        b.AddSphere(new Vector3(-0.14f, 0.12f, 0), 0.12f, Color.White, 5, 10);
        b.AddSphere(new Vector3(0.14f, 0.12f, 0), 0.12f, Color.White, 5, 10);
        return b.ToMesh("ChefHat");
    }

    private static Mesh BuildArrow()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.25f, 0), new Vector3(0.14f, 0.3f, 0.06f), new Color(1f, 0.85f, 0.2f));
        // Turns the cone over so the arrow points down. With four segments it is a pyramid, and
        // the shaft was added first so that it isn't turned too.
        b.Place(new Vector3(0, 0.05f, 0), Vec.Euler(0f, 0f, 180f), Vector3.One);
        b.AddCone(Vector3.Zero, 0.18f, 0.22f, new Color(1f, 0.85f, 0.2f), 4);
        return b.ToMesh("TutorialArrow");
    }

    private static Mesh BuildCoin()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, 0.16f, 0.04f, RestaurantPalette.Gold, 18);
        // The inner disc shows 0.003 above the upper face only; the underside stays plain.
        b.AddCylinder(new Vector3(0, 0.021f, 0), 0.11f, 0.004f, RestaurantPalette.GoldDark, 18);
        return b.ToMesh("Coin");
    }
}
