using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// What the donut, the hot dog and the hamburger share beyond the common item: the paper-tray box
/// at the end, the policeman's catch, throwing a burnt item away at the level end; and the earning
/// formula with its two routines, which the pizza uses too. The pizza keeps its own box.
/// </summary>
public partial class FoodBehaviour
{
    /// <summary>Seconds between landing on a customer's plate and the money.</summary>
    public const float TableEarnDelay = 0.75f;

    /// <summary>
    /// What a dish earns at a table paying <paramref name="multiplier"/>: its worth (0 once burnt)
    /// raised by the bonus percentages, cut to a whole amount and kept inside the int range.
    /// </summary>
    public static int DishEarning(float multiplier, int worth, int bonusPercentage)
    {
        double e = (double)multiplier * worth * (100 + bonusPercentage) / 100.0;
        return (int)Math.Clamp(Math.Truncate(e), int.MinValue, int.MaxValue);
    }

    /// <summary>Replaces the model <paramref name="current"/> by a new instance of <paramref name="entry"/> (or none) under the item.</summary>
    protected Transform? SwapModel(Transform? current, Pizza? entry)
    {
        if (current != null)
        {
            // Gone from view at once; the object itself goes at the end of the frame.
            current.GameObject.SetActive(false);
            World.Destroy(current.GameObject);
        }
        if (entry?.ModelTemplate == null) return null;
        return World.Instantiate(entry.ModelTemplate, Transform).Transform;
    }

    /// <summary>Presses a model's dough: over <paramref name="seconds"/> while playing, at once otherwise; then <paramref name="done"/>.</summary>
    protected void PressModel(Transform? model, float seconds, Action? done)
    {
        var dough = model?.GameObject.GetComponentInChildren<DeformableModel>();
        if (dough == null || !RunContext.IsPlaying(World))
        {
            if (dough != null) dough.Weight = DeformableModel.MaxWeight;
            done?.Invoke();
            return;
        }
        dough.Weight = 0f;
        var tween = World.Tweens.To(() => dough.Weight, w => dough.Weight = w, DeformableModel.MaxWeight, seconds).SetTarget(dough);
        if (done != null) tween.OnComplete(done);
    }

    /// <summary>Shows a model's dough fully pressed (an opened item's new model).</summary>
    protected static void FlattenModel(Transform? model)
    {
        var dough = model?.GameObject.GetComponentInChildren<DeformableModel>();
        if (dough != null) dough.Weight = DeformableModel.MaxWeight;
    }

    /// <summary>A burnt item is thrown to a random side at the level end, unless burnt items may finish.</summary>
    protected void ThrowAwayIfBurnt(Collider levelEnd)
    {
        if (!Registry.BurntCanEnd && IsBurnt)
            GetSold(World.Random.Range(0, 100) < 50, levelEnd.Transform.Position.Z, true);
    }

    /// <summary>A box on the track: the dish hops into its tray and stays there.</summary>
    protected void HopIntoTray(Collider other)
    {
        if (m_AtEnd || m_HasLeft) return;
        EventManager.FoodReachedEnd.Invoke(Data());
        m_AtEnd = true;
        var box = other.GetComponent<PizzaBoxBehaviour>();
        if (box == null) return;
        box.Deactivate();
        var t = Transform;
        t.DOKill();
        var target = box.Target;
        if (target != null) t.SetParent(target, true);
        t.DOLocalMoveX(0f, 0.2f);
        t.DOLocalMoveZ(0f, 0.2f);
        t.DOLocalMoveY(0.1f, 0.1f).OnComplete(() => t.DOLocalMoveY(0f, 0.1f));
        FoodFeedback.Haptic(World, "HapticDeliver");
    }

    /// <summary>Boxed at the platform end: into the tray, turned straight.</summary>
    protected void SettleInTray(PizzaBoxBehaviour box)
    {
        if (m_AtEnd || m_HasLeft) return;
        SettleInBox(box, turnStraight: true);
    }

    /// <summary>The item reaches the end in a platform box: it rides in the box's target with a little hop.</summary>
    protected void SettleInBox(PizzaBoxBehaviour box, bool turnStraight)
    {
        m_AtEnd = true;
        EventManager.FoodReachedEnd.Invoke(Data());
        var t = Transform;
        t.DOKill();
        var target = box.Target;
        if (target != null) t.SetParent(target, true);
        box.StartAnimation(false, false);
        t.DOLocalMoveX(0f, 0.2f);
        t.DOLocalMoveZ(0f, 0.2f);
        t.DOLocalMoveY(0.1f, 0.1f).OnComplete(() => t.DOLocalMoveY(0f, 0.1f));
        if (turnStraight) t.DOLocalRotateQuaternion(Quaternion.Identity, 0.2f);
        FoodFeedback.Haptic(World, "HapticDeliver");
    }

    /// <summary>
    /// A policeman's hand: a carried dish that is neither boxed nor gone is caught by a policeman
    /// who has caught nothing yet. The stack loses it without slowing the runner. True when caught.
    /// </summary>
    protected bool TryGetCaught(Collider hand)
    {
        if (!m_IsCollected || m_AtEnd || m_HasLeft || Type == FoodType.Pizza) return false;
        var police = hand.GameObject.GetComponentInParent<StealerPolice>();
        if (police == null || police.GotDonut) return false;
        m_HasLeft = true;
        var t = Transform;
        t.DOKill();
        t.SetParent(police.Target, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        police.GetDonut();
        EventManager.FoodDiedEvent.Invoke(Data());
        LeaveStack();
        return true;
    }

    /// <summary>Routine: after the landing, the table's money joins the run money as a large gain.</summary>
    protected IEnumerator<object?> EarnAtTable(Func<float, int> earned, float multiplier)
    {
        yield return new WaitForSeconds(TableEarnDelay);
        EventManager.MoneyAddedEvent.Invoke(new MoneyAddedData(earned(multiplier), Transform, true));
    }

    /// <summary>
    /// Routine: the restaurant table's earning, after <paramref name="delay"/> (0: the next frame)
    /// and <paramref name="extra"/> more. Run it with <see cref="StartEarning"/>: the restaurant
    /// may take the dish away before the earning is due, and it is paid all the same, with what
    /// the dish was worth when last seen.
    /// </summary>
    protected IEnumerator<object?> EarnAtIdleTable(Func<float, int> earned, float delay, float extra)
    {
        int amount = earned(m_Multiplier);
        var at = Transform.Position;
        if (delay > 0f) yield return new WaitForSeconds(delay);
        else yield return null;
        if (extra > 0f) yield return new WaitForSeconds(extra);
        if (!IsDestroyed && !GameObject.IsDestroyed)
        {
            amount = earned(m_Multiplier);
            at = Transform.Position;
        }
        EventManager.IdleArcadeFoodServedEvent.Invoke(amount, at, delay <= 0f);
    }

    /// <summary>Starts an earning routine that outlives the dish (owned by the world, not by the item).</summary>
    protected void StartEarning(IEnumerator<object?> routine) => World.Scheduler.StartRoutine(routine);
}
