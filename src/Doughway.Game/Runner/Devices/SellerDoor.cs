using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Buys every carried item that passes: its worth goes to the bank, and it slides out of the
/// gate to one side. The gate shows the player's painted logo once there is one.
/// </summary>
public sealed class SellerDoor : Door
{
    /// <summary>Sold items slide out to the right (else the left).</summary>
    public bool m_RightSide;
    /// <summary>[0] shown with a painted logo, [1] without.</summary>
    public GameObject?[] m_LogoObjects = new GameObject?[2];

    protected override void Awake() => ShowLogo();

    protected override void OnEnable() => EventManager.LogoGeneratedEvent.AddListener(ShowLogo);

    protected override void OnDisable() => EventManager.LogoGeneratedEvent.RemoveListener(ShowLogo);

    public override void ProcessDoor(FoodBehaviour food)
    {
        // A loose item lying in the gate is not the player's to sell.
        if (!food.IsCollected) return;
        food.GetSold(m_RightSide, Transform.Position.Z, false);
    }

    private void ShowLogo()
    {
        bool logo = LogoTexture.ShowLogo;
        if (m_LogoObjects.Length > 0 && m_LogoObjects[0] != null) m_LogoObjects[0]!.SetActive(logo);
        if (m_LogoObjects.Length > 1 && m_LogoObjects[1] != null) m_LogoObjects[1]!.SetActive(!logo);
    }
}
