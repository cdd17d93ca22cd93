/*
 * Feeds StoreFileFormat.TryRead damaged copies of a valid file and plain random bytes, thousands
 * of rounds each. Damage makes the copies from one good image that Write produced from Sample. A
 * null result must come with a reason, and anything else must equal Sample. The seeds are
 * constants, so a failing round comes up again on the next run.
 */
namespace Doughway.Engine.Tests.Store;

/// <summary>
/// Seeded damage, a fixed number of rounds, to a real store file: the reader never throws, and
/// whatever it accepts is either exactly what was written or refused with a reason.
/// </summary>
public sealed class StoreReaderFuzzTests
{
    /// <summary>
    /// Includes int.MaxValue and unpaired surrogates in a key and a text, which a plain UTF-8
    /// conversion would replace and so fail the equality check.
    /// </summary>
    private static Dictionary<string, StoreValue> Sample()
    {
        var values = new Dictionary<string, StoreValue>(StringComparer.Ordinal)
        {
            ["CurrentLevelKey"] = StoreValue.FromInt(12),
            ["CoinCountKey"] = StoreValue.FromInt(int.MaxValue),
            ["F"] = StoreValue.FromFloat(1.5f),
            ["OwnedAccessoriesKey"] = StoreValue.FromText("hand03;shovel10;"),
            ["Odd\uD800"] = StoreValue.FromText("\uDC00 half a pair"),
            [""] = StoreValue.FromText(""),
        };
        return values;
    }

    [Fact]
    public void Damaged_store_files_are_refused_with_a_reason_and_never_throw()
    {
        var random = new Random(21);
        byte[] good = StoreFileFormat.Write(Sample());
        for (int round = 0; round < 5000; round++)
        {
            byte[] data = Damage(good, random);

            var values = StoreFileFormat.TryRead(data, out string reason);

            // Edits can cancel out: flipping the same bit twice, or cutting at the very end,
            // leaves the file intact, and then it must be accepted.
            if (values == null) Assert.NotEqual("", reason);
            else Assert.Equal(Sample(), values);
        }
    }

    [Fact]
    public void Random_bytes_are_refused_with_a_reason()
    {
        var random = new Random(22);
        for (int round = 0; round < 5000; round++)
        {
            var data = new byte[random.Next(0, 200)];
            random.NextBytes(data);
            // About half the arrays with room for it start with these four bytes, so refusal is
            // also tested beyond a random opening.
            if (data.Length >= 4 && random.Next(2) == 0) "DWKV"u8.CopyTo(data);

            Assert.Null(StoreFileFormat.TryRead(data, out string reason));
            Assert.NotEqual("", reason);
        }
    }

    private static byte[] Damage(byte[] good, Random random)
    {
        var data = good.ToList();
        int edits = random.Next(1, 4);
        for (int i = 0; i < edits; i++)
        {
            // On an empty list cases 0 and 1 fail their guards and fall to the default, which then
            // cuts zero bytes. Without the guards they would index into nothing.
            switch (random.Next(4))
            {
                case 0 when data.Count > 0: data[random.Next(data.Count)] ^= (byte)(1 << random.Next(8)); break;
                case 1 when data.Count > 0: data.RemoveRange(random.Next(data.Count), 1); break;
                case 2: data.Insert(random.Next(data.Count + 1), (byte)random.Next(256)); break;
                default: { int cut = random.Next(data.Count + 1); data.RemoveRange(cut, data.Count - cut); break; } // cut short
            }
        }
        return data.ToArray();
    }
}
