/*
 * Builds the rating prompt: a veiled card with a question, five stars, a submit button and a later
 * button. BuildRateus only lays the parts out and hands them to the RateusPanel component, whose
 * methods answer the submit and later buttons. The stars get no listener here; the panel receives
 * them through StarButtons. The layer is left hidden at the end.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The rating prompt.
public static partial class GuiBuilder
{
    private static void BuildRateus(GuiManager gui, Transform root)
    {
        var layer = GuiStyle.Layer(root, "RateusPanel");
        var panel = layer.GameObject.AddComponent<RateusPanel>();
        gui.RateusPanel = panel;
        GuiStyle.Veil(layer.Transform);

        var frame = GuiStyle.Card(layer.Transform, "RateusContainer", UiAnchor.Center, Vector2.Zero, new Vector2(900f, 820f));

        var enjoying = GuiStyle.Text(frame.Transform, "EnjoyingText", "ENJOYING THE GAME?", 68f);
        enjoying.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 70f), new Vector2(820f, 100f));
        panel.EnjoyingText = enjoying.GameObject;
        var rate = GuiStyle.Text(frame.Transform, "RateText", "TAP A STAR TO RATE US", 46f, new Color(1f, 1f, 1f, 0.8f));
        rate.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 180f), new Vector2(820f, 70f));
        panel.RateText = rate.GameObject;
        var thanks = GuiStyle.Text(frame.Transform, "ThankyouText", "THANK YOU!", 80f, GuiStyle.Money);
        thanks.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 110f), new Vector2(820f, 120f));
        // Hidden from the start because it overlaps both lines above: it spans 110 to 230, they
        // span 70 to 170 and 180 to 250.
        thanks.GameObject.SetActive(false);
        panel.ThankyouText = thanks.GameObject;

        for (int i = 0; i < 5; i++)
        {
            var star = UiFactory.CreateButton(frame.Transform, "Star" + (i + 1), null, panel.UnpressedSprite, Color.White);
            star.GetComponent<Image>()!.PreserveAspect = true;
            // Centres the row on the middle star: i from 0 to 4 gives x of -320, -160, 0, 160 and
            // 320, and 150-wide stars leave gaps of 10.
            star.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2((i - 2) * 160f, 300f), new Vector2(150f, 150f));
            // List order is left to right, so index 0 holds Star1 and index 4 holds Star5.
            panel.StarButtons.Add(star);
        }

        panel.SubmitButton = GuiStyle.Button(frame.Transform, "SubmitButton", "SUBMIT", Color.White, 64f);
        panel.SubmitButton.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, -190f), new Vector2(520f, 140f));
        panel.SubmitButton.OnClick.AddListener(panel.OnSubmitButtonPressed);

        panel.CancelButton = GuiStyle.Button(frame.Transform, "CancelButton", "LATER", GuiStyle.Round, 48f);
        panel.CancelButton.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, -50f), new Vector2(360f, 110f));
        panel.CancelButton.OnClick.AddListener(panel.OnCancelButtonPressed);
        layer.GameObject.SetActive(false);
    }
}
