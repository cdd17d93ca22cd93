using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The bold words over a gate or machine ("THICK +1", "SELL $", "TIER 2") in block letters,
/// written from the gate's own settings on the first frame so a level file's values show.
/// </summary>
public sealed class GateSign : Behaviour
{
    /// <summary>The renderer showing the words.</summary>
    public MeshRenderer? m_Sign;
    public string m_Text = "";
    public Color m_Face = Color.White;
    public Color m_Outline = Color.Black;
    /// <summary>Widest a sign may be, in scene units.</summary>
    public float m_MaxWidth = 1.35f;

    /// <summary>Size of one block of a letter at most.</summary>
    public const float MaxBlock = 0.045f;

    public string Text => m_Text;

    protected override void Start()
    {
        var text = TextFor(GetComponent<Door>());
        if (text != null && text != m_Text) Show(text);
    }

    /// <summary>Shows <paramref name="text"/> on the sign.</summary>
    public void Show(string text)
    {
        m_Text = text;
        if (m_Sign == null) return;
        m_Sign.Mesh = BlockFont.Sign(text, m_MaxWidth, MaxBlock, m_Face, m_Outline);
    }

    /// <summary>The words of a gate, or null to keep what the template wrote.</summary>
    public static string? TextFor(Door? door) => door switch
    {
        BakerDoor => "BAKE +1",
        CrustDoor c => c.m_IsThickCrust ? "THICK +1" : "THIN +1",
        ShapeDoor s => s.m_CrustType switch { CrustType.Heart => "HEART +1", CrustType.Square => "SQUARE +1", _ => "SHAPE" },
        UpgradeDoor u => u.m_IsSprinkler ? "SPRINKLES" : u.m_SpecificUpdate ? $"TIER {(int)u.m_UpgradeTier}" : "UPGRADE",
        SellerDoor => "SELL $",
        _ => null,
    };
}
