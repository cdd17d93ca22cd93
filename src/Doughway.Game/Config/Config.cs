using System.Globalization;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The game's balancing values from the remote-configuration service. Created on first use; it
/// follows the installed service, reads it at once when it is already running, and again on
/// every values-loaded notification. Each value is optional: null means "not received", and the
/// consumer applies its own built-in value (<see cref="ConfigDefaults"/>).
/// </summary>
public sealed partial class Config
{
    /// <summary>The default asked for with every text key: receiving it means the key is unknown.</summary>
    public const string InvalidString = "_Invalid_";

    private static Config? s_Instance;

    private IRemoteConfigService? m_Service;
    private bool m_Detached;

    private Config()
    {
        RemoteConfigService.InstanceChanged += Attach;
        Attach(RemoteConfigService.Instance);
    }

    /// <summary>The process-wide configuration, created the first time it is asked for.</summary>
    public static Config Instance => s_Instance ??= new Config();

    /// <summary>Makes sure the configuration exists (and follows the service) early in start-up.</summary>
    public static void Init() => _ = Instance;

    /// <summary>Forgets the configuration so the next use starts afresh (tests, debug reset).</summary>
    public static void Reset()
    {
        if (s_Instance == null) return;
        s_Instance.Detach();
        s_Instance = null;
    }

    /// <summary>A reading has completed without error; never goes back to false.</summary>
    public bool RemoteConfigInited { get; private set; }

    /// <summary>Raised after every reading attempt, successful or not.</summary>
    public event Action? OnRemoteConfigInited;

    /// <summary>The service this configuration listens to, or null.</summary>
    public IRemoteConfigService? Service => m_Service;

    /// <summary>The acceptance rule of every scalar key: the number counts when it is 0 or more.</summary>
    public static bool CheckInvalidInt(int value) => value >= 0;

    /// <inheritdoc cref="CheckInvalidInt"/>
    public static bool CheckInvalidFloat(float value) => value >= 0f && float.IsFinite(value);

    /// <summary>The service's values-loaded handler.</summary>
    public void OnRemoteConfigLoaded() => ReadConfigValues();

    /// <summary>
    /// One complete reading of every key; values not received keep what they had. A key that fails
    /// logs its own line and keeps its value; the reading still counts as done.
    /// </summary>
    public void ReadConfigValues()
    {
        try
        {
            var service = m_Service ?? throw new InvalidOperationException("There is no remote-configuration service.");
            ReadRecords(service);
            ReadScalars(service);
            ReadLists(service);
            RemoteConfigInited = true;
        }
        catch (Exception e)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture,
                "Config ReadConfigValues General with exception: {0} --- innerexception: {1}", e.Message, e.InnerException?.Message));
        }
        RaiseInited();
    }

    private void RaiseInited()
    {
        if (OnRemoteConfigInited == null) return;
        foreach (var handler in OnRemoteConfigInited.GetInvocationList())
        {
            // One listener failing must not keep the others from the new values.
            try { ((Action)handler)(); }
            catch (Exception e) { Log.Error($"Config ready listener failed: {e}"); }
        }
    }

    private void Attach(IRemoteConfigService? service)
    {
        if (m_Detached || ReferenceEquals(service, m_Service)) return;
        if (m_Service != null) m_Service.ValuesLoaded -= OnRemoteConfigLoaded;
        m_Service = service;
        if (service == null) return;
        service.ValuesLoaded += OnRemoteConfigLoaded;
        if (service.IsRunning) ReadConfigValues();
    }

    private void Detach()
    {
        RemoteConfigService.InstanceChanged -= Attach;
        if (m_Service != null) m_Service.ValuesLoaded -= OnRemoteConfigLoaded;
        m_Service = null;
        m_Detached = true;
        OnRemoteConfigInited = null;
    }

    private static bool IsSent(string? text) => !string.IsNullOrEmpty(text) && text != InvalidString;
}
