using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Raises an item one tier (or to a given tier), and the dish trades its model for a richer one.
/// Shows the icon of the level's dish and a spinning upgrade badge.
/// </summary>
public sealed class UpgradeDoor : Door
{
    /// <summary>Set the item to <see cref="m_UpgradeTier"/> instead of one tier up.</summary>
    public bool m_SpecificUpdate;
    public FoodTier m_UpgradeTier = FoodTier.Type1;
    /// <summary>The dish icon; hidden for good once an item has passed.</summary>
    public GameObject? m_ImageParent;
    /// <summary>One icon per food type, indexed by the type's value.</summary>
    public Mesh?[] m_Sprites = Array.Empty<Mesh?>();
    /// <summary>A sprinkle gate: its particles take the donut's sprinkle colour.</summary>
    public bool m_IsSprinkler;
    public List<ParticleBurst?> m_Particles = new();
    public ISprinkleSettings? m_DonutSettings;
    /// <summary>The badge that turns on the gate.</summary>
    public Transform? m_UpgradeSprite;

    /// <summary>Degrees per second the badge turns about its z axis.</summary>
    public const float BadgeTurnSpeed = -60f;

    protected override void Start()
    {
        var level = GetComponentInParent<Level>();
        ColourParticles();
        if (m_ImageParent != null && level != null && m_ImageParent.GetComponent<MeshRenderer>() is { } icon)
        {
            int type = (int)level.Type;
            if (type >= 0 && type < m_Sprites.Length && m_Sprites[type] is { } sprite) icon.Mesh = sprite;
        }
    }

    protected override void OnEnable() => EventManager.ItemEquippedEvent.AddListener(ColourParticles);

    protected override void OnDisable() => EventManager.ItemEquippedEvent.RemoveListener(ColourParticles);

    protected override void Update()
    {
        if (m_UpgradeSprite != null) m_UpgradeSprite.Rotate(new System.Numerics.Vector3(0f, 0f, BadgeTurnSpeed * Time.DeltaTime));
    }

    public override void ProcessDoor(FoodBehaviour food)
    {
        if (m_ImageParent != null) m_ImageParent.SetActive(false);
        food.GetUpgraded(m_SpecificUpdate, m_UpgradeTier);
    }

    public override void ProcessDoor(PlayerBehaviour player) { _ = player; }

    private void ColourParticles()
    {
        if (!m_IsSprinkler || m_DonutSettings == null) return;
        foreach (var p in m_Particles)
            if (p != null) p.StartColor = m_DonutSettings.SprinkleColor;
    }
}
