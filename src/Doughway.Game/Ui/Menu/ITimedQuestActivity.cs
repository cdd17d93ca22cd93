namespace Doughway.Game;

/// <summary>
/// Whether a special event runs now; nothing implements this yet. While one runs
/// the main menu makes room for its panel by setting the start prompt lower and smaller.
/// </summary>
public interface ITimedQuestActivity
{
    bool IsActive { get; }
}
