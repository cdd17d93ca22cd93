using Doughway.Engine;

namespace Doughway.Game;

public sealed partial class PizzaBehaviour
{
    /// <summary>
    /// Gives an opened pizza without a crust the crust <paramref name="type"/>: the model shows it,
    /// the sauce and tomato fit its outline, and it is worth 1 more unless burnt.
    /// </summary>
    public void GetCrust(CrustType type, bool immediateAction)
    {
        _ = immediateAction;
        if (!m_DoughOpened || m_HasCrust) return;
        // "No crust" is not a crust: taking it would block every crust gate after.
        if (type == CrustType.None) return;
        m_CrustType = type;
        m_HasCrust = true;
        var dough = ModelDoughAdjuster;
        if (dough == null)
        {
            SetModel(Lookup(m_FoodTier, m_BakedCount, m_CrustType));
            dough = ModelDoughAdjuster;
        }
        FitModel(dough);
        ScalePizza();
        if (!IsBurnt) AddPrice(1);
        FoodFeedback.Haptic(World, type == CrustType.Thin ? "HapticThin" : "HapticThick");
    }

    /// <summary>Clears the crust so a shape gate can fit its own.</summary>
    public void SetNoCrust() => m_HasCrust = false;

    private void FitModel(DoughAdjuster? dough)
    {
        if (m_PizzaTransform != null)
        {
            foreach (var sauce in m_PizzaTransform.GameObject.GetComponentsInChildren<SauceAdjuster>()) sauce.Setup(m_CrustType);
        }
        // The tomato layer sits on the pizza itself, so it keeps through model changes.
        if (m_Tomato != null) m_Tomato.Setup(m_CrustType);
        dough?.SwitchCrust(m_CrustType);
    }

    /// <summary>Baked once more (at most three times); the model follows, and a crust is fitted again.</summary>
    public override void GetBaked()
    {
        if (m_BakedCount > 2) return;
        base.GetBaked();
        SetModel(Lookup(m_FoodTier, m_BakedCount, CrustType.None));
        if (m_DoughOpened)
        {
            if (m_CrustType != CrustType.None)
            {
                m_HasCrust = false;
                GetCrust(m_CrustType, false);
            }
            else if (m_PizzaTransform?.GameObject.GetComponentInChildren<DeformableModel>() is { } dough)
            {
                dough.Weight = DeformableModel.MaxWeight;
            }
            else
            {
                m_HasCrust = false;
                m_CrustType = CrustType.Thick;
                GetCrust(CrustType.Thick, false);
            }
        }
        if (m_BakedCount == 2 && m_Tomato != null) m_Tomato.Burn();
    }

    /// <summary>One tier up (or to the given tier): a richer model, worth its extra value; the tomato layer goes.</summary>
    public override void GetUpgraded(bool specificUpdate, FoodTier tier)
    {
        if (!m_DoughOpened) return;
        if (specificUpdate && m_FoodTier >= tier) return;
        if (m_FoodTier == FoodTier.Type3) return;
        SetModel(null);
        if (m_HasTomato && m_Tomato != null)
        {
            // The flag stays set: the pizza takes no second tomato.
            m_Tomato.GameObject.SetActive(false);
            World.Destroy(m_Tomato.GameObject);
            m_Tomato = null;
        }
        var newTier = specificUpdate ? tier : m_FoodTier + 1;
        if (newTier > FoodTier.Type3) newTier = FoodTier.Type3;
        m_FoodTier = newTier;
        var model = Lookup(newTier, m_BakedCount, CrustType.None);
        SetModel(model);
        // A pizza without a crust yet keeps none: the crust gates still give it one.
        if (m_CrustType != CrustType.None)
        {
            m_HasCrust = false;
            GetCrust(m_CrustType, false);
        }
        else FlattenDough();
        AddPrice(model?.AdditionalPrice ?? 0);
        base.GetUpgraded(specificUpdate, tier);
    }
}
