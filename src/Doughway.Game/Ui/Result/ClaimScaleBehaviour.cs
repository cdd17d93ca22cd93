using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The reward multiplier bar of the level result: a needle sweeps back and forth over segments
/// with multipliers. Get pays the plain earnings; claim stops the needle and, after a rewarded
/// video, pays the earnings times the multiplier under it. Either way the money flies from the
/// get button to the counter, and its landing moves the result on.
/// </summary>
public sealed partial class ClaimScaleBehaviour : Behaviour
{
    /// <summary>A get press is refused this long after a claim press while its video is pending.</summary>
    public const float ClaimLockSeconds = 5f;
    /// <summary>The claim asks for its video this long after the press.</summary>
    public const float VideoRequestDelay = 0.5f;
    /// <summary>Every showing starts at this multiplier, whatever the first segment says.</summary>
    public const int StartMultiplier = 2;

    // --- set when the scene is built ---

    /// <summary>The needle; its turn about the depth axis is the needle angle.</summary>
    public Transform? m_ArrowParent;
    /// <summary>Segment boundaries in degrees, ascending; one more than <see cref="m_Multipliers"/>.</summary>
    public List<float> m_Degrees = new();
    /// <summary>Segment i lies between boundaries i and i + 1.</summary>
    public List<int> m_Multipliers = new();
    /// <summary>Needle speed in degrees per second before the curve.</summary>
    public float m_RotationAmount = 40f;
    /// <summary>Speed factor over the needle's position 0..1.</summary>
    public NeedleCurve m_AnimationCurve = NeedleCurve.Constant(1f);
    /// <summary>One image per segment; the one under the needle is enlarged and tinted.</summary>
    public List<Image?> m_MultiplierImages = new();
    /// <summary>Decoration greyed while no video is available (the first two).</summary>
    public List<Image?> m_UIImages = new();
    /// <summary>Parts shown only while a video is available (the first two).</summary>
    public List<GameObject?> m_ScaleObjects = new();
    public Label? m_MultipliedText;
    public Label? m_ClaimText;
    public Label? m_GetText;
    public Button? m_ClaimButton;
    public GameObject? m_GetButton;
    public Color m_BlueColor = Color.FromHex("#3FA9FF");
    public Color m_DisabledColor = new(0.63f, 0.63f, 0.63f, 1f);

    // --- run time ---

    internal float m_Min, m_Max;
    internal int m_Index;
    internal bool m_Direction;
    internal float m_Rotation;
    internal int m_EndMoney;
    internal int m_Multiplier;
    internal float m_ClaimTime = float.NegativeInfinity;
    internal bool m_RewardedReady;
    internal bool m_ShouldMoveScale;

    /// <summary>This showing's earnings have been paid (by get, or by a finished claim video).</summary>
    private bool m_Paid;
    /// <summary>Counts showings, so a delayed step of an earlier showing does nothing.</summary>
    private int m_Showing;
    private bool m_LayoutValid;
    private GameManager? m_Listening;

    /// <summary>The multiplier under the needle.</summary>
    public int Multiplier => m_Multiplier;
    /// <summary>The earnings of the run this bar pays.</summary>
    public int EndMoney => m_EndMoney;
    /// <summary>The needle angle in degrees.</summary>
    public float Rotation => m_Rotation;
    /// <summary>True once this showing's earnings were paid.</summary>
    public bool Paid => m_Paid;

    private static float GetButtonDelay => Config.Instance.GetGetButtonDelay() ?? ConfigDefaults.GetButtonDelay;

    protected override void OnEnable()
    {
        m_Showing++;
        m_Paid = false;
        var gm = GameManager.Instance;
        Listen(gm);
        m_LayoutValid = CheckLayout();

        m_Rotation = m_Degrees.Count > 0 ? m_Degrees[0] : 0f;
        m_Index = 0;
        m_Direction = true;
        TurnNeedle();
        ResetSegments();
        // A get of the last showing hid the scale and the needle.
        for (int i = 0; i < 2 && i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetActive(true);

        m_GetButton?.SetActive(false);
        if (gm != null && gm.RewardedReady)
        {
            int showing = m_Showing;
            Invoke(() =>
            {
                if (showing == m_Showing && IsActiveAndEnabled) OpenGetButton();
            }, GetButtonDelay);
        }
        else OpenGetButton();

        m_EndMoney = ReadEndMoney(gm);
        if (m_GetText != null)
        {
            m_GetText.DOKill();
            m_GetText.Text = ResultFormat.Earnings(0);
            m_GetText.DOCounter(0, m_EndMoney, 0.6f, "+0").SetEase(Ease.OutQuad);
        }

        if (m_Degrees.Count > 0)
        {
            m_Min = m_Degrees[0];
            m_Max = m_Degrees[^1];
        }
        MultiplierChanged(StartMultiplier);

        m_RewardedReady = false;
        if (gm != null) gm.WaitingForReward = false;

        if (m_ClaimButton != null)
        {
            m_ClaimButton.GameObject.SetActive(true);
            m_ClaimButton.Interactable = false;
        }
        ApplyAvailability(false);
        m_ShouldMoveScale = true;
    }

    protected override void OnDisable() => Listen(null);

    protected override void OnDestroy() => Listen(null);

    protected override void Update()
    {
        var gm = GameManager.Instance;
        if (gm == null || gm.WaitingForReward) return;

        bool ready = gm.RewardedReady;
        if (ready != m_RewardedReady)
        {
            m_RewardedReady = ready;
            ApplyAvailability(ready);
        }
        if (!ready || !m_ShouldMoveScale || !m_LayoutValid) return;
        MoveNeedle(Time.DeltaTime);
    }

    /// <summary>The claim button: stops the needle and asks for a video that pays the earnings times the multiplier.</summary>
    public void Claim()
    {
        var gm = GameManager.Instance;
        if (gm == null || gm.WaitingForReward || m_Paid) return;
        // The button is not pressable without a video; a call from elsewhere gets the same answer.
        if (!gm.RewardedReady) return;

        m_ShouldMoveScale = false;
        m_ClaimTime = Time.TimeSinceStart;
        gm.CoinToReward = ResultFormat.Multiply(m_EndMoney, m_Multiplier);
        gm.CoinRewardPosition = GetButtonPosition();
        // Held from the press on, so a second press before the request is harmless.
        gm.WaitingForReward = true;
        m_ClaimButton?.Transform.DOPunchScale(new Vector3(-0.12f, -0.12f, 0f), 0.25f, 6, 0.6f);
        StartCoroutine(RequestVideo(m_Showing));
    }

    private IEnumerator<object?> RequestVideo(int showing)
    {
        yield return new WaitForSeconds(VideoRequestDelay);
        var gm = GameManager.Instance;
        if (gm == null || showing != m_Showing || m_Paid) yield break;
        gm.WaitingForReward = true;
        gm.PlayRewardedVideo(RewardReason.CoinRewardX);
    }

    /// <summary>
    /// The get button: pays the plain earnings. Refused for 5 s after a claim press whose video
    /// is still pending, and for good once this showing has paid.
    /// </summary>
    public void Get()
    {
        if (m_Paid) return;
        var gm = GameManager.Instance;
        if (gm != null && gm.WaitingForReward && Time.TimeSinceStart - m_ClaimTime < ClaimLockSeconds) return;

        m_ClaimTime = Time.TimeSinceStart;
        m_Paid = true;
        m_ShouldMoveScale = false;
        if (gm != null) gm.CoinToReward = m_EndMoney;
        HideClaim();
        for (int i = 0; i < 2 && i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetActive(false);
        var getButton = m_GetButton?.GetComponent<Button>();
        if (getButton != null) getButton.Interactable = false;

        Pay(m_EndMoney);
        // The money leaves the button, and the button goes with a little shrink.
        if (m_GetButton != null)
        {
            var go = m_GetButton;
            go.Transform.DOKill();
            go.Transform.DOScale(new Vector3(0.1f, 0.1f, 1f), 0.2f).SetEase(Ease.InBack).OnComplete(() => go.SetActive(false));
        }
        // A claim video still pending now pays nothing more.
        if (gm != null) gm.CoinToReward = 0;
    }

    private void Pay(int amount)
    {
        if (BalanceOwner.Gui(World) != null)
        {
            BalanceOwner.UpdateTotalMoney(World, amount, initial: false, GetButtonPosition(), reward: true,
                processAtEnd: true, onlineEarning: true, payingMoney: false);
            return;
        }
        // No interface to fly the money: store it and move on at once.
        Log.Warning("The level result paid its earnings with no interface manager.");
        if (amount != 0) BalanceOwner.UpdateTotalMoney(World, amount, initial: false, Vector3.Zero, reward: true);
        GetComponentInParent<LevelPassedPanel>()?.ProgressPanel();
    }

    /// <summary>Shows the get button with a pop.</summary>
    public void OpenGetButton()
    {
        if (m_GetButton == null) return;
        m_GetButton.SetActive(true);
        var button = m_GetButton.GetComponent<Button>();
        if (button != null) button.Interactable = true;
        var t = m_GetButton.Transform;
        t.DOKill();
        t.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        t.DOScale(Vector3.One, 0.35f).SetEase(Ease.OutBack);
    }

    /// <summary>The multiplier under the needle changed: the claim label shows the multiplied earnings.</summary>
    public void MultiplierChanged(int multiplier)
    {
        m_Multiplier = multiplier;
        if (m_MultipliedText != null)
        {
            m_MultipliedText.Text = ResultFormat.Earnings(ResultFormat.Multiply(m_EndMoney, multiplier));
            var t = m_MultipliedText.Transform;
            t.DOKill(complete: true);
            t.DOPunchScale(new Vector3(0.18f, 0.18f, 0f), 0.18f, 4, 0.5f);
        }
        VibrationManager.Play(World, "HapticClaimMultiplier");
    }

    /// <summary>
    /// Where the level-end money starts flying: the get button's centre on the canvas (the claim
    /// button's while the get button is not laid out yet).
    /// </summary>
    public Vector3 GetButtonPosition()
    {
        foreach (var candidate in new Component?[] { m_GetButton?.Transform, m_ClaimButton })
        {
            var rect = candidate?.GetComponent<UiRect>();
            if (rect is { IsLaidOut: true })
            {
                var c = rect.CanvasCenter;
                return new Vector3(c.X, c.Y, 0f);
            }
        }
        return new Vector3(World.Ui.CanvasSize * 0.5f, 0f);
    }

    private static int ReadEndMoney(GameManager? gm)
    {
        // The waiter's money counts only when the level is played in idle-arcade mode (the waiter is active).
        var waiter = gm?.CurrentLevel?.GetComponentInChildren<IWaiterMoney>();
        if (waiter is Component { GameObject.ActiveInHierarchy: true }) return waiter.Money;
        return gm?.PlayerBehaviour?.EndMoney ?? 0;
    }

    private void Listen(GameManager? gm)
    {
        if (ReferenceEquals(gm, m_Listening)) return;
        if (m_Listening != null) m_Listening.RewardGranted -= OnRewardGranted;
        m_Listening = gm;
        if (gm != null) gm.RewardGranted += OnRewardGranted;
    }

    private void OnRewardGranted(RewardReason reason)
    {
        if (reason != RewardReason.CoinRewardX || m_Paid) return;
        // The claim video finished and its money is on the way.
        m_Paid = true;
        var gm = GameManager.Instance;
        if (gm != null) gm.CoinToReward = 0;
        HideClaim();
        m_GetButton?.SetActive(false);
    }

    /// <summary>Once paid there is nothing left to claim: the claim button and its extras go.</summary>
    private void HideClaim()
    {
        m_ClaimButton?.GameObject.SetActive(false);
        for (int i = 0; i < 2 && i < m_ScaleObjects.Count; i++) m_ScaleObjects[i]?.SetActive(false);
    }
}
