using System.Globalization;
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The balance, its counters and the money flights.
public sealed partial class GuiManager
{
    private const int FlightIcons = 6;
    private const float IconInterval = 0.1f;
    private const float IconFlightTime = 0.6f;
    private const float FlightTail = 0.5f;

    private void EnsureBalanceLoaded()
    {
        if (m_BalanceLoaded) return;
        m_BalanceLoaded = true;
        m_TotalMoney = Registry.CoinCount;
    }

    /// <summary>
    /// Makes <paramref name="storedBalance"/> the counter's total again without storing or
    /// announcing anything: the game manager does this when it builds a level, so the counter and
    /// every later change are measured against the store, even after the store was erased.
    /// </summary>
    internal void ResetTotalMoney(int storedBalance)
    {
        m_BalanceLoaded = true;
        m_TotalMoney = storedBalance;
        RefreshCoinTexts();
    }

    /// <summary>
    /// Puts the stored balance on screen at start. The balance was read when the manager was made,
    /// so money paid before this (the starting money) is not counted a second time.
    /// </summary>
    private void ShowStoredBalance()
    {
        EnsureBalanceLoaded();
        int count = m_TotalMoney;
        if (count > 0) Analytics.Instance.SendCurrencyEarned(count);
        RefreshCoinTexts();
        m_TotalMoney = BalanceWriter.Store(m_TotalMoney);
        EventManager.TotalMoneyUpdatedEvent.Invoke(count, true);
    }

    /// <summary>
    /// The one way the balance changes: adds <paramref name="count"/> (negative to spend), stores
    /// the new balance at once through <see cref="BalanceWriter"/> (never below 0, never past the
    /// 32-bit range) and raises <see cref="EventManager.TotalMoneyUpdatedEvent"/>.
    /// Earned money flies to the counter from <paramref name="position"/>: a world point, or a canvas
    /// point for <paramref name="onlineEarning"/>. With <paramref name="processAtEnd"/> a reward holds
    /// the level result (WaitingForReward) until its money has landed, then moves it on.
    /// </summary>
    public void UpdateTotalMoney(int count, bool initial, Vector3 position, bool reward, bool processAtEnd = true,
        bool onlineEarning = false, bool payingMoney = false)
    {
        EnsureBalanceLoaded();
        // The bound rule is the balance writer's; it logs a clamped value when it stores it below.
        long wanted = (long)m_TotalMoney + count;
        int bounded = BalanceWriter.Bound(wanted, out _);
        int added = bounded - m_TotalMoney;
        m_TotalMoney = bounded;

        if (count > 0) Analytics.Instance.SendCurrencyEarned(count);
        // The counters show the new balance now, before any icon leaves.
        RefreshCoinTexts();

        if (!initial && !reward && added > 0)
            StartCoroutine(MoneyFlight(WorldToCanvas(position), false));

        if (reward && added > 0)
        {
            AudioManager.Play(World, "PlayEarnMoneySound");
            var start = onlineEarning ? new Vector2(position.X, position.Y) : WorldToCanvas(position);
            StartCoroutine(MoneyFlight(start, processAtEnd));
        }
        else if (reward && processAtEnd)
        {
            // Nothing to fly: the payout is over at once, so the level result is not held.
            StartCoroutine(FinishPayoutNextFrame());
        }

        if (payingMoney) PayingMoneyFlight(position);

        m_TotalMoney = BalanceWriter.Store(wanted);
        EventManager.TotalMoneyUpdatedEvent.Invoke(count, initial);
    }

    /// <summary>
    /// The amount the counters show: the balance, from the moment it changes. Flying icons are
    /// the motion and the sound of money arriving; the number never waits for them.
    /// </summary>
    public int DisplayedMoney => m_TotalMoney;

    private void RefreshCoinTexts()
    {
        string text = DisplayedMoney.ToString("0", CultureInfo.InvariantCulture);
        foreach (var label in m_CoinTexts)
            if (label != null) label.Text = text;
    }

    /// <summary>A world point on the canvas through the main camera; the screen centre when it is behind the camera.</summary>
    private Vector2 WorldToCanvas(Vector3 position)
    {
        var p = World.Cameras.WorldToScreen(position);
        if (p.Z <= 0f || !float.IsFinite(p.X) || !float.IsFinite(p.Y)) return CanvasSize * 0.5f;
        return new Vector2(p.X, p.Y);
    }

    private Vector2 TargetPoint => m_TargetTransform != null && m_TargetTransform.IsLaidOut
        ? m_TargetTransform.CanvasCenter
        : new Vector2(CanvasSize.X * 0.5f, 80f);

    /// <summary>Six icons, 0.1 s apart, fly from <paramref name="start"/> to the counter; the end step runs 1.1 s after the first.</summary>
    private IEnumerator<object?> MoneyFlight(Vector2 start, bool processAtEnd)
    {
        var gm = GameManager.Instance;
        if (processAtEnd && gm != null) gm.WaitingForReward = true;
        for (int i = 0; i < FlightIcons; i++)
        {
            SpawnIcon(start, TargetPoint, i, Land);
            yield return new WaitForSeconds(IconInterval);
        }
        yield return new WaitForSeconds(FlightTail);
        if (processAtEnd) FinishPayout();
    }

    private IEnumerator<object?> FinishPayoutNextFrame()
    {
        yield return null;
        FinishPayout();
    }

    private void FinishPayout()
    {
        var gm = GameManager.Instance;
        if (gm != null) gm.WaitingForReward = false;
        LevelPassedPanel?.ProgressPanel();
    }

    private void Land()
    {
        if (IsDestroyed) return;
        // The counter's coin gives a little bump whenever money lands.
        if (m_TargetTransform == null) return;
        var t = m_TargetTransform.Transform;
        t.DOKill(complete: true);
        t.DOPunchScale(new Vector3(0.25f, 0.25f, 0f), 0.2f, 6, 0.5f);
    }

    /// <summary>One icon leaves the counter towards a world point; at most one starts per 0.1 s.</summary>
    private void PayingMoneyFlight(Vector3 position)
    {
        if (m_PayingMoney) return;
        m_PayingMoney = true;
        SpawnIcon(TargetPoint, WorldToCanvas(position), 0, null);
        Invoke(() => m_PayingMoney = false, IconInterval);
    }

    private void SpawnIcon(Vector2 from, Vector2 to, int index, Action? landed)
    {
        var template = m_RectTransform;
        if (template == null)
        {
            landed?.Invoke();
            return;
        }
        var parent = template.Transform.Parent ?? template.Transform;
        var go = new GameObject(World, "FlyingMoney", parent);
        go.Transform.LocalRotation = template.Transform.LocalRotation;
        var rect = go.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = UiAnchor.TopLeft;
        rect.Pivot = UiAnchor.Center;
        rect.SizeDelta = template.SizeDelta;
        rect.AnchoredPosition = from;
        var image = go.AddComponent<Image>();
        var look = template.GetComponent<Image>();
        image.Sprite = look?.Sprite ?? "coin";
        image.Color = look?.Color ?? Color.White;
        image.RaycastTarget = false;
        // Alternate the bend so the six icons fan out on their way.
        float bend = (index % 2 == 0 ? 1f : -1f) * (0.18f + 0.05f * (index / 2));
        go.AddComponent<MoneyFlightIcon>().Fly(from, to, IconFlightTime, bend, landed);
    }
}
