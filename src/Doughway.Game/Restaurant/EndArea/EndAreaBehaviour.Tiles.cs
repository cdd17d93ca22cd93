using System.Globalization;
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The tower's tiles: lookup, extra tiles above the designed tower, the high-score mark.
public sealed partial class EndAreaBehaviour
{
    public const string HighScoreText = "HIGH SCORE";

    /// <summary>Designed tiles in the tower (L).</summary>
    public int DesignedCount => m_MeshRenderers.Count;

    /// <summary>
    /// Tile <paramref name="t"/>: a designed tile below L, otherwise an extra tile, the last one for
    /// an index past them. With no extra tiles yet the last designed tile stands in.
    /// </summary>
    public MeshRenderer? GetTile(int t)
    {
        int l = m_MeshRenderers.Count;
        if (t < 0) t = 0;
        if (t < l) return m_MeshRenderers[t];
        int extra = m_AdditionalTileRenderers.Count;
        if (extra > 0) return m_AdditionalTileRenderers[Math.Min(t - l, extra - 1)];
        return l > 0 ? m_MeshRenderers[l - 1] : null;
    }

    /// <summary>How high the stack goes for tile t (a title tile a little lower, so the stack sits in it).</summary>
    private float TileHeight(int t)
    {
        var tile = GetTile(t);
        if (tile == null) return 0f;
        float h = Height(tile.Transform);
        if (t < m_MeshRenderers.Count && TowerMath.IsTitleTile(t)) h -= 0.175f;
        return h;
    }

    // Theme of a row, taken in turn.
    private Material? ThemeMaterial(int row, int slot)
    {
        if (m_Themes.Count == 0) return null;
        var theme = m_Themes[((row % m_Themes.Count) + m_Themes.Count) % m_Themes.Count];
        return theme?.Get(slot);
    }

    /// <summary>
    /// Adds <paramref name="count"/> extra tiles, one a frame, then marks the stored best. The
    /// tower run can add tiles in between, so each tile continues the tiles already there (its
    /// height and label follow the list, not this loop), and the cap is checked for every tile.
    /// </summary>
    public IEnumerator<object?> AddExtraTiles(int count)
    {
        for (int i = 0; i < count && m_AdditionalTileRenderers.Count < TowerMath.MaxExtraTiles; i++)
        {
            if (MakeNextExtraTile(i % 2) == null) break;
            yield return null;
        }
        MarkStoredBest();
        m_ExtraTilesDone = true;
    }

    /// <summary>Adds <paramref name="count"/> extra tiles at once, continuing those already made.</summary>
    public void AddAdditionalRenderers(int count)
    {
        if (count <= 0) return;
        count = Math.Min(count, TowerMath.MaxExtraTiles - m_AdditionalTileRenderers.Count);
        for (int i = 0; i < count; i++)
            if (MakeNextExtraTile(i % 2) == null) return;
    }

    /// <summary>
    /// Makes at once the extra tiles that tile <paramref name="t"/> needs and that do not exist yet
    /// (within the cap). The money stack then rises to its own tile even while the level-start
    /// tiles of a very large best are still being made one a frame; they go on above.
    /// </summary>
    private void MakeTilesUpTo(int t)
    {
        long missing = (long)t + 1 - m_MeshRenderers.Count - m_AdditionalTileRenderers.Count;
        if (missing > 0) AddAdditionalRenderers(TowerMath.ClampCount(missing));
    }

    // The next extra tile above those already made: its height and label follow its place.
    private MeshRenderer? MakeNextExtraTile(int slot)
    {
        int j = m_AdditionalTileRenderers.Count;
        return MakeExtraTile(TowerMath.ExtraTileRise(j), TowerMath.ExtraTileValue(j), slot);
    }

    private MeshRenderer? MakeExtraTile(float rise, int value, int slot)
    {
        int l = m_MeshRenderers.Count;
        if (l == 0 || m_ExtraTileTemplate == null)
        {
            Log.Warning($"End area '{GameObject.Name}': no designed tower or extra-tile template; no extra tiles made.");
            return null;
        }
        var reference = m_MeshRenderers[l - 1].Transform;
        var go = World.Instantiate(m_ExtraTileTemplate, reference.Position + Up * rise, Quaternion.Identity, reference.Parent);
        var renderer = go.GetComponent<MeshRenderer>() ?? go.GetComponentInChildren<MeshRenderer>();
        if (renderer == null)
        {
            Log.Warning($"End area '{GameObject.Name}': the extra-tile template has no renderer; no extra tiles made.");
            World.Destroy(go);
            return null;
        }
        var material = ThemeMaterial((m_AdditionalTileRenderers.Count + l) / TowerMath.RowLength, slot);
        if (material != null) renderer.SharedMaterial = material;
        if (go.Transform.ChildCount > 0) SetText(go.Transform.GetChild(0), Format(value));
        HideIfWaiting(go);
        m_AdditionalTileRenderers.Add(renderer);
        return renderer;
    }

    // The stored best keeps its mark for the whole level; the high-score cameras look at it.
    private void MarkStoredBest()
    {
        if (m_BestScoreIndex <= 0) return;
        if (m_BestScoreIndex >= m_MeshRenderers.Count + 1) m_BestScoreIndex--;
        var tile = GetTile(m_BestScoreIndex);
        if (tile == null) return;
        MarkHighScore(tile, m_BestScore);
        var cameras = RestaurantContext.Cameras(World);
        cameras?.ChangeCameraTargets(3, tile.Transform);
        cameras?.ChangeCameraTargets(8, tile.Transform);
    }

    /// <summary>Gives a tile the high-score look: its one label reads "HIGH SCORE", or its first label the amount and its badge shows.</summary>
    private void MarkHighScore(MeshRenderer tile, int amount)
    {
        if (m_HighScoreMaterial != null) tile.SharedMaterial = m_HighScoreMaterial;
        var t = tile.Transform;
        if (t.ChildCount == 1) SetText(t.GetChild(0), HighScoreText);
        else if (t.ChildCount > 1)
        {
            SetText(t.GetChild(0), Format(amount));
            t.GetChild(1).GameObject.SetActive(true);
        }
    }

    /// <summary>True when the tile carries the high-score look.</summary>
    public bool IsHighScoreTile(MeshRenderer tile)
        => m_HighScoreMaterial != null && ReferenceEquals(tile.SharedMaterial, m_HighScoreMaterial);

    // Widens the tile to 1.4 times and back, twice.
    private void PulseTile(int t)
    {
        var tile = GetTile(t);
        if (tile == null) return;
        var tr = tile.Transform;
        tr.DOComplete();
        tr.DOScaleX(tr.LocalScale.X * 1.4f, 0.2f).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>
    /// Authoring: takes the tiles from the tower's children (bottom first) and writes their labels
    /// (titles on tile 0 and every ninth tile, values elsewhere) and materials.
    /// </summary>
    public void Arrange()
    {
        if (m_Tower == null) return;
        m_MeshRenderers.Clear();
        m_Texts.Clear();
        foreach (var child in m_Tower.Children)
        {
            var renderer = child.GameObject.GetComponent<MeshRenderer>();
            if (renderer == null) continue;
            m_MeshRenderers.Add(renderer);
            var label = child.ChildCount > 0 ? child.GetChild(0).GameObject.GetComponentInChildren<Label>(true) : null;
            if (label != null) m_Texts.Add(label);
        }
        for (int k = 0; k < m_MeshRenderers.Count; k++)
        {
            bool title = TowerMath.IsTitleTile(k);
            var material = ThemeMaterial(TowerMath.Row(k), title ? 2 : k % 2);
            if (material != null) m_MeshRenderers[k].SharedMaterial = material;
            if (k >= m_Texts.Count) continue;
            int titleIndex = k == 0 ? 0 : title ? TowerMath.Row(k) + 1 : -1;
            m_Texts[k].Text = titleIndex >= 0 && titleIndex < m_Titles.Count ? m_Titles[titleIndex] : Format(TowerMath.TileValue(k));
        }
    }

    private static void SetText(Transform holder, string text)
    {
        var label = holder.GameObject.GetComponentInChildren<Label>(true);
        if (label != null) label.Text = text;
    }

    private static string Format(int value) => value.ToString("0", CultureInfo.InvariantCulture);
}
