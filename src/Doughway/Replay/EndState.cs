using System.Security.Cryptography;
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.App.Replay;

/// <summary>What a session leaves behind, to compare a replay with its recording: the stored level, balance and a hash of the store file.</summary>
public readonly record struct EndState(int Level, int Balance, string StoreHash)
{
    /// <summary>Read after the store's last save; "none" when the store lives in memory only.</summary>
    public static EndState Of(World world)
    {
        string hash = "none";
        if (world.Store is FileStore { IsPersistent: true } file && File.Exists(file.FilePath))
            hash = Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(file.FilePath)));
        return new EndState(Registry.CurrentLevelNo, Registry.CoinCount, hash);
    }

    public override string ToString() => $"level {Level}, balance ${Balance}, store.dat sha256 {StoreHash}";
}
