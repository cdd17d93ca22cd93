using Doughway.Engine;

namespace Doughway.App;

/// <summary>The real wall clock for the desktop host.</summary>
public sealed class SystemClock : IRealClock
{
    public DateTime LocalNow => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}
