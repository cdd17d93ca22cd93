namespace Doughway.Game;

/// <summary>
/// One entry of the debug panel: its name, kind and declared range, how to read it, and what
/// setting or pressing it does. A range registered under the same name replaces the declared one.
/// </summary>
public sealed class DebugOption
{
    public DebugOption(string name, DebugOptionKind kind, string description)
    {
        Name = name;
        Kind = kind;
        Description = description;
    }

    public string Name { get; }
    public DebugOptionKind Kind { get; }
    public string Description { get; }
    public DebugOptionRange DeclaredRange { get; init; } = new(int.MinValue, int.MaxValue);
    /// <summary>How far one press of the panel's small and large steps moves a number.</summary>
    public int Step { get; init; } = 1;
    public int BigStep { get; init; } = 10;
    public Func<int>? Read { get; init; }
    public Action<int>? Write { get; init; }
    public Action? Trigger { get; init; }
    /// <summary>Names of the choices of a choice option, by value.</summary>
    public IReadOnlyList<string> Choices { get; init; } = Array.Empty<string>();

    /// <summary>The range in force: the registered one when there is one, else the declared one.</summary>
    public DebugOptionRange Range => DebugOptionRanges.GetOptionRange(Name) ?? DeclaredRange;

    public int Value => Read?.Invoke() ?? 0;

    /// <summary>Sets the value, moved into the range first.</summary>
    public void Set(long value)
    {
        var range = Kind == DebugOptionKind.Choice ? new DebugOptionRange(0, Math.Max(0, Choices.Count - 1)) : Range;
        Write?.Invoke(range.Clamp(value));
    }

    /// <summary>The value as the panel shows it.</summary>
    public string ValueText => Kind switch
    {
        DebugOptionKind.Action => "",
        DebugOptionKind.Choice => Value >= 0 && Value < Choices.Count ? Choices[Value] : Value.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => Value.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>The range as the panel shows it: "1 – 120", the choice count, or "action".</summary>
    public string RangeText => Kind switch
    {
        DebugOptionKind.Action => "action",
        DebugOptionKind.Choice => $"{Choices.Count} choices",
        _ => $"{Format(Range.Min)} – {Format(Range.Max)}",
    };

    private static string Format(double v) => v switch
    {
        <= int.MinValue => "min",
        >= int.MaxValue => "max",
        _ => v.ToString("0", System.Globalization.CultureInfo.InvariantCulture),
    };
}
