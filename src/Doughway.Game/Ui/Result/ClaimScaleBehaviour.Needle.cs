using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The needle: its sweep over the segments, the highlighted segment and the greyed look without a video.
public sealed partial class ClaimScaleBehaviour
{
    private const float HighlightScale = 1.1f;
    private const float HighlightTime = 0.1f;

    /// <summary>The segment index the needle crossed into last.</summary>
    public int Index => m_Index;

    /// <summary>True while the needle moves towards larger angles.</summary>
    public bool MovesUp => m_Direction;

    /// <summary>The needle moves (it stops on a claim press).</summary>
    public bool ShouldMoveScale => m_ShouldMoveScale;

    /// <summary>One frame of the needle: a step along the curve, and the segment it crossed into, if any.</summary>
    internal void MoveNeedle(float deltaTime)
    {
        float span = m_Max - m_Min;
        float t = span > 0f ? (m_Rotation - m_Min) / span : 0f;
        float step = m_RotationAmount * m_AnimationCurve.Evaluate(t) * deltaTime;
        int count = m_Multipliers.Count;

        if (m_Direction)
        {
            m_Rotation += step;
            TurnNeedle();
            if (m_Rotation < m_Degrees[m_Index + 1]) return;
            m_Index++;
            if (m_Index == count)
            {
                m_Direction = false;
                return;
            }
            if (m_Index >= m_MultiplierImages.Count) return;
            var entered = m_MultiplierImages[m_Index];
            if (entered != null)
            {
                MultiplierChanged(m_Multipliers[m_Index]);
                Highlight(entered);
            }
            var left = m_MultiplierImages[m_Index - 1];
            if (left != null) Unhighlight(left);
        }
        else
        {
            m_Rotation -= step;
            TurnNeedle();
            if (m_Rotation > m_Degrees[m_Index - 1]) return;
            m_Index--;
            if (m_Index == 0)
            {
                m_Direction = true;
                return;
            }
            var entered = m_Index - 1 < m_MultiplierImages.Count ? m_MultiplierImages[m_Index - 1] : null;
            if (entered != null)
            {
                MultiplierChanged(m_Multipliers[m_Index - 1]);
                Highlight(entered);
            }
            var left = m_Index < m_MultiplierImages.Count ? m_MultiplierImages[m_Index] : null;
            if (left != null) Unhighlight(left);
        }
    }

    private void TurnNeedle()
    {
        if (m_ArrowParent == null) return;
        m_ArrowParent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, m_Rotation * Mathf.Deg2Rad);
    }

    private void Highlight(Image image)
    {
        var t = image.Transform;
        t.DOKill();
        t.DOScale(new Vector3(HighlightScale, HighlightScale, 1f), HighlightTime);
        image.Color = m_BlueColor;
    }

    private static void Unhighlight(Image image)
    {
        image.Color = Color.White;
        var t = image.Transform;
        t.DOKill();
        t.DOScale(Vector3.One, HighlightTime);
    }

    /// <summary>A fresh showing: every segment plain, the first one (where the needle starts) lit.</summary>
    private void ResetSegments()
    {
        for (int i = 0; i < m_MultiplierImages.Count; i++)
        {
            var image = m_MultiplierImages[i];
            if (image == null) continue;
            image.Transform.DOKill();
            image.Transform.LocalScale = Vector3.One;
            image.Color = Color.White;
        }
        if (m_MultiplierImages.Count > 0 && m_MultiplierImages[0] is { } first)
        {
            first.Color = m_BlueColor;
            first.Transform.LocalScale = new Vector3(HighlightScale, HighlightScale, 1f);
        }
    }

    /// <summary>Video or not: the claim button is pressable, its decoration white and its extras shown exactly when one is available.</summary>
    private void ApplyAvailability(bool available)
    {
        if (m_ClaimButton != null) m_ClaimButton.Interactable = available;
        // After the payout the extras stay hidden, whatever the videos do.
        bool extras = available && !m_Paid;
        var tint = available ? Color.White : m_DisabledColor;
        for (int i = 0; i < 2 && i < m_UIImages.Count; i++)
            if (m_UIImages[i] is { } image) image.Color = tint;
        for (int i = 0; i < 2 && i < m_ScaleObjects.Count; i++)
            m_ScaleObjects[i]?.SetActive(extras);
        if (m_MultipliedText != null) m_MultipliedText.Color = tint;
        if (m_ClaimText != null) m_ClaimText.Color = tint;
    }

    /// <summary>The segments must be well formed for the needle to move: one more boundary than multipliers, ascending.</summary>
    private bool CheckLayout()
    {
        if (m_Multipliers.Count == 0 || m_Degrees.Count != m_Multipliers.Count + 1)
        {
            Log.Error($"Multiplier bar: {m_Degrees.Count} boundaries for {m_Multipliers.Count} multipliers; the needle stays put.");
            return false;
        }
        for (int i = 1; i < m_Degrees.Count; i++)
        {
            if (m_Degrees[i] > m_Degrees[i - 1]) continue;
            Log.Error("Multiplier bar: the segment boundaries are not ascending; the needle stays put.");
            return false;
        }
        return true;
    }
}
