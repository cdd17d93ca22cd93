namespace Doughway.Engine;

/// <summary>One typed value of the store. Floats are kept as their bit pattern so NaN payloads and -0 survive.</summary>
internal readonly record struct StoreValue(StoreValueKind Kind, int Bits, string? Text)
{
    public static StoreValue FromInt(int value) => new(StoreValueKind.Int, value, null);
    public static StoreValue FromFloat(float value) => new(StoreValueKind.Float, BitConverter.SingleToInt32Bits(value), null);
    public static StoreValue FromText(string value) => new(StoreValueKind.Text, 0, value);

    public float AsFloat => BitConverter.Int32BitsToSingle(Bits);
}
