/*
 * Lays out the multiplier dial of the score screen and fills the fields of the ClaimScaleBehaviour
 * that runs it. BuildClaimScale derives the segment edges from BarMultipliers and BarHalfAngle,
 * draws the backdrop through BuildDial and the coloured plates through Segment, then adds the
 * needle and the two buttons, whose clicks go to the behaviour's Claim and Get. Multipliers, edges
 * and segment images belong together by index, so they have to be filled in the same order. Later
 * siblings are drawn over earlier ones, which fixes the sequence of backdrop, plates, needle and
 * buttons.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The multiplier bar: coloured segments on an arc, the needle, the claim and get buttons.
public static partial class LevelResultBuilder
{
    /// <summary>The segments from one end of the arc to the other; the middle pays most.</summary>
    public static readonly int[] BarMultipliers = { 2, 3, 4, 5, 4, 3, 2 };
    /// <summary>Half the arc's opening, in degrees.</summary>
    public const float BarHalfAngle = 70f;
    /// <summary>
    /// Distance from the dial's centre to the middle of a segment plate; the needle's length and
    /// tip are derived from it too. DialRadius is set separately and has to stay larger than the
    /// plates' outer edge, 370 + 50 = 420.
    /// </summary>
    private const float ArcRadius = 370f;
    /// <summary>
    /// Centre of the arc, measured from the top centre of the ClaimScale rect. The scale and the
    /// arrow are both placed here, because the needle points at the right plate only while it turns
    /// about the centre the plates are laid around.
    /// </summary>
    private static readonly Vector2 Pivot = new(0f, 440f);

    /// <summary>Needle speed: slow at the ends, quick over the middle, so the best segment is the hardest to hit.</summary>
    public static NeedleCurve BarCurve() => new(new Vector2(0f, 0.75f), new Vector2(0.5f, 1.6f), new Vector2(1f, 0.75f));

    private static Color SegmentColor(int multiplier) => multiplier switch
    {
        <= 2 => Color.FromHex("#3FA9FF"),
        3 => Color.FromHex("#43C54A"),
        4 => Color.FromHex("#FFC22E"),
        _ => Color.FromHex("#F0503C"),
    };

    private static void BuildClaimScale(GuiManager gui, Transform parent)
    {
        var root = UiFactory.CreateRect(parent, "ClaimScale");
        root.Place(UiAnchor.TopCenter, new Vector2(0f, 850f), new Vector2(1000f, 1000f));
        var bar = root.GameObject.AddComponent<ClaimScaleBehaviour>();
        bar.m_RotationAmount = 120f;
        bar.m_AnimationCurve = BarCurve();
        bar.m_Multipliers.AddRange(BarMultipliers);
        float step = 2f * BarHalfAngle / BarMultipliers.Length;
        // Seven segments share 140 degrees, so the step is 20 and the edges run -70, -50, -30,
        // -10, 10, 30, 50, 70. Segment i lies between edges i and i + 1, which takes one edge more
        // than there are segments, hence the <=.
        for (int i = 0; i <= BarMultipliers.Length; i++) bar.m_Degrees.Add(-BarHalfAngle + i * step);

        // Child 0: the scale, child 1: the needle (a get hides both).
        var scale = UiFactory.CreateRect(root.Transform, "Scale");
        scale.Place(UiAnchor.TopCenter, Pivot, new Vector2(10f, 10f));
        scale.Pivot = UiAnchor.Center;
        BuildDial(scale.Transform);
        for (int i = 0; i < BarMultipliers.Length; i++)
        {
            // Segment 0 spans -70 to -50, so its plate is centred at -60; segment 3, the one
            // paying 5, is centred at 0 and stands upright.
            float mid = (bar.m_Degrees[i] + bar.m_Degrees[i + 1]) * 0.5f;
            bar.m_MultiplierImages.Add(Segment(scale.Transform, i, BarMultipliers[i], mid));
        }

        var arrow = UiFactory.CreateRect(root.Transform, "Arrow");
        arrow.Place(UiAnchor.TopCenter, Pivot, new Vector2(10f, 10f));
        arrow.Pivot = UiAnchor.Center;
        var needle = UiFactory.CreateImage(arrow.Transform, "Needle", null, Color.White);
        needle.Rounded = 12f;
        needle.OutlineWidth = 5f;
        needle.OutlineColor = GuiStyle.Outline;
        needle.RaycastTarget = false;
        var needleRect = needle.GetComponent<UiRect>()!;
        // The needle is 330 long and is held by its bottom end at the arrow's origin, so turning
        // the arrow swings it about the dial's centre. The plates begin at radius 370 - 50 = 320,
        // so its end overlaps them by 10.
        needleRect.Place(UiAnchor.Center, new Vector2(0f, 0f), new Vector2(26f, ArcRadius - 40f));
        needleRect.Pivot = UiAnchor.BottomCenter;
        var tip = UiFactory.CreateImage(arrow.Transform, "Tip", "arrow_up", Color.White);
        tip.RaycastTarget = false;
        tip.GetComponent<UiRect>()!.Place(UiAnchor.Center, new Vector2(0f, -(ArcRadius - 70f)), new Vector2(70f, 70f));
        var knob = UiFactory.CreateImage(arrow.Transform, "Knob", "circle", GuiStyle.Money);
        knob.RaycastTarget = false;
        knob.OutlineWidth = 6f;
        knob.OutlineColor = GuiStyle.Outline;
        knob.GetComponent<UiRect>()!.Place(UiAnchor.Center, Vector2.Zero, new Vector2(84f, 84f));
        bar.m_ArrowParent = arrow.Transform;

        // The claim button: a video pays the earnings times the needle's multiplier.
        var shine = UiFactory.CreateImage(root.Transform, "ClaimShine", "panel", new Color(1f, 0.78f, 0.2f, 0.35f));
        shine.Rounded = 60f;
        shine.RaycastTarget = false;
        shine.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 505f), new Vector2(700f, 210f));
        Breathe(shine.Transform, 1.06f, 0.5f);

        var claim = GuiStyle.Button(root.Transform, "ClaimButton", "+0", Color.FromHex("#FF9F1C"), 80f);
        var claimRect = claim.GetComponent<UiRect>()!;
        claimRect.Place(UiAnchor.TopCenter, new Vector2(0f, 520f), new Vector2(640f, 180f));
        claim.OnClick.AddListener(bar.Claim);
        // Fetched before the CLAIM caption is added under the same button, so the search cannot
        // return the caption instead.
        var multiplied = claim.GetComponentInChildren<Label>()!;
        multiplied.GetComponent<UiRect>()!.Stretch(150f, 56f, 24f, 6f);
        multiplied.HorizontalAlign = HorizontalAlign.Center;
        bar.m_MultipliedText = multiplied;
        var claimText = GuiStyle.Text(claim.Transform, "ClaimText", "CLAIM", 44f);
        claimText.GetComponent<UiRect>()!.Stretch(150f, 8f, 24f, 118f);
        bar.m_ClaimText = claimText;
        var video = UiFactory.CreateImage(claim.Transform, "VideoIcon", "video", Color.White);
        video.RaycastTarget = false;
        video.PreserveAspect = true;
        video.GetComponent<UiRect>()!.Place(UiAnchor.MiddleLeft, new Vector2(30f, 0f), new Vector2(110f, 110f));
        video.GetComponent<UiRect>()!.Pivot = new Vector2(0f, 0.5f);
        bar.m_ClaimButton = claim;

        var sparkles = UiFactory.CreateRect(root.Transform, "Sparkles");
        sparkles.Place(UiAnchor.TopCenter, new Vector2(0f, 520f), new Vector2(760f, 180f));
        foreach (var (anchor, x) in new[] { (UiAnchor.MiddleLeft, 0f), (UiAnchor.MiddleRight, 0f) })
        {
            var star = UiFactory.CreateImage(sparkles.Transform, "Sparkle", "star", Color.White);
            star.RaycastTarget = false;
            star.GetComponent<UiRect>()!.Place(anchor, new Vector2(x, -40f), new Vector2(64f, 64f));
            // FastBeyond360 makes the tween run the full circle, where a shortest-way rotation to
            // 360 degrees would not move. The end pose equals the start, so the endless restart
            // shows no jump.
            star.Transform.DOLocalRotate(new Vector3(0f, 0f, 360f), 3f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);
        }

        bar.m_UIImages.Add(video);
        bar.m_UIImages.Add(needle);
        bar.m_ScaleObjects.Add(shine.GameObject);
        bar.m_ScaleObjects.Add(sparkles.GameObject);

        // The get button: the plain earnings, shown after a short wait when a video is on offer.
        var get = GuiStyle.Button(root.Transform, "GetButton", "+0", GuiStyle.Go, 64f);
        var getRect = get.GetComponent<UiRect>()!;
        getRect.Place(UiAnchor.TopCenter, new Vector2(0f, 770f), new Vector2(440f, 130f));
        var getLabel = get.GetComponentInChildren<Label>()!;
        getLabel.GetComponent<UiRect>()!.Stretch(96f, 0f, 24f, 0f);
        bar.m_GetText = getLabel;
        var coin = UiFactory.CreateImage(get.Transform, "Coin", "coin", GuiStyle.Money);
        coin.RaycastTarget = false;
        coin.GetComponent<UiRect>()!.Place(UiAnchor.MiddleLeft, new Vector2(24f, 0f), new Vector2(80f, 80f));
        coin.GetComponent<UiRect>()!.Pivot = new Vector2(0f, 0.5f);
        get.OnClick.AddListener(bar.Get);
        bar.m_GetButton = get.GameObject;

        _ = gui;
    }

    /// <summary>Radius of the dark half disc the segments sit on.</summary>
    private const float DialRadius = 470f;

    // A dark half disc behind the segments and the needle, so the bar reads as one dial over any scene.
    private static void BuildDial(Transform scale)
    {
        var clip = UiFactory.CreateRect(scale, "Dial");
        // Seen from the scale's origin the clip is centred at -235 + 50 = -185 and is 570 high, so
        // it shows -470 to 100: the upper half of the disc and a strip of 100 below the centre
        // that backs the knob.
        clip.Place(UiAnchor.Center, new Vector2(0f, -DialRadius / 2f + 50f), new Vector2(2f * DialRadius + 20f, DialRadius + 100f));
        clip.ClipChildren = true;
        var disc = UiFactory.CreateImage(clip.Transform, "DialFace", "circle", GuiStyle.Panel);
        disc.RaycastTarget = false;
        disc.OutlineWidth = 8f;
        disc.OutlineColor = new Color(1f, 1f, 1f, 0.16f);
        // The clip's offset with its sign turned, 185, puts the disc's centre back on the scale's
        // origin. If one changes, the other has to follow, or disc and plates are no longer
        // concentric.
        disc.GetComponent<UiRect>()!.Place(UiAnchor.Center, new Vector2(0f, DialRadius / 2f - 50f), new Vector2(2f * DialRadius, 2f * DialRadius));
    }

    private static Image Segment(Transform scale, int index, int multiplier, float angle)
    {
        // For -60 degrees the position comes to about (320, -185), right of the centre and above
        // it. Index 0 therefore sits at the right end of the arc and the last index at the left.
        float rad = angle * Mathf.Deg2Rad;
        // Up the needle rotated counter-clockwise by the angle (y grows downwards).
        var at = new Vector2(-MathF.Sin(rad), -MathF.Cos(rad)) * ArcRadius;
        var frame = UiFactory.CreateImage(scale, "Segment" + index, "panel", Color.White);
        frame.Rounded = 24f;
        frame.RaycastTarget = false;
        var rect = frame.GetComponent<UiRect>()!;
        rect.Place(UiAnchor.Center, at, new Vector2(118f, 100f));
        // Turned by the same angle as its position, so the plate's top edge faces away from the
        // centre.
        frame.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rad);

        var face = UiFactory.CreateImage(frame.Transform, "Face", "panel", SegmentColor(multiplier));
        face.Rounded = 18f;
        face.RaycastTarget = false;
        face.GetComponent<UiRect>()!.Stretch(8f, 8f, 8f, 8f);
        var label = GuiStyle.Text(frame.Transform, "Multiplier", ResultFormat.Multiplier(multiplier), 54f);
        label.GetComponent<UiRect>()!.Stretch();
        return frame;
    }
}
