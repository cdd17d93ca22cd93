using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Reads the primary pointer as swipes in inches, for scene objects that want a drag. Its flags
/// and vectors describe the last step only: they are cleared at the start of every step.
/// </summary>
public sealed class SwipeController : Behaviour
{
    /// <summary>Movement below this many inches is not a swipe.</summary>
    public float MoveThreshold = 0.01f;
    public SwipeControllerUpdateMode UpdateMode = SwipeControllerUpdateMode.Update;

    private Vector2 m_Remembered;

    public bool IsDown { get; private set; }
    public bool IsHold { get; private set; }
    public bool IsUp { get; private set; }
    /// <summary>The swipe of this step in inches (x right, y up).</summary>
    public Vector2 Vector { get; private set; }
    /// <summary>The swipe laid on the ground: (x, 0, y).</summary>
    public Vector3 WorldVector { get; private set; }
    public float HorizontalInch => Vector.X;
    public float VerticalInch => Vector.Y;
    public bool IsSleeping => !IsDown && !IsHold && !IsUp;
    public bool HasMagnitude => Vector.LengthSquared() >= 1e-10f;

    protected override void Update() { if (UpdateMode == SwipeControllerUpdateMode.Update) Step(); }
    protected override void LateUpdate() { if (UpdateMode == SwipeControllerUpdateMode.LateUpdate) Step(); }
    protected override void FixedUpdate() { if (UpdateMode == SwipeControllerUpdateMode.FixedUpdate) Step(); }

    private void Step()
    {
        var input = World.Input;
        IsDown = IsHold = IsUp = false;
        Vector = System.Numerics.Vector2.Zero;
        WorldVector = Vector3.Zero;

        // Inches on the screen: canvas pixels to screen pixels, then by the screen's density
        // (96 when the platform does not say), y turned upwards.
        float dpi = World.Screen.Dpi > 0f ? World.Screen.Dpi : 96f;
        var p = input.MousePosition * World.Ui.CanvasScaleFactor / dpi;
        var position = new Vector2(p.X, -p.Y);

        if (input.MouseDown)
        {
            m_Remembered = position;
            IsDown = true;
        }
        else if (input.MouseHeld)
        {
            IsHold = true;
            var diff = position - m_Remembered;
            if (diff.Length() > MoveThreshold)
            {
                Vector = diff;
                WorldVector = new Vector3(diff.X, 0f, diff.Y);
                m_Remembered = position;
            }
        }
        else IsUp = input.MouseUp;
    }
}
