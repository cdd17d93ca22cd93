using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The sounds and haptics of the level end and the customers, by name, through the sound and vibration managers.</summary>
public static class EndAreaFeedback
{
    public const string MoneyStackSound = "MoneyStackSound";
    public const string ThumbsUpSound = "ThumbsUpSound";
    public const string ServeSound = "ServeSound";
    public const string ConfettiSound = "Confetti";

    public static void PlayMoneyStackSound(World world) => AudioManager.Play(world, "PlayMoneyStackSound");
    public static void StopMoneyStackSound(World world) => AudioManager.Play(world, "StopMoneyStackSound");
    public static void PlayThumbsUpSound(World world) => AudioManager.Play(world, "PlayThumbsUpSound");
    public static void PlayServeSound(World world) => AudioManager.Play(world, "PlayServeSound");
    public static void PlayConfettiSound(World world) => AudioManager.Play(world, ConfettiSound);

    /// <summary>A light tap while the stack passes each tile.</summary>
    public static void HapticLevelEnd(World world) => VibrationManager.Play(world, "HapticLevelEnd");

    /// <summary>A heavy tap when a customer is bought or upgraded.</summary>
    public static void HapticCustomerUpgrade(World world) => VibrationManager.Play(world, "HapticCustomerUpgrade");
}
