using System.Globalization;

namespace Doughway.Game;

// Rewarded videos.
public sealed partial class Analytics
{
    /// <summary>A rewarded video was shown (name: the reason's name, for example "ExtraDough").</summary>
    public void SendRewardedShown(string name) => SendAS("rw_" + name + "_impression");

    /// <summary>A rewarded video finished and its reward was given; counts the videos watched.</summary>
    public void SendRewardedGiven(RewardReason reason)
    {
        SendAS("rw_" + reason + "_ad_completed");
        int count = Registry.RewardedWatchedCount + 1;
        Registry.RewardedWatchedCount = count;
        Registry.Save();
        if (SocialInitialized)
        {
            string name = "rewarded_watched_" + count.ToString(CultureInfo.InvariantCulture);
            SendF(name);
            SendA(name);
        }
        SendRewardedMilestoneEvent(count);
    }

    public void SendRewardedFailed(RewardReason reason) => SendAS("rw_" + reason + "_ad_failed");

    public void SendRewardedSkipped(RewardReason reason) => SendAS("rw_" + reason + "_ad_skipped");

    /// <summary>Totals of 5, 10, 15, 20, 25, 30, 50 and 75 watched videos send their attribution token.</summary>
    public void SendRewardedMilestoneEvent(int count)
    {
        if (Array.IndexOf(AttributionTokens.RewardedMilestones, count) < 0) return;
        var token = AttributionTokens.Get("rewarded_watched_" + count.ToString(CultureInfo.InvariantCulture));
        if (token != null) SendAttributionEvent(token);
    }
}
