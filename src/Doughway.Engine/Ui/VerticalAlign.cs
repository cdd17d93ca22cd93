/*
 * Names the three vertical positions: top, middle and bottom.
 */
namespace Doughway.Engine;

public enum VerticalAlign { Top, Middle, Bottom }
