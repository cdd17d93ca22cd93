using System.Numerics;
using Doughway.Engine;

namespace Doughway.App.Demo;

/// <summary>
/// The demo's interface state: a button that counts clicks, a fill bar of the lap, a coin
/// counter. The button reads the touch itself (a press and release inside it counts once).
/// </summary>
public sealed class DemoHud : Behaviour
{
    public static readonly Vector2 ButtonPos = new(290, 1590), ButtonSize = new(500, 170);

    public DemoRunner? Runner { get; set; }
    public int Clicks { get; private set; }
    public int Coins { get; set; }
    public bool ButtonHeld { get; private set; }
    public float Fill => Runner?.Progress ?? 0f;
    /// <summary>0..1 pop of the click label after a click.</summary>
    public float Pop { get; private set; }

    public static bool InButton(Vector2 p) => p.X >= ButtonPos.X && p.Y >= ButtonPos.Y && p.X <= ButtonPos.X + ButtonSize.X && p.Y <= ButtonPos.Y + ButtonSize.Y;

    protected override void Update()
    {
        Pop = MathF.Max(0, Pop - Time.DeltaTime * 4f);
        var input = World.Input;
        if (input.TouchCount == 0) { ButtonHeld = false; return; }
        var t = input.GetTouch(0);
        if (t.Phase == TouchPhase.Began) ButtonHeld = InButton(t.Position);
        if (t.Phase == TouchPhase.Ended)
        {
            if (ButtonHeld && InButton(t.Position))
            {
                Clicks++;
                Pop = 1f;
                World.Audio.Play("click");
            }
            ButtonHeld = false;
        }
    }
}
