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

    private void FloatAmount(int amount, Transform? source)
    {
        var canvas = CanvasTransform;
        if (m_MoneyTextTemplate == null || canvas == null || !canvas.GameObject.ActiveInHierarchy) return;
        var go = World.Instantiate(m_MoneyTextTemplate, canvas);
        var label = go.GetComponent<Label>() ?? go.GetComponentInChildren<Label>();
        if (label == null) { World.Destroy(go); return; }
        label.Text = "+" + amount.ToString("0", CultureInfo.InvariantCulture);
        label.Color = m_Green;
        m_PositiveTexts.Add(label);
        var r = World.Random;
        float x = Pushed(r.Range(-0.2f, 0.2f)), y = Pushed(r.Range(-0.2f, 0.2f));
        var t = go.Transform;
        t.LocalPosition = new Vector3(x * 400f, 160f + y * 400f, 0f);
        t.LocalScale = new Vector3(1.5f);
        t.DOLocalMove(Vector3.Zero, 1f);
        World.Tweens.To(() => label.Alpha, a => label.Alpha = a, 0f, 0.5f).SetDelay(0.5f).SetEase(Ease.OutCubic).SetTarget(t).OnComplete(() =>
        {
            if (!canvas.IsTweening()) canvas.DOScale(1.3f, 0.3f).SetLoops(2, LoopType.Yoyo);
            m_PositiveTexts.Remove(label);
            World.Destroy(go);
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
