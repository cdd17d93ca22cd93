using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// A save that could not be read is told to the player once, under the money counter, for a
// few seconds; the log has the details.
public static partial class GuiBuilder
{
    /// <summary>How long the notice about an unreadable save stays on screen.</summary>
    public const float StoreNoticeSeconds = 10f;

    private static void BuildStoreNotice(GuiManager gui, Transform root)
    {
        var store = gui.World.Store;
        if (store.LoadNotice is not { } notice) return;
        store.ClearLoadNotice();

        var panel = UiFactory.CreateImage(root, "StoreNotice", "panel", GuiStyle.Pill);
        panel.Rounded = 32f;
        panel.RaycastTarget = false;
        panel.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 300f), new Vector2(980f, 230f));
        var text = GuiStyle.Text(panel.Transform, "StoreNoticeText", notice, 38f);
        text.Wrap = true;
        text.OutlineWidth = 3f;
        text.GetComponent<UiRect>()!.Stretch(left: 36f, right: 36f);
        panel.GameObject.AddComponent<TimedDestroy>().m_Seconds = StoreNoticeSeconds;
    }
}
