using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The bold words over a gate ("THICK +1", "SELL", "TIER 2"), written from the gate's own settings
/// on the first frame so a level file's values show.
/// </summary>
public sealed class GateSign : Behaviour
{
    public Label? m_Label;

    protected override void Start()
    {
        if (m_Label == null) return;
        var text = TextFor(GetComponent<Door>());
        if (text != null) m_Label.Text = text;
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
