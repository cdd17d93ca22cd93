/*
 * Gives each preset in HapticPresets a method that passes its key to Vibrate, which looks up the
 * impact, checks the player's setting and plays it. The string must equal the key exactly, case
 * included: a misspelt one still compiles, but logs a single warning and plays nothing.
 */
namespace Doughway.Game;

// The named vibrations, one operation each; the presets live in HapticPresets.
public sealed partial class VibrationManager
{
    /// <summary>
    /// Vibrate plays one impact per call, so a caller wanting repeated pulses has to call again.
    /// </summary>
    public void VibrateConfetti() => Vibrate("VibrateConfetti");
    public void VibrateCollectCoin() => Vibrate("VibrateCollectCoin");
    public void VibrateLevelPass() => Vibrate("VibrateLevelPass");
    public void HapticDoughPress() => Vibrate("HapticDoughPress");
    public void HapticBurn() => Vibrate("HapticBurn");
    public void HapticFall() => Vibrate("HapticFall");
    public void HapticStolen() => Vibrate("HapticStolen");
    public void HapticClaimMultiplier() => Vibrate("HapticClaimMultiplier");
    public void HapticCollect() => Vibrate("HapticCollect");
    public void HapticCustomerUpgrade() => Vibrate("HapticCustomerUpgrade");
    public void HapticThin() => Vibrate("HapticThin");
    public void HapticThick() => Vibrate("HapticThick");
    public void HapticTomato() => Vibrate("HapticTomato");
    public void HapticPizzaSaver() => Vibrate("HapticPizzaSaver");
    public void HapticAddMaterials() => Vibrate("HapticAddMaterials");
    public void HapticObstacle() => Vibrate("HapticObstacle");
    public void HapticCook() => Vibrate("HapticCook");
    public void HapticDeliver() => Vibrate("HapticDeliver");
    public void HapticLevelEnd() => Vibrate("HapticLevelEnd");
}
