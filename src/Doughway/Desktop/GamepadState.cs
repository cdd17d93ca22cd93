using System.Numerics;
using Raylib_cs;

namespace Doughway.App;

/// <summary>
/// The first gamepad this frame: the left stick or the d-pad as a direction (y up), A or Start
/// pressed, and the shoulder buttons or d-pad up and down for moving the focus. All zero when no
/// pad is connected.
/// </summary>
public readonly record struct GamepadState(bool Connected, Vector2 Direction, bool Press, bool FocusNext, bool FocusPrevious, bool DpadVertical)
{
    /// <summary>How far the stick must lean before it counts, so a resting stick does not drift.</summary>
    public const float DeadZone = 0.2f;

    public const int Pad = 0;

    public static GamepadState Read()
    {
        if (!Raylib.IsGamepadAvailable(Pad)) return default;
        var d = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        if (d.Length() < DeadZone) d = Vector2.Zero;
        bool up = Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceUp), down = Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceDown);
        if (Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceLeft)) d.X = -1;
        if (Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceRight)) d.X = 1;
        if (up) d.Y = 1;
        if (down) d.Y = -1;
        if (d.LengthSquared() > 1f) d = Vector2.Normalize(d);
        bool press = Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceDown) || Raylib.IsGamepadButtonPressed(Pad, GamepadButton.MiddleRight);
        bool next = Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightTrigger1) || Raylib.IsGamepadButtonPressed(Pad, GamepadButton.LeftFaceDown);
        bool prev = Raylib.IsGamepadButtonPressed(Pad, GamepadButton.LeftTrigger1) || Raylib.IsGamepadButtonPressed(Pad, GamepadButton.LeftFaceUp);
        return new GamepadState(true, d, press, next, prev, up || down);
    }

    /// <summary>Shakes the pad for a vibration, when one is connected.</summary>
    public static void Rumble(float strength, float seconds)
    {
        if (!Raylib.IsGamepadAvailable(Pad)) return;
        strength = Math.Clamp(strength, 0f, 1f);
        Raylib.SetGamepadVibration(Pad, strength, strength, seconds);
    }
}
