using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>A shower of paper bits over the level result; each bit removes itself when it has fallen.</summary>
public sealed class ResultConfetti : Behaviour
{
    public int m_Pieces = 48;

    private static readonly Color[] Palette =
    {
        Color.FromHex("#FFC22E"), Color.FromHex("#43C54A"), Color.FromHex("#3FA9FF"),
        Color.FromHex("#F0503C"), Color.FromHex("#B36BFF"), Color.FromHex("#FFFFFF"),
    };

    // Its own seeded source: a shower never changes what the game draws from the world's.
    private readonly RandomSource m_Random = new(20240611);

    /// <summary>Number of bits still falling.</summary>
    public int Falling { get; private set; }

    public void Burst()
    {
        var size = World.Ui.CanvasSize;
        for (int i = 0; i < m_Pieces; i++)
        {
            var image = UiFactory.CreateImage(Transform, "Confetti", null, Palette[i % Palette.Length]);
            image.RaycastTarget = false;
            image.Rounded = 4f;
            var rect = image.GetComponent<UiRect>()!;
            float x = m_Random.Range(40f, size.X - 40f);
            var start = new Vector2(x, m_Random.Range(-160f, -20f));
            rect.Place(UiAnchor.TopLeft, start, new Vector2(m_Random.Range(16f, 26f), m_Random.Range(26f, 40f)));
            rect.Pivot = UiAnchor.Center;

            float time = m_Random.Range(1.4f, 2.4f);
            var end = new Vector2(x + m_Random.Range(-160f, 160f), m_Random.Range(size.Y * 0.55f, size.Y + 60f));
            float delay = m_Random.Range(0f, 0.35f);
            Falling++;
            var go = image.GameObject;
            rect.DOAnchorPos(end, time).SetEase(Ease.OutQuad).SetDelay(delay).OnComplete(() =>
            {
                Falling = Math.Max(0, Falling - 1);
                World.Destroy(go);
            });
            image.Transform.DOLocalRotate(new Vector3(0f, 0f, m_Random.Range(-720f, 720f)), time, RotateMode.FastBeyond360).SetDelay(delay);
            image.DOFade(0f, 0.4f).SetDelay(delay + time - 0.4f);
        }
    }

    protected override void OnDisable()
    {
        // Bits left when the result closes go with it.
        foreach (var child in Transform.Children.ToArray()) World.Destroy(child.GameObject);
        Falling = 0;
    }
}
