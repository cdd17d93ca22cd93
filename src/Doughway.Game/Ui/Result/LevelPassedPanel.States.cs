using Doughway.Engine;

namespace Doughway.Game;

// The set-up of each state of the result, and the chest progress popup.
public sealed partial class LevelPassedPanel
{
    private void ShowSubPanels(bool main)
    {
        m_MainMenuPanel?.GameObject.SetActive(main);
        m_ChestOpenLevelPassedPanel?.SetActive(!main);
    }

    private void SetUpMain()
    {
        ShowSubPanels(main: true);
        if (m_Created) m_MainMenuPanel?.UpdatePanel();
    }

    private void SetUpChestOpen()
    {
        ShowSubPanels(main: false);
        var chest = ChestOpenPanel;
        if (chest != null)
        {
            chest.UpdatePanel();
            return;
        }
        // No chest opening in this scene: carry on as if the chest had been dealt with.
        Log.Info("The level result has no chest opening; it passes over the chest.");
        ProgressPanel();
    }

    private void SetUpChestPopup()
    {
        if (!UsesFoodUnlock || !ShowEndFoodUnlock) return;
        ProgressParent?.SetActive(false);
        var foods = SortedFoods();
        if (!FoodUnlock.SomeLocked(foods, Registry.CurrentLevelNo))
        {
            ProgressGame();
            return;
        }
        ProgressParent?.SetActive(true);
        UpdateChestPopup();
    }

    /// <summary>The popup's bar fills from the chest progress before the level to after it, then the game moves on.</summary>
    public void UpdateChestPopup()
    {
        // The popup waits for the player's continue from here on.
        TapToNextLevelButton?.GameObject.SetActive(true);
        var status = GetResultChestStatus();
        if (ShopOwnership.IsAllOwned() || status.TargetPercentage >= 1f)
        {
            ProgressParent?.SetActive(false);
            return;
        }

        ProgressParent?.SetActive(true);
        if (ChestIcon != null && status.ChestItem != null)
        {
            ChestIcon.Sprite = status.ChestItem.ChestIcon;
            ChestIcon.Color = status.ChestItem.IconColor;
        }
        SetChestBar(ChestProgress, ChestPercentageText, status.PreviousPercentage);

        int showing = m_Showing;
        var fill = FillChestBar(this, ChestProgress, ChestPercentageText, status.PreviousPercentage, status.TargetPercentage);
        fill.OnComplete(() => Invoke(() =>
        {
            if (showing == m_Showing) ProgressAfterPopup();
        }, 0.5f));
        if (ChestIcon != null)
        {
            var t = ChestIcon.Transform;
            t.DOKill();
            t.LocalScale = new System.Numerics.Vector3(0.4f, 0.4f, 1f);
            t.DOScale(System.Numerics.Vector3.One, 0.4f).SetEase(Ease.OutBack);
        }
    }

    /// <summary>After the popup: the next level, if the game is still on the result.</summary>
    public void ProgressAfterPopup()
    {
        if (GameManager.Instance is { } gm && gm.GameState != GameState.LevelPassed) return;
        ProgressGame();
    }

    internal static void SetChestBar(Image? bar, Label? label, float value)
    {
        if (bar != null)
        {
            bar.DOKill();
            bar.FillAmount = value;
        }
        if (label != null) label.Text = ResultFormat.ChestPercent(value);
    }

    /// <summary>After 0.5 s the bar fills to <paramref name="to"/> over 1 s, linearly, the label following every step.</summary>
    internal static Tween FillChestBar(Component owner, Image? bar, Label? label, float from, float to)
    {
        float value = from;
        object target = (object?)bar ?? (object?)label ?? owner;
        return owner.World.Tweens.To(() => value, v =>
            {
                value = v;
                if (bar != null) bar.FillAmount = v;
                if (label != null) label.Text = ResultFormat.ChestPercent(v);
            }, to, 1f)
            .SetTarget(target).SetEase(Ease.Linear).SetDelay(0.5f);
    }
}
