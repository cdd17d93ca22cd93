using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The preview stand: the item shown on it and the stand's colours for the item's slot.
public sealed partial class ShopManager
{
    /// <summary>
    /// Puts <paramref name="item"/> on the stand: the old model goes, a copy of the item's preview
    /// stands on the style's spot on the preview layer (a hand gives a thumbs-up), and the stand,
    /// background and pattern take the style's colours. No style for the slot shows nothing new.
    /// </summary>
    public void PreviewItem(ShopItem item)
    {
        PreviewItemChanged?.Invoke(item);
        PlatformCategoryStyle? style = null;
        foreach (var s in PlatformCategoryStyles)
            if (s.Category == item.ItemCategory && s.Tier == item.Tier) { style = s; break; }
        if (style == null) return;

        if (m_PreviewObject != null)
        {
            m_PreviewObject.Transform.SetParent(null, true);
            World.Destroy(m_PreviewObject);
            m_PreviewObject = null;
        }
        if (item.PreviewTemplate != null && style.Parent != null)
        {
            var go = World.Instantiate(item.PreviewTemplate);
            go.Transform.SetParent(style.Parent, false);
            go.Transform.LocalPosition = Vector3.Zero;
            go.Transform.LocalRotation = Quaternion.Identity;
            SetLayer(go, ConfigDefaults.PreviewLayer);
            if (item.ItemCategory == ShopItemCategory.Hand && go.GetComponentInChildren<Animator>() is { } animator)
                animator.Play(RunnerAnimations.ThumbsUp, 0.2f);
            m_PreviewObject = go;
        }
        Paint(Stand, style.StandMaterial);
        Paint(BGPlane, style.BGMaterial);
        Paint(PatternPlane, style.PatternMaterial);
    }

    private static void Paint(Transform? target, Material? material)
    {
        if (target == null || material == null) return;
        foreach (var r in target.GameObject.GetComponentsInChildren<MeshRenderer>()) r.Material = material;
    }

    public static void SetLayer(GameObject go, int layer)
    {
        go.Layer = layer;
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i).GameObject, layer);
    }
}
