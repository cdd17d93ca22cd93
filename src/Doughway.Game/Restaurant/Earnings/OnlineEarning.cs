using System.Globalization;
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The online earning widget: it fills step by step while the game is open and pays a growing
/// reward when tapped; a full widget opens its claim panel (which can double it with a video).
/// Hidden time counts when it is shown again; the time since the last pause counts at start.
/// </summary>
public sealed class OnlineEarning : Behaviour
{
    public Image? m_Filling;
    public Image? m_LoadingInside;
    public Image? m_LoadingOutside;
    public Label? m_RewardText;
    public OnlineEarningPanel? m_OnlineEarningPanel;
    public int m_RewardPerInterval = 50;
    public int m_MaxReward = 500;
    public int m_RewardStep;
    public int m_RewardInterval = 10;
    public float m_PassedTime;
    public float m_DisableTime;
    private bool m_Started;

    /// <summary>The money the steps collected so far are worth.</summary>
    public int Reward => OnlineEarningRules.Reward(m_RewardStep, m_RewardPerInterval);
    public bool IsFull => OnlineEarningRules.IsFull(m_RewardStep, m_MaxReward, m_RewardPerInterval);

    protected override void OnEnable()
    {
        Config.Instance.OnRemoteConfigInited += ReadConfig;
        World.App.Quitting += StoreTime;
        if (!m_Started) return;
        m_PassedTime += Math.Max(0f, Time.TimeSinceStart - m_DisableTime);
        Recompute();
    }

    protected override void OnDisable()
    {
        Config.Instance.OnRemoteConfigInited -= ReadConfig;
        World.App.Quitting -= StoreTime;
        m_DisableTime = Time.TimeSinceStart;
    }

    protected override void Start()
    {
        m_Started = true;
        // The time since the last pause counts, with the values the widget was made with.
        double seconds = TimeAway.SincePause(World.Time.RealClock, log: false).TotalSeconds;
        m_PassedTime = seconds > 0 && double.IsFinite(seconds) ? (float)Math.Min(seconds, 1e7) : 0f;
        Recompute();
        ReadConfig();
    }

    /// <summary>The configured interval, step money and maximum; the steps are worked out again with them.</summary>
    public void ReadConfig()
    {
        var c = Config.Instance;
        // A step of less than a second would divide by nothing useful: the default applies.
        m_RewardInterval = c.GetOnlineRewardInterval() is int i && i >= 1 ? i : ConfigDefaults.OnlineRewardInterval;
        m_RewardPerInterval = c.GetOnlineRewardPerInterval() ?? ConfigDefaults.OnlineRewardPerInterval;
        m_MaxReward = c.GetMaxOnlineReward() ?? ConfigDefaults.MaxOnlineReward;
        Recompute();
    }

    private void Recompute()
    {
        m_PassedTime = OnlineEarningRules.ClampTime(m_PassedTime, m_RewardInterval, m_MaxReward, m_RewardPerInterval);
        m_RewardStep = OnlineEarningRules.Steps(m_PassedTime, m_RewardInterval, m_MaxReward, m_RewardPerInterval);
        Refresh();
    }

    protected override void Update()
    {
        m_PassedTime += Time.DeltaTime;
        int steps = OnlineEarningRules.Steps(m_PassedTime, m_RewardInterval, m_MaxReward, m_RewardPerInterval);
        m_PassedTime = OnlineEarningRules.ClampTime(m_PassedTime, m_RewardInterval, m_MaxReward, m_RewardPerInterval);
        if (steps != m_RewardStep)
        {
            m_RewardStep = steps;
            Refresh();
        }
        float fill = IsFull ? 1f : OnlineEarningRules.StepFill(m_PassedTime, m_RewardInterval);
        if (m_LoadingInside != null) m_LoadingInside.FillAmount = fill;
        if (m_LoadingOutside != null) m_LoadingOutside.FillAmount = fill;
    }

    private void Refresh()
    {
        int max = OnlineEarningRules.MaxSteps(m_MaxReward, m_RewardPerInterval);
        if (m_Filling != null) m_Filling.FillAmount = max > 0 ? (float)m_RewardStep / max : 0f;
        if (m_RewardText != null) m_RewardText.Text = Reward.ToString("0", CultureInfo.InvariantCulture);
    }

    /// <summary>Its button: a full widget opens the claim panel; otherwise what is there is paid at once.</summary>
    public void ClaimMoney()
    {
        int reward = Reward;
        if (reward <= 0) return;
        if (IsFull && m_OnlineEarningPanel != null)
        {
            m_OnlineEarningPanel.Open(reward);
            Analytics.Instance.SendOnlineEarningPanelOpened();
            return;
        }
        var at = m_Filling != null && m_Filling.GetComponent<UiRect>() is { IsLaidOut: true } r ? r.CanvasCenter : Vector2.Zero;
        BalanceOwner.UpdateTotalMoney(World, reward, initial: false, new Vector3(at, 0f), reward: true, processAtEnd: false, onlineEarning: true, payingMoney: false);
        Analytics.Instance.SendOnlineEarningCollected();
        ResetTime();
    }

    /// <summary>Back to no time counted.</summary>
    public void ResetTime()
    {
        m_PassedTime = 0f;
        m_RewardStep = 0;
        Refresh();
    }

    private void StoreTime()
    {
        Registry.PassedTime = m_PassedTime;
        Registry.Save();
    }
}
