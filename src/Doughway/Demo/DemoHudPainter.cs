using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Doughway.App.Demo;

/// <summary>Draws the demo's interface: coin counter, title, lap fill bar, the click button.</summary>
public sealed class DemoHudPainter
{
    private readonly char[] m_Text = new char[64];

    public void Draw(UiPainter ui, DemoHud hud)
    {
        // Coin counter, top centre.
        ui.Raised(new Vector2(330, 60), new Vector2(420, 120), 60, new RlColor(40, 40, 70, 170), 0);
        ui.Icons.Draw("coin", new Vector2(410, 120), 80, new RlColor(255, 255, 255, 255));
        ui.Text(Format("", hud.Coins, ""), new Vector2(460, 60), new Vector2(260, 120), 72, RlColor.White, 0f);
        ui.Text("DOUGHWAY", new Vector2(0, 200), new Vector2(1080, 110), 96, RlColor.White, 0.5f, 0.5f, 0.09f);
        ui.Text("DEMO SCENE", new Vector2(0, 300), new Vector2(1080, 60), 44, new RlColor(255, 230, 150, 255));

        // Lap progress: a sliced fill bar with a star at the end.
        ui.FillBar(new Vector2(190, 390), new Vector2(700, 56), hud.Fill, new RlColor(30, 30, 60, 150), new RlColor(120, 220, 90, 255));
        ui.Icons.Draw("star", new Vector2(910, 418), 80, RlColor.White);

        // Radial timer and a few icons, so every drawing path shows.
        ui.Circle(new Vector2(110, 120), 60, new RlColor(30, 30, 60, 150));
        ui.Radial(new Vector2(110, 120), 50, hud.Fill, new RlColor(255, 200, 60, 255));
        string[] icons = { "video", "lock", "chest", "hand", "gift", "heart", "check", "gear" };
        for (int i = 0; i < icons.Length; i++)
            ui.Icons.Draw(icons[i], new Vector2(120 + i * 120, 1480), 76, RlColor.White);

        // The button: green, squashed while held, its label pops on a click.
        var pos = DemoHud.ButtonPos; var size = DemoHud.ButtonSize;
        bool held = hud.ButtonHeld;
        float squash = held ? 0.94f : 1f;
        var c = pos + size * 0.5f;
        var s = new Vector2(size.X * squash, size.Y * (held ? 0.9f : 1f));
        ui.Raised(c - s * 0.5f, s, 50, new RlColor(70, 200, 90, 255), 14, held);
        float pop = 1f + 0.25f * hud.Pop;
        ui.Text(Format("TAPS ", hud.Clicks, ""), c - s * 0.5f + new Vector2(0, held ? 8 : 0), s, 64 * pop, RlColor.White);
    }

    // Builds "prefix + number + suffix" in a reused buffer: no strings per frame.
    private ReadOnlySpan<char> Format(string prefix, int value, string suffix)
    {
        var span = m_Text.AsSpan();
        prefix.AsSpan().CopyTo(span);
        int n = prefix.Length;
        value.TryFormat(span[n..], out int w, default, System.Globalization.CultureInfo.InvariantCulture);
        n += w;
        suffix.AsSpan().CopyTo(span[n..]);
        n += suffix.Length;
        return span[..n];
    }
}
