using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The sounds and haptics of the level end and the customers, by name. They play the named
/// sounds of the world's audio; the haptics do nothing, as nothing implements vibration yet.
/// </summary>
public static class EndAreaFeedback
{
    public const string MoneyStackSound = "MoneyStackSound";
    public const string ThumbsUpSound = "ThumbsUpSound";
    public const string ServeSound = "ServeSound";
    public const string ConfettiSound = "Confetti";

    public static void PlayMoneyStackSound(World world) => world.Audio.Play(MoneyStackSound);
    public static void StopMoneyStackSound(World world) => world.Audio.Stop(MoneyStackSound);
    public static void PlayThumbsUpSound(World world) => world.Audio.Play(ThumbsUpSound);
    public static void PlayServeSound(World world) => world.Audio.Play(ServeSound);
    public static void PlayConfettiSound(World world) => world.Audio.Play(ConfettiSound);

    /// <summary>A light tap while the stack passes each tile; does nothing yet.</summary>
    public static void HapticLevelEnd() { }

    /// <summary>A heavy tap when a customer is bought or upgraded; does nothing yet.</summary>
    public static void HapticCustomerUpgrade() { }
}
