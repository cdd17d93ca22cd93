using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The score screen of the level result: the food-unlock widget while a food is still locked,
/// otherwise the chest progress widget, above the multiplier bar.
/// </summary>
public sealed class MainLevelPassedPanel : Behaviour
{
    private const float GlowTurnSpeed = 20f;

    // --- set when the scene is built ---

    /// <summary>Its own chest progress widget: label, sliced fill bar, icon, container.</summary>
    public Label? ChestPercentageText;
    public Image? ChestProgress;
    public Image? ChestIcon;
    public GameObject? ProgressParent;
    /// <summary>Shown when the chest fills.</summary>
    public GameObject? Glow;
    /// <summary>The food-unlock widget.</summary>
    public GameObject? m_UnlockableParent;
    /// <summary>Four fill images, one per food (Pizza, Donut, Hotdog, Hamburger); each sits in its own container.</summary>
    public List<Image?> m_LevelEndImages = new();
    public Label? m_Percentage;
    /// <summary>The glow turning behind the food picture.</summary>
    public Transform? m_Glow;

    private LevelPassedPanel? m_Owner;

    /// <summary>The result this screen belongs to (found among its parents on first use).</summary>
    public LevelPassedPanel? LevelPassedPanel => m_Owner ??= GetComponentInParent<LevelPassedPanel>();

    protected override void OnEnable()
    {
        foreach (var image in m_LevelEndImages) FoodContainer(image)?.SetActive(false);
    }

    protected override void OnDisable()
    {
        Glow?.SetActive(false);
    }

    protected override void Update()
    {
        if (m_Glow != null) m_Glow.Rotate(new Vector3(0f, 0f, GlowTurnSpeed * Time.DeltaTime));
    }

    /// <summary>Sets up the widgets for the level just passed.</summary>
    public void UpdatePanel()
    {
        var owner = LevelPassedPanel;
        bool foodUnlock = Game.LevelPassedPanel.UsesFoodUnlock;
        if (foodUnlock && Game.LevelPassedPanel.ShowEndFoodUnlock)
        {
            ProgressParent?.SetActive(false);
            int level = owner?.CompletedLevel ?? Registry.CurrentLevelNo;
            if (FoodUnlock.TryStep(Game.LevelPassedPanel.SortedFoods(), level, out var step))
            {
                ShowFoodStep(step);
                return;
            }
        }

        m_UnlockableParent?.SetActive(false);
        if (!foodUnlock)
        {
            if (!ShopOwnership.IsAllOwned()) UpdateChestImage();
            return;
        }
        if (!ShopOwnership.IsAllOwned())
        {
            ProgressParent?.SetActive(true);
            UpdateChestImage();
        }
        else ProgressParent?.SetActive(false);
    }

    private void ShowFoodStep(FoodUnlockStep step)
    {
        m_UnlockableParent?.SetActive(true);
        m_Percentage?.GameObject.SetActive(true);

        var image = (int)step.Food < m_LevelEndImages.Count ? m_LevelEndImages[(int)step.Food] : null;
        FoodContainer(image)?.SetActive(true);
        if (image != null)
        {
            image.DOKill();
            image.FillAmount = step.From;
        }
        if (m_Percentage != null) m_Percentage.Text = ResultFormat.FoodPercent(step.From);

        if (m_Glow != null)
        {
            m_Glow.GameObject.SetActive(true);
            m_Glow.DOKill();
            m_Glow.LocalScale = new Vector3(0f, 0f, 1f);
            m_Glow.DOScale(Vector3.One, 0.25f).SetEase(Ease.OutCubic);
        }

        float value = step.From;
        var percentage = m_Percentage;
        World.Tweens.To(() => value, v =>
        {
            value = v;
            if (image != null) image.FillAmount = v;
            if (percentage != null) percentage.Text = ResultFormat.FoodPercent(v);
        }, step.To, 0.5f).SetTarget((object?)image ?? this);

        // The picture gives a little hop as it fills.
        var container = FoodContainer(image);
        if (container != null)
        {
            var t = container.Transform;
            t.DOKill();
            t.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            t.DOScale(Vector3.One, 0.4f).SetEase(Ease.OutBack);
        }
    }

    /// <summary>The chest widget: the progress over the stored level number fills after a short wait.</summary>
    public void UpdateChestImage()
    {
        var owner = LevelPassedPanel;
        if (owner == null) return;
        var status = owner.GetChestOpenStatus();
        if (ChestIcon != null && status.ChestItem != null)
        {
            ChestIcon.Sprite = status.ChestItem.ChestIcon;
            ChestIcon.Color = status.ChestItem.IconColor;
        }
        Game.LevelPassedPanel.SetChestBar(ChestProgress, ChestPercentageText, status.PreviousPercentage);
        Game.LevelPassedPanel.FillChestBar(this, ChestProgress, ChestPercentageText, status.PreviousPercentage, status.TargetPercentage);
        if (status.TargetPercentage >= 1f) Glow?.SetActive(true);
    }

    /// <summary>The continue handler: after 0.2 s the result moves on.</summary>
    public void ProgressPanel()
    {
        Invoke(() => LevelPassedPanel?.ProgressPanel(), 0.2f);
    }

    private static GameObject? FoodContainer(Image? image) => image?.Transform.Parent?.GameObject;
}
