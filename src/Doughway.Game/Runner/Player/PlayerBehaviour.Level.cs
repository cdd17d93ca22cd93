using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// A level from load to the thumbs-up: reset, the finish line, the store, the end area.
public sealed partial class PlayerBehaviour
{
    private void OnLevelLoad(Level level)
    {
        // Nothing of the previous level survives: its stack, gates, customers, speeds, money,
        // labels and end-of-run flags all go with the old state.
        m_Run = new RunState(Config.Instance.GetForwardSpeed() ?? ConfigDefaults.ForwardSpeed);

        BoardHolder?.GameObject.SetActive(true);
        Transform.Rotation = Quaternion.Identity;

        if (m_CanvasTransform != null)
        {
            m_CanvasTransform.DOKill();
            m_CanvasTransform.LocalPosition = m_CanvasStartPosition;
            m_CanvasTransform.LocalScale = Vector3.One;
            m_CanvasTransform.LocalRotation = Vec.Euler(m_CanvasStartAngle, 0f, 0f);
        }

        if (m_CameraOffset != null) m_CameraOffset.Offset = Vector3.Zero;
        Transform.DOKill();
        Transform.Position = Vector3.Zero;

        World.Render.Fog = true;
        if (m_Shovel != null)
        {
            m_Shovel.SetActive(true);
            m_Shovel.Transform.DOKill();
            m_Shovel.Transform.LocalRotation = Quaternion.Identity;
        }
        if (m_HandParent != null)
        {
            m_HandParent.DOKill();
            m_HandParent.LocalPosition = new Vector3(0f, -0.004f, 0f);
        }
        GetComponentInChildren<Animator>()?.Play(RunnerAnimations.ShovelIdle);

        // The board shows $0, without a floating label.
        m_FirstDough = true;
        CountCollected(0);

        m_Level = level;

        if (Config.Instance.GetMenuUpgradesActive() == true)
            for (int i = 0, n = Registry.ExtraDoughCount; i < n; i++) GetExtraDough();
    }

    private void OnLevelEndReached()
    {
        if (!m_LevelEndReached)
        {
            InterfaceShowSettingsButton(true);
            InterfaceShowRestartButton(false);
            m_CanSpeedUp = false;
            m_BaseMoney = m_Money;
            m_ForwardSpeed = 1.5f * m_MaxSpeed;
            ChangeCamera(1);
            EventManager.SendMoneyAmountEvent.Invoke(m_BaseMoney);
        }
        m_Overridden = true;
        m_LevelEndReached = true;
    }

    private void OnServeButtonReady(CustomerBehaviour[] customers)
    {
        m_Customers = customers ?? Array.Empty<CustomerBehaviour>();
        World.Render.Fog = false;
        InvokeThisLevel(nameof(EnterStore), EnterStore, 0.2f);
    }

    public void EnterStore()
    {
        // A quick Serve can come before this delayed stop: the runner is already on its way out.
        if (m_Run.Served) return;
        StopAtStore();
        if (m_CanvasTransform != null)
        {
            m_CanvasTransform.DOLocalRotate(new Vector3(m_CanvasEndAngle, 0f, 0f), 1f);
            m_CanvasTransform.DOLocalMove(m_CanvasEndPosition, 1f);
            m_CanvasTransform.DOScale(3f, 1f);
        }
        ChangeCamera(4);
    }

    private void StopAtStore()
    {
        m_CanSpeedUp = false;
        m_ForwardSpeed = 0f;
        m_BaseMoney = m_Money;
        m_Overridden = true;
    }

    private void OnServeButtonPressed()
    {
        m_Run.Served = true;
        // Plate places in customer order, each with its customer and its index at that customer.
        var places = new List<(Transform Place, CustomerBehaviour Customer, int Index)>();
        foreach (var customer in m_Customers)
        {
            if (customer == null || !customer.HasTable) continue;
            int k = 0;
            foreach (var place in customer.FoodTargets)
            {
                if (place != null) places.Add((place, customer, k));
                k++;
            }
        }

        int n = Math.Min(places.Count, m_FoodBehaviours.Count);
        var served = m_FoodBehaviours.GetRange(0, n);
        m_FoodBehaviours.RemoveRange(0, n);
        // The items left keep running on: they must know their new places in the stack.
        ReOrderFood(false);
        int sent = 0;
        for (int k = 0; k < n; k++)
        {
            var item = served[k];
            if (item == null) continue;
            item.GoToTheTable(places[k].Place, places[k].Customer.Multiplier, places[k].Index);
            sent++;
        }

        // What was served decides, not the stored customer index: plates on their way mean tables
        // that are about to pay, so the runner waits for them.
        if (sent == 0) ExitStore();
        else InvokeThisLevel(nameof(ExitStore), ExitStore, 1.5f);
        World.Render.Fog = false;
    }

    public void ExitStore()
    {
        m_CanSpeedUp = false;
        m_BaseMoney = m_EndMoney = m_Money;
        m_Run.ExitedStore = true;
        m_ForwardSpeed = 2f * m_MaxSpeed;
        ChangeCamera(1);
        if (m_CanvasTransform == null) { UpdateEndMoney(); return; }
        m_CanvasTransform.DOLocalRotate(new Vector3(m_CanvasStartAngle, 0f, 0f), 1f);
        m_CanvasTransform.DOLocalMove(m_CanvasStartPosition, 1f);
        m_CanvasTransform.DOScale(1f, 1f).OnComplete(UpdateEndMoney);
    }

    // The result is fixed when the runner leaves the store, but a table that pays after that has
    // still been served in this run: its money joins the result too.
    private void AddLateTablePayment(int change)
    {
        if (m_Run.ExitedStore && change != 0) m_EndMoney = Math.Max(0, m_EndMoney + change);
    }

    private void OnEnterIdleArcade()
    {
        InterfaceShowJoystick(true);
        World.Render.Fog = false;
        InvokeThisLevel(nameof(EnterIdleArcade), EnterIdleArcade, 0.2f);
    }

    private void OnAutoServeEnter()
    {
        World.Render.Fog = false;
        InvokeThisLevel(nameof(EnterAutoServeArea), EnterAutoServeArea, 0.2f);
    }

    public void EnterIdleArcade()
    {
        StopAtStore();
        ChangeCamera(6);
        HandOnBaseMoney();
    }

    public void EnterAutoServeArea()
    {
        StopAtStore();
        ChangeCamera(9);
        HandOnBaseMoney();
    }

    // The money taken at the level end can have changed since (items still change on the way in):
    // the waiter starts from what the runner brings to the restaurant.
    private void HandOnBaseMoney() => EventManager.SendMoneyAmountEvent.Invoke(m_BaseMoney);

    /// <summary>The end area parks the runner at <paramref name="target"/>.</summary>
    public void FinishLevel(Transform target)
    {
        m_LevelEndTarget = target;
        ChangeCamera(2);
        InvokeThisLevel(nameof(FinishLevelDelayed), FinishLevelDelayed, 0.1f);
    }

    public void FinishLevelDelayed()
    {
        m_Shovel?.SetActive(true);
        if (m_LevelEndTarget != null) Transform.DOMove(m_LevelEndTarget.Position, 0.9f).SetEase(Ease.OutSine);
        BoardHolder?.GameObject.SetActive(false);
        m_AtEnd = true;
        m_ShouldMove = false;
    }

    /// <summary>The thumbs-up that passes the level, 0.8 s before the game moves on.</summary>
    public void EndGame()
    {
        if (m_Run.Finished) return;
        m_Run.Finished = true;
        var hand = m_HandParent != null ? m_HandParent.GameObject.GetComponentInChildren<Animator>() : GetComponentInChildren<Animator>();
        hand?.CrossFadeInFixedTime(RunnerAnimations.ThumbsUp, 0.1f);
        m_HandParent?.DOLocalMove(new Vector3(0f, -0.25f, 0f), 0.2f);
        m_Shovel?.Transform.DOLocalRotate(new Vector3(-90f, 0f, 0f), 0.2f);
        InvokeThisLevel(nameof(ProgressGame), ProgressGame, 0.8f);
    }

    public void ProgressGame()
    {
        // Only the run in progress is passed: a second call must not skip the level result.
        var manager = Manager;
        if (manager != null && manager.GameState == GameState.Playing) manager.ProgressGame();
    }

    // A delayed step belongs to the level it was started in: once a level load has replaced the
    // state, a step that comes due does nothing (a stop at the store, say, would stop the next run).
    private void InvokeThisLevel(string methodName, Action step, float seconds)
    {
        var run = m_Run;
        World.Scheduler.After(seconds, () =>
        {
            if (ReferenceEquals(run, m_Run)) step();
        }, this, methodName);
    }

    private static void ChangeCamera(int index) => CameraManager.Instance?.ChangeCamera(index);
}
