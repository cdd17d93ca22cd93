using System.Numerics;
using Doughway.Engine;

namespace Doughway.App.Demo;

/// <summary>An item that bobs (in-out sine, back and forth), sways, spins and pops in with tweens.</summary>
public sealed class DemoFloater : Behaviour
{
    public Vector3 Home { get; set; }
    public float Delay { get; set; }
    public float Period { get; set; } = 1.6f;
    public float Height { get; set; } = 0.35f;
    public float Sway { get; set; }
    public float SpinSpeed { get; set; } = 90f;
    public float BaseScale { get; set; } = 1f;

    protected override void Start()
    {
        var t = Transform;
        t.LocalPosition = Home;
        t.LocalScale = Vector3.Zero;
        // Pop in past full size and settle (out-back), then loop for ever.
        t.DOScale(BaseScale, 0.5f).SetEase(Ease.OutBack).SetDelay(Delay);
        t.DOLocalMoveY(Home.Y + Height, Period * 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(Delay);
        if (Sway > 0)
        {
            t.LocalPosition = Home - new Vector3(Sway * 0.5f, 0, 0);
            t.DOLocalMoveX(Home.X + Sway * 0.5f, Period).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        }
        if (MathF.Abs(SpinSpeed) > 1f)
            t.DOLocalRotate(new Vector3(0, MathF.Sign(SpinSpeed) * 360f, 0), 360f / MathF.Abs(SpinSpeed), RotateMode.LocalAxisAdd)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }
}
