using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// A bot that plays the game through the same touch input a player uses: it taps the start
/// area, holds a finger down and steers the runner along the lane the <see cref="AutoplayPlanner"/>
/// picks, and taps the buttons the run needs (serve, continue, restart). Attach it once the game
/// has been created in the world; it lives across scene loads.
/// </summary>
public sealed partial class AutoplayDriver : Behaviour, IInputSource
{
    private const float PressY = 1500f;
    private const float EdgeLow = 140f, EdgeHigh = 940f;

    private readonly AutoplayPlanner m_Planner = new();
    private Vector2? m_Pointer;
    private PlayerBehaviour? m_Player;
    private GameState m_LastState = GameState.Loading;
    private float m_StateTime;
    private bool m_Released;

    /// <summary>The lane the runner is steered to.</summary>
    public float TargetX { get; private set; }
    /// <summary>Steering gets this many units a second at most, so the stack snakes gently.</summary>
    public float MaxLateralSpeed = 4f;
    /// <summary>Seconds to wait on a result screen before moving on.</summary>
    public float ResultDelay = 1f;
    /// <summary>Seconds the bot gives the result to move on by itself after it tapped a button there.</summary>
    public const float ResultAfterTap = 8f;
    private float m_ResultTappedAt = -1f;

    /// <summary>Raised when a level ends: passed, failed, or given up.</summary>
    public event Action<AutoplayLevelReport>? LevelFinished;

    public Vector2? Pointer => m_Pointer;
    public bool IsKeyDown(Key key) => false;
    public AutoplayPlanner Planner => m_Planner;
    public AutoplayLevelReport Current => m_Report;

    /// <summary>Creates the bot in <paramref name="world"/> and makes it the world's input source.</summary>
    public static AutoplayDriver Attach(World world)
    {
        var go = new GameObject(world, "Autoplay");
        world.Scenes.DontDestroyOnLoad(go);
        var driver = go.AddComponent<AutoplayDriver>();
        world.Input.Source = driver;
        Log.Info("Autoplay: playing.");
        return driver;
    }

    protected override void OnEnable() => Subscribe();
    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(World.Input.Source, this)) World.Input.Source = null;
    }

    protected override void LateUpdate() => Tick();

    /// <summary>One decision: where the finger is in the next frame.</summary>
    public void Tick()
    {
        var manager = GameManager.Instance;
        if (manager == null || manager.World != World) { m_Pointer = null; return; }
        m_Player ??= manager.PlayerBehaviour as PlayerBehaviour ?? World.FindObjectOfType<PlayerBehaviour>();

        var state = manager.GameState;
        if (state != m_LastState) OnStateChanged(m_LastState, state);
        m_StateTime += Time.DeltaTime;
        m_Report.Seconds += Time.DeltaTime;

        if (ContinueTap()) return;
        switch (state)
        {
            case GameState.MainMenu: InMenu(manager); break;
            case GameState.Playing: InRun(manager); break;
            case GameState.LevelPassed: OnResult(manager, s_ContinueButtons); break;
            case GameState.GameOver: OnResult(manager, s_RestartButtons); break;
            default: m_Pointer = null; break;
        }
    }

    private void OnStateChanged(GameState from, GameState to)
    {
        m_LastState = to;
        m_StateTime = 0f;
        m_NextFallback = 0f;
        m_ChestSince = 0f;
        m_ResultTappedAt = -1f;
        m_MenuShopped = false;
        m_NextTapTime = 0f;
        if (from == GameState.Playing && to is GameState.LevelPassed or GameState.GameOver)
            Finish(to == GameState.LevelPassed ? "passed" : "failed");
    }

    private void InMenu(GameManager manager)
    {
        m_Pointer = null;
        if (m_StateTime < 0.3f) return;
        // A prompt or the painter over the menu is dismissed as a player would.
        if (GuiManager.Instance is { } gui && (gui.RateusPanel is { IsOpen: true } || gui.PaintOpen))
        {
            Tap(s_DismissButtons);
            return;
        }
        if (TapEarningClaim()) return;
        if (ShopInMenu()) return;
        if (Tap(s_StartButtons)) return;
        if (m_StateTime > 1f && TapFreeSpot()) return;
        if (m_StateTime > 2f) Fallback("no start area", manager.ProgressGame);
    }

    private static readonly string[] s_DismissButtons = { "CancelButton", "PaintExitButton" };
    private float m_ChestSince, m_ChestChoiceSince;
    private Button? m_ChestChoice;
    /// <summary>Seconds the bot looks at a chest's choice before it taps.</summary>
    public float ChestLook = 1.2f;

    private static readonly string[] s_StartButtons = { "StartArea", "TapToStart", "Start" };
    private static readonly string[] s_ContinueButtons = { "GetButton", "TapToNextLevelButton", "Continue", "NoThanks" };
    private static readonly string[] s_RestartButtons = { "TapToRestartButton", "Restart", "Retry" };
    private static readonly string[] s_ServeButtons = { "ServeButton", "Serve" };
    private static readonly string[] s_AutoServeButtons = { "AutoServeButton", "AutoServe" };

    private static readonly string[] s_ChestButtons = { "ChestClaimButton", "ChestOpenButton", "ChestNextButton", "ChestLoseItButton" };

    private void OnResult(GameManager manager, string[] buttons)
    {
        m_Pointer = null;
        if (manager.GameState == GameState.LevelPassed && GuiManager.Instance?.LevelPassedPanel is { State: LevelPassedPanelState.ChestOpen })
        {
            // The chest takes a few seconds to open: take the prize when it can, else give it up; the score screen gets its own time after.
            // Like a player, the bot looks at what the chest shows for a moment before it chooses.
            var choice = FindButton(s_ChestButtons);
            if (!ReferenceEquals(choice, m_ChestChoice)) { m_ChestChoice = choice; m_ChestChoiceSince = m_StateTime; }
            if (choice != null && m_StateTime - m_ChestChoiceSince >= ChestLook && Tap(s_ChestButtons)) return;
            if (m_StateTime > m_ChestSince + 15f) Fallback("no chest button", manager.ProgressGame);
            else m_NextFallback = Math.Max(m_NextFallback, m_StateTime + 4f);
            return;
        }
        m_ChestSince = m_StateTime;
        if (m_StateTime < ResultDelay) return;
        if (Tap(buttons)) { m_ResultTappedAt = m_StateTime; return; }
        // After a tap the result pays its money flight and moves on by itself: the bot waits for it.
        float waitUntil = m_ResultTappedAt >= 0f ? m_ResultTappedAt + ResultAfterTap : ResultDelay + 2f;
        if (m_StateTime > waitUntil) Fallback($"no {buttons[0]}", manager.ProgressGame);
    }

    private void InRun(GameManager manager)
    {
        var player = m_Player;
        if (player == null) { m_Pointer = null; return; }
        if (player.AtEnd) { AtEndArea(player); return; }
        if (player.LevelEndReachedFlag) { AtFinish(manager, player); return; }
        Steer(player);
    }

    // Without an end area or a waiter, the bot ends the level itself rather than wait for ever.
    private void Fallback(string what, Action act)
    {
        if (m_StateTime < m_NextFallback) return;
        m_NextFallback = m_StateTime + 3f;
        Log.Info($"Autoplay: {what}; moving the game on directly.");
        act();
    }

    private float m_NextFallback;
}
