/*
 * Turns sound operations into calls on the manager's sources, by two routes. A caller holding the
 * manager uses a Play or Stop method, which hands one source field to the private helper of that
 * name; an empty field is silent. The static Play takes a name instead, splits it with ClipOf, and
 * PlayClip finds the field through SourceOf. With a collect source assigned, both routes end in
 * PlayCollectSound, so the pitch streak is shared.
 */
using Doughway.Engine;

namespace Doughway.Game;

// The named sound operations and the clip each one plays.
public sealed partial class AudioManager
{
    /// <summary>
    /// Clips already reported as having no source. PlayClip logs only when Add returns true, so a
    /// silent clip gives one line, not one per play.
    /// </summary>
    private static readonly HashSet<string> s_UnknownLogged = new(StringComparer.Ordinal);
    /// <summary>
    /// Remembers how each name was split, so a repeated operation costs a lookup and no new
    /// substring.
    /// </summary>
    private static readonly Dictionary<string, (string Clip, bool Stop)> s_Operations = new(StringComparer.Ordinal);
    private int m_CollectStreak;
    /// <summary>
    /// Minus infinity makes the first gap infinite, which is outside the window, so the first
    /// pick-up has the plain pitch.
    /// </summary>
    private double m_LastCollectAt = double.NegativeInfinity;

    public void PlaySuccessSound() => Play(SuccessSound);
    public void PlayEarnMoneySound() => Play(EarnMoneySound);
    public void PlayFallSound() => Play(FallSound);
    public void PlayBakeSound() => Play(BakeSound);
    public void PlayPaperSound() => Play(PaperSound);
    public void PlayCollectSound()
    {
        // Pick-ups in quick succession climb in pitch, so a run of dough sounds like a run.
        double now = World.Time.GameSeconds;
        // Pick-ups at 10.0, 10.5 and 11.2 seconds give streaks 0, 1 and 0, so pitches 1, 1.04 and
        // 1. The old time must be read here before the next line overwrites it.
        m_CollectStreak = CollectStreak.Next(m_CollectStreak, m_LastCollectAt, now);
        m_LastCollectAt = now;
        if (CollectSound != null) CollectSound.Pitch = CollectStreak.Pitch(m_CollectStreak);
        Play(CollectSound);
    }
    public void PlayHotdogOpenerSound() => Play(HotdogOpenerSound);
    public void PlayMoneyStackSound() => Play(MoneyStackSound);
    public void StopMoneyStackSound() => Stop(MoneyStackSound);
    public void PlayObstacleSound() => Play(ObstacleSound);
    public void PlayPizzaSaverSound() => Play(PizzaSaverSound);
    public void PlayRegularDoughOpenSound() => Play(RegularDoughOpenSound);
    public void PlaySellSound() => Play(SellSound);
    public void PlayServeSound() => Play(ServeSound);
    public void PlaySprinklerSound() => Play(SprinklerSound);
    public void PlayThumbsUpSound() => Play(ThumbsUpSound);
    public void PlayUpgradeSound() => Play(UpgradeSound);

    /// <summary>The clip names of the sixteen sources, as the scene assigns them.</summary>
    public static readonly string[] ClipNames =
    {
        "SuccessSound", "BakeSound", "CollectSound", "HotdogOpenerSound", "MoneyStackSound", "ObstacleSound",
        "PizzaSaverSound", "RegularDoughOpenSound", "SellSound", "ServeSound", "SprinklerSound", "ThumbsUpSound",
        "UpgradeSound", "PaperSound", "FallSound", "EarnMoneySound",
    };

    /// <summary>The looping background tune's clip.</summary>
    public const string MusicClip = "Music";

    /// <summary>"PlayCollectSound" → "CollectSound"; "StopMoneyStackSound" → "MoneyStackSound", stopping. Other names are clips themselves.</summary>
    public static string ClipOf(string operation, out bool stop)
    {
        if (!s_Operations.TryGetValue(operation, out var entry))
        {
            // The length test keeps a bare "Play" or "Stop" as a clip name instead of cutting it
            // to nothing.
            if (operation.StartsWith("Play", StringComparison.Ordinal) && operation.Length > 4) entry = (operation[4..], false);
            else if (operation.StartsWith("Stop", StringComparison.Ordinal) && operation.Length > 4) entry = (operation[4..], true);
            else entry = (operation, false);
            s_Operations[operation] = entry;
        }
        stop = entry.Stop;
        return entry.Clip;
    }

    /// <summary>
    /// Null means either an empty field or a clip with no field here. PlayClip tells them apart by
    /// ClipNames: a listed clip stays silent, any other goes to the world's audio. A new sound
    /// field therefore needs an entry in both places.
    /// </summary>
    private AudioSource? SourceOf(string clip) => clip switch
    {
        "SuccessSound" => SuccessSound,
        "BakeSound" => BakeSound,
        "CollectSound" => CollectSound,
        "HotdogOpenerSound" => HotdogOpenerSound,
        "MoneyStackSound" => MoneyStackSound,
        "ObstacleSound" => ObstacleSound,
        "PizzaSaverSound" => PizzaSaverSound,
        "RegularDoughOpenSound" => RegularDoughOpenSound,
        "SellSound" => SellSound,
        "ServeSound" => ServeSound,
        "SprinklerSound" => SprinklerSound,
        "ThumbsUpSound" => ThumbsUpSound,
        "UpgradeSound" => UpgradeSound,
        "PaperSound" => PaperSound,
        "FallSound" => FallSound,
        "EarnMoneySound" => EarnMoneySound,
        _ => null,
    };
}
