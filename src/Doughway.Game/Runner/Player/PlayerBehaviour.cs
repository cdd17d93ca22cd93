using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The player's hand with its shovel: runs forward by itself, steers with one finger, pushes the
/// stack of collected food ahead of it, counts the run's money and runs the end of the run
/// (finish line, serving, the walk to the end area and the thumbs-up that passes the level).
/// One lives for the whole game and survives level loads.
/// </summary>
public sealed partial class PlayerBehaviour : Behaviour, IPlayerRunner
{
    // --- set on the scene object ---

    /// <summary>Sideways shift of the following camera.</summary>
    public CameraOffsetExtension? m_CameraOffset;
    /// <summary>The money board's label; its grandparent is the board holder that is shown and hidden.</summary>
    public Label? m_CoinText;
    /// <summary>One food template per food kind, indexed by the kind's value (extra dough).</summary>
    public ITemplate?[] m_FoodTemplates = Array.Empty<ITemplate?>();
    public Transform? m_HandParent;
    public Transform? m_ShovelParent;
    /// <summary>The money board (a world canvas) that carries <see cref="m_CoinText"/>.</summary>
    public Transform? m_CanvasTransform;
    public float m_CanvasStartAngle = 35f;
    public float m_CanvasEndAngle = 10f;
    public Vector3 m_CanvasStartPosition = new(0f, 1.0f, -0.35f);
    public Vector3 m_CanvasEndPosition = new(0f, 0.9f, 0.4f);

    // --- tuning (the forward and lateral speeds are replaced by the configuration and the registry) ---

    public float m_LateralSpeed = 5f;
    public float m_RecoveryDuration = 1f;
    public float m_ClampX = RunnerDimensions.ClampX;
    public float m_CameraSpeed = 5f;

    // --- run time ---

    internal GameObject? m_Shovel;
    internal float m_Dpi;

    /// <summary>Everything that starts afresh with each level; a level load replaces it whole.</summary>
    internal RunState m_Run = new(AuthoredForwardSpeed);

    /// <summary>The forward speed before the first level load replaces it with the configured one.</summary>
    private const float AuthoredForwardSpeed = 10f;

    // The level's state under the names the runner has always used for it.
    public float m_ForwardSpeed { get => m_Run.ForwardSpeed; set => m_Run.ForwardSpeed = value; }
    internal List<FoodBehaviour> m_FoodBehaviours { get => m_Run.FoodBehaviours; set => m_Run.FoodBehaviours = value; }
    internal CustomerBehaviour[] m_Customers { get => m_Run.Customers; set => m_Run.Customers = value; }
    internal Level? m_Level { get => m_Run.Level; set => m_Run.Level = value; }
    internal List<Door> m_Doors { get => m_Run.Doors; set => m_Run.Doors = value; }
    internal float m_MaxSpeed { get => m_Run.MaxSpeed; set => m_Run.MaxSpeed = value; }
    internal float m_DefaultSpeed { get => m_Run.DefaultSpeed; set => m_Run.DefaultSpeed = value; }
    internal bool m_ShouldMove { get => m_Run.ShouldMove; set => m_Run.ShouldMove = value; }
    internal Vector3 m_ClickPosition { get => m_Run.ClickPosition; set => m_Run.ClickPosition = value; }
    internal float m_CameraX { get => m_Run.CameraX; set => m_Run.CameraX = value; }
    internal int m_Money { get => m_Run.Money; set => m_Run.Money = value; }
    internal int m_EndMoney { get => m_Run.EndMoney; set => m_Run.EndMoney = value; }
    internal int m_BaseMoney { get => m_Run.BaseMoney; set => m_Run.BaseMoney = value; }
    internal bool m_LevelEndReached { get => m_Run.LevelEndReached; set => m_Run.LevelEndReached = value; }
    internal bool m_CanSpeedUp { get => m_Run.CanSpeedUp; set => m_Run.CanSpeedUp = value; }
    internal bool m_EnteredDoor { get => m_Run.EnteredDoor; set => m_Run.EnteredDoor = value; }
    internal bool m_Overridden { get => m_Run.Overridden; set => m_Run.Overridden = value; }
    internal bool m_AtEnd { get => m_Run.AtEnd; set => m_Run.AtEnd = value; }
    internal Transform? m_LevelEndTarget { get => m_Run.LevelEndTarget; set => m_Run.LevelEndTarget = value; }

    /// <summary>The carried stack: index 0 nearest the runner, the last element the front.</summary>
    public IReadOnlyList<FoodBehaviour> FoodBehaviours => m_FoodBehaviours;
    public int Money => m_Money;
    public bool ShouldMove => m_ShouldMove;
    public bool AtEnd => m_AtEnd;
    public bool LevelEndReachedFlag => m_LevelEndReached;
    public float ForwardSpeed => m_ForwardSpeed;
    public float MaxSpeed => m_MaxSpeed;
    public float ClampX => m_ClampX;
    public Level? CurrentLevel => m_Level;

    /// <summary>Where new objects of the current level go (collected items, floating labels).</summary>
    internal Transform? LevelRoot => m_Level != null ? m_Level.Transform : Manager?.CurrentLevel?.Transform;

    /// <summary>The game manager of this runner's world, or null.</summary>
    private GameManager? Manager => GameManager.Instance is { } m && m.World == World ? m : null;

    protected override void Awake()
    {
        float dpi = World.Screen.Dpi;
        m_Dpi = dpi > 0f ? dpi : 200f;
        m_FoodBehaviours = new List<FoodBehaviour>();
        m_LateralSpeed = Registry.Speed;
        m_MaxSpeed = m_DefaultSpeed = m_ForwardSpeed;
        m_Shovel ??= m_ShovelParent != null && m_ShovelParent.ChildCount > 0 ? m_ShovelParent.GetChild(0).GameObject : null;
    }

    protected override void Start()
    {
        // Built inside the scene's construction, the runner may exist before the manager has woken up.
        if (Manager is { } manager) manager.PlayerBehaviour = this;
        m_LateralSpeed = Config.Instance.GetSideSpeed() ?? ConfigDefaults.SideSpeed;
        PayStartingMoney();
    }

    // The starting money is paid exactly once. With a game manager in the scene it pays it on its
    // first frame, after the interface has put the stored balance on screen; paying here as well
    // would count it twice on the display.
    private void PayStartingMoney()
    {
        if (Registry.EarnedInitialMoney) return;
        var manager = Manager;
        if (manager != null)
        {
            if (!manager.FirstUpdate) manager.GrantStartingMoney();
            return;
        }
        int amount = Config.Instance.GetInitialMoney() ?? ConfigDefaults.InitialMoney;
        Registry.EarnedInitialMoney = true;
        PayToBank(amount, true, Vector3.Zero);
    }

    protected override void OnEnable()
    {
        EventManager.LevelLoadedEvent.AddListener(OnLevelLoad);
        EventManager.ServeButtonReadyEvent.AddListener(OnServeButtonReady);
        EventManager.ServeButtonPressedEvent.AddListener(OnServeButtonPressed);
        EventManager.FoodCollectedEvent.AddListener(OnFoodCollected);
        EventManager.FoodSoldEvent.AddListener(OnFoodSold);
        EventManager.MoneyAddedEvent.AddListener(UpdateMoney);
        EventManager.LevelEndReached.AddListener(OnLevelEndReached);
        EventManager.FoodDiedEvent.AddListener(OnFoodDeath);
        EventManager.FoodReachedEnd.AddListener(OnFoodReachedEnd);
        EventManager.EnterIdleArcadeEvent.AddListener(OnEnterIdleArcade);
        EventManager.FoodReachedFinishLine.AddListener(OnFoodReachedFinishLine);
        EventManager.AutoServeButtonReadyEvent.AddListener(OnAutoServeEnter);
    }

    protected override void OnDisable()
    {
        EventManager.LevelLoadedEvent.RemoveListener(OnLevelLoad);
        EventManager.ServeButtonReadyEvent.RemoveListener(OnServeButtonReady);
        EventManager.ServeButtonPressedEvent.RemoveListener(OnServeButtonPressed);
        EventManager.FoodCollectedEvent.RemoveListener(OnFoodCollected);
        EventManager.FoodSoldEvent.RemoveListener(OnFoodSold);
        EventManager.MoneyAddedEvent.RemoveListener(UpdateMoney);
        EventManager.LevelEndReached.RemoveListener(OnLevelEndReached);
        EventManager.FoodDiedEvent.RemoveListener(OnFoodDeath);
        EventManager.FoodReachedEnd.RemoveListener(OnFoodReachedEnd);
        EventManager.EnterIdleArcadeEvent.RemoveListener(OnEnterIdleArcade);
        EventManager.FoodReachedFinishLine.RemoveListener(OnFoodReachedFinishLine);
        EventManager.AutoServeButtonReadyEvent.RemoveListener(OnAutoServeEnter);
    }

    /// <summary>The debug panel's speed (through the game manager): the steering gain.</summary>
    public void SetSpeed(int speed) => m_LateralSpeed = speed;

    /// <summary>World position of the front of the stack, or the runner's own when nothing is carried.</summary>
    public Vector3 GetTargetPosition()
    {
        for (int i = m_FoodBehaviours.Count - 1; i >= 0; i--)
            if (m_FoodBehaviours[i] != null) return m_FoodBehaviours[i].Transform.Position;
        return Transform.Position;
    }
}
