/*
 * Takes the chest from shut to a presented prize. OpenChest is called by ReadyToOpen when the
 * chest comes first and by OnRewardGranted after the opening video; it puts the prize inside,
 * plays the lid and schedules Present. Present moves the prize to its display spot, sinks the
 * chest and shows the buttons for the current mode. Delayed steps carry the m_Showing number, so
 * they lapse once the panel is prepared again or disabled.
 */
using System.Globalization;
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// Opening the chest: the prize rises out of it, turns on its display spot, and is presented.
public sealed partial class ChestOpenLevelPassedPanel
{
    /// <summary>Opens the chest with <paramref name="item"/>; refused while an opening is under way.</summary>
    public void OpenChest(ShopItem? item)
    {
        if (_inputDisabled || item == null) return;
        // Stays set until ProgressLevelPassedPanel or UpdatePanel clears it. LoseItClick ignores
        // it when the chest comes first, as the prize is refused after the opening.
        _inputDisabled = true;
        _openTween?.Kill();
        // ReadyToOpen starts the pulse only when this is null, so a killed tween left here would
        // keep the next chest's button still.
        _openTween = null;
        if (OpenButton != null) OpenButton.Transform.LocalScale = Vector3.One;
        _chest?.Stop(_chest.ShakeAnimation);

        // Set even when the item has no model, so its name and bonus are still shown and it can be
        // claimed.
        _rewardItem = item;
        if (item.PreviewTemplate != null && _chest?.RewardParent is { } inside)
        {
            var go = World.Instantiate(item.PreviewTemplate);
            // Read before any reparenting, because Present's move to the display spot changes the
            // local scale and needs this value to return to.
            _rewardScale = go.Transform.LocalScale;
            go.Transform.SetParent(inside, false);
            go.Transform.LocalPosition = Vector3.Zero;
            go.Transform.LocalRotation = Quaternion.Identity;
            ShopManager.SetLayer(go, ConfigDefaults.ChestLayer);
            _reward = go;
        }
        _chest?.Play(_chest.OpenAnimation);
        ProgressBar?.SetActive(false);
        PercentageText?.GameObject.SetActive(false);
        OpenButton?.GameObject.SetActive(false);
        LoseItButton?.GameObject.SetActive(false);

        int showing = m_Showing;
        // The built chest's lid takes 0.6 seconds, so it stands open for about 0.9 seconds before
        // Present runs.
        After(1.5f, showing, () => Present(showing));
    }

    private void Present(int showing)
    {
        var item = _rewardItem;
        if (item == null) return;
        bool chestFirst = ChestFirst;
        // Does nothing if the animator has already moved on to the opened state; a longer opening
        // is cut to it here.
        _chest?.Stop(_chest.OpenAnimation);
        if (_chest?.RewardParent is { } inside)
        {
            inside.LocalPosition = new Vector3(0f, 0.56f, 0f);
            inside.LocalRotation = Vec.Euler(0f, -45f, 0f);
            // For a model of scale 1 in the built chest, the size jumps from 0.2 to 0.75 here,
            // then eases to 0.5 on a display spot.
            inside.LocalScale = new Vector3(0.75f);
        }

        if (_reward != null)
        {
            var t = _reward.Transform;
            // Keeps the world position and size, so the prize does not jump. It also has to leave
            // the chest before the chest is destroyed below.
            t.SetParent(DisplaySpot(item.ItemCategory), true);
            t.DOScale(_rewardScale, 1f).SetEase(Ease.OutBack).OnComplete(() =>
            {
                if (item.ItemCategory != ShopItemCategory.Hand || _reward == null) return;
                string state = string.IsNullOrWhiteSpace(item.ChestAnimationName) ? RunnerAnimations.ThumbsUp : item.ChestAnimationName;
                _reward.GetComponentInChildren<Animator>()?.Play(state, 0.2f);
            });
            t.DOLocalMoveY(0f, 1f).SetDelay(1f).SetEase(Ease.OutQuad);
            t.LocalRotation = Vec.Euler(0f, -45f, 0f);
            // Swings from the -45 degrees set above to 45 and back. The tween is kept so that
            // StopTurning can end it when the player chooses.
            _rewardTween = t.DOLocalRotate(new Vector3(0f, 45f, 0f), 1.5f).SetEase(Ease.InOutCubic).SetLoops(-1, LoopType.Yoyo);
        }

        if (_chest != null)
        {
            // Held in a local because _chest may name a newer model by the time the tween ends;
            // the field is cleared only if it still names this one.
            var chest = _chest.GameObject;
            var stage = ChestParent != null ? ChestParent.Position.Y : 0f;
            chest.Transform.DOMoveY(stage - 2f, 1f).SetDelay(1f).SetEase(Ease.InQuad).OnComplete(() =>
            {
                if (chest.IsDestroyed) return;
                chest.Transform.SetParent(null, true);
                World.Destroy(chest);
                if (_chest != null && _chest.GameObject == chest) _chest = null;
            });
        }

        if (chestFirst)
        {
            // Two seconds is when the chest has finished sinking (1 of delay and 1 of movement).
            // Lose it follows a second after claim.
            After(2f, showing, () =>
            {
                ClaimButton?.GameObject.SetActive(true);
                TakeItTitle?.SetActive(true);
                GiftBoxTitle?.SetActive(false);
                After(1f, showing, ActivateLoseIt);
                ShowPresentation(item);
            });
        }
        else
        {
            // No wait here: the prize was already owned when the video was granted.
            EquipButton?.GameObject.SetActive(true);
            NextButton?.GameObject.SetActive(true);
            // The player sees what the chest gave before choosing.
            ShowPresentation(item);
        }
    }

    /// <summary>The prize's rarity banner (when its style shows one), its name and its bonus.</summary>
    private void ShowPresentation(ShopItem item)
    {
        var style = ShopManager.Instance?.GetShopRarityStyle(item.Rarity);
        // A rarity without a style counts as hidden, so the style is read only when it exists.
        bool banner = style is { IsVisible: true };
        RarityBG?.GameObject.SetActive(banner);
        if (banner && RarityBG != null) RarityBG.Color = style!.Color;
        if (RarityText != null) RarityText.Text = RarityName(item.Rarity);

        bool named = !string.IsNullOrWhiteSpace(item.Title);
        NameText?.GameObject.SetActive(named);
        if (named && NameText != null) NameText.Text = item.Title.ToUpperInvariant();

        bool bonus = item.BonusPercentage > 0;
        BonusText?.GameObject.SetActive(bonus);
        if (bonus && BonusText != null) BonusText.Text = BonusLine(item.BonusPercentage);
    }

    /// <summary>
    /// The text is the enum member's own name, so renaming a member changes what players read.
    /// </summary>
    public static string RarityName(ShopItemRarity rarity) => rarity.ToString().ToUpperInvariant();

    /// <summary>
    /// For example, 15 gives "15% BONUS CASH".
    /// </summary>
    public static string BonusLine(int bonus) => string.Format(CultureInfo.InvariantCulture, "{0}% BONUS CASH", bonus);

    /// <summary>
    /// The fallback covers both an unlisted category and a spot left unset. ChestParent is not
    /// halved, so a prize there appears twice as large.
    /// </summary>
    private Transform? DisplaySpot(ShopItemCategory category) => category switch
    {
        ShopItemCategory.Pizza => PizzaParent,
        ShopItemCategory.Hand => HandParent,
        ShopItemCategory.Shovel => ShovelParent,
        ShopItemCategory.Hotdog => HotdogParent,
        ShopItemCategory.Donut => DonutParent,
        ShopItemCategory.Hamburger => HamburgerParent,
        _ => null,
    } ?? ChestParent;
}
