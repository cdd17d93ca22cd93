using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The donut: a dough ball that is pressed into a ring with a hole, takes a fruit and a paper
/// wrap (each once, in any order, also before it is opened), is fried and maybe burnt, and can
/// be upgraded to richer donuts at any stage. Its model is replaced at every stage change.
/// </summary>
public sealed partial class DonutBehaviour : DishBehaviour
{
    /// <summary>The models and values of every stage.</summary>
    public DonutSettings? m_DonutSettings;

    /// <summary>The current model instance, a child of the donut.</summary>
    internal Transform? m_DonutTransform;
    internal bool m_HasFruit, m_HasPaper;
    /// <summary>The fruit on top, a child of the donut.</summary>
    internal Transform? m_Fruit;
    internal Transform? m_Paper;

    /// <summary>Seconds the dough takes to press, and the paper to wrap.</summary>
    public const float PressSeconds = 0.1f, PaperWrapSeconds = 0.25f;
    /// <summary>The fruit's height on an opened donut and on a closed dough ball.</summary>
    public const float FruitHeightOpened = 0.05f, FruitHeightClosed = 0.1f;

    public bool HasFruit => m_HasFruit;
    public bool HasPaper => m_HasPaper;
    public Transform? Model => m_DonutTransform;
    public Transform? Fruit => m_Fruit;

    protected override void Awake()
    {
        var model = Lookup(m_FoodTier, opened: false, 0);
        m_DonutTransform = SwapModel(m_DonutTransform, model);
        Type = FoodType.Donut;
        m_Price += model?.AdditionalPrice ?? 0;
        base.Awake();
    }

    /// <summary>Pressed into a ring: the dough flattens, then the model with the hole takes its place.</summary>
    public override void GetOpened()
    {
        if (m_DoughOpened) return;
        var pressed = m_DonutTransform;
        PressModel(pressed, PressSeconds, () =>
        {
            // A model change meanwhile (an oven, an upgrade) already shows the hole.
            if (ReferenceEquals(m_DonutTransform, pressed)) ShowModel();
        });
        base.GetOpened();
        if (m_Fruit != null) m_Fruit.LocalPosition = m_Fruit.LocalPosition with { Y = FruitHeightOpened };
    }

    /// <summary>Fried once more (at most three times); the model follows its hole and bake state.</summary>
    public override void GetBaked()
    {
        if (m_BakedCount > 2) return;
        base.GetBaked();
        ShowModel();
    }

    /// <summary>One tier up (or to the given tier), opened or not: a richer model worth its extra value.</summary>
    public override void GetUpgraded(bool specificUpdate, FoodTier tier)
    {
        if (m_FoodTier == FoodTier.Type3) return;
        if (specificUpdate && m_FoodTier >= tier) return;
        var newTier = specificUpdate ? tier : m_FoodTier + 1;
        if (newTier > FoodTier.Type3) newTier = FoodTier.Type3;
        m_FoodTier = newTier;
        var model = ShowModel();
        AddPrice(model?.AdditionalPrice ?? 0);
        if (specificUpdate) FoodFeedback.Sound(World, "PlaySprinklerSound");
        base.GetUpgraded(specificUpdate, tier);
    }

    private Pizza? Lookup(FoodTier tier, bool opened, int bakes) => m_DonutSettings?.GetDonut(tier, opened, bakes);

    // The model of the current tier, hole and bake state, pressed flat when opened.
    private Pizza? ShowModel()
    {
        var model = Lookup(m_FoodTier, m_DoughOpened, m_BakedCount);
        m_DonutTransform = SwapModel(m_DonutTransform, model);
        if (m_DoughOpened) FlattenModel(m_DonutTransform);
        return model;
    }

    /// <summary>The model the earnings look up their bonus in: by the donut's starting opened flag, not its dough.</summary>
    internal override Pizza? BonusModel => Lookup(m_FoodTier, m_IsOpened, m_BakedCount);

    internal static Vector3 FruitPlace(bool opened) => new(0f, opened ? FruitHeightOpened : FruitHeightClosed, 0f);
}
