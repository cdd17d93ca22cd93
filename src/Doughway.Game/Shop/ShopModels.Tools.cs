/*
 * Takes the runner's hand and shovel from RunnerModels, coloured from the look, and adds the
 * decoration named by the look's Extra word. BuildHand hangs its pieces under the model's "Pose"
 * child and BuildShovel under the shovel itself, so their positions are in those spaces. Attach
 * calls both twice per item, for the worn model and for the preview, and a new model is made on
 * each build. A word that a switch doesn't know adds nothing.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// Hands and shovels: the runner's own models, recoloured, with one extra piece each.
public static partial class ShopModels
{
    /// <summary>A hand: skin (main), cuff (second), sleeve (accent), and its extra piece.</summary>
    public static GameObject BuildHand(World world, ShopItemLook look)
    {
        var hand = RunnerModels.BuildHand(world, look.Main, look.Second);
        var pose = hand.Transform.Find("Pose");
        // The pieces need the Pose child as their parent; without it the hand is returned with its
        // skin and cuff colours alone.
        if (pose == null) return hand;
        var sleeve = pose.Find("Sleeve");
        // BuildHand of the runner takes two colours, so the sleeve gets the third one here, if it
        // exists and has a renderer.
        if (sleeve?.GameObject.GetComponent<MeshRenderer>() is { } r) r.Material = new Material(look.Accent);

        var wrist = new Vector3(0f, -0.02f, -0.14f);
        var down = Vec.Euler(50f, 0f, 0f);
        // A unit vector pointing down the tilted forearm, so wrist + along * d lies d away from
        // the wrist. Rings that also take the rotation "down" sit square around the arm.
        var along = Vector3.Transform(-Vector3.UnitY, down);
        switch (look.Extra)
        {
            case "ring":
                Part(pose, "Ring", s_Ring.Value, look.Accent, new Vector3(-0.06f, -0.015f, 0.075f), new Vector3(0.05f)).LocalRotation = Vec.Euler(0f, 0f, 90f);
                // Placed 0.055 from the ring's centre along z, just over the ring's scale of 0.05,
                // so the gem sits on its rim.
                Part(pose, "Gem", s_Ball.Value, Color.FromHex("#7FE8FF"), new Vector3(-0.06f, -0.015f, 0.13f), new Vector3(0.03f));
                break;
            case "watch":
                var strap = Part(pose, "Watch", s_Ring.Value, Color.FromHex("#2B2B38"), wrist + along * 0.02f, new Vector3(0.1f, 0.1f, 0.1f));
                strap.LocalRotation = down;
                // The face shares the strap's centre but is lifted 0.09, close to the strap's
                // radius of 0.1, to lie on top of it.
                Part(pose, "WatchFace", s_Disc.Value, look.Accent, wrist + along * 0.02f + new Vector3(0f, 0.09f, 0.03f), new Vector3(0.06f, 0.02f, 0.06f));
                break;
            case "bracelet":
                Part(pose, "Bracelet", s_Ring.Value, look.Accent, wrist + along * 0.05f, new Vector3(0.11f)).LocalRotation = down;
                break;
            case "nails":
                for (int i = 0; i < 4; i++)
                    Part(pose, $"Nail{i}", s_Ball.Value, look.Accent, new Vector3(0.13f, -0.06f + 0.045f * i, 0.075f), new Vector3(0.03f, 0.035f, 0.035f));
                break;
            case "star":
                var star = Part(pose, "Star", s_Star.Value, look.Accent, new Vector3(0f, 0.135f, -0.04f), new Vector3(0.08f, 0.08f, 0.08f));
                star.LocalRotation = Vec.Euler(0f, 0f, 0f);
                break;
            case "stripes":
                // The stripes lie 0.35, 0.57 and 0.79 down the arm and narrow from 0.16 to 0.136.
                // They use the second colour because the sleeve already has the accent, on which
                // accent stripes would not show.
                for (int i = 0; i < 3; i++)
                    Part(pose, $"Stripe{i}", s_Ring.Value, look.Second, wrist + along * (0.35f + 0.22f * i), new Vector3(0.16f - 0.012f * i, 0.1f, 0.16f - 0.012f * i)).LocalRotation = down;
                break;
            case "spikes":
                for (int i = 0; i < 4; i++)
                    Part(pose, $"Spike{i}", s_Cube.Value, look.Accent, new Vector3(-0.02f, 0.11f, -0.1f + 0.05f * i), new Vector3(0.04f, 0.05f, 0.02f)).LocalRotation = Vec.Euler(0f, 45f, 0f);
                break;
            case "crown":
                for (int i = 0; i < 5; i++)
                {
                    // Five balls 72 degrees apart on an oval 0.13 wide and 0.1 high around a point
                    // just below the wrist.
                    float a = MathF.Tau * i / 5f;
                    Part(pose, $"Crown{i}", s_Ball.Value, look.Accent, wrist + along * 0.1f + new Vector3(MathF.Cos(a) * 0.13f, MathF.Sin(a) * 0.1f, 0f), new Vector3(0.035f));
                }
                break;
        }
        return hand;
    }

    /// <summary>A shovel: blade (main), handle (second), and its extra piece in the accent colour.</summary>
    public static GameObject BuildShovel(World world, ShopItemLook look)
    {
        var shovel = RunnerModels.BuildShovel(world, look.Main, look.Second);
        // The point on the blade where the emblems are centred; moving it moves the decorations
        // together.
        var blade = new Vector3(0f, 0.03f, 0.2f);
        switch (look.Extra)
        {
            case "star":
                Part(shovel, "Emblem", s_Star.Value, look.Accent, blade, new Vector3(0.14f, 0.05f, 0.14f));
                break;
            case "heart":
                // The half turn about y reverses the way the heart's tip points along the blade.
                Part(shovel, "Emblem", s_Heart.Value, look.Accent, blade, new Vector3(0.14f, 0.05f, 0.14f)).LocalRotation = Vec.Euler(0f, 180f, 0f);
                break;
            case "stripes":
                // Running from -1 to 1 centres the stripes at x = -0.14, 0 and 0.14, while i + 1
                // keeps their names at 0 to 2.
                for (int i = -1; i <= 1; i++)
                    Part(shovel, $"Stripe{i + 1}", s_Cube.Value, look.Accent, blade + new Vector3(i * 0.14f, 0f, 0f), new Vector3(0.05f, 0.012f, 0.4f));
                break;
            case "dots":
                for (int i = 0; i < 5; i++)
                {
                    float a = MathF.Tau * i / 5f;
                    Part(shovel, $"Dot{i}", s_Disc.Value, look.Accent, blade + new Vector3(MathF.Cos(a) * 0.13f, 0f, MathF.Sin(a) * 0.13f), new Vector3(0.04f, 0.012f, 0.04f));
                }
                break;
            case "rim":
                Part(shovel, "Rim", s_Ring.Value, look.Accent, blade + new Vector3(0f, -0.01f, 0.02f), new Vector3(0.24f, 0.05f, 0.24f));
                break;
            case "gem":
                Part(shovel, "Gem", s_Ball.Value, look.Accent, blade, new Vector3(0.07f, 0.04f, 0.07f));
                // The setting's radius of 0.08 is a little more than the gem's 0.07, so it shows
                // as a band around it.
                Part(shovel, "Setting", s_Ring.Value, Color.FromHex("#FFD24A"), blade, new Vector3(0.08f, 0.04f, 0.08f));
                break;
            case "flame":
                // The middle flame (i = 1) takes the accent colour and sits 0.05 further forward;
                // the outer two keep a fixed orange.
                for (int i = 0; i < 3; i++)
                    Part(shovel, $"Flame{i}", s_Ball.Value, i == 1 ? look.Accent : Color.FromHex("#FF8A1F"), blade + new Vector3((i - 1) * 0.11f, 0f, 0.05f * (i == 1 ? 1 : 0)), new Vector3(0.05f, 0.015f, 0.13f));
                break;
            case "cross":
                // Two equal bars with their x and z sizes swapped, crossing at the blade point.
                Part(shovel, "CrossA", s_Cube.Value, look.Accent, blade, new Vector3(0.06f, 0.012f, 0.3f));
                Part(shovel, "CrossB", s_Cube.Value, look.Accent, blade, new Vector3(0.3f, 0.012f, 0.06f));
                break;
        }
        return shovel;
    }
}
