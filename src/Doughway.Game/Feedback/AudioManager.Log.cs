using System.Text;
using Doughway.Engine;

namespace Doughway.Game;

// One log line per level with the sounds heard in it, so a long run can be checked by name.
public sealed partial class AudioManager
{
    private readonly SortedDictionary<string, int> m_LevelSounds = new(StringComparer.Ordinal);

    private void CountSound(string name)
    {
        m_LevelSounds.TryGetValue(name, out int n);
        m_LevelSounds[name] = n + 1;
    }

    private void OnLevelLoaded(Level level) => LogLevelSounds();

    private void LogLevelSounds()
    {
        if (m_LevelSounds.Count == 0) return;
        var sb = new StringBuilder("Sounds played: ");
        bool first = true;
        foreach (var (name, count) in m_LevelSounds)
        {
            if (!first) sb.Append(", ");
            first = false;
            sb.Append(name).Append(" x").Append(count);
        }
        m_LevelSounds.Clear();
        Log.Info(sb.ToString());
    }
}
