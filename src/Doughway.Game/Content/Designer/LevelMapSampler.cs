using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Fills a level map while a level is played: its things as built, then the runner's lane up to the finish.</summary>
public sealed class LevelMapSampler : Behaviour
{
    public LevelMap? Map;
    private Level? m_Read;
    private PlayerBehaviour? m_Runner;

    protected override void LateUpdate()
    {
        var map = Map;
        var gm = GameManager.Instance;
        if (map == null || gm == null || !ReferenceEquals(gm.World, World)) return;
        var level = gm.CurrentLevel;
        if (level == null) return;
        if (!ReferenceEquals(level, m_Read))
        {
            // The first level built is the one the map is of; its things are read before anything moves.
            if (m_Read != null) return;
            m_Read = level;
            LevelMapReader.Read(level, map);
        }
        if (gm.GameState != GameState.Playing) return;
        m_Runner ??= World.FindObjectOfType<PlayerBehaviour>();
        if (m_Runner == null) return;
        var p = m_Runner.Transform.Position;
        if (p.Z > map.FinishZ + 0.5f) return;
        var point = new Vector2(p.X, p.Z);
        if (map.Lane.Count == 0 || Vector2.DistanceSquared(map.Lane[^1], point) > 0.0025f) map.Lane.Add(point);
    }
}
