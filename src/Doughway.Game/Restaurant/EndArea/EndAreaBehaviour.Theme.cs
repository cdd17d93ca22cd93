using Doughway.Engine;

namespace Doughway.Game;

public sealed partial class EndAreaBehaviour
{
    /// <summary>
    /// One colour theme of the score tower: [0] and [1] alternate on numbered tiles, [2] is for the
    /// title tile of the row. Rows take the themes in turn.
    /// </summary>
    public sealed class Theme
    {
        public List<Material> m_Materials = new();

        public Theme() { }

        public Theme(params Material[] materials) => m_Materials.AddRange(materials);

        /// <summary>The material in <paramref name="slot"/>, or null when the theme has fewer.</summary>
        public Material? Get(int slot) => slot >= 0 && slot < m_Materials.Count ? m_Materials[slot] : null;
    }
}
