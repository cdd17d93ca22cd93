using System.Globalization;
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The tip box of the idle-arcade area: it holds a bonus that grows with the level number and is
/// won once per level with a rewarded video; its money then flies to the waiter as piles.
/// </summary>
public sealed class TipBoxBehaviour : Behaviour, ITipBox
{
    public ITemplate? m_MoneyTemplate;
    public EndAreaBehaviour? m_EndAreaBehaviour;
    public Transform? m_MoneyParent;
    public Label? m_MoneyText;
    public int m_MoneyCount = 50;
    /// <summary>The visible tip box.</summary>
    public GameObject? m_Parent;
    internal bool m_Collected;
    /// <summary>The money decoration, hidden once collected.</summary>
    public GameObject? m_Money;

    public bool CanOpenPanel => !m_Collected;
    public int MoneyCount => m_MoneyCount;

    private EndAreaBehaviour? EndArea => m_EndAreaBehaviour ??= GetComponentInParent<EndAreaBehaviour>();

    protected override void Start() => Invoke(SetUp, 1f);

    private void SetUp()
    {
        var c = Config.Instance;
        m_Parent?.SetActive(c.GetTipBoxActive() != false);
        m_MoneyCount = RegisterRules.TipAmount(Registry.CurrentLevelNo,
            c.GetTipBoxBaseReward() ?? ConfigDefaults.TipBoxBaseReward, c.GetTipBoxLevelReward() ?? ConfigDefaults.TipBoxLevelReward);
        ShowAmount(m_MoneyCount);
        var restaurant = EndArea?.GetCurrentRestaurant();
        if (restaurant?.m_TipBoxPlace != null) Transform.SetParent(restaurant.m_TipBoxPlace, false);
    }

    private void ShowAmount(float amount)
    {
        if (m_MoneyText != null) m_MoneyText.Text = amount.ToString("0", CultureInfo.InvariantCulture);
    }

    /// <summary>A tip-box video finished: the money flies to the waiter as piles of 10 (and the rest), once.</summary>
    public void CollectMoney()
    {
        if (m_Collected) return;
        m_Collected = true;
        var waiter = EndArea?.Character;
        foreach (int worth in RegisterRules.Piles(m_MoneyCount))
        {
            if (m_MoneyTemplate == null || waiter == null) break;
            var go = World.Instantiate(m_MoneyTemplate, m_MoneyParent ?? Transform);
            var r = World.Random;
            go.Transform.LocalPosition = new Vector3(r.Range(-0.3f, 0.3f), r.Range(-0.3f, 0.3f), r.Range(-0.3f, 0.3f));
            var pile = go.GetComponent<CollectableMoney>() ?? go.AddComponent<CollectableMoney>();
            pile.Setup(worth);
            pile.GoToPlayer(waiter.Transform);
        }
        float shown = m_MoneyCount;
        World.Tweens.To(() => shown, v => { shown = v; ShowAmount(v); }, 0f, 0.75f).SetTarget(Transform);
        RestaurantPanels.TipBox(World)?.ChangePanelStatus(false);
        m_Money?.SetActive(false);
        m_Parent?.SetActive(false);
    }
}
