namespace Doughway.Engine;

/// <summary>The type of one stored value; the byte values are part of the store file.</summary>
internal enum StoreValueKind : byte
{
    Int = 1,
    Float = 2,
    Text = 3,
}
