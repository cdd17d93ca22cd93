namespace Doughway.Game;

/// <summary>How the main menu invites the player to start; chosen when the scene is built.</summary>
public enum MainMenuType
{
    TapToStart = 0,
    HoldMove = 1,
}
