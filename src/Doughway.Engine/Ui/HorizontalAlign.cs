/*
 * Horizontal placement choices for a Label's text.
 */
namespace Doughway.Engine;

/// <summary>
/// Zero value is Left, yet Label starts with Center.
/// </summary>
public enum HorizontalAlign { Left, Center, Right }
