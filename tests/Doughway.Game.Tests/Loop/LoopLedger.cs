/*
 * Builds one LoopLevel per played level by comparing the game state at each frame end with the one
 * seen before. Going from main menu to playing opens a record, leaving the playing state fills in
 * the result figures, and leaving the passed or game-over state adds the closing figures and files
 * the record. Serve presses and sales arrive between those points through static events, so
 * Dispose must detach the handlers or they would go on counting in later tests.
 */
using Doughway.Engine;

namespace Doughway.Game.Tests.Loop;

/// <summary>
/// Watches the loop from outside the runner: at each step of a level it reads the stored balance
/// and best score from the store itself, the customers' levels and prices, and what the end area
/// and the level result did.
/// </summary>
internal sealed class LoopLedger : IDisposable
{
    private readonly World m_World;
    private readonly MemoryStore m_Store;
    private GameState m_State = GameState.Loading;
    private LoopLevel? m_Current;

    public LoopLedger(World world, MemoryStore store)
    {
        m_World = world;
        m_Store = store;
        world.FrameEnded += OnFrameEnded;
        EventManager.ServeButtonPressedEvent.AddListener(OnServe);
        EventManager.TotalMoneyUpdatedEvent.AddListener(OnMoney);
    }

    /// <summary>Every level that has left its result, in order.</summary>
    public List<LoopLevel> Levels { get; } = new();

    private int StoredBalance => m_Store.GetInt(Registry.CoinCountKey, 0);
    private int StoredBest => m_Store.GetInt(Registry.BestScoreKey, 0);

    private void OnServe()
    {
        if (m_Current != null) m_Current.ServePresses++;
    }

    // Seller gates bank their sales during the run (a customer's purchase raises negative amounts).
    private void OnMoney(int amount, bool initial)
    {
        // The state tested here is the one from the last frame end, so money raised in the very
        // frame that ends the run still counts as a sale.
        if (m_Current != null && m_State == GameState.Playing && amount > 0 && !initial) m_Current.Sales += amount;
    }

    private void OnFrameEnded()
    {
        var manager = GameManager.Instance;
        // Frames of another world are ignored, as are frames without a state change, so each
        // branch below runs once per transition.
        if (manager == null || manager.World != m_World || manager.GameState == m_State) return;
        var from = m_State;
        m_State = manager.GameState;
        if (from == GameState.MainMenu && m_State == GameState.Playing) Start(manager);
        else if (from == GameState.Playing && m_Current != null) Result(manager);
        else if (from is GameState.LevelPassed or GameState.GameOver && m_Current != null) Leave();
    }

    private void Start(GameManager manager)
    {
        m_Current = new LoopLevel { Number = Registry.CurrentLevelNo, BalanceAtStart = StoredBalance, BestAtStart = StoredBest };
        foreach (var c in Customers())
            m_Current.CustomersAtStart[c.m_UniqueID] = (c.CustomerLevel, c.m_BasePrice);
        _ = manager;
    }

    private void Result(GameManager manager)
    {
        var level = m_Current!;
        level.Passed = manager.GameState == GameState.LevelPassed;
        level.BalanceAtResult = StoredBalance;
        var end = m_World.FindObjectOfType<EndAreaBehaviour>();
        level.EndAreaEnded = end is { Ended: true };
        level.Bills = end?.BillCount ?? 0;
        // Minus one marks a missing player, which no real earnings figure should equal;
        // DisplayedMoney uses the same mark in Leave.
        level.EndMoney = (manager.PlayerBehaviour as PlayerBehaviour)?.EndMoney ?? -1;
        level.BestAtResult = StoredBest;
        // Adds the price of each level step since the start, always from the base price noted
        // then. A customer who went from level 1 to 3 adds NextPrice(1) and NextPrice(2), and two
        // steps. Customers absent at the start are skipped.
        foreach (var c in Customers())
            if (level.CustomersAtStart.TryGetValue(c.m_UniqueID, out var before))
                for (int k = before.Level; k < c.CustomerLevel; k++)
                {
                    level.Purchases += CustomerPricing.NextPrice(k, before.BasePrice);
                    level.Steps++;
                }
    }

    private void Leave()
    {
        var level = m_Current!;
        level.BalanceAfter = StoredBalance;
        level.BestAfter = StoredBest;
        level.Displayed = GuiManager.Instance?.DisplayedMoney ?? -1;
        Levels.Add(level);
        m_Current = null;
    }

    private List<CustomerBehaviour> Customers() => m_World.FindObjectsOfType<CustomerBehaviour>(true);

    public void Dispose()
    {
        m_World.FrameEnded -= OnFrameEnded;
        EventManager.ServeButtonPressedEvent.RemoveListener(OnServe);
        EventManager.TotalMoneyUpdatedEvent.RemoveListener(OnMoney);
    }
}
