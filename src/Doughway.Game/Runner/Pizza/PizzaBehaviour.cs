using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The pizza: a dough ball pressed flat, given a crust (thick, thin or shaped), tomato and a saver,
/// baked (and maybe burnt), upgraded to richer pizzas, and at the end boxed or served. Its model
/// is replaced whenever its stage changes.
/// </summary>
public sealed partial class PizzaBehaviour : FoodBehaviour
{
    /// <summary>The models and values of every stage.</summary>
    public PizzaSettings? m_PizzaSettings;
    /// <summary>The saver model put on top by the saver machine.</summary>
    public ITemplate? m_PizzaSaverTemplate;
    /// <summary>The crust; none until it gets one, unless the level sets it.</summary>
    public CrustType m_CrustType;

    /// <summary>The current model instance, a child of the pizza.</summary>
    internal Transform? m_PizzaTransform;
    internal bool m_HasTomato, m_HasCrust, m_HasPizzaSaver;
    internal TomatoAdjuster? m_Tomato;
    internal Transform? m_PizzaSaver;

    /// <summary>Seconds the dough takes to press flat.</summary>
    public const float PressSeconds = 0.1f;

    public CrustType Crust_Type => m_CrustType;

    /// <summary>Opened and still without a crust: the crust gates play their sound only then.</summary>
    public bool CrustSound => m_DoughOpened && !m_HasCrust;

    public bool HasTomato => m_HasTomato;
    public bool HasCrust => m_HasCrust;
    public bool HasPizzaSaver => m_HasPizzaSaver;
    public Transform? Model => m_PizzaTransform;
    public TomatoAdjuster? TomatoLayer => m_Tomato;

    public override float CurrentLength => !m_DoughOpened ? 0.5f * m_Offset : !m_HasCrust ? 0.75f * m_Offset : m_Offset;

    protected override void Awake()
    {
        var model = m_PizzaSettings?.GetPizza(m_FoodTier, 0, CrustType.None);
        SetModel(model);
        Type = FoodType.Pizza;
        m_Price += model?.AdditionalPrice ?? 0;
        base.Awake();
    }

    protected override void Start()
    {
        base.Start();
        if (m_DoughOpened) GetCrust(m_CrustType, false);
    }

    /// <summary>The level's set-up: starts opened and with the given crust.</summary>
    public override void SetData(PizzaSetupData data)
    {
        m_IsOpened = data.IsOpened;
        var crust = (CrustType)data.CrustType;
        if (!Enum.IsDefined(crust))
        {
            Log.Warning($"Pizza '{Name}': set-up crust {data.CrustType} is not a crust; using none.");
            crust = CrustType.None;
        }
        m_CrustType = crust;
    }

    public override void GetOpened()
    {
        if (m_DoughOpened) return;
        var dough = m_PizzaTransform?.GameObject.GetComponentInChildren<DeformableModel>();
        if (dough != null)
        {
            // Pressed flat in front of the player; outside the run it simply is flat.
            if (RunContext.IsPlaying(World))
            {
                dough.Weight = 0f;
                World.Tweens.To(() => dough.Weight, w => dough.Weight = w, DeformableModel.MaxWeight, PressSeconds).SetTarget(dough);
            }
            else dough.Weight = DeformableModel.MaxWeight;
        }
        base.GetOpened();
    }

    public override void GetInitiallyOpened()
    {
        if (m_DoughOpened) return;
        FlattenDough();
        base.GetInitiallyOpened();
    }

    /// <summary>Extra dough: opened, with a thick or thin crust drawn at random.</summary>
    public override void GetOpenedAtStart()
    {
        base.GetOpenedAtStart();
        GetCrust(World.Random.Range(0f, 100f) < 50f ? CrustType.Thick : CrustType.Thin, false);
    }

    // --- the model ---

    private Pizza? Lookup(FoodTier tier, int bakes, CrustType crust) => m_PizzaSettings?.GetPizza(tier, bakes, crust);

    /// <summary>Replaces the model by a new instance of <paramref name="entry"/> (or none).</summary>
    private void SetModel(Pizza? entry)
    {
        if (m_PizzaTransform != null)
        {
            // Gone from view at once; the object itself goes at the end of the frame.
            m_PizzaTransform.GameObject.SetActive(false);
            World.Destroy(m_PizzaTransform.GameObject);
            m_PizzaTransform = null;
        }
        if (entry?.ModelTemplate == null) return;
        // Under the pizza with the template's own local placement.
        var go = World.Instantiate(entry.ModelTemplate, Transform);
        m_PizzaTransform = go.Transform;
    }

    private void FlattenDough()
    {
        var dough = m_PizzaTransform?.GameObject.GetComponentInChildren<DeformableModel>();
        if (dough != null) dough.Weight = DeformableModel.MaxWeight;
    }

    private DoughAdjuster? ModelDoughAdjuster => m_PizzaTransform?.GameObject.GetComponentInChildren<DoughAdjuster>();

    /// <summary>The model the earnings look up their bonus in: tier and bake count, without crust.</summary>
    internal Pizza? BonusModel => Lookup(m_FoodTier, m_BakedCount, CrustType.None);

    internal static Vector3 SaverLocalPosition => new(0f, 0.015f, 0f);
}
