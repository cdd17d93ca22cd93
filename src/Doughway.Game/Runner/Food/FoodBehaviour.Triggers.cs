using Doughway.Engine;

namespace Doughway.Game;

public partial class FoodBehaviour
{
    /// <summary>Seconds a gate keeps the item from entering another.</summary>
    public const float DoorLockSeconds = 0.5f;

    /// <summary>True when the item reacts to nothing (falling, or gone from the run).</summary>
    protected bool IgnoresTriggers => m_Fall || m_HasLeft;

    /// <summary>The shared trigger reaction; dishes add theirs after it.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (IgnoresTriggers) return;
        switch (other.Tag)
        {
            case "Player":
                if (!m_IsCollected) GetCollected();
                break;
            case "Pizza":
                // A loose item touched by any carried item joins the stack.
                var food = other.GetComponent<FoodBehaviour>();
                if (food != null && food.m_IsCollected && !food.m_HasLeft && !m_IsCollected) GetCollected();
                break;
            case "EmptyArea":
                Fall();
                break;
            case "Door":
                EnterDoor(other);
                break;
            case "DoughOpener":
                if (!m_DoughOpened) GetOpened();
                break;
            case "LevelEnd":
                ReachLevelEnd(other);
                break;
            case "Obstacle":
                if (!m_LevelEndReached) HitObstacle();
                break;
            case "Hand":
                EventManager.FoodStolenEvent.Invoke(new FoodStolenData(this, other));
                break;
        }
    }

    private void EnterDoor(Collider other)
    {
        // An item already placed beyond a gate (knocked back behind it) is not processed again.
        if (m_EnteredDoor || m_MaxZ > other.Transform.Position.Z) return;
        var door = other.GetComponent<Door>();
        if (door == null || m_Doors.Contains(door)) return;
        m_Doors.Add(door);
        door.ProcessDoor(this);
        m_EnteredDoor = true;
        Invoke(nameof(ReleaseDoorStatus), DoorLockSeconds);
    }

    /// <summary>Timer target: the gate lock is over.</summary>
    public void ReleaseDoorStatus() => m_EnteredDoor = false;

    /// <summary>A gap in the track: the item falls away and reacts to nothing more.</summary>
    protected void Fall()
    {
        m_Fall = true;
        if (m_IsCollected)
        {
            EventManager.FoodDiedEvent.Invoke(Data());
            LeaveStack();
        }
        FoodFeedback.Sound(World, "PlayFallSound");
        Transform.DOKill();
        var p = Transform.Position;
        Transform.DOMoveY(-4f, 3f);
        Transform.DOMoveZ(p.Z + 3f, 3f);
        FoodFeedback.Haptic(World, "HapticFall");
    }

    /// <summary>Hit by an obstacle: the item is destroyed; a carried one knocks the runner back.</summary>
    protected void HitObstacle()
    {
        // Only a carried item is a loss of the stack; a loose one is simply broken.
        if (m_IsCollected)
        {
            EventManager.FoodDiedEvent.Invoke(Data(shouldSetBack: true));
            LeaveStack();
        }
        m_HasLeft = true;
        FoodFeedback.Sound(World, "PlayObstacleSound");
        FoodFeedback.Haptic(World, "HapticObstacle");
        World.Destroy(GameObject);
    }

    private void ReachLevelEnd(Collider other)
    {
        if (m_FoodReachedEnd) return;
        LevelEndReached(other);
        if (!m_HasLeft && RunContext.UseIdleArcade(World) && m_BakedCount <= 1)
        {
            var waiter = RunContext.CurrentLevel(this)?.GetComponentInChildren<IFoodWaiter>();
            if (waiter != null)
            {
                EventManager.FoodReachedFinishLine.Invoke(Data());
                waiter.AddFood(this);
            }
        }
        m_FoodReachedEnd = true;
    }

    /// <summary>The level end was reached (given the marker); dishes first throw burnt items away.</summary>
    public virtual void LevelEndReached(Collider other)
    {
        _ = other;
        EventManager.LevelEndReached.Invoke();
    }
}
