using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// Holding the finger down and moving it sideways, the way a player steers.
public sealed partial class AutoplayDriver
{
    /// <summary>Frames between two looks at the track.</summary>
    public int PlanEveryFrames = 2;
    private int m_NextPlanFrame;

    private void Steer(PlayerBehaviour player)
    {
        var pos = player.Transform.Position;
        var stack = player.FoodBehaviours;
        float frontZ = FrontZ(player, pos.Z);
        // A fresh look at the track every few frames is quick enough for the finger.
        if (Time.FrameCount >= m_NextPlanFrame)
        {
            m_NextPlanFrame = Time.FrameCount + PlanEveryFrames;
            m_Planner.Observe(World, pos.Z, frontZ);
            TargetX = m_Planner.ChooseLane(pos.X, pos.Z, frontZ, player.ForwardSpeed, stack, Time.FrameCount);
        }

        if (m_Pointer is not { } finger)
        {
            // One frame up after a lift, then down again in the middle.
            if (!m_Released) { m_Released = true; return; }
            m_Pointer = FreeSpot(540f) ?? new Vector2(540f, PressY);
            m_Released = false;
            return;
        }

        float dt = MathF.Max(Time.DeltaTime, 1e-4f);
        float step = Mathf.Clamp(TargetX - pos.X, -MaxLateralSpeed * dt, MaxLateralSpeed * dt);
        if (!player.ShouldMove || MathF.Abs(step) < 1e-4f) return;

        // The runner moves by (finger travel in screen pixels) × gain × Δt / dpi.
        float gain = MathF.Max(player.m_LateralSpeed, 1e-3f);
        float scale = MathF.Max(World.Ui.CanvasScaleFactor, 1e-3f);
        float pixels = step * player.m_Dpi / (gain * dt * scale);
        float x = finger.X + pixels;
        if (x < EdgeLow || x > EdgeHigh)
        {
            // Out of room on the screen: lift the finger and put it down in the middle again.
            m_Pointer = null;
            m_Released = true;
            return;
        }
        m_Pointer = new Vector2(x, finger.Y);
    }

    private static float FrontZ(PlayerBehaviour player, float runnerZ)
    {
        var stack = player.FoodBehaviours;
        for (int i = stack.Count - 1; i >= 0; i--)
            if (stack[i] != null) return MathF.Max(runnerZ, stack[i].Transform.Position.Z);
        return runnerZ;
    }
}
