using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The endless motions the machines share.</summary>
public static class MachineMotion
{
    /// <summary>How far a mobile machine sways towards the centre, and in how long each way.</summary>
    public const float SwayDistance = 0.1f, SwaySeconds = 0.6f;

    /// <summary>Sways 0.1 towards the track centre and back, in-out-sine, forever.</summary>
    public static Tween Sway(Transform t)
    {
        float x = t.LocalPosition.X;
        float towardsCentre = t.Position.X > 0f ? -SwayDistance : SwayDistance;
        return t.DOLocalMoveX(x + towardsCentre, SwaySeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Starts at <paramref name="maxY"/> and bobs to <paramref name="minY"/> over 0.1 s and back, forever.</summary>
    public static Tween? Bob(Transform t, float minY, float maxY)
    {
        t.LocalPosition = t.LocalPosition.WithY(maxY);
        if (MathF.Abs(maxY - minY) <= 0.0001f) return null;
        return t.DOLocalMoveY(minY, 0.1f).SetLoops(-1, LoopType.Yoyo);
    }
}
