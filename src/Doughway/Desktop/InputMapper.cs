using System.Numerics;
using Doughway.Engine;
using Doughway.Platform;
using Raylib_cs;
using EngineKey = Doughway.Engine.Key;

namespace Doughway.App;

/// <summary>
/// Feeds the window's mouse, keys and gamepad into the world's input: the left button is the
/// first touch, in canvas pixels after letterboxing; arrow keys, A/D and the pad's left stick or
/// d-pad steer by dragging a virtual finger sideways when the mouse is not held, and push the
/// on-screen joystick when one shows. Buttons are reached with the focus ring
/// (<see cref="ButtonFocus"/>), pressed by a tap at their centre.
/// </summary>
public sealed class InputMapper
{
    private static readonly (KeyboardKey Raylib, EngineKey Engine)[] s_Keys =
    {
        (KeyboardKey.Escape, EngineKey.Escape), (KeyboardKey.Space, EngineKey.Space), (KeyboardKey.Enter, EngineKey.Enter),
        (KeyboardKey.Left, EngineKey.Left), (KeyboardKey.Right, EngineKey.Right), (KeyboardKey.Up, EngineKey.Up), (KeyboardKey.Down, EngineKey.Down),
        (KeyboardKey.A, EngineKey.A), (KeyboardKey.D, EngineKey.D), (KeyboardKey.W, EngineKey.W), (KeyboardKey.S, EngineKey.S),
        (KeyboardKey.F1, EngineKey.F1), (KeyboardKey.F2, EngineKey.F2), (KeyboardKey.R, EngineKey.R), (KeyboardKey.P, EngineKey.P),
        (KeyboardKey.Backspace, EngineKey.Backspace),
    };

    /// <summary>Canvas pixels per second the virtual finger moves while a steer key is held.</summary>
    public const float SteerSpeed = 1400f;

    private Vector2? m_SteerFinger;
    private bool m_StickKeys;
    private readonly List<Joystick> m_Sticks = new();
    private Vector2 m_TapAt;
    private int m_TapPhase;

    /// <summary>Where the pointer is this frame (canvas pixels), or null when up.</summary>
    public Vector2? Pointer { get; private set; }

    /// <summary>The direction the keys or the pad pushed the shown joysticks with this frame, or null when they pushed none.</summary>
    public Vector2? StickPushed { get; private set; }

    /// <summary>The keyboard and gamepad focus ring over the buttons.</summary>
    public ButtonFocus Focus { get; } = new();

    public void Update(World world, in Letterbox box, float dt)
    {
        var input = world.Input;
        foreach (var (rk, ek) in s_Keys) input.SetKey(ek, Raylib.IsKeyDown(rk));

        StickPushed = null;
        var pad = GamepadState.Read();
        bool stick = DriveJoysticks(world, pad.Direction);
        UpdateFocus(world, pad, stick);
        var mouse = Raylib.GetMousePosition();
        if (m_TapPhase > 0)
        {
            // A button pressed from the keyboard or pad: down at its centre this frame, up the next.
            m_SteerFinger = null;
            Pointer = m_TapPhase == 2 ? m_TapAt : null;
            m_TapPhase--;
        }
        else if (Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            m_SteerFinger = null;
            Pointer = box.ToCanvas(mouse);
        }
        else
        {
            float dir = 0;
            if (Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A)) dir -= 1;
            if (Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D)) dir += 1;
            dir = Math.Clamp(dir + pad.Direction.X, -1f, 1f);
            if (dir != 0 && !stick)
            {
                var f = m_SteerFinger ?? new Vector2(Letterbox.CanvasW * 0.5f, box.CanvasHeight * 0.8f);
                f.X = Math.Clamp(f.X + dir * SteerSpeed * dt, 0f, Letterbox.CanvasW);
                m_SteerFinger = f;
            }
            else m_SteerFinger = null;
            Pointer = m_SteerFinger;
        }
        input.SetPointer(Pointer);
    }

    private void UpdateFocus(World world, in GamepadState pad, bool stick)
    {
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        int move = 0;
        if (Raylib.IsKeyPressed(KeyboardKey.Tab)) move = shift ? -1 : 1;
        // The arrows and the d-pad walk the waiter while the joystick shows; Tab and the shoulder
        // buttons always move the focus.
        if (!stick && Raylib.IsKeyPressed(KeyboardKey.Down)) move = 1;
        if (!stick && Raylib.IsKeyPressed(KeyboardKey.Up)) move = -1;
        if (pad.FocusNext && !(stick && pad.DpadVertical)) move = 1;
        if (pad.FocusPrevious && !(stick && pad.DpadVertical)) move = -1;
        // Alt+Enter switches fullscreen instead.
        bool press = pad.Press || (!alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)));
        var tap = Focus.Update(world, move, press, pointerUsed: Raylib.IsMouseButtonPressed(MouseButton.Left));
        if (tap is { } at && m_TapPhase == 0)
        {
            m_TapAt = at;
            m_TapPhase = 2;
        }
    }

    /// <summary>W/A/S/D, the arrows and the pad push every shown joystick; true when one is shown (then they do not also steer).</summary>
    private bool DriveJoysticks(World world, Vector2 pad)
    {
        var d = pad;
        if (Raylib.IsKeyDown(KeyboardKey.W) || Raylib.IsKeyDown(KeyboardKey.Up)) d.Y += 1;
        if (Raylib.IsKeyDown(KeyboardKey.S) || Raylib.IsKeyDown(KeyboardKey.Down)) d.Y -= 1;
        if (Raylib.IsKeyDown(KeyboardKey.A) || Raylib.IsKeyDown(KeyboardKey.Left)) d.X -= 1;
        if (Raylib.IsKeyDown(KeyboardKey.D) || Raylib.IsKeyDown(KeyboardKey.Right)) d.X += 1;
        bool any = d != Vector2.Zero;
        if (!any && !m_StickKeys) return HasShownJoystick(world);
        m_StickKeys = any;
        if (d.LengthSquared() > 1f) d = Vector2.Normalize(d);
        StickPushed = d;
        return Push(world, d, m_Sticks);
    }

    /// <summary>Pushes every shown joystick as the keys would (a replay of the window's keys).</summary>
    public static void PushJoysticks(World world, Vector2 direction) => Push(world, direction, new List<Joystick>());

    private static bool Push(World world, Vector2 d, List<Joystick> sticks)
    {
        FindJoysticks(world, sticks);
        foreach (var j in sticks) j.SetKeyboardDirection(d);
        return sticks.Count > 0;
    }

    private bool HasShownJoystick(World world)
    {
        FindJoysticks(world, m_Sticks);
        return m_Sticks.Count > 0;
    }

    private static void FindJoysticks(World world, List<Joystick> sticks)
    {
        sticks.Clear();
        var canvases = world.Ui.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            var els = canvases[c].Elements;
            for (int i = 0; i < els.Count; i++)
                if (els[i].GameObject.TryGetComponent<Joystick>(out var j) && j.IsActiveAndEnabled) sticks.Add(j);
        }
    }
}
