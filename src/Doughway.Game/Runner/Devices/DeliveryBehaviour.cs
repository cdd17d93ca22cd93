using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The restaurant's delivery spot: wobbles to draw the eye and tells where food goes.</summary>
public sealed class DeliveryBehaviour : Behaviour
{
    public Transform? m_DeliviryTarget;

    public Transform? FoodTarget => m_DeliviryTarget;

    protected override void Awake()
    {
        Transform.DOShakeScale(2f, new System.Numerics.Vector3(0f, 0.08f, 0f), 5, 0.1f, false).SetLoops(-1);
    }
}
