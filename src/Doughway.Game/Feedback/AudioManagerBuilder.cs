/*
 * Creates the manager's object and, under it, one child per clip whose AudioSource is stored in
 * the matching field. Each clip string has to agree with the case for that field in
 * AudioManager.SourceOf, or a play by name would sound a different clip from the one asked for.
 * Nothing is played here.
 */
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Builds the game scene's sound manager with one source per clip and the looping tune.</summary>
public static class AudioManagerBuilder
{
    public static AudioManager Build(World world)
    {
        var go = new GameObject(world, "AudioManager");
        // The clip string also names the child object. Effects keep the default of no loop and end
        // by themselves.
        AudioSource Source(string clip, bool loop = false)
        {
            var child = new GameObject(world, clip);
            child.Transform.SetParent(go.Transform, worldPositionStays: false);
            var s = child.AddComponent<AudioSource>();
            s.Clip = clip;
            s.Loop = loop;
            return s;
        }
        var m = go.AddComponent<AudioManager>();
        m.SuccessSound = Source("SuccessSound");
        m.BakeSound = Source("BakeSound");
        m.CollectSound = Source("CollectSound");
        m.HotdogOpenerSound = Source("HotdogOpenerSound");
        m.MoneyStackSound = Source("MoneyStackSound");
        m.ObstacleSound = Source("ObstacleSound");
        m.PizzaSaverSound = Source("PizzaSaverSound");
        m.RegularDoughOpenSound = Source("RegularDoughOpenSound");
        m.SellSound = Source("SellSound");
        m.ServeSound = Source("ServeSound");
        m.SprinklerSound = Source("SprinklerSound");
        m.ThumbsUpSound = Source("ThumbsUpSound");
        m.UpgradeSound = Source("UpgradeSound");
        m.PaperSound = Source("PaperSound");
        m.FallSound = Source("FallSound");
        m.EarnMoneySound = Source("EarnMoneySound");
        // The one looping source; AudioManager.Start sets it playing.
        m.MusicSource = Source(AudioManager.MusicClip, loop: true);
        return m;
    }
}
