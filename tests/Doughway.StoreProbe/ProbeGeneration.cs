using System.Globalization;
using Doughway.Engine;

namespace Doughway.StoreProbe;

/// <summary>
/// The keys one generation writes, all derived from the generation number, and the check that a
/// store holds exactly one generation (no keys of another one mixed in, none missing).
/// </summary>
public static class ProbeGeneration
{
    public const string GenerationKey = "Generation";
    public const int MaxKeys = 60;

    /// <summary>How many keys of each kind a generation writes; it varies so the file size changes.</summary>
    public static int KeyCount(int generation) => 20 + (int)((uint)generation % 41);

    public static void Write(IKeyValueStore store, int generation)
    {
        store.SetInt(GenerationKey, generation);
        int n = KeyCount(generation);
        for (int i = 0; i < MaxKeys; i++)
        {
            if (i < n)
            {
                store.SetInt(IntKey(i), IntValue(generation, i));
                store.SetFloat(FloatKey(i), FloatValue(generation, i));
                store.SetString(TextKey(i), TextValue(generation, i));
            }
            else
            {
                store.DeleteKey(IntKey(i));
                store.DeleteKey(FloatKey(i));
                store.DeleteKey(TextKey(i));
            }
        }
    }

    /// <summary>Empty when the store holds generation <paramref name="generation"/> exactly; otherwise what differs.</summary>
    public static string Check(IKeyValueStore store, int generation)
    {
        if (store.GetInt(GenerationKey, -1) != generation) return $"generation is {store.GetInt(GenerationKey, -1)}, expected {generation}";
        int n = KeyCount(generation);
        for (int i = 0; i < MaxKeys; i++)
        {
            if (i < n)
            {
                if (store.GetInt(IntKey(i), int.MinValue) != IntValue(generation, i)) return $"{IntKey(i)} = {store.GetInt(IntKey(i), int.MinValue)}";
                if (BitConverter.SingleToInt32Bits(store.GetFloat(FloatKey(i), float.NaN)) != BitConverter.SingleToInt32Bits(FloatValue(generation, i)))
                    return $"{FloatKey(i)} = {store.GetFloat(FloatKey(i), float.NaN)}";
                if (store.GetString(TextKey(i), "<none>") != TextValue(generation, i)) return $"{TextKey(i)} = '{store.GetString(TextKey(i), "<none>")}'";
            }
            else if (store.HasKey(IntKey(i)) || store.HasKey(FloatKey(i)) || store.HasKey(TextKey(i)))
            {
                return $"key {i} of a longer generation is still there";
            }
        }
        return "";
    }

    private static string IntKey(int i) => "Int" + i.ToString(CultureInfo.InvariantCulture);
    private static string FloatKey(int i) => "Float" + i.ToString(CultureInfo.InvariantCulture);
    private static string TextKey(int i) => "Text" + i.ToString(CultureInfo.InvariantCulture);
    private static int IntValue(int g, int i) => unchecked(g * 7919 + i * 104729);
    private static float FloatValue(int g, int i) => g * 0.1f + i / 3f;
    private static string TextValue(int g, int i) => $"gen{g}-key{i}-" + new string((char)('a' + (g + i) % 26), 8 + (g + i) % 40);
}
