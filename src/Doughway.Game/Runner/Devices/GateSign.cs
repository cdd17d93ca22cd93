using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The bold words over a gate or machine ("THICK +1", "SELL", "TIER 2"): a board in the scene in
/// the interface's font, standing above the device so none of its parts cross the words. The
/// words come from the gate's own settings on the first frame, so a level file's values show.
/// As the runner comes close the board rises and fades out of the way; far down the track it
/// fades into the fog with the device under it.
/// </summary>
public sealed class GateSign : Behaviour
{
    /// <summary>The board (a world canvas) and its words.</summary>
    public Canvas? m_Board;
    public Label? m_Label;
    public string m_Text = "";

    /// <summary>The board's height over the device, before it rises.</summary>
    public float m_Height;

    /// <summary>How far in front of the runner the board starts to rise and fade, and where it is gone.</summary>
    public const float FadeStart = 5f, FadeEnd = 2f;
    /// <summary>How far the board rises while it fades.</summary>
    public const float Rise = 0.55f;

    private CanvasGroup? m_Group;
    private float m_Shown = -1f;

    public string Text => m_Text;

    /// <summary>How much of the board shows with the runner <paramref name="ahead"/> units before it (1 all, 0 gone).</summary>
    public static float NearShow(float ahead) => Mathf.Clamp01((ahead - FadeEnd) / (FadeStart - FadeEnd));

    /// <summary>How much of the board shows at <paramref name="distance"/> from the camera, with the scene's fog.</summary>
    public static float FogShow(float distance, float fogStart, float fogEnd)
        => fogEnd <= fogStart ? 1f : 1f - Mathf.Clamp01((distance - fogStart) / (fogEnd - fogStart));

    protected override void Start()
    {
        var text = TextFor(GetComponent<Door>());
        if (text != null && text != m_Text) Show(text);
    }

    /// <summary>Shows <paramref name="text"/> on the sign.</summary>
    public void Show(string text)
    {
        m_Text = text;
        if (m_Label != null) m_Label.Text = text;
    }

    protected override void LateUpdate()
    {
        var board = m_Board;
        if (board == null) return;
        float ahead = Transform.Position.Z - RunnerZ();
        // Behind the runner nobody reads it: off, rather than laid out every frame.
        bool wanted = ahead > FadeEnd - 0.5f;
        if (board.GameObject.ActiveSelf != wanted) board.GameObject.SetActive(wanted);
        if (!wanted) return;

        float near = NearShow(ahead);
        var render = World.Render;
        float fog = render.Fog ? FogShow(Vector3.Distance(board.Transform.Position, World.Cameras.MainPosition), render.FogStart, render.FogEnd) : 1f;
        float show = near * fog;
        if (MathF.Abs(show - m_Shown) < 0.01f) return;
        m_Shown = show;
        m_Group ??= board.GetComponent<CanvasGroup>() ?? board.GameObject.AddComponent<CanvasGroup>();
        m_Group.Alpha = show;
        board.Transform.LocalPosition = new Vector3(0f, m_Height + (1f - near) * Rise, 0f);
    }

    private float RunnerZ()
    {
        var gm = GameManager.Instance;
        var runner = gm != null && ReferenceEquals(gm.World, World) ? gm.PlayerBehaviour as Component : null;
        return runner != null ? runner.Transform.Position.Z : float.NegativeInfinity;
    }

    /// <summary>The words of a gate, or null to keep what the template wrote.</summary>
    public static string? TextFor(Door? door) => door switch
    {
        BakerDoor => "BAKE +1",
        CrustDoor c => c.m_IsThickCrust ? "THICK +1" : "THIN +1",
        ShapeDoor s => s.m_CrustType switch { CrustType.Heart => "HEART +1", CrustType.Square => "SQUARE +1", _ => "SHAPE" },
        UpgradeDoor u => u.m_IsSprinkler ? "SPRINKLES" : u.m_SpecificUpdate ? $"TIER {(int)u.m_UpgradeTier}" : "UPGRADE",
        SellerDoor => "SELL",
        DoughDoor => "+0",
        _ => null,
    };
}
