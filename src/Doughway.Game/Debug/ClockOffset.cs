namespace Doughway.Game;

/// <summary>The two number fields of the special events' clock offset, each changing only its own part.</summary>
public static class ClockOffset
{
    /// <summary>Whole hours of the offset (days count in; rounds toward zero).</summary>
    public static int Hours(TimeSpan offset) => (int)offset.TotalHours;

    /// <summary>The minutes part of the offset, -59 to 59.</summary>
    public static int Minutes(TimeSpan offset) => offset.Minutes;

    /// <summary>Adds (hours − current hours) hours: 2 h 30 min with hours 5 gives 5 h 30 min.</summary>
    public static TimeSpan WithHours(TimeSpan offset, int hours) => offset + TimeSpan.FromHours(hours - Hours(offset));

    /// <summary>Adds (minutes − current minutes) minutes: 5 h 30 min with minutes 0 gives 5 h.</summary>
    public static TimeSpan WithMinutes(TimeSpan offset, int minutes) => offset + TimeSpan.FromMinutes(minutes - Minutes(offset));
}
