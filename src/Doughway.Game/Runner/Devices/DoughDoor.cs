namespace Doughway.Game;

/// <summary>A gate without effect: items still record it and ignore other gates for a moment.</summary>
public sealed class DoughDoor : Door
{
}
