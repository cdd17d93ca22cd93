/*
 * Turns recorded frames and events into bytes and back, keeping no state of its own: the position
 * lives in the caller's writer or reader. WriteFrame passes a frame's events to WriteEvents, and
 * ReadFrame gets them from ReadEvents; that pair also works alone on a bare list. No field is
 * named and no event carries its length, so reader and writer must agree on order and width, or
 * everything after the mismatch is misread.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.App.Replay;

/// <summary>
/// Frames and events in a block's body (docs/replays.md): a frame is its delta (float), a byte of
/// flags (1: the pointer is down, 2: events follow), the pointer (two floats) when down, the keys
/// (4 bytes, one bit per key) and, when flagged, the count of events and the events, each a kind
/// byte and its fields.
/// </summary>
public static class FrameCodec
{
    private const byte PointerFlag = 1, EventsFlag = 2;

    public static void WriteFrame(BinaryWriter w, RecordedFrame f)
    {
        // A frame with the pointer down and two events gets 1 | 2 = 3; one with neither gets 0 and
        // takes 9 bytes in all.
        byte flags = (byte)((f.Input.Pointer.HasValue ? PointerFlag : 0) | (f.Events.Count > 0 ? EventsFlag : 0));
        w.Write(f.Delta);
        w.Write(flags);
        if (f.Input.Pointer is { } p) { w.Write(p.X); w.Write(p.Y); }
        w.Write(f.Input.Keys);
        if (f.Events.Count > 0) WriteEvents(w, f.Events);
    }

    public static RecordedFrame ReadFrame(BinaryReader r)
    {
        float delta = r.ReadSingle();
        byte flags = r.ReadByte();
        // Checked before anything that depends on the flags is read. A delta of NaN or infinity is
        // refused with the same exception.
        if ((flags & ~(PointerFlag | EventsFlag)) != 0 || !float.IsFinite(delta)) throw new InvalidDataException("a frame with unknown flags");
        Vector2? pointer = (flags & PointerFlag) != 0 ? new Vector2(r.ReadSingle(), r.ReadSingle()) : null;
        uint keys = r.ReadUInt32();
        var events = (flags & EventsFlag) != 0 ? ReadEvents(r) : Array.Empty<RecordedEvent>();
        return new RecordedFrame(delta, new InputFrame(pointer, keys), events);
    }

    public static void WriteEvents(BinaryWriter w, IReadOnlyList<RecordedEvent> events)
    {
        // Seven bits to a byte, so up to 127 events cost one byte. An empty list still writes its
        // 0 here, while WriteFrame leaves it out and clears the flag.
        w.Write7BitEncodedInt(events.Count);
        foreach (var e in events)
        {
            w.Write((byte)e.Kind);
            switch (e.Kind)
            {
                case RecordedEventKind.Pause: w.Write(e.Flag); break;
                case RecordedEventKind.Stick: w.Write(e.Direction.X); w.Write(e.Direction.Y); break;
                case RecordedEventKind.Screen:
                    w.Write(e.Screen.Width); w.Write(e.Screen.Height); w.Write(e.Screen.Aspect); w.Write(e.Screen.MinCanvasHeight); w.Write(e.Screen.Dpi);
                    break;
                case RecordedEventKind.Clock: w.Write(e.Reading.Utc); w.Write(ClockPacking.Pack(e.Reading.Value)); break;
                case RecordedEventKind.ConfigArrived: w.Write(e.Text); break;
                // Cut to one byte, so only results from 0 to 255 come back unchanged.
                case RecordedEventKind.AdResult: w.Write((byte)e.Number); break;
                case RecordedEventKind.State: w.Write(e.Level); w.Write(e.Balance); w.Write(e.Number); break;
                case RecordedEventKind.Window: w.Write(e.Size.W); w.Write(e.Size.H); break;
            }
        }
    }

    public static RecordedEvent[] ReadEvents(BinaryReader r)
    {
        int count = r.Read7BitEncodedInt();
        // Refused before the array is allocated, so a damaged count cannot ask for a huge one.
        // Every known event takes at least two bytes, so a body within the limit never holds this
        // many.
        if (count < 0 || count > RecordingFormat.MaxBlockBytes) throw new InvalidDataException("an impossible count of events");
        var events = new RecordedEvent[count];
        for (int i = 0; i < count; i++)
        {
            var kind = (RecordedEventKind)r.ReadByte();
            // Arguments are evaluated left to right, which keeps the reads in the order
            // WriteEvents wrote them. A new kind needs a case in both switches.
            events[i] = kind switch
            {
                RecordedEventKind.Pause => RecordedEvent.Pause(r.ReadBoolean()),
                RecordedEventKind.Stick => RecordedEvent.Stick(new Vector2(r.ReadSingle(), r.ReadSingle())),
                RecordedEventKind.Screen => RecordedEvent.ScreenChanged(new ScreenShape(r.ReadInt32(), r.ReadInt32(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle())),
                RecordedEventKind.Clock => RecordedEvent.Clock(new ClockReading(r.ReadBoolean(), ClockPacking.Unpack(r.ReadInt64()))),
                RecordedEventKind.ConfigArrived => RecordedEvent.ConfigArrived(r.ReadString()),
                RecordedEventKind.AdResult => RecordedEvent.AdResult(r.ReadByte()),
                RecordedEventKind.State => RecordedEvent.State(r.ReadInt32(), r.ReadInt32(), r.ReadInt32()),
                RecordedEventKind.Window => RecordedEvent.WindowSize(r.ReadInt32(), r.ReadInt32()),
                _ => throw new InvalidDataException($"an event of unknown kind {(byte)kind}"),
            };
        }
        return events;
    }
}
