using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The waiter of the idle-arcade restaurant. At the end of an idle-arcade run the stack lands on
/// its tray; the player walks it with the on-screen joystick to bought tables (serving), the
/// delivery counter (dropping food), the cash register (collecting money), tables for sale
/// (paying them off), the tip box, and into the level-end zone. Or the player picks automatic
/// serving and it hands everything out at once. It counts the level's earnings in
/// <see cref="m_Money"/>, which the tower shows and the level result pays.
/// </summary>
public sealed partial class CharacterBehaviour : Behaviour, IWaiterMoney, IFoodWaiter
{
    public const string WalkingBlend = "WalkingBlend";
    public const string WaveTrigger = "Wave";
    /// <summary>How far apart dishes stack on the tray.</summary>
    public const float TrayItemHeight = 0.075f;

    // --- set when the restaurant is built ---
    public CharacterController? m_CharacterController;
    /// <summary>The model (turned, not the root) and its animator.</summary>
    public Animator? m_Animator;
    /// <summary>Where carried food stacks.</summary>
    public Transform? m_FoodTarget;
    public GameObject? m_Shadow;
    public Label? m_MoneyText;
    public EndAreaBehaviour? m_EndAreaBehaviour;
    /// <summary>The floating amount shown when money arrives.</summary>
    public ITemplate? m_MoneyTextTemplate;
    public Color m_Green = new(0.35f, 0.95f, 0.4f);
    /// <summary>The canvas over the waiter that shows <see cref="m_Money"/>.</summary>
    public GameObject? m_MoneyCanvas;
    /// <summary>An arrow over the waiter pointing at the tutorial's target.</summary>
    public GameObject? m_TutorialArrowParent;
    /// <summary>Walking speed, units per second.</summary>
    public float m_Speed = 3.2f;

    // --- run time ---
    internal Joystick? m_Joystick;
    internal TableBehaviour? m_Table;
    internal CashRegistryBehaviour? m_CashRegistryBehaviour;
    internal readonly List<FoodBehaviour> m_FoodBehaviors = new();
    internal DeliveryBehaviour? m_DeliveryTarget;
    internal Transform? m_LevelEndTarget;
    internal TutorialBehaviour? m_TutorialBehaviour;
    internal readonly List<Label> m_PositiveTexts = new();
    internal float m_Timer;
    /// <summary>Time to the next item dropped at the counter.</summary>
    internal float m_DeliveryTimer = 0.4f;
    /// <summary>Time to the next pile taken from the register (its own timer, so counter and register never wait on each other).</summary>
    internal float m_CollectTimer = 0.4f;
    internal bool m_ShouldPay;
    internal bool m_RewardedPanelActive;
    internal bool m_AtEnd;
    /// <summary>Money earned in the level; the tower shows it and the level result pays it. Never below 0.</summary>
    public int m_Money;
    internal bool m_EnteredArea;
    internal int m_MoveCount;

    public Transform FoodTarget => m_FoodTarget ?? Transform;
    public int EndMoney => m_Money;
    public int Money => m_Money;
    public bool AtEnd => m_AtEnd;
    public IReadOnlyList<FoodBehaviour> CarriedFood => m_FoodBehaviors;
    public TableBehaviour? CurrentTable => m_Table;
    public CashRegistryBehaviour? CurrentRegister => m_CashRegistryBehaviour;
    public DeliveryBehaviour? CurrentDelivery => m_DeliveryTarget;
    public Transform? CanvasTransform => m_MoneyCanvas?.Transform;

    private EndAreaBehaviour? EndArea => m_EndAreaBehaviour ??= GetComponentInParent<EndAreaBehaviour>();
    private bool JoystickShown => m_Joystick != null && !m_Joystick.IsDestroyed && m_Joystick.IsShown;

    protected override void OnEnable()
    {
        EventManager.PointerDownEvent.AddListener(OnPointerDown);
        EventManager.PointerUpEvent.AddListener(OnPointerUp);
        EventManager.TableBoughtEvent.AddListener(OnTableBoughtEvent);
        EventManager.SendMoneyAmountEvent.AddListener(OnSendMoneyEvent);
        EventManager.MoneyAddedEvent.AddListener(OnRunMoneyAdded);
        EventManager.IdleArcadeMoneyAddedEvent.AddListener(OnIdleArcadeMoneyAdded);
        EventManager.AutoServeButtonPressedEvent.AddListener(OnAutoServeButtonPressed);
        if (m_Joystick != null) HookJoystick(m_Joystick, hook: true);
    }

    protected override void OnDisable()
    {
        EventManager.PointerDownEvent.RemoveListener(OnPointerDown);
        EventManager.PointerUpEvent.RemoveListener(OnPointerUp);
        EventManager.TableBoughtEvent.RemoveListener(OnTableBoughtEvent);
        EventManager.SendMoneyAmountEvent.RemoveListener(OnSendMoneyEvent);
        EventManager.MoneyAddedEvent.RemoveListener(OnRunMoneyAdded);
        EventManager.IdleArcadeMoneyAddedEvent.RemoveListener(OnIdleArcadeMoneyAdded);
        EventManager.AutoServeButtonPressedEvent.RemoveListener(OnAutoServeButtonPressed);
        if (m_Joystick != null) HookJoystick(m_Joystick, hook: false);
    }

    protected override void Start()
    {
        var joystick = RestaurantContext.Gui(World)?.Joystick;
        if (joystick != null)
        {
            m_Joystick = joystick;
            HookJoystick(joystick, hook: true);
        }
        m_FoodBehaviors.Clear();
        m_TutorialBehaviour = EndArea?.TutorialBehaviour?.GetComponent<TutorialBehaviour>();
        m_TutorialArrowParent?.SetActive(!Registry.TutorialPassed);
        ShowMoney();
    }

    // The joystick announces the finger going down and up; the bus carries it to everyone who listens.
    private void HookJoystick(Joystick joystick, bool hook)
    {
        if (hook)
        {
            joystick.PointerDown -= RaisePointerDown; joystick.PointerUp -= RaisePointerUp;
            joystick.PointerDown += RaisePointerDown; joystick.PointerUp += RaisePointerUp;
        }
        else
        {
            joystick.PointerDown -= RaisePointerDown; joystick.PointerUp -= RaisePointerUp;
        }
    }

    // Instance handlers: a waiter of the level being replaced unhooks only its own.
    private void RaisePointerDown() => EventManager.PointerDownEvent.Invoke();
    private void RaisePointerUp() => EventManager.PointerUpEvent.Invoke();

    private void OnPointerDown() => m_ShouldPay = false;

    private void OnPointerUp()
    {
        m_Timer = 0.5f;
        m_ShouldPay = true;
    }

    /// <summary>Adds an item once; it jumps onto the tray at the next place of the stack.</summary>
    public void AddFood(FoodBehaviour food)
    {
        if (food == null || m_FoodBehaviors.Contains(food)) return;
        // Dishes lie flat on the tray, much closer than the runner's stack of dough balls.
        food.m_VerticalOffset = TrayItemHeight;
        m_FoodBehaviors.Add(food);
        food.JumpToChef(m_FoodBehaviors.Count - 1, FoodTarget);
    }

    /// <summary>Hides the money canvas.</summary>
    public void CloseCanvas() => m_MoneyCanvas?.SetActive(false);

    private void ShowMoney()
    {
        if (m_MoneyText != null) m_MoneyText.Text = "$" + m_Money.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
    }

    private void SetWalking(float blend) => m_Animator?.SetFloat(WalkingBlend, blend);
}
