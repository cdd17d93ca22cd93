using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The reward multiplier bar of the level result; its get button is where the level's money starts flying.</summary>
public sealed class ClaimScaleBehaviour : Behaviour
{
    public Button? GetButton;

    /// <summary>The get button's centre on the canvas (the start of the level-end money flight).</summary>
    public Vector3 GetButtonPosition()
    {
        var rect = GetButton?.GetComponent<UiRect>();
        if (rect == null || !rect.IsLaidOut) return new Vector3(World.Ui.CanvasSize * 0.5f, 0f);
        var c = rect.CanvasCenter;
        return new Vector3(c.X, c.Y, 0f);
    }
}
