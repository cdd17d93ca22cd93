using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The tower carries a board on every tile, and the restaurant one on every table and counter. Down the track the tower is lost in the fog, while its
// boards, drawn over the scene, would float there at full strength: they join the interface only
// once the camera is through the thicker half of the fog (or the fog lifts), so the run does not
// place seventy boards nobody should see on every frame.
public sealed partial class EndAreaBehaviour
{
    /// <summary>How far into the fog (0 its start, 1 its end) the tile boards still show.</summary>
    public float LabelFogDepth = 0.5f;

    private readonly List<Canvas> m_HiddenBoards = new();
    // The boards wait for the camera; extra tiles made meanwhile (one a frame for a large best) wait with them.
    private bool m_BoardsWaiting;

    private void HideFarBoards()
    {
        m_HiddenBoards.Clear();
        m_BoardsWaiting = true;
        foreach (var label in m_Texts)
        {
            var board = label != null ? label.GetComponentInParent<Canvas>() : null;
            if (board == null || !board.Enabled) continue;
            board.Enabled = false;
            m_HiddenBoards.Add(board);
        }
        foreach (var extra in m_AdditionalTileRenderers)
            if (extra != null) HideIfWaiting(extra.GameObject);
        // The restaurant's price boards and captions wait with them.
        if (m_IdleArcade && m_Areas.Count > 0 && m_Areas[0] != null)
            foreach (var board in m_Areas[0].GetComponentsInChildren<Canvas>(true))
            {
                if (board == null || !board.Enabled) continue;
                board.Enabled = false;
                m_HiddenBoards.Add(board);
            }
    }

    /// <summary>The board of a tile made after the far boards were hidden waits with them while they wait.</summary>
    private void HideIfWaiting(GameObject tile)
    {
        if (!m_BoardsWaiting) return;
        var board = tile.GetComponentInChildren<Canvas>();
        if (board == null || !board.Enabled) return;
        board.Enabled = false;
        m_HiddenBoards.Add(board);
    }

    protected override void LateUpdate()
    {
        if (!m_BoardsWaiting || !CanBeSeen()) return;
        m_BoardsWaiting = false;
        foreach (var board in m_HiddenBoards)
            if (board != null) board.Enabled = true;
        m_HiddenBoards.Clear();
    }

    private bool CanBeSeen()
    {
        var render = World.Render;
        if (!render.Fog || m_Tower == null) return true;
        var camera = World.Cameras.MainPosition;
        var tower = m_Tower.Position;
        float reach = render.FogStart + (render.FogEnd - render.FogStart) * LabelFogDepth;
        return Vector2.DistanceSquared(new Vector2(camera.X, camera.Z), new Vector2(tower.X, tower.Z)) <= reach * reach;
    }
}
