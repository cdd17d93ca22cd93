using System.Globalization;
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The level's earnings and the floating amounts that fly to the money counter.
public sealed partial class CharacterBehaviour
{
    // The runner sends its money when the front of the stack reaches the level end; the items
    // behind it still change value on their way (the last gates, a loss), and those changes
    // belong to the waiter's starting money too.
    private bool m_FollowingRun;

    private void OnSendMoneyEvent(int amount)
    {
        m_Money = Math.Max(0, amount);
        m_FollowingRun = true;
        ShowMoney();
    }

    private void OnRunMoneyAdded(MoneyAddedData data)
    {
        // Money earned at a table (automatic serving) arrives through the register instead.
        if (!m_FollowingRun || data.AtEnd || m_AtEnd) return;
        m_Money = (int)Math.Clamp((long)m_Money + data.Money, 0, int.MaxValue);
        ShowMoney();
    }

    private void OnIdleArcadeMoneyAdded(MoneyAddedData data)
    {
        long sum = (long)m_Money + data.Money;
        m_Money = (int)Math.Clamp(sum, 0, int.MaxValue);
        ShowMoney();
        if (data.Money > 0) FloatAmount(data.Money, data.Transform);
    }

    // Finished floating texts wait here to be used again, so a register's worth of piles makes no new labels.
    private readonly Stack<Label> m_FreeTexts = new();

    private void FloatAmount(int amount, Transform? source)
    {
        _ = source;
        var canvas = CanvasTransform;
        var board = canvas?.GetComponentInChildren<Canvas>();
        if (m_MoneyTextTemplate == null || board == null || !board.GameObject.ActiveInHierarchy) return;
        Label? label = null;
        while (m_FreeTexts.Count > 0 && label == null)
        {
            var free = m_FreeTexts.Pop();
            if (free != null && !free.IsDestroyed) label = free;
        }
        if (label == null)
        {
            var go = World.Instantiate(m_MoneyTextTemplate, board.Transform);
            label = go.GetComponent<Label>() ?? go.GetComponentInChildren<Label>();
            if (label == null) { World.Destroy(go); return; }
        }
        label.GameObject.SetActive(true);
        // Behind the board's plate: the amounts disappear into the counter as they arrive, and never hide the total.
        label.Transform.SetAsFirstSibling();
        label.Text = "+" + amount.ToString("0", CultureInfo.InvariantCulture);
        label.Color = m_Green;
        m_PositiveTexts.Add(label);
        var rect = label.GetComponent<UiRect>();
        var r = World.Random;
        float x = Pushed(r.Range(-0.2f, 0.2f)), y = Pushed(r.Range(-0.2f, 0.2f));
        // The amount starts beside the board and flies into its centre (board pixels, y down).
        var start = new Vector2(x * 600f, -150f + y * 250f);
        var t = label.Transform;
        t.LocalScale = new Vector3(1.5f);
        if (rect != null)
        {
            rect.AnchorMin = rect.AnchorMax = UiAnchor.Center;
            rect.Pivot = UiAnchor.Center;
            rect.AnchoredPosition = start;
            World.Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, Vector2.Zero, 1f).SetTarget(t);
        }
        var done = label;
        World.Tweens.To(() => done.Alpha, a => done.Alpha = a, 0f, 0.5f).SetDelay(0.5f).SetEase(Ease.OutCubic).SetTarget(t).OnComplete(() =>
        {
            if (canvas != null && !canvas.IsTweening()) canvas.DOScale(1.3f, 0.3f).SetLoops(2, LoopType.Yoyo);
            m_PositiveTexts.Remove(done);
            if (done.IsDestroyed) return;
            done.GameObject.SetActive(false);
            done.Alpha = 1f;
            m_FreeTexts.Push(done);
        });
    }

    // At least 0.1 from the centre, keeping its side.
    private static float Pushed(float v) => MathF.Abs(v) < 0.1f ? (v < 0 ? -0.1f : 0.1f) : v;

    private void OnTableBoughtEvent(System.Numerics.Vector3 tablePosition)
    {
        if (m_TutorialArrowParent != null && m_TutorialArrowParent.ActiveSelf && TutorialAt(0)) m_TutorialBehaviour!.ProcessTutorialStep();
        // A bought table is no place to stand and pay: the waiter drops and collects again at once.
        LeaveTable();
        var p = Transform.Position;
        if (MathF.Abs(p.X - tablePosition.X) < 0.8f)
        {
            float x = p.X > tablePosition.X ? tablePosition.X + 1.1f : tablePosition.X - 1.1f;
            Transform.DOMoveX(x, 0.2f);
        }
    }

    private bool TutorialAt(int step) => m_TutorialBehaviour != null && !Registry.TutorialPassed && m_TutorialBehaviour.Index == step;
}
