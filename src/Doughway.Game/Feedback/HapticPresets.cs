namespace Doughway.Game;

/// <summary>
/// Every named vibration of the game with its impact and log line. An unknown name has no
/// preset (<see cref="TryGet"/> answers false): the caller plays nothing.
/// </summary>
public static class HapticPresets
{
    private static readonly Dictionary<string, HapticPreset> s_Presets = new(StringComparer.Ordinal)
    {
        ["VibrateConfetti"] = new(HapticImpact.Heavy, "VibrateConfetti-HeavyImpactx2"),
        ["VibrateCollectCoin"] = new(HapticImpact.Heavy, "VibrateCollectCoin-HeavyImpact"),
        ["VibrateLevelPass"] = new(HapticImpact.Heavy, "VibrateLevelPass-HeavyImpactx4"),
        ["HapticDoughPress"] = new(HapticImpact.Soft, "HapticDoughPress-SoftImpact"),
        ["HapticBurn"] = new(HapticImpact.Soft, "HapticBurn-SoftImpact"),
        ["HapticFall"] = new(HapticImpact.Light, "HapticFall-LightImpact"),
        ["HapticStolen"] = new(HapticImpact.Heavy, "HapticStolen-HeavyImpact"),
        // The level result calls this "light" in passing; the named preset is medium and wins.
        ["HapticClaimMultiplier"] = new(HapticImpact.Medium, "HapticClaimMultiplier-MediumImpact"),
        ["HapticCollect"] = new(HapticImpact.Heavy, "HapticCollect-HeavyImpact"),
        ["HapticCustomerUpgrade"] = new(HapticImpact.Heavy, "HapticCustomerUpgrade-HeavyImpact"),
        ["HapticThin"] = new(HapticImpact.Light, "HapticThin-LightImpact"),
        ["HapticThick"] = new(HapticImpact.Medium, "HapticThick-MediumImpact"),
        ["HapticTomato"] = new(HapticImpact.Medium, "HapticTomato-MediumImpact"),
        ["HapticPizzaSaver"] = new(HapticImpact.Medium, "HapticPizzaSaver-MediumImpact"),
        ["HapticAddMaterials"] = new(HapticImpact.Medium, "HapticAddMaterials-MediumImpact"),
        ["HapticObstacle"] = new(HapticImpact.Heavy, "HapticObstacle-HeavyImpact"),
        ["HapticCook"] = new(HapticImpact.Medium, "HapticCook-MediumImpact"),
        ["HapticDeliver"] = new(HapticImpact.Medium, "HapticDeliver-MediumImpact"),
        ["HapticLevelEnd"] = new(HapticImpact.Light, "HapticLevelEnd-LightImpact"),
    };

    /// <summary>The names of every vibration.</summary>
    public static IReadOnlyCollection<string> Names => s_Presets.Keys;

    public static bool TryGet(string operation, out HapticPreset preset) => s_Presets.TryGetValue(operation, out preset);
}
