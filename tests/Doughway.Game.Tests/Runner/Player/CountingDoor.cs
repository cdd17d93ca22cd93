namespace Doughway.Game.Tests.Runner.Player;

/// <summary>A gate that counts how often the runner itself went through it.</summary>
internal sealed class CountingDoor : Door
{
    public int PlayerPasses;
    public override void ProcessDoor(PlayerBehaviour player) => PlayerPasses++;
}
