using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// Running, steering, the camera's sideways follow, and losing speed.
public sealed partial class PlayerBehaviour
{
    private bool m_TouchFromStart;

    protected override void Update()
    {
        if (m_AtEnd) return;
        var input = World.Input;
        var manager = Manager;

        // The first touch of a level starts the run, in any game state. Touches the interface took
        // are not ours, except one that began on the start screen: that tap starts the run, and the
        // same finger goes on steering.
        if (input.TouchCount == 0) m_TouchFromStart = false;
        else if (input.GetTouch(0).Phase == TouchPhase.Began) m_TouchFromStart = InterfaceStartAreaPressed();
        bool ownTouch = input.TouchCount > 0 && (!input.TouchTakenByUi || m_TouchFromStart);
        if (ownTouch && input.GetTouch(0).Phase == TouchPhase.Began)
        {
            var p = input.GetTouch(0).Position;
            m_ClickPosition = new Vector3(p.X, p.Y, 0f);
            m_ShouldMove = true;
        }

        var state = manager?.GameState ?? GameState.Playing;
        SetBoardActive(state != GameState.MainMenu);

        if (state != GameState.Playing || !m_ShouldMove || PanelOpen) return;

        float dt = Time.DeltaTime;
        if (m_CanSpeedUp)
        {
            float upper = m_FoodBehaviours.Count == 0 ? 1.5f * m_MaxSpeed : m_MaxSpeed;
            m_ForwardSpeed = Mathf.Clamp(m_ForwardSpeed + dt * m_MaxSpeed / m_RecoveryDuration, -m_MaxSpeed, upper);
        }

        var pos = Transform.Position + Vec.Forward * (m_ForwardSpeed * dt);
        if (m_Overridden)
        {
            // A tenth of the way to the centre each frame (tuned to 60 frames a second).
            pos.X = Mathf.Lerp(pos.X, 0f, 0.1f);
        }
        else if (ownTouch && input.GetTouch(0).Phase == TouchPhase.Moved)
        {
            var touch = input.GetTouch(0).Position;
            // Touches come in canvas pixels; the screen's dots per inch count screen pixels.
            float dx = (touch.X - m_ClickPosition.X) * World.Ui.CanvasScaleFactor;
            pos.X = Mathf.Clamp(pos.X + dx * m_LateralSpeed * dt / m_Dpi, -m_ClampX, m_ClampX);
            m_ClickPosition = new Vector3(touch.X, touch.Y, 0f);
        }
        Transform.Position = pos;

        if (m_FoodBehaviours.Count > 0 && m_FoodBehaviours[0] != null)
            m_FoodBehaviours[0].UpdatePosition(Transform.Position, true, 0f);
    }

    // After every per-frame update: the camera follows part of a swerve, slowly, never beyond 40 % of the half-width.
    protected override void LateUpdate()
    {
        SleepPassedLabels();
        if (!m_ShouldMove) return;
        float x = Transform.Position.X;
        float target = Mathf.Clamp(Mathf.Lerp(m_CameraX, x, 0.05f), -0.4f * m_ClampX, 0.4f * m_ClampX);
        float step = m_CameraSpeed * Time.DeltaTime;
        m_CameraX += Mathf.Clamp(target - m_CameraX, -step, step);
        if (m_CameraOffset != null) m_CameraOffset.Offset = new Vector3(m_CameraX - x, 0f, 0f);
    }

    /// <summary>A thief took an item: a short drift backwards, then the speed recovers.</summary>
    public void SlowDown()
    {
        // Past the finish line the end sequence owns the speed.
        if (m_LevelEndReached) return;
        m_CanSpeedUp = false;
        m_ForwardSpeed = -m_MaxSpeed / 10f;
        InvokeThisLevel(nameof(StartSpeedingUp), StartSpeedingUp, 0.2f);
    }

    /// <summary>An obstacle hit the stack: knocked back at half the maximum speed, then the speed recovers.</summary>
    public void SetBack()
    {
        if (m_LevelEndReached) return;
        m_CanSpeedUp = false;
        m_ForwardSpeed = -0.5f * m_MaxSpeed;
        World.Cameras.Shake(0.06f, 0.25f);
        FlashHand();
        InvokeThisLevel(nameof(StartSpeedingUp), StartSpeedingUp, 0.2f);
    }

    public void StartSpeedingUp()
    {
        // Once the finish line is crossed the speed is the end sequence's; a late recovery timer
        // must not start the runner moving again in the store.
        if (m_LevelEndReached) return;
        m_CanSpeedUp = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (m_EnteredDoor || !other.CompareTag("Door")) return;
        var door = other.GameObject.GetComponent<Door>();
        if (door == null || m_Doors.Contains(door)) return;
        m_Doors.Add(door);
        door.ProcessDoor(this);
        m_EnteredDoor = true;
        InvokeThisLevel(nameof(ReleaseDoorStatus), ReleaseDoorStatus, 0.5f);
    }

    public void ReleaseDoorStatus() => m_EnteredDoor = false;
}
