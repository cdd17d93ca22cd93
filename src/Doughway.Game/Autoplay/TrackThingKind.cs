namespace Doughway.Game;

/// <summary>What the autoplay sees on the track ahead.</summary>
public enum TrackThingKind
{
    /// <summary>A loose food item: worth collecting.</summary>
    Food,
    /// <summary>A gate every carried item passes through; its worth depends on the stack.</summary>
    Gate,
    /// <summary>A machine that adds to the items passing it.</summary>
    Machine,
    /// <summary>Something that costs items: an obstacle or a gap.</summary>
    Danger,
    /// <summary>A thief's hand: dangerous on its own side of the track.</summary>
    Thief,
}
