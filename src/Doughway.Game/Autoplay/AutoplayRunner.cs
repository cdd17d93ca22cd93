using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Plays levels without a window: steps the world 60 frames per second of game time with the
/// autoplay driving the input, and prints one line per level once its result has been left.
/// On the way it buys the next customer at the finish line when the money allows, and checks
/// the loop: the runner was served and parked by the end area, the best score follows the
/// earnings, and the balance grows by exactly what the level result paid (less the customers
/// bought, plus what seller gates banked). Anything the bot had to force, or any money that does
/// not add up, goes on the line.
/// </summary>
public sealed class AutoplayRunner
{
    public const float FrameDelta = 1f / 60f;
    /// <summary>Game seconds a level may take before the run gives up on it.</summary>
    public const float LevelBudgetSeconds = 240f;
    /// <summary>The window after the serve button is ready in which customers are bought (the bot serves at 1.2 s).</summary>
    public const float BuyFrom = 0.35f, BuyUntil = 1.1f;
    /// <summary>Seconds into the level result before a claim (the bot looks for the get button after 1 s).</summary>
    public const float ClaimAfter = 0.3f;

    private const string FallbackMark = "moving the game on directly";

    private readonly World m_World;
    private readonly List<AutoplayLevelReport> m_Reports = new();
    private readonly bool m_KeepReports;
    private readonly List<(string Line, GameState State)> m_Logged = new();
    private readonly Action<string> m_PrintLine;
    private readonly Action<AutoplayLevelReport>? m_LevelDone;
    private int m_Settled;
    private readonly Action? m_AroundStepBefore, m_AroundStepAfter;

    private GameState m_State = GameState.Loading;
    private AutoplayLevelReport? m_Pending;
    private bool m_FirstLevel = true, m_Started, m_ResultLeft;
    private int? m_LastBalance;
    private AutoplayDriver? m_Driver;
    private int m_MenuSpentSeen, m_MenuSpent, m_MenuBoughtSeen;
    private string m_MenuBoughtNow = "";
    private int m_BalanceBeforeRun, m_BestBefore, m_BalanceAtResult, m_PaidEvents, m_Paid, m_Spent, m_Bought, m_Served, m_Sold, m_ResultEndMoney, m_TablesSpent;
    private bool m_EndAreaEnded;
    private readonly List<string> m_Fallbacks = new();
    private readonly List<string> m_Failures = new();

    // The runner's own taps: buying at the finish line, claiming on the result.
    private readonly int m_ClaimEvery;
    private float m_ServeReadyAt = -1f, m_ResultAt, m_ClaimedAt, m_PaidAt;
    private readonly List<CustomerBehaviour> m_RowCustomers = new(), m_ActiveCustomers = new();
    private bool m_ServePressed;
    private int m_Claimed;
    private Action? m_TapDone;
    private int m_TapFrame;

    private AutoplayRunner(World world, Action<string> printLine, Action<AutoplayLevelReport>? levelDone, int claimEvery, bool keepReports,
        Action? beforeStep, Action? afterStep)
    {
        m_AroundStepBefore = beforeStep;
        m_AroundStepAfter = afterStep;
        m_World = world;
        m_KeepReports = keepReports;
        m_ClaimEvery = claimEvery;
        m_PrintLine = printLine;
        m_LevelDone = levelDone;
    }

    /// <summary>
    /// Plays <paramref name="levels"/> levels in a world where the game has been created
    /// (<see cref="GameApp.Create"/>); returns the reports of the levels played. Each report is
    /// printed, and handed to <paramref name="levelDone"/>, once its level result has been left.
    /// With <paramref name="claimEvery"/> n above 0, every n-th level's earnings are claimed with a
    /// rewarded video instead of taken plainly (the video must end within the 5 s the get button waits).
    /// Without <paramref name="keepReports"/> the reports only go to the callbacks and the list
    /// comes back empty, so a long soak run holds no more memory at the end than at the start.
    /// <paramref name="beforeStep"/> and <paramref name="afterStep"/> run right around each
    /// <see cref="World.Step"/> (a benchmark times the frames with them).
    /// </summary>
    public static List<AutoplayLevelReport> PlayLevels(World world, int levels, Action<string> printLine,
        Action<AutoplayLevelReport>? levelDone = null, int claimEvery = 0, bool keepReports = true,
        Action? beforeStep = null, Action? afterStep = null)
        => new AutoplayRunner(world, printLine, levelDone, claimEvery, keepReports, beforeStep, afterStep).Play(levels);

    private List<AutoplayLevelReport> Play(int levels)
    {
        var driver = m_World.FindObjectOfType<AutoplayDriver>(true) ?? AutoplayDriver.Attach(m_World);
        m_Driver = driver;
        driver.LevelFinished += OnLevelFinished;
        Log.AddSink(OnLog);
        Subscribe(true);
        try
        {
            int budget = (int)(LevelBudgetSeconds / FrameDelta);
            int framesThisLevel = 0, done = 0;
            while (m_Settled < levels)
            {
                BeforeStep();
                m_AroundStepBefore?.Invoke();
                m_World.Step(FrameDelta);
                m_AroundStepAfter?.Invoke();
                AfterStep();
                framesThisLevel++;
                if (m_Settled != done) { done = m_Settled; framesThisLevel = 0; continue; }
                if (framesThisLevel < budget) continue;
                framesThisLevel = 0;
                if (!GiveUp(driver)) break;
            }
        }
        finally
        {
            Subscribe(false);
            Log.RemoveSink(OnLog);
            driver.LevelFinished -= OnLevelFinished;
        }
        return m_Reports;
    }

    // A level that takes too long is ended so a soak run goes on; false when nothing moves any more.
    private bool GiveUp(AutoplayDriver driver)
    {
        var manager = GameManager.Instance;
        if (m_Pending == null && manager?.GameState != GameState.Playing)
        {
            m_PrintLine($"level {Registry.CurrentLevelNo,3}  stopped: the game gave no level to play");
            return false;
        }
        if (m_Pending == null) driver.GiveUp();
        m_Failures.Add($"the level took more than {LevelBudgetSeconds:0} s");
        if (manager == null) return false;
        if (manager.GameState == GameState.Playing) manager.ProgressGame();
        else if (manager.GameState == GameState.LevelPassed)
        {
            m_Failures.Add("the level result was never left");
            manager.WaitingForReward = false;
            manager.ProgressGame();
        }
        return manager.GameState != GameState.LevelPassed;
    }

    private void Subscribe(bool on)
    {
        if (on)
        {
            EventManager.ServeButtonReadyEvent.AddListener(OnServeReady);
            EventManager.ServeButtonPressedEvent.AddListener(OnServePressed);
            EventManager.TotalMoneyUpdatedEvent.AddListener(OnMoneyUpdated);
            EventManager.MoneyAddedEvent.AddListener(OnMoneyAdded);
        }
        else
        {
            EventManager.ServeButtonReadyEvent.RemoveListener(OnServeReady);
            EventManager.ServeButtonPressedEvent.RemoveListener(OnServePressed);
            EventManager.TotalMoneyUpdatedEvent.RemoveListener(OnMoneyUpdated);
            EventManager.MoneyAddedEvent.RemoveListener(OnMoneyAdded);
        }
    }

    private void OnServeReady(CustomerBehaviour[] customers)
    {
        _ = customers;
        m_ServeReadyAt = m_World.Time.TimeSinceStart;
        // The row is built with the level; looked up once here instead of on every frame of buying.
        m_RowCustomers.Clear();
        m_RowCustomers.AddRange(m_World.FindObjectsOfType<CustomerBehaviour>(true));
    }
    private void OnServePressed() => m_ServePressed = true;

    private void OnMoneyAdded(MoneyAddedData data)
    {
        if (data.AtEnd) m_Served++;
    }

    // The level result pays through the interface manager, which raises this once per payout.
    private void OnMoneyUpdated(int amount, bool initial)
    {
        _ = initial;
        var state = GameManager.Instance?.GameState;
        // The restaurant's tables are paid from the balance while the waiter walks.
        if (amount < 0 && state == GameState.Playing && GameManager.Instance?.UseIdleArcade == true) m_TablesSpent -= amount;
        if (amount <= 0) return;
        // Seller gates bank their money during the run; the result pays once it is shown.
        if (state == GameState.Playing) m_Sold += amount;
        if (state != GameState.LevelPassed) return;
        m_Paid += amount;
        m_PaidEvents++;
        m_PaidAt = m_World.Time.TimeSinceStart;
    }

    private void OnLog(LogLevel level, string line)
    {
        _ = level;
        if (line.StartsWith("Autoplay: ", StringComparison.Ordinal) && line.Contains(FallbackMark, StringComparison.Ordinal))
            m_Logged.Add((line["Autoplay: ".Length..], GameManager.Instance?.GameState ?? GameState.Loading));
    }

    private void OnLevelFinished(AutoplayLevelReport report) => m_Pending = report;

    // --- each frame ---

    private void BeforeStep()
    {
        var manager = GameManager.Instance;
        if (ContinueTap()) return;
        if (manager?.GameState == GameState.Playing) BuyCustomers();
        else if (manager?.GameState == GameState.LevelPassed) Claim(manager);
    }

    private void AfterStep()
    {
        var manager = GameManager.Instance;
        var state = manager?.GameState ?? GameState.Loading;
        // A forced step counts when it did something: in a run always, on a screen when it left the screen.
        foreach (var (line, at) in m_Logged)
            if (at == GameState.Playing || state != at) m_Fallbacks.Add(line.Replace("; " + FallbackMark + ".", "", StringComparison.Ordinal));
        m_Logged.Clear();

        if (state != m_State)
        {
            var from = m_State;
            m_State = state;
            OnStateChanged(manager, from, state);
        }
        if (m_Pending != null && m_ResultLeft) Settle(m_Pending);
    }

    private void OnStateChanged(GameManager? manager, GameState from, GameState to)
    {
        if (to == GameState.Playing && from == GameState.MainMenu) StartLevel();
        else if (from == GameState.Playing && to is GameState.LevelPassed or GameState.GameOver) ReachResult(manager);
        else if (from is GameState.LevelPassed or GameState.GameOver && m_Started) m_ResultLeft = true;
    }

    private void StartLevel()
    {
        int balance = Registry.CoinCount;
        // Between a result and the next run only the bot's own purchases touch the money (the first start pays the starting balance).
        int menuSpent = (m_Driver?.MenuSpent ?? 0) - m_MenuSpentSeen;
        m_MenuSpentSeen += menuSpent;
        m_MenuSpent = menuSpent;
        m_MenuBoughtNow = m_Driver == null ? "" : string.Join(", ", m_Driver.MenuBought.Skip(m_MenuBoughtSeen));
        m_MenuBoughtSeen = m_Driver?.MenuBought.Count ?? 0;
        if (!m_FirstLevel && m_LastBalance is int last && last - menuSpent != balance)
            m_Failures.Add($"the balance moved from ${last} to ${balance} in the main menu, where the bot spent ${menuSpent}");
        m_FirstLevel = false;
        m_Started = true;
        m_BalanceBeforeRun = balance;
        m_BestBefore = Registry.BestScore;
    }

    private void ReachResult(GameManager? manager)
    {
        m_BalanceAtResult = Registry.CoinCount;
        m_ResultAt = m_World.Time.TimeSinceStart;
        m_EndAreaEnded = m_World.FindObjectOfType<EndAreaBehaviour>() is { Ended: true };
        // In the idle-arcade restaurant the active waiter's money is the level's earnings.
        var waiter = manager?.CurrentLevel?.GetComponentInChildren<IWaiterMoney>();
        m_ResultEndMoney = waiter?.Money ?? (manager?.PlayerBehaviour as PlayerBehaviour)?.EndMoney ?? 0;
        ReleaseTap();
    }

    private void Settle(AutoplayLevelReport report)
    {
        report.Settled = true;
        report.BalanceBefore = m_BalanceBeforeRun;
        report.Bought = m_Bought;
        report.Spent = m_Spent;
        report.TablesSpent = m_TablesSpent;
        report.Served = m_Served;
        report.Sold = m_Sold;
        report.Paid = m_Paid;
        report.EndMoney = m_ResultEndMoney;
        report.Claimed = m_Claimed;
        report.MenuSpent = m_MenuSpent;
        report.MenuBought = m_MenuBoughtNow;
        report.Balance = Registry.CoinCount;
        report.Best = Registry.BestScore;
        report.Fallbacks.AddRange(m_Fallbacks);
        report.Failures.AddRange(m_Failures);
        bool passed = report.Result == "passed";
        // The bot's own words for the end area's steps: "no end area parked the runner", "the end area did not finish the level".
        report.ThroughEndArea = passed && m_EndAreaEnded && !m_Fallbacks.Exists(f => f.Contains("end area", StringComparison.Ordinal));
        Check(report, passed);

        m_LastBalance = report.Balance;
        m_Settled++;
        if (m_KeepReports) m_Reports.Add(report);
        m_PrintLine(report.ToString());
        m_LevelDone?.Invoke(report);
        ResetLevel();
    }

    private void Check(AutoplayLevelReport r, bool passed)
    {
        var f = r.Failures;
        if (!m_Started) f.Add("the run never started from the main menu");
        if (m_BalanceAtResult != r.BalanceBefore - r.Spent - r.TablesSpent + r.Sold)
            f.Add($"the balance moved by ${m_BalanceAtResult - r.BalanceBefore} during the run, the customers cost ${r.Spent}, the tables ${r.TablesSpent} and sales paid ${r.Sold}");
        if (r.Balance != m_BalanceAtResult + r.Paid)
            f.Add($"the result paid ${r.Paid} but the balance moved by ${r.Balance - m_BalanceAtResult}");
        if (r.Best < m_BestBefore) f.Add($"the best score fell from ${m_BestBefore} to ${r.Best}");
        if (!passed) return;
        if (!r.ThroughEndArea) f.Add("the level was not passed through the end area");
        if (m_PaidEvents != 1) f.Add($"the result paid {m_PaidEvents} times");
        // Get pays the earnings; a claim pays them times the multiplier the needle stopped on, unless
        // its video outlasted the get button's lock and the plain earnings were taken first.
        int owed = r.Claimed > 0 ? ResultFormat.Multiply(r.EndMoney, r.Claimed) : r.EndMoney;
        bool lockOver = r.Claimed > 0 && m_PaidAt - m_ClaimedAt >= ClaimScaleBehaviour.ClaimLockSeconds - FrameDelta;
        if (r.Paid != owed && !(lockOver && r.Paid == r.EndMoney))
            f.Add($"the result paid ${r.Paid} for earnings of ${r.EndMoney}" + (r.Claimed > 0 ? $" claimed at x{r.Claimed}" : ""));
        if (r.ThroughEndArea && r.Best != Math.Max(m_BestBefore, r.EndMoney))
            f.Add($"the best score is ${r.Best}, not the larger of ${m_BestBefore} and the earnings ${r.EndMoney}");
    }

    private void ResetLevel()
    {
        m_Pending = null;
        m_Started = m_ResultLeft = m_EndAreaEnded = m_ServePressed = false;
        m_Paid = m_PaidEvents = m_Spent = m_Bought = m_Served = m_Sold = m_ResultEndMoney = m_TablesSpent = 0;
        m_ServeReadyAt = -1f;
        m_RowCustomers.Clear();
        m_Claimed = 0;
        m_Fallbacks.Clear();
        m_Failures.Clear();
        ReleaseTap();
    }

    // --- taps of the runner's own: buying customers, claiming ---

    // A tap as a player makes it: pressed on the button's centre for a frame, then released;
    // the frame after, the outcome is looked at.
    private bool TryTap(Button? button, Action done)
    {
        if (m_TapDone != null || m_World.Input.Source?.Pointer != null) return false;
        var rect = button?.GetComponent<UiRect>();
        if (button == null || rect == null || !button.IsActiveAndEnabled || !button.IsInteractable) return false;
        var at = rect.CanvasCenter;
        var hit = m_World.Ui.Raycast(at);
        if (hit == null || !hit.Transform.IsChildOf(button.Transform)) return false;
        m_TapDone = done;
        m_TapFrame = 0;
        m_World.Input.SetPointer(at);
        return true;
    }

    private bool ContinueTap()
    {
        if (m_TapDone == null) return false;
        if (++m_TapFrame == 1) { m_World.Input.SetPointer(null); return true; }
        var done = m_TapDone;
        m_TapDone = null;
        done();
        return true;
    }

    private void ReleaseTap()
    {
        if (m_TapDone == null) return;
        m_TapDone = null;
        m_World.Input.SetPointer(null);
    }

    // While the serve button is on its way, the next customer in row order is bought when the
    // money allows, with a tap on its buy board. Several may be bought in that time.
    private void BuyCustomers()
    {
        if (m_ServeReadyAt < 0f || m_ServePressed) return;
        float since = m_World.Time.TimeSinceStart - m_ServeReadyAt;
        if (since < BuyFrom || since > BuyUntil) return;
        var customer = NextToBuy();
        if (customer != null) TapBuy(customer);
    }

    // Apart from BuyCustomers, so the frames that buy nothing make no closure.
    private void TapBuy(CustomerBehaviour customer)
    {
        int level = customer.CustomerLevel, price = customer.UpgradePrice;
        TryTap(customer.HasTable ? customer.m_Button2 : customer.m_Button, () =>
        {
            if (customer == null || customer.CustomerLevel != level + 1) return;
            m_Bought++;
            m_Spent += price;
        });
    }

    private CustomerBehaviour? NextToBuy()
    {
        var customers = m_ActiveCustomers;
        customers.Clear();
        foreach (var c in m_RowCustomers)
            if (c != null && c.GameObject.ActiveInHierarchy) customers.Add(c);
        if (customers.Count == 0 || customers.Exists(c => c.Served)) return null;
        // The first one not bought, in row order; once all are bought (the second stage), the cheapest upgrade.
        CustomerBehaviour? next = null;
        foreach (var c in customers)
            if (!c.HasTable && (next == null || c.Index < next.Index)) next = c;
        if (next != null && next.Index > Registry.LastOpenedCustomerIndex + 1) return null;
        if (next == null)
        {
            if (!customers[0].m_UpgradeIsOpen) return null;
            foreach (var c in customers)
                if (next == null || c.UpgradePrice < next.UpgradePrice) next = c;
        }
        return next != null && Registry.CoinCount >= next.UpgradePrice ? next : null;
    }

    // On a claiming level the needle is stopped with the claim button before the bot takes the plain earnings.
    private void Claim(GameManager manager)
    {
        if (m_ClaimEvery <= 0 || m_Claimed != 0 || (m_Settled + 1) % m_ClaimEvery != 0) return;
        if (m_World.Time.TimeSinceStart - m_ResultAt < ClaimAfter) return;
        var bar = m_World.FindObjectOfType<ClaimScaleBehaviour>();
        if (bar == null || bar.Paid || manager.WaitingForReward) return;
        TapClaim(manager, bar);
    }

    // Apart from Claim, so the frames that tap nothing make no closure.
    private void TapClaim(GameManager manager, ClaimScaleBehaviour bar)
    {
        TryTap(bar.m_ClaimButton, () =>
        {
            // The press stops the needle; the video pays the earnings times what it shows.
            if (!manager.WaitingForReward) return;
            m_Claimed = bar.Multiplier;
            m_ClaimedAt = m_World.Time.TimeSinceStart;
        });
    }
}
