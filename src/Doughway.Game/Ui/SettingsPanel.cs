using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The settings panel opened with the settings button: switches sound and vibration, shows the
/// version and opens the privacy policy. Its frame grows in when shown and is gone when closed.
/// The choices live in the registry; the panel applies them once when the panels are set up.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    /// <summary>How long the frame takes to grow to its full size.</summary>
    public const float ShowSeconds = 0.3f;

    public Button? SoundButton;
    public Button? VibrationButton;
    public Button? CloseButton;
    public Button? PrivacyButton;
    /// <summary>The sound-effect and music volumes (the sound manager's, kept in the store).</summary>
    public VolumeSlider? SoundVolumeSlider, MusicVolumeSlider;
    public string OnSprite = "switch_on";
    public string OffSprite = "switch_off";
    /// <summary>The animated frame.</summary>
    public GameObject? SettingsContainer;
    public Label? SoundText;
    public Label? VibrationText;
    public Label? m_VersionText;

    private bool m_SoundOn;
    private bool m_VibrationOn = true;

    protected override void Awake()
    {
        if (m_VersionText != null) m_VersionText.Text = "v" + World.App.Version;
    }

    /// <summary>Called once by the interface manager: hides the frame and applies the stored choices.</summary>
    public void InitPanel()
    {
        if (SettingsContainer != null) SettingsContainer.Transform.LocalScale = System.Numerics.Vector3.Zero;
        World.Audio.MasterVolume = 0f;
        ShowSwitch(SoundButton, SoundText, on: false);
        VibrationOn = Registry.VibrationEnabled;
        if (Registry.SoundEnabled is bool stored) SoundOn = stored;
        else if (Config.Instance.GetSoundsActive() == true) SoundOn = true;
        GameObject.SetActive(false);
    }

    public bool SoundOn
    {
        get => m_SoundOn;
        set
        {
            bool changed = value != m_SoundOn;
            m_SoundOn = value;
            ShowSwitch(SoundButton, SoundText, value);
            World.Audio.MasterVolume = value ? 1f : 0f;
            Registry.SoundEnabled = value;
            if (!changed) return;
            if (value) Analytics.Instance.SendSoundEnabled();
            else Analytics.Instance.SendSoundDisabled();
        }
    }

    public bool VibrationOn
    {
        get => m_VibrationOn;
        set
        {
            bool changed = value != m_VibrationOn;
            m_VibrationOn = value;
            ShowSwitch(VibrationButton, VibrationText, value);
            Registry.VibrationEnabled = value;
            if (!changed) return;
            if (value) Analytics.Instance.SendVibrationEnabled();
            else Analytics.Instance.SendVibrationDisabled();
        }
    }

    /// <summary>Shows the panel; its frame grows from nothing to full size with a little overshoot.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        if (SettingsContainer == null) return;
        var frame = SettingsContainer.Transform;
        frame.DOKill();
        frame.LocalScale = System.Numerics.Vector3.Zero;
        // Real time: the panel grows in even while the game stands still.
        frame.DOScale(1f, ShowSeconds).SetEase(Ease.OutBack).SetUpdate(true);
    }

    /// <summary>Hides the panel; the frame is back at its hidden size for the next opening.</summary>
    public void Close()
    {
        GameObject.SetActive(false);
        if (SettingsContainer == null) return;
        SettingsContainer.Transform.DOKill();
        SettingsContainer.Transform.LocalScale = System.Numerics.Vector3.Zero;
    }

    public void OnSoundClicked()
    {
        SoundOn = !SoundOn;
        // The choice outlives a crash.
        Registry.Save();
    }

    public void OnVibrationClicked()
    {
        VibrationOn = !VibrationOn;
        Registry.Save();
    }

    /// <summary>Opens the privacy policy in the system browser, at the address the game's settings hold.</summary>
    public void PrivacyUrl() => WebPages.OpenPrivacyPolicy();

    private void ShowSwitch(Button? button, Label? text, bool on)
    {
        if (button?.GetComponent<Image>() is { } image) image.Sprite = on ? OnSprite : OffSprite;
        if (text != null) text.Text = on ? "ON" : "OFF";
    }
}
