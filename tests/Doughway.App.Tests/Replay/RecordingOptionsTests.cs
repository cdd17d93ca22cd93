/*
 * Checks which options AppOptions.Parse accepts beside --record and --replay, without starting a
 * game. Refusals are collected in Errors, so each case looks for its text among them, while an
 * allowed combination must leave the list empty.
 */
namespace Doughway.App.Tests.Replay;

public sealed class RecordingOptionsTests
{
    [Theory]
    // A replay plays the session as recorded: what the recording fixes is not asked for again.
    [InlineData("--replay f.rec --seed 3", "--replay plays the session as it was recorded: leave out --seed")]
    [InlineData("--replay f.rec --autoplay", "leave out --autoplay")]
    [InlineData("--replay f.rec --config none", "leave out --config")]
    [InlineData("--replay f.rec --level 4", "leave out --level")]
    [InlineData("--replay=f.rec --ads=never", "leave out --ads")]
    // What a recording cannot keep.
    [InlineData("--record f.rec --demo", "--record cannot record a session with --demo")]
    [InlineData("--record f.rec --level-file l.json", "--record cannot record a session with --level-file")]
    [InlineData("--record f.rec --replay g.rec", "--replay plays the session as it was recorded")]
    [InlineData("--record", "--record needs a value")]
    public void Options_that_a_recording_or_a_replay_cannot_honour_are_refused(string args, string error)
    {
        // The split is at single spaces, so no value in these cases may contain one. "--record"
        // alone becomes one argument with nothing after it, which gives the missing-value error.
        var options = AppOptions.Parse(args.Split(' '));

        // Only part of a message has to match, so a case may name just the option to leave out.
        Assert.Contains(options.Errors, e => e.Contains(error, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("--replay f.rec --headless")]
    [InlineData("--replay f.rec --data-dir /tmp/new --screenshot x.png")]
    [InlineData("--record f.rec --headless --autoplay --levels 3 --seed 9 --level 2 --config none")]
    public void Recording_and_replaying_go_with_the_options_that_do_not_change_the_session(string args)
    {
        Assert.Empty(AppOptions.Parse(args.Split(' ')).Errors);
    }
}
