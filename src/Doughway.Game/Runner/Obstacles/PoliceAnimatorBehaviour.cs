using Doughway.Engine;

namespace Doughway.Game;

/// <summary>On the policeman's animated model: at the end of his catch the caught item shrinks away.</summary>
public sealed class PoliceAnimatorBehaviour : Behaviour
{
    public const float ShrinkTime = 0.1f;

    /// <summary>Animation event at the end of the catch.</summary>
    public void DestroyDonut()
    {
        var police = GetComponentInParent<StealerPolice>();
        var root = police != null ? police.Transform : Transform;
        var food = root.GameObject.GetComponentInChildren<FoodBehaviour>(true);
        if (food == null) return;
        var go = food.GameObject;
        food.Transform.DOScale(0f, ShrinkTime).OnComplete(() => go.Destroy());
    }
}
