using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Opens the offline earning panel when the game manager offers the money earned while away.</summary>
public sealed class OfflineEarningOffer : Behaviour
{
    public OfflineEarningPanel? m_Panel;
    private GameManager? m_Manager;

    // Made with the interface, after the game manager and before anyone's first frame, so no offer is missed.
    protected override void Awake()
    {
        m_Manager = RestaurantContext.Manager(World);
        if (m_Manager != null) m_Manager.OfflineEarningOffered += Offer;
    }

    protected override void OnDestroy()
    {
        if (m_Manager != null) m_Manager.OfflineEarningOffered -= Offer;
    }

    private void Offer(ulong amount)
    {
        if (m_Panel == null || amount < 10) return;
        m_Panel.Open((int)Math.Min(amount, (ulong)int.MaxValue));
    }
}
