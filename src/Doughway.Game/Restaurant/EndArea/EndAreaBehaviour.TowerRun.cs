using System.Globalization;
using Doughway.Engine;

namespace Doughway.Game;

// The tower run: the runner (or the waiter) is parked, the money stack rises against the tower,
// a new best is saved before the rise and marked when it ends, and the level is passed.
public sealed partial class EndAreaBehaviour
{
    /// <summary>Seconds between parking and the start of the rise.</summary>
    public const float RunStartDelay = 1.05f;
    /// <summary>Seconds the stack takes to rise.</summary>
    public const float RiseDuration = 2f;
    /// <summary>Seconds from the start of the rise to the end of the run.</summary>
    public const float RunDuration = 2.5f;
    /// <summary>Seconds the high-score camera is shown when the stack stopped far below the best.</summary>
    public const float HighScoreLookDuration = 1.25f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (m_Ended || !other.CompareTag("Player")) return;
        var player = other.GameObject.GetComponentInParent<PlayerBehaviour>();
        if (player == null)
        {
            Log.Warning($"End area '{GameObject.Name}': '{other.GameObject.Name}' is tagged Player but has no runner; ignored.");
            return;
        }
        m_Ended = true;
        m_PLayer = player;
        if (m_HandPosition != null) player.FinishLevel(m_HandPosition);
        StartCoroutine(TowerRunWithPlayer(RunStartDelay));
    }

    /// <summary>The waiter walked into the level-end zone: the tower run with its money.</summary>
    public void FinishPlayerWithCharacter()
    {
        if (m_Ended) return;
        m_Ended = true;
        if (m_CharacterBehaviour != null && m_CharacterPosition != null) m_CharacterBehaviour.FinishLevel(m_CharacterPosition);
        // Nothing is paid any more this level: the price boards step aside for the view of the tower.
        foreach (var restaurant in m_RestaurantBehaviours)
            if (restaurant != null)
                foreach (var table in restaurant.m_Tables) table?.m_PriceBoard?.SetActive(false);
        StartCoroutine(TowerRunWithCharacter(RunStartDelay));
    }

    /// <summary>The tower run with the runner, after <paramref name="startDelay"/> seconds.</summary>
    public IEnumerator<object?> TowerRunWithPlayer(float startDelay)
    {
        yield return new WaitForSeconds(startDelay);
        var player = m_PLayer;
        int money = player != null ? player.EndMoney : 0;
        if (m_BestScore < money)
        {
            Registry.BestScore = money;
            Registry.Save();
            AddAdditionalRenderers(TowerMath.ExtraTilesForNewBest(money, m_BestScore));
        }
        int t = TowerMath.TargetTile(money, DesignedCount);
        StartRise(money, t, player != null ? player.Transform : null, m_HandPosition, null);
        yield return new WaitForSeconds(RunDuration);
        if (NeedsHighScoreLook(t))
        {
            RestaurantContext.Cameras(World)?.ChangeCamera(3);
            yield return new WaitForSeconds(HighScoreLookDuration);
        }
        else EndAreaFeedback.PlayThumbsUpSound(World);
        if (player != null) player.EndGame();
    }

    /// <summary>The tower run with the waiter's money, after <paramref name="startDelay"/> seconds.</summary>
    public IEnumerator<object?> TowerRunWithCharacter(float startDelay)
    {
        yield return new WaitForSeconds(startDelay);
        var waiter = m_CharacterBehaviour;
        int money = waiter != null ? waiter.m_Money : 0;
        if (m_BestScore < money)
        {
            Registry.BestScore = money;
            Registry.Save();
            AddAdditionalRenderers(TowerMath.ExtraTilesForNewBest(money, m_BestScore));
        }
        int l = DesignedCount;
        int top = l > 0 ? TowerMath.TileValue(l - 1) : 0;
        // The waiter's amount can lie above the tower before any extra tile exists.
        if (money > top && m_AdditionalTileRenderers.Count == 0) AddAdditionalRenderers(TowerMath.ExtraTilesAboveTop(money, top));
        int t = TowerMath.TargetTile(money, l);
        StartRise(money, t, waiter != null ? waiter.Transform : null, m_CharacterPosition, waiter != null ? waiter.CloseCanvas : null);
        yield return new WaitForSeconds(RunDuration);
        if (NeedsHighScoreLook(t))
        {
            RestaurantContext.Cameras(World)?.ChangeCamera(8);
            yield return new WaitForSeconds(HighScoreLookDuration);
        }
        else EndAreaFeedback.PlayThumbsUpSound(World);
        (RestaurantContext.Manager(World)?.PlayerBehaviour as PlayerBehaviour)?.EndGame();
    }

    // Far below the best (more than three tiles under its mark), the camera shows where the best is.
    private bool NeedsHighScoreLook(int t) => t < m_BestScoreIndex && m_BestScoreIndex - t > 3;

    private void StartRise(int money, int t, Transform? parked, Transform? parkAt, Action? beforeMark)
    {
        MakeTilesUpTo(t);
        EndAreaFeedback.PlayMoneyStackSound(World);
        m_BillCount = 0;
        m_PulseIndex = 0;
        if (m_MoneyText != null) m_MoneyText.Text = "$" + money.ToString("0", CultureInfo.InvariantCulture);
        var stack = m_MoneyParent;
        if (stack == null)
        {
            Log.Warning($"End area '{GameObject.Name}': no money stack; the tower run shows nothing.");
            EndAreaFeedback.StopMoneyStackSound(World);
            return;
        }
        World.Tweens.To(() => Height(stack), h => SetHeight(stack, h), TileHeight(t), RiseDuration)
            .SetEase(Ease.OutQuart)
            .SetTarget(stack)
            .OnUpdate(() => OnRise(stack, t, parked, parkAt))
            .OnComplete(() => OnRiseComplete(money, t, beforeMark));
    }

    // Each step of the rise: the parked one stays put, bills fill the stack, passed tiles pulse.
    private void OnRise(Transform stack, int t, Transform? parked, Transform? parkAt)
    {
        if (parked != null && parkAt != null) parked.Position = parkAt.Position;
        float height = Height(stack);
        int wanted = (int)MathF.Floor(height / 0.1f + 1e-4f);
        while (m_BillCount < wanted && m_BillTemplate != null)
        {
            m_BillCount++;
            var bill = World.Instantiate(m_BillTemplate, stack);
            bill.Transform.LocalPosition = Up * (-0.1f * m_BillCount - 0.3f);
            // Bills lie a little askew, alternately, so the stack reads as paper.
            bill.Transform.LocalRotation = Vec.Euler(0f, m_BillCount % 2 == 0 ? 4f : -4f, 0f);
        }
        if (m_PulseIndex >= t) return;
        while (m_PulseIndex <= t && height >= TileHeight(m_PulseIndex) - 0.05f)
        {
            EndAreaFeedback.HapticLevelEnd(World);
            PulseTile(m_PulseIndex);
            m_PulseIndex++;
        }
    }

    private void OnRiseComplete(int money, int t, Action? beforeMark)
    {
        EndAreaFeedback.StopMoneyStackSound(World);
        beforeMark?.Invoke();
        if (money <= m_BestScore) return;
        if (t > 0 && GetTile(t) is { } tile)
        {
            MarkHighScore(tile, money);
            PulseTile(t);
        }
        EndAreaFeedback.HapticLevelEnd(World);
        if (m_Confetti != null && m_MoneyParent != null)
        {
            m_Confetti.Transform.Position = m_MoneyParent.Position;
            m_Confetti.Emit(90);
        }
        EndAreaFeedback.PlayConfettiSound(World);
    }
}
