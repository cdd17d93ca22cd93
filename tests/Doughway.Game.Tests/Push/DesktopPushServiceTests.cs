/*
 * Exercises the desktop push service through its state folder, its command line and its identifier
 * check. Start attaches to a service, initialises it and returns what it reported, so a second
 * service on the same folder shows what was kept between runs. Each test has its own random
 * folder, removed afterwards if it exists.
 */
using Doughway.Game.Tests.Configuration;
using Doughway.Platform;

namespace Doughway.Game.Tests.Push;

public sealed class DesktopPushServiceTests : IDisposable
{
    private readonly string m_Dir = Path.Combine(Path.GetTempPath(), "doughway-push-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(m_Dir, recursive: true); } catch (IOException) { }
    }

    private (PushPermission? Permission, PushSubscriptionState? State) Start(DesktopPushService service)
    {
        // Both stay null unless the service raises its events during Initialize, so the handlers
        // must be attached first.
        PushPermission? permission = null;
        PushSubscriptionState? state = null;
        service.PermissionChanged += p => permission = p;
        service.SubscriptionChanged += s => state = s;
        service.Initialize(PushNotificationService.DefaultAppId);
        return (permission, state);
    }

    [Fact]
    public void A_computer_reports_permission_and_one_kept_identity_at_every_start()
    {
        var first = Start(new DesktopPushService(m_Dir));
        var second = Start(new DesktopPushService(m_Dir));
        Assert.Equal(PushPermission.Authorized, first.Permission);
        Assert.True(first.State!.Subscribed);
        // Equal states mean that the second start read the identity back rather than making a new
        // one.
        Assert.Equal(first.State, second.State);
    }

    [Fact]
    public void A_permission_given_on_the_command_line_is_kept_for_the_next_start()
    {
        var (permission, _) = DesktopPushService.FromCommandLine(new[] { "--push-permission", "denied" });
        Start(new DesktopPushService(m_Dir, permission));
        // This start passes no permission, so Denied can only come from what the previous one
        // saved.
        Assert.Equal(PushPermission.Denied, Start(new DesktopPushService(m_Dir)).Permission);
    }

    [Theory]
    [InlineData("--push-permission=Provisional", PushPermission.Provisional)]
    [InlineData("--push-permission=7", null)]
    [InlineData("--push-permission=maybe", null)]
    public void The_command_line_names_a_permission_or_is_ignored(string arg, PushPermission? expected)
    {
        Assert.Equal(expected, DesktopPushService.FromCommandLine(new[] { arg }).Permission);
    }

    [Fact]
    public void An_unreadable_state_file_gives_a_fresh_identity_with_one_log_line()
    {
        // The service has not run yet, so the folder must be made before the broken file can be
        // planted.
        Directory.CreateDirectory(m_Dir);
        File.WriteAllText(Path.Combine(m_Dir, "push.json"), "{ not json");
        using var log = new LogCapture();
        var (permission, state) = Start(new DesktopPushService(m_Dir));
        Assert.Single(log.Warnings);
        Assert.Equal(PushPermission.Authorized, permission);
        Assert.False(string.IsNullOrEmpty(state!.PushUserId));
    }

    /// <summary>
    /// The rejected rows each break one thing: no dashes, a final g that is not a hexadecimal
    /// digit, and an empty text.
    /// </summary>
    [Theory]
    [InlineData("5c1e8f0a-3b7d-4e92-a6c4-0f2d9b81e7a3", true)]
    [InlineData("5c1e8f0a3b7d4e92a6c40f2d9b81e7a3", false)]
    [InlineData("5c1e8f0a-3b7d-4e92-a6c4-0f2d9b81e7ag", false)]
    [InlineData("", false)]
    public void An_application_identifier_is_four_dashes_of_hexadecimal_digits(string id, bool valid)
        => Assert.Equal(valid, DesktopPushService.IsAppId(id));
}
