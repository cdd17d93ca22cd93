namespace Doughway.App.Replay;

/// <summary>A date as one 64-bit number: its ticks with its kind (local, universal, unstated) in the top two bits.</summary>
public static class ClockPacking
{
    private const long TicksMask = (1L << 62) - 1;

    public static long Pack(DateTime t) => t.Ticks | ((long)t.Kind << 62);

    /// <summary>Throws <see cref="FormatException"/> for a number that is no date.</summary>
    public static DateTime Unpack(long packed)
    {
        long ticks = packed & TicksMask;
        int kind = (int)((ulong)packed >> 62);
        if (ticks > DateTime.MaxValue.Ticks || kind > 2) throw new FormatException("a clock reading that is no date");
        return new DateTime(ticks, (DateTimeKind)kind);
    }
}
