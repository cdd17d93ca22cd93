using System.Globalization;
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The run's money: what the carried stack is worth plus what the end tables paid, shown on the
// money board and as floating dollar labels where it was won or lost.
public sealed partial class PlayerBehaviour
{
    /// <summary>Floating money label: a small world board with one label; its own position is an offset.</summary>
    public MoneyLabelTemplate? m_CoinTextTemplate;
    public Color m_Green = new(0.2f, 0.9f, 0.3f);
    public Color m_Red = new(1f, 0.25f, 0.2f);

    internal List<Label> m_PositiveTexts { get => m_Run.PositiveTexts; set => m_Run.PositiveTexts = value; }
    internal List<Label> m_NegativeTexts { get => m_Run.NegativeTexts; set => m_Run.NegativeTexts = value; }
    internal bool m_FirstDough { get => m_Run.FirstDough; set => m_Run.FirstDough = value; }

    private const float MergeDistanceSquared = 0.6f;

    /// <summary>
    /// How long a run label stands after its last change before it rises and fades, and how long
    /// that takes. A label shows what just happened at that spot, not a sum that grows over the
    /// level; the board keeps the total.
    /// </summary>
    public const float LabelLife = 0.9f, LabelFade = 0.45f, LabelRise = 0.45f;
    /// <summary>Gain labels stand this far above the item, over the stack rather than on it.</summary>
    public static readonly Vector3 GainLift = new(0f, 0.45f, 0f);

    /// <summary>The run's final result (the level's earnings).</summary>
    public int EndMoney => m_EndMoney;

    /// <summary>The standing gain and loss labels of this level.</summary>
    public IReadOnlyList<Label> PositiveTexts => m_PositiveTexts;
    public IReadOnlyList<Label> NegativeTexts => m_NegativeTexts;

    /// <summary>"$" and a whole amount, as the board and every gain label show it.</summary>
    public static string FormatMoney(int amount) => "$" + amount.ToString("0", CultureInfo.InvariantCulture);

    /// <summary>A loss label: a minus sign, "$" and the amount lost (5 reads -$5; the sign of the amount is ignored).</summary>
    public static string FormatLoss(int amount) => "-$" + Math.Abs(amount).ToString("0", CultureInfo.InvariantCulture);

    // The three ways the run money changes, each under the name of its job. UpdateMoney stays the
    // name of each for the event bus and for callers outside the runner.

    /// <summary>The whole-number change: see <see cref="CountCollected"/>.</summary>
    public void UpdateMoney(int addition) => CountCollected(addition);

    /// <summary>The change with a floating label: see <see cref="AddWithLabel"/>.</summary>
    public void UpdateMoney(MoneyAddedData data) => AddWithLabel(data);

    /// <summary>The change of a sale: see <see cref="BankSale"/>.</summary>
    public void UpdateMoney(int addition, bool updateTotal, Vector3 position) => BankSale(addition, updateTotal, position);

    /// <summary>
    /// An item just collected adds its worth, with a label at the front of the stack. The first
    /// call after a level load (<see cref="m_FirstDough"/>) only puts the amount on the board.
    /// </summary>
    public void CountCollected(int addition)
    {
        if (m_FirstDough)
        {
            m_Money += addition;
            RefreshBoard();
            m_FirstDough = false;
            return;
        }
        var source = m_FoodBehaviours.Count > 0 && m_FoodBehaviours[^1] != null ? m_FoodBehaviours[^1].Transform : Transform;
        AddWithLabel(new MoneyAddedData(addition, source, false));
    }

    /// <summary>A change with a floating label at the place it happened; labels close together merge.</summary>
    public void AddWithLabel(MoneyAddedData data)
    {
        // A level that ends is destroyed at the end of the frame; its items can still report a
        // change in that frame, after the next level has loaded. That money is not this run's,
        // and its label would stand on the next start screen.
        if (data.Transform != null && Leaving(data.Transform)) return;
        int before = m_Money;
        m_Money = Math.Max(0, m_Money + data.Money);
        if (data.AtEnd) AddLateTablePayment(m_Money - before);
        RefreshBoard();
        if (data.Money == 0) return;

        bool gain = data.Money >= 1;
        bool atEnd = gain && data.AtEnd;
        var list = gain ? m_PositiveTexts : m_NegativeTexts;
        var colour = gain ? m_Green : m_Red;
        if (!gain) FeelLoss();

        var source = data.Transform != null ? data.Transform : Transform;
        var template = m_CoinTextTemplate;
        var anchor = source.Position + (template?.Position ?? Vector3.Zero) + new Vector3(0f, 0f, -1f);
        if (gain && !atEnd) anchor = BesideBoard(anchor + GainLift);

        var found = FindStanding(list, anchor);
        int amount = Math.Abs(data.Money);
        if (found != null) amount += ShownAmount(found);

        var label = MakeLabel(atEnd ? anchor + Vec.Forward : anchor, atEnd);
        if (label == null) return;
        var board = LabelBoard(label);

        if (found == null)
        {
            list.Add(label);
            Pulse(board);
            label.Color = colour;
            label.Text = gain ? FormatMoney(amount) : FormatLoss(amount);
            if (atEnd) Float(label, board, list);
            else Expire(label, board, list);
            return;
        }

        // The new label flies into the standing one, which now shows the sum.
        var foundBoard = LabelBoard(found);
        var rnd = World.Random;
        var start = foundBoard.Position + new Vector3(PushOut(rnd.Range(-0.2f, 0.2f)), PushOut(rnd.Range(-0.2f, 0.2f)), rnd.Range(0.05f, 0.1f));
        if (atEnd) start += Vec.Forward;
        board.Position = start;
        board.DOMove(foundBoard.Position, 0.15f);
        label.Text = gain ? FormatMoney(data.Money) : FormatLoss(data.Money);
        label.Color = colour.WithAlpha(0.5f);
        World.Tweens.To(() => label.Alpha, a => label.Alpha = a, 0f, 0.55f).SetDelay(0.05f).SetEase(Ease.OutCubic)
            .SetTarget(label).OnComplete(() => Retire(label));
        found.Text = gain ? FormatMoney(amount) : FormatLoss(amount);
        Pulse(foundBoard);
        // The sum stands a little longer: a burst at one spot reads as one growing number.
        if (!atEnd && !IsTableLabel(found)) Expire(found, foundBoard, list);
    }

    // Every loss is felt: a small shake of the camera, a red flash on the hand, and the gain
    // labels still showing drop away, since what they counted has just been knocked off.
    private void FeelLoss()
    {
        World.Cameras.Shake(0.05f, 0.22f);
        FlashHand();
        for (int i = m_PositiveTexts.Count - 1; i >= 0; i--)
        {
            var label = m_PositiveTexts[i];
            if (label == null || IsTableLabel(label)) continue; // table earnings stay
            Expire(label, LabelBoard(label), m_PositiveTexts, delay: 0f, fade: 0.2f);
        }
    }

    /// <summary>How close to the money board a gain label may stand before it steps aside (half width, half depth).</summary>
    public static readonly Vector2 BoardClearance = new(0.7f, 0.8f);

    // A gain label that would stand on the money board steps to the side of it, so the board
    // stays readable while the stack is short and items are collected right in front of the hand.
    private Vector3 BesideBoard(Vector3 anchor)
    {
        if (m_CanvasTransform == null) return anchor;
        var board = m_CanvasTransform.Position;
        float dx = anchor.X - board.X;
        if (MathF.Abs(dx) >= BoardClearance.X || MathF.Abs(anchor.Z - board.Z) >= BoardClearance.Y) return anchor;
        anchor.X = board.X + (dx >= 0f ? BoardClearance.X : -BoardClearance.X);
        return anchor;
    }

    private static bool Leaving(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p.GameObject.IsDestroying || p.GameObject.IsDestroyed) return true;
        return false;
    }

    // Table earnings are the big labels that float to the centre on their own.
    private static bool IsTableLabel(Label label) => LabelBoard(label).LocalScale.X > 2f;

    // After its life the label rises a little and fades, then leaves its list and the level.
    private void Expire(Label label, Transform board, List<Label> list, float delay = LabelLife, float fade = LabelFade)
    {
        label.DOKill();
        label.Alpha = 1f;
        var start = board.Position;
        float t = 0f;
        World.Tweens.To(() => t, v =>
            {
                t = v;
                label.Alpha = 1f - v;
                board.Position = start + new Vector3(0f, v * LabelRise, 0f);
            }, 1f, fade).SetDelay(delay).SetEase(Ease.InQuad).SetTarget(label)
            .OnComplete(() =>
            {
                list.Remove(label);
                Retire(label);
            });
    }

    /// <summary>An item sold at a seller gate: its value leaves the run and, when positive, goes to the bank.</summary>
    public void BankSale(int addition, bool updateTotal, Vector3 position)
    {
        m_Money = Math.Max(0, m_Money + addition);
        RefreshBoard();
        if (!updateTotal) return;
        int amount = Math.Abs(addition);
        m_EndMoney += amount;
        PayToBank(amount, false, position);
    }

    /// <summary>Shows the run's final result on the board.</summary>
    public void UpdateEndMoney()
    {
        if (m_CoinText != null) m_CoinText.Text = FormatMoney(m_EndMoney);
        var parent = m_CoinText?.Transform.Parent;
        if (parent == null) return;
        if (parent.IsTweening())
        {
            parent.DOKill();
            parent.LocalScale = Vector3.One;
        }
        parent.DOScale(1.5f, 0.25f).SetLoops(2, LoopType.Yoyo);
    }

    // Standing labels stay for the level, but once the camera has passed them nobody sees them:
    // they are switched off rather than laid out every frame.
    private void SleepPassedLabels()
    {
        if ((Time.FrameCount & 31) != 0) return;
        float behind = Transform.Position.Z - 4.5f;
        Sleep(m_PositiveTexts, behind);
        Sleep(m_NegativeTexts, behind);
    }

    private static void Sleep(List<Label> labels, float behindZ)
    {
        for (int i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (label == null) continue;
            var board = LabelBoard(label);
            if (board.Position.Z < behindZ && board.GameObject.ActiveSelf) board.GameObject.SetActive(false);
        }
    }

    private void RefreshBoard()
    {
        if (m_CoinText != null) m_CoinText.Text = FormatMoney(m_Money);
    }

    private Label? FindStanding(List<Label> list, Vector3 anchor)
    {
        list.RemoveAll(l => l == null);
        foreach (var l in list)
            if (Vector3.DistanceSquared(LabelBoard(l).Position, anchor) <= MergeDistanceSquared) return l;
        return null;
    }

    // The amount a label shows, whatever its sign and "$" in front.
    private static int ShownAmount(Label label)
    {
        var digits = label.Text.AsSpan().TrimStart("-+$");
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int v) ? v : 0;
    }

    // Small offsets are pushed out to a tenth of a unit, so a merging label is seen flying in.
    private static float PushOut(float v) => MathF.Abs(v) < 0.1f ? (v < 0f ? -0.1f : 0.1f) : v;

    private Label? MakeLabel(Vector3 position, bool atEnd)
    {
        var template = m_CoinTextTemplate;
        if (template == null) return null;
        if (Reuse(position, template.Rotation, atEnd) is { } spare) return spare;
        var go = World.Instantiate(template, position, template.Rotation, LevelRoot);
        m_Run.LabelScale ??= go.Transform.LocalScale;
        if (atEnd) go.Transform.LocalScale = new Vector3(3.2f);
        var label = go.GetComponentInChildren<Label>();
        if (label == null) Log.Warning("PlayerBehaviour: the money label template has no label.");
        return label;
    }

    // A label that has faded is switched off and kept for the next one of this level, rather than
    // destroyed and built again (a level shows some two hundred of them).
    private void Retire(Label label)
    {
        if (label == null || m_Run.SpareTexts.Contains(label)) return;
        var board = LabelBoard(label);
        label.DOKill();
        board.DOKill();
        board.GameObject.SetActive(false);
        m_Run.SpareTexts.Add(label);
    }

    // A spare label made like a new one: placed, turned and sized as the template makes it, fully opaque, on.
    private Label? Reuse(Vector3 position, Quaternion rotation, bool atEnd)
    {
        var spares = m_Run.SpareTexts;
        while (spares.Count > 0)
        {
            var label = spares[^1];
            spares.RemoveAt(spares.Count - 1);
            if (label == null) continue;
            var board = LabelBoard(label);
            if (board.GameObject.IsDestroying || !ReferenceEquals(board.Parent, LevelRoot)) continue;
            board.Position = position;
            board.Rotation = rotation;
            board.LocalScale = atEnd ? new Vector3(3.2f) : m_Run.LabelScale ?? Vector3.One;
            label.Alpha = 1f;
            board.GameObject.SetActive(true);
            return label;
        }
        return null;
    }

    /// <summary>The object a floating label moves and scales with (the board it sits on).</summary>
    private static Transform LabelBoard(Label label) => label.GetComponentInParent<Canvas>()?.Transform ?? label.Transform;

    private static void Pulse(Transform t)
    {
        if (t.IsTweening()) return;
        t.DOScale(1.6f, 0.08f).SetLoops(2, LoopType.Yoyo);
    }

    // Table earnings rise, drift to the centre and fade; the board answers with a big pulse.
    private void Float(Label label, Transform board, List<Label> list)
    {
        board.DOMoveY(board.Position.Y + 3f, 1.2f).SetDelay(0.8f);
        board.DOMoveX(0f, 0.8f).SetDelay(0.4f);
        World.Tweens.To(() => label.Alpha, a => label.Alpha = a, 0f, 1.5f).SetDelay(1f).SetEase(Ease.OutCubic)
            .SetTarget(label).OnComplete(() =>
            {
                list.Remove(label);
                Retire(label);
            });
        if (m_CanvasTransform != null && !m_CanvasTransform.IsTweening())
            m_CanvasTransform.DOScale(5f, 0.3f).SetLoops(2, LoopType.Yoyo);
    }
}
