namespace Doughway.Game;

/// <summary>A level's tip box: collects its money once a tip-box video was watched. Nothing implements this yet.</summary>
public interface ITipBox
{
    void CollectMoney();
}
