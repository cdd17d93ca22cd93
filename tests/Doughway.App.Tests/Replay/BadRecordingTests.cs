/*
 * Damages one good recording in many ways and runs the built app on each result. The recording
 * comes from the class fixture, so it is made once and shared; Spoil returns new bytes for each
 * kind of damage and leaves the shared array as it was. The tests find their way by the file's
 * layout: a header line ending in a newline, then blocks whose length BlockLength reads from the
 * bytes themselves.
 */
using System.Text;

namespace Doughway.App.Tests.Replay;

/// <summary>
/// A file that cannot be played back gets one clear line and exit code 2, never a crash; a
/// recording cut short inside a block plays up to its last whole block.
/// </summary>
public sealed class BadRecordingTests(ShortRecording recording) : IClassFixture<ShortRecording>
{
    [Theory]
    [InlineData("missing", "no such recording")]
    [InlineData("empty", "is not a Doughway recording")]
    [InlineData("text", "is not a Doughway recording")]
    [InlineData("other json", "is not a Doughway recording")]
    [InlineData("other version", "format version 99; this game plays version 1")]
    [InlineData("header cut short", "cut short inside its header")]
    [InlineData("header without its fields", "damaged header")]
    [InlineData("starting file outside the folder", "outside the data folder")]
    [InlineData("block check wrong", "the block's check does not match")]
    [InlineData("unknown block", "not a block")]
    [InlineData("data after the end", "data follows its end")]
    public void A_file_that_is_no_playable_recording_is_named_in_one_line_and_exits_with_2(string kind, string says)
    {
        using var temp = new TempFolder();
        string file = temp["bad.rec"];
        // For "missing" the file is not written at all, and Spoil has no case for that kind and
        // would throw.
        if (kind != "missing") File.WriteAllBytes(file, Spoil(kind));

        var run = AppRun.Of("--headless", "--replay", file);

        Assert.Equal(2, run.ExitCode);
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // A stack trace would span several lines, so a single line also shows that no crash was
        // printed.
        Assert.Single(lines);
        Assert.Contains(says, lines[0]);
    }

    [Fact]
    public void A_recording_cut_short_inside_a_block_plays_its_whole_blocks_and_says_it_was_cut_short()
    {
        using var temp = new TempFolder();
        string file = temp["cut.rec"];
        // The header, the first block whole, and half of the second, as a killed game leaves it.
        int second = recording.HeaderLength + BlockLength(recording.HeaderLength);
        // Twenty bytes reach past the second block's kind and length, so the reader meets a block
        // that has begun but does not end.
        File.WriteAllBytes(file, recording.Bytes[..(second + 20)]);

        var run = AppRun.Of("--headless", "--replay", file);
        try
        {
            Assert.True(run.ExitCode == 0, run.Errors);
            // The session was recorded for 150 frames; the first block holds 60 of them, and none
            // of the cut block's frames may be played.
            Assert.Contains(run.Lines, l => l.StartsWith("replay: 60 frames;", StringComparison.Ordinal));
            Assert.Contains(run.Lines, l => l.Contains("cut short after 60 frames", StringComparison.Ordinal));
        }
        finally { Directory.Delete(run.ReplayFolder(), recursive: true); }
    }

    /// <summary>
    /// A block has one kind byte, a four-byte payload length at offset 1, the payload, and four
    /// more bytes: a payload of 100 gives 109. BitConverter reads the length in the machine's own
    /// byte order.
    /// </summary>
    private int BlockLength(int at) => 9 + BitConverter.ToInt32(recording.Bytes, at + 1);

    private byte[] Spoil(string kind)
    {
        byte[] good = recording.Bytes;
        string header = Encoding.UTF8.GetString(good, 0, recording.HeaderLength);
        // The new header may differ in length, so the blocks are cut from the good bytes at the
        // old header's length.
        byte[] WithHeader(string h) => Encoding.UTF8.GetBytes(h).Concat(good[recording.HeaderLength..]).ToArray();
        byte[] copy = (byte[])good.Clone();
        switch (kind)
        {
            case "empty": return Array.Empty<byte>();
            case "text": return Encoding.UTF8.GetBytes("dear diary\nthe game crashed\n");
            case "other json": return Encoding.UTF8.GetBytes("{\"format\":\"something-else\",\"version\":1}\n");
            case "other version": return WithHeader(header.Replace("\"version\":1", "\"version\":99", StringComparison.Ordinal));
            case "header cut short": return good[..40];
            case "header without its fields": return Encoding.UTF8.GetBytes("{\"format\":\"doughway-replay\",\"version\":1}\n");
            case "starting file outside the folder":
                // The replacement relies on the header's exact text. If "files":[] were not found,
                // the file would stay playable and the exit code check would fail.
                return WithHeader(header.Replace("\"files\":[]", "\"files\":[{\"path\":\"../../evil.txt\",\"bytes\":\"AA==\"}]", StringComparison.Ordinal));
            // Offset 12 lies beyond the kind and the length, so the block keeps its shape and one
            // flipped bit is left for the check to find.
            case "block check wrong": copy[recording.HeaderLength + 12] ^= 0x40; return copy;
            case "unknown block": copy[recording.HeaderLength] = (byte)'Z'; return copy;
            // The appended block is a whole copy of the first one, so only its place after the end
            // is wrong.
            case "data after the end": return good.Concat(good[recording.HeaderLength..(recording.HeaderLength + BlockLength(recording.HeaderLength))]).ToArray();
            default: throw new ArgumentException(kind);
        }
    }
}
