/*
 * Reports money, rating, shop, settings and notification events, mostly through SendAS, which
 * sends to the analytics service first and then copies to the secondary one if TelemetryManager is
 * initialised at that moment. Both sends catch and log a service's exception, so callers need no
 * handling of their own. Opening and closing the shop share m_ShopStartTime, so SendShopOpen must
 * run before SendShopClose for the duration to mean anything.
 */
namespace Doughway.Game;

// Money, screens and features.
public sealed partial class Analytics
{
    /// <summary>A positive addition to the balance.</summary>
    public void SendCurrencyEarned(int amount)
    {
        SendAS("currencyname_earned", P("currencyname_count", amount));
        // Earning money also drives the playing-time check, which returns early until the rounded
        // minute count has risen by at least 1.
        SendTimePassedEvent();
    }

    public void SendRateCancel() => SendAS("rate_us_later_tapped");

    public void SendRateSubmit(int rating) => SendAS("rate_us_submitted", P("star", rating));

    public void SendShopOpen()
    {
        m_ShopStartTime = (float)World.Time.UnscaledTime;
        SendAS("ShopOpen");
    }

    /// <summary>
    /// Unscaled time keeps slow motion or a stopped time scale out of the duration: opened at 12
    /// and closed at 20 sends 8.
    /// </summary>
    public void SendShopClose() => SendAS("ShopClose", P("duration", (float)World.Time.UnscaledTime - m_ShopStartTime));

    /// <summary>An accessory bought ("buy") or unlocked by videos ("watchAd"); the tier is not sent.</summary>
    public void SendShopItemBuy(string category, int tier, string item, string method)
    {
        _ = tier;
        // The two services are called separately because their parameters differ: the method, and
        // the level as a named parameter, go only to the secondary one.
        SendA("ShopBuyItem", P("Item", item), P("Category", category));
        SendS("ShopBuyItem", P("Level", Level), P("Item", item), P("Category", category), P("Method", method));
    }

    public void SendCustomerBought() => SendAS("CustomerBought");

    public void SendTableBought() => SendAS("TableBought");

    public void SendOnlineEarningCollected() => SendAS("OnlineEarningCollected");

    public void SendOnlineEarningPanelOpened() => SendAS("OnlineEarningPanelOpened");

    public void SendBistroOpen() => SendAS("BistroOpen");

    /// <summary>A chest prize was "shown", "accepted" or "rejected".</summary>
    public void SendGiftBoxEvent(string itemName, string status) => SendAS("GiftBox_" + itemName + "_" + status);

    public void SendRestartTapped() => SendAS("ingame_restart_tapped");

    public void SendSettingsTapped() => SendAS("settings_tapped");

    public void SendSoundDisabled() => SendAS("sfx_disabled");

    public void SendSoundEnabled() => SendAS("sfx_enabled");

    public void SendVibrationDisabled() => SendAS("vibration_disabled");

    public void SendVibrationEnabled() => SendAS("vibration_enabled");

    /// <summary>
    /// A null or empty text is sent as the parameter's own name, so an empty header arrives as
    /// "header"; a text of blanks passes unchanged.
    /// </summary>
    public void SendNotificationOpenedEvent(string header, string body)
        => SendAS("push_notification_tapped",
            P("header", string.IsNullOrEmpty(header) ? "header" : header),
            P("body", string.IsNullOrEmpty(body) ? "body" : body));

    /// <summary>The permission status is the event's name (for example push_notification_Authorized).</summary>
    public void SendNotificationConsentEvent(string status) => SendAS(status);

    public void SendNotificationIDAndToken(string id, string token)
        => SendAS("ringpost_id", P("player_ringpost_id", id), P("player_ringpost_token", token));
}
