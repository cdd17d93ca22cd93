/*
 * Drives the real game through launch against a scripted push service and checks which analytics
 * events come out. The permission and subscription are set before the launch, the fixture steps
 * past the one-second report, and the recorded events are then counted by name. The permission
 * last reported is kept in the registry, so tests about repeated reports run two launches on one
 * store. Later tests open notifications or ask for permission after the launch report has passed.
 */
using Doughway.Engine;

namespace Doughway.Game.Tests.Push;

public sealed class PushNotificationTests
{
    /// <summary>
    /// A null permission stands for a service that has not answered yet, which is different from a
    /// denial. Without a subscription there is no push identity to report.
    /// </summary>
    private static FakePushService Service(PushPermission? permission, bool subscribed = false) => new()
    {
        Permission = permission,
        Subscription = subscribed ? new PushSubscriptionState(true, "push-user", "push-token") : null,
    };

    [Fact]
    public void The_service_starts_at_launch_with_the_application_identifier_and_learns_the_player_id()
    {
        var f = new PushFixture(Service(PushPermission.Authorized)).Launched();
        Assert.Equal(PushNotificationService.DefaultAppId, f.Push.AppId);
        Assert.Equal("player-1", f.Push.ExternalId);
    }

    [Fact]
    public void The_same_permission_on_two_launches_is_reported_once()
    {
        // Both launches share this store, so the second can see what the first reported. With
        // separate stores each launch would report the permission as new.
        var store = new MemoryStore();
        var first = new PushFixture(Service(PushPermission.Authorized), store).Launched();
        var second = new PushFixture(Service(PushPermission.Authorized), store).Launched();
        Assert.Equal(1, first.Count("push_notification_Authorized"));
        Assert.Equal(0, second.Count("push_notification_Authorized"));
        Assert.Equal((int)PushPermission.Authorized, Registry.NotificationEventState);
    }

    [Fact]
    public void A_permission_that_changed_between_launches_is_reported_again()
    {
        var store = new MemoryStore();
        var first = new PushFixture(Service(PushPermission.Denied), store).Launched();
        var second = new PushFixture(Service(PushPermission.Authorized), store).Launched();
        Assert.Equal(1, first.Count("push_notification_Denied"));
        Assert.Equal(1, second.Count("push_notification_Authorized"));
        Assert.Equal(0, second.Count("push_notification_Denied"));
    }

    [Fact]
    public void Nothing_is_reported_before_the_service_has_said_anything()
    {
        var f = new PushFixture(Service(permission: null)).Launched();
        Assert.DoesNotContain(f.Analytics.Events, e => e.StartsWith("push_notification_", StringComparison.Ordinal) || e == "ringpost_id");
        // Nothing may be stored here either, or the first real answer could be taken for one
        // already reported.
        Assert.Null(Registry.NotificationEventState);
    }

    [Fact]
    public void A_subscribed_device_reports_its_push_identity()
    {
        var f = new PushFixture(Service(PushPermission.Authorized, subscribed: true)).Launched();
        Assert.Equal(1, f.Count("ringpost_id"));
    }

    [Fact]
    public void Two_notifications_within_the_delay_are_each_reported_once_with_empty_texts_named()
    {
        var f = new PushFixture(Service(PushPermission.Authorized)).Launched();
        f.Push.Open("", "Fresh dough is waiting");
        f.StepSeconds(1f);
        bool shown = f.Push.ReceiveInForeground("Special event", "");
        Assert.False(shown); // the game is in front: the service shows nothing
        // Now 1.5 seconds after the first notification and 0.5 after the second, still inside the
        // delay. Two more seconds put them at 3.5 and 2.5, by which time both are out.
        f.StepSeconds(0.5f);
        Assert.Equal(0, f.Count("push_notification_tapped"));
        f.StepSeconds(2f);
        Assert.Equal(2, f.Count("push_notification_tapped"));
        f.StepSeconds(3f);
        // The extra three seconds would expose a repeated report. Each empty text is replaced by
        // its own field name: an empty title becomes "header" and an empty body becomes "body".
        Assert.Equal(new[]
        {
            new[] { "header=header", "body=Fresh dough is waiting" },
            new[] { "header=Special event", "body=body" },
        }, f.Analytics.ParametersOf("push_notification_tapped"));
    }

    [Fact]
    public void A_failing_service_call_is_swallowed()
    {
        var push = Service(PushPermission.Authorized);
        // The failure hits the step that passes the player id. The permission report comes later
        // in the launch, so its arrival shows that the launch carried on.
        push.FailExternalId = true;
        var f = new PushFixture(push).Launched();
        Assert.Equal(1, f.Count("push_notification_Authorized"));
    }

    [Fact]
    public void Asking_for_permission_records_the_answer_for_the_next_report()
    {
        var push = Service(permission: null);
        var f = new PushFixture(push).Launched();
        // The answer changes after the launch report found nothing, so the prompt has to pick it
        // up and the report has to be sent by hand.
        push.Permission = PushPermission.Provisional;
        PushNotificationManager.Instance.PromptForPush();
        PushNotificationManager.Instance.SendAnalytics();
        Assert.Equal(1, f.Count("push_notification_Provisional"));
    }
}
