namespace Doughway.Game;

/// <summary>When a <see cref="SwipeController"/> reads the pointer.</summary>
public enum SwipeControllerUpdateMode
{
    Update = 0,
    LateUpdate = 1,
    FixedUpdate = 2,
}
