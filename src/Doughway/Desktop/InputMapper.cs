using System.Numerics;
using Doughway.Engine;
using Raylib_cs;
using EngineKey = Doughway.Engine.Key;

namespace Doughway.App;

/// <summary>
/// Feeds the window's mouse and keys into the world's input: the left button is the first
/// touch, in canvas pixels after letterboxing; arrow keys and A/D steer by dragging a virtual
/// finger sideways when the mouse is not held.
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

    /// <summary>Where the pointer is this frame (canvas pixels), or null when up.</summary>
    public Vector2? Pointer { get; private set; }

    public void Update(World world, in Letterbox box, float dt)
    {
        var input = world.Input;
        foreach (var (rk, ek) in s_Keys) input.SetKey(ek, Raylib.IsKeyDown(rk));

        var mouse = Raylib.GetMousePosition();
        if (Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            m_SteerFinger = null;
            Pointer = box.ToCanvas(mouse);
        }
        else
        {
            float dir = 0;
            if (Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A)) dir -= 1;
            if (Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D)) dir += 1;
            if (dir != 0)
            {
                var f = m_SteerFinger ?? new Vector2(Letterbox.CanvasW * 0.5f, Letterbox.CanvasH * 0.8f);
                f.X = Math.Clamp(f.X + dir * SteerSpeed * dt, 0f, Letterbox.CanvasW);
                m_SteerFinger = f;
            }
            else m_SteerFinger = null;
            Pointer = m_SteerFinger;
        }
        input.SetPointer(Pointer);
    }
}
