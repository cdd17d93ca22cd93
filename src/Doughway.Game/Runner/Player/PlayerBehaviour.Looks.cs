using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The hand and shovel models, and the money board's visibility.
public sealed partial class PlayerBehaviour
{
    /// <summary>The object shown and hidden with the money board (the label's grandparent).</summary>
    internal Transform? BoardHolder => m_CoinText?.Transform.Parent?.Parent;

    private void SetBoardActive(bool active)
    {
        var board = m_CanvasTransform;
        if (board != null && board.GameObject.ActiveSelf != active) board.GameObject.SetActive(active);
    }

    /// <summary>Swaps the hand model for a new one made from <paramref name="template"/> (shop).</summary>
    public void ChangeHand(ITemplate template)
    {
        var hand = Replace(m_HandParent, template);
        if (hand != null && m_Level != null) hand.GetComponentInChildren<Animator>()?.Play(RunnerAnimations.ShovelIdle);
    }

    /// <summary>Swaps the shovel model for a new one made from <paramref name="template"/> (shop).</summary>
    public void ChangeShovel(ITemplate template)
    {
        var shovel = Replace(m_ShovelParent, template);
        if (shovel != null) m_Shovel = shovel;
    }

    private GameObject? Replace(Transform? parent, ITemplate template)
    {
        if (parent == null || template == null) return null;
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i).GameObject;
            // Out of the way at once, so the new model is the only child from now on.
            child.Transform.SetParent(null, true);
            World.Destroy(child);
        }
        var go = World.Instantiate(template);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        go.Transform.LocalRotation = Quaternion.Identity;
        return go;
    }

    // A short red flash on the hand when the stack is hit.
    private void FlashHand()
    {
        if (m_HandParent == null) return;
        foreach (var r in m_HandParent.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            var material = r.Material;
            material.Tint = new Color(1f, 0.45f, 0.45f);
            World.Tweens.To(() => material.Tint, c => material.Tint = c, Color.White, 0.3f).SetTarget(r);
        }
    }
}
