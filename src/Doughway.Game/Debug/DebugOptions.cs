using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The testing aid's options: jump to a level, advance or restart the game, erase the stored
/// data, switch the camera zoom and the boxing of burnt items, and set the runner's speed, the
/// balance, the screen size and the special events' clock offset. Options that need the game
/// manager do nothing (or read 0) while there is none.
/// </summary>
public sealed class DebugOptions
{
    /// <summary>The name the game manager registers the level range under.</summary>
    public const string LevelOptionName = nameof(LevelNo);

    private static DebugOptions? s_Current;

    private DebugOptions() => Options = BuildOptions();

    public static DebugOptions Current => s_Current ??= new DebugOptions();

    /// <summary>A new game world: a fresh container, no registered ranges and no clock offset.</summary>
    public static void Reset()
    {
        s_Current = null;
        DebugOptionRanges.Reset();
    }

    /// <summary>Every option in the panel's order.</summary>
    public IReadOnlyList<DebugOption> Options { get; }

    /// <summary>Raised with an option's name when its value changed.</summary>
    public event Action<string>? OptionChanged;

    /// <summary>
    /// The offset the special events add to the local clock, so an event can be aged without
    /// waiting; zero unless set here. Each change goes to the scene's special-event manager.
    /// </summary>
    public TimeSpan FutureTime
    {
        get => m_FutureTime;
        set
        {
            m_FutureTime = value;
            if (Manager?.SpecialEventManager is SpecialEventManager events) events.FutureTime = value;
        }
    }

    private TimeSpan m_FutureTime;

    public DebugOption? Find(string name) => Options.FirstOrDefault(o => o.Name == name);

    private static GameManager? Manager => GameManager.Instance;

    public int LevelNo
    {
        get => Registry.CurrentLevelNo;
        set
        {
            if (Manager is not { } manager) return;
            manager.GoTo(value, -1);
            GuiManager.Instance?.RefreshMainUI();
            Changed(nameof(LevelNo));
        }
    }

    public void ProgressGame() => Manager?.ProgressGame();

    /// <summary>Erases every stored value and the accessory lists, so the next start is a first one.</summary>
    public void ResetData()
    {
        Registry.DeleteAll();
        Log.Info("Debug: every stored value was erased.");
        Changed(nameof(ResetData));
    }

    public void Restart() => Manager?.Restart();

    public void SwitchCamera()
    {
        Registry.CameraZoomed = !Registry.CameraZoomed;
        Registry.Save();
        CameraManager.Instance?.ZoomIn(Registry.CameraZoomed);
        Changed(nameof(SwitchCamera));
    }

    public void BurntCanBoxed()
    {
        Registry.BurntCanEnd = !Registry.BurntCanEnd;
        Registry.Save();
        Changed(nameof(BurntCanBoxed));
    }

    public int Speed
    {
        get => Registry.Speed;
        set
        {
            Registry.Speed = value;
            Registry.Save();
            Manager?.ChangeSpeed();
            Changed(nameof(Speed));
        }
    }

    public ResolutionPreset ResolutionPreset
    {
        get => GameManager.ResolutionPreset;
        set
        {
            GameManager.ResolutionPreset = value;
            Changed(nameof(ResolutionPreset));
        }
    }

    /// <summary>The balance as it stands now; setting it pays or takes the difference through the interface.</summary>
    public int Coins
    {
        get => Manager == null ? 0 : GuiManager.Instance?.TotalMoney ?? Registry.CoinCount;
        set
        {
            if (Manager is not { } manager || GuiManager.Instance is not { } gui) return;
            long difference = (long)Math.Max(0, value) - gui.TotalMoney;
            if (difference == 0) return;
            gui.UpdateTotalMoney((int)Math.Clamp(difference, int.MinValue, int.MaxValue), initial: true, Vector3.Zero, reward: false);
            Changed(nameof(Coins));
        }
    }

    public int Hours
    {
        get => ClockOffset.Hours(FutureTime);
        set
        {
            FutureTime = ClockOffset.WithHours(FutureTime, value);
            Changed(nameof(Hours));
        }
    }

    public int Minutes
    {
        get => ClockOffset.Minutes(FutureTime);
        set
        {
            FutureTime = ClockOffset.WithMinutes(FutureTime, value);
            Changed(nameof(Minutes));
        }
    }

    private void Changed(string name) => OptionChanged?.Invoke(name);

    private List<DebugOption> BuildOptions() => new()
    {
        new DebugOption(nameof(LevelNo), DebugOptionKind.Integer, "jump to a level")
        {
            DeclaredRange = new DebugOptionRange(1, 9999), Read = () => LevelNo, Write = v => LevelNo = v,
        },
        new DebugOption(nameof(ProgressGame), DebugOptionKind.Action, "advance the game one step") { Trigger = ProgressGame },
        new DebugOption(nameof(Restart), DebugOptionKind.Action, "rebuild this level") { Trigger = Restart },
        new DebugOption(nameof(ResetData), DebugOptionKind.Action, "erase every stored value") { Trigger = ResetData },
        new DebugOption(nameof(SwitchCamera), DebugOptionKind.Action, "flip the camera zoom") { Trigger = SwitchCamera, Read = () => Registry.CameraZoomed ? 1 : 0 },
        new DebugOption(nameof(BurntCanBoxed), DebugOptionKind.Action, "burnt items reach the end") { Trigger = BurntCanBoxed, Read = () => Registry.BurntCanEnd ? 1 : 0 },
        new DebugOption(nameof(Speed), DebugOptionKind.Integer, "sideways speed")
        {
            DeclaredRange = new DebugOptionRange(1, 200), Read = () => Speed, Write = v => Speed = v,
        },
        new DebugOption(nameof(Coins), DebugOptionKind.Integer, "the balance")
        {
            DeclaredRange = new DebugOptionRange(0, int.MaxValue), Step = 100, BigStep = 1000, Read = () => Coins, Write = v => Coins = v,
        },
        new DebugOption(nameof(ResolutionPreset), DebugOptionKind.Choice, "window size")
        {
            Read = () => (int)ResolutionPreset, Write = v => ResolutionPreset = (ResolutionPreset)v,
            Choices = Enum.GetNames<ResolutionPreset>(),
        },
        new DebugOption(nameof(Hours), DebugOptionKind.Integer, "event clock, hours ahead")
        {
            DeclaredRange = new DebugOptionRange(-720, 720), BigStep = 24, Read = () => Hours, Write = v => Hours = v,
        },
        new DebugOption(nameof(Minutes), DebugOptionKind.Integer, "event clock, minutes ahead")
        {
            DeclaredRange = new DebugOptionRange(-59, 59), BigStep = 15, Read = () => Minutes, Write = v => Minutes = v,
        },
    };
}
