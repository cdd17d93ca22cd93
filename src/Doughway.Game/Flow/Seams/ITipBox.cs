namespace Doughway.Game;

/// <summary>A level's tip box (Restaurant/): collects its money once a tip-box video was watched.</summary>
public interface ITipBox
{
    void CollectMoney();
}
