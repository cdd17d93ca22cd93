/*
 * Assembles a playable scene in code: Register stores a callback, and Build creates the objects
 * when that callback or a direct caller runs it. Build sets the theme, lays the track, creates the
 * hand and its camera, then calls one helper for each group of props. The helpers share no fields;
 * they work on the World and parent transform passed to them. Order matters at two points: the
 * gates need the runner, and the HUD is handed to the gates after both exist. Later motion comes
 * from the attached components and from looping tweens.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.App.Demo;

/// <summary>
/// The demonstration scene, built only from engine parts: a raised track of tiles with rails,
/// a few hundred food-like objects moving with eased motion, gates whose trigger changes their
/// colour, a press that deforms dough, sparks and confetti, a following camera and a small
/// interface (a button counting clicks, a fill bar, labels in the TTF font).
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";
    public const float TrackLength = 150f, TrackWidth = 5f, TileLength = 2.5f;

    /// <summary>
    /// Captures the item count in the callback, so the count is fixed at registration; compact
    /// keeps its default of false on this route.
    /// </summary>
    public static void Register(World world, int objects) => world.Scenes.Register(Name, w => Build(w, objects));

    /// <summary>
    /// Builds the scene. <paramref name="compact"/> (the render benchmark) keeps the hand still and
    /// packs every item into the view, so all of them are drawn every frame.
    /// </summary>
    public static void Build(World world, int objects, bool compact = false)
    {
        var rs = world.Render;
        rs.SetTheme(DemoPalette.Sky, DemoPalette.Fog);
        rs.Fog = true;
        rs.FogStart = 22f;
        // In compact mode the camera stays near z -5.2 while the last items stand near z 58, about
        // 63 units away. An end of 60 would lose them in the fog, so it moves out to 80.
        rs.FogEnd = compact ? 80f : 60f;

        // The root stays at the origin, so local positions under it equal world positions. The
        // hand, camera and preview donut are not its children, so moving the root would pull the
        // track away from them.
        var root = new GameObject(world, "Demo");
        BuildTrack(world, root.Transform);

        var runner = new GameObject(world, "Hand") { Tag = "Player" };
        runner.Transform.Position = new Vector3(0, 0.3f, 2f);
        // The mesh sits on a child so that its scale and the sway from DemoRunner touch neither
        // the collider nor the camera target, which belong to the parent.
        var runnerBody = new GameObject(world, "HandModel", runner.Transform);
        runnerBody.AddComponent<MeshRenderer>().Set(DemoMeshes.Hand, Color.White).CastShadowDisc = true;
        runnerBody.Transform.LocalScale = new Vector3(1.2f);
        var col = runner.AddComponent<SphereCollider>();
        col.Radius = 0.6f;
        var run = runner.AddComponent<DemoRunner>();
        // The lap wraps at 145, five units before the tiles end, so the hand never runs off the
        // track. The last gates, at z 122, are still passed in each lap.
        run.TrackLength = TrackLength - 5f;
        // Zero speed holds the hand at its starting z of 2, so the camera keeps the packed items
        // in view; steering and sway still work.
        if (compact) run.Speed = 0f;

        run.Model = runnerBody.Transform;
        // As a child of the runner, this point stays 7 units ahead of the hand and gives the
        // camera a target down the track.
        var look = new GameObject(world, "CameraLook", runner.Transform);
        look.Transform.LocalPosition = new Vector3(0, 0, 7f);
        var cam = new GameObject(world, "FollowCamera").AddComponent<VirtualCamera>();
        cam.Follow = runner.Transform;
        cam.LookAt = look.Transform;
        cam.FollowOffset = new Vector3(0, 6.2f, -7.2f);
        // Damping is set on X alone: sideways steering is smoothed, while the jump back to z 0 at
        // the end of a lap is followed without a glide.
        cam.Damping = new Vector3(4f, 0, 0);
        cam.FieldOfView = 60f;

        BuildObjects(world, root.Transform, objects, compact);
        BuildGates(world, root.Transform, run);
        // Both presses stand between gate rows (18 and 44, then 70 and 96) and within the hand's
        // sideways range. They get no collider, so they do not block it.
        BuildPress(world, root.Transform, new Vector3(-1.2f, 0.3f, 30f));
        BuildPress(world, root.Transform, new Vector3(1.2f, 0.3f, 75f));
        BuildConfetti(world, root.Transform);
        BuildSign(world, root.Transform, new Vector3(-3.4f, -0.6f, 9.5f));

        // Parked far below the ground, whose top is at y -2.5, so the following camera does not
        // show it; the HUD builder receives it as its preview object.
        var shown = new GameObject(world, "PreviewDonut");
        shown.Transform.Position = new Vector3(0, -40f, 0);
        var donut = new GameObject(world, "Donut", shown.Transform);
        donut.AddComponent<MeshRenderer>().Set(DemoMeshes.Donut, new Color(0.95f, 0.55f, 0.75f));
        donut.Transform.LocalScale = new Vector3(1.6f);
        // One turn takes 4 seconds, or 90 degrees a second. Linear easing and incremental loops
        // join the turns without a pause or a snap back.
        donut.Transform.DOLocalRotate(new Vector3(0, 360, 0), 4f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        var hud = DemoHud.Build(world, run, shown);
        // This search must run after BuildGates, or it would find nothing and the gates would keep
        // no HUD.
        foreach (var gate in world.FindObjectsOfType<DemoGate>()) gate.Hud = hud;
    }

    private static void BuildTrack(World world, Transform parent)
    {
        var track = new GameObject(world, "Track", parent);
        var tileA = new Material(DemoPalette.TileA, "TileA");
        var tileB = new Material(DemoPalette.TileB, "TileB");
        // 150 / 2.5 gives 60 rows. The cast drops any fraction, so a length that is not a multiple
        // of TileLength would leave bare slab at the far end.
        int tiles = (int)(TrackLength / TileLength);
        for (int i = 0; i < tiles; i++)
        {
            for (int lane = 0; lane < 2; lane++)
            {
                var t = new GameObject(world, $"Tile{i}_{lane}", track.Transform);
                // Lane 0 centres at x -1.25 and lane 1 at 1.25. The half-tile shift in z makes row
                // 0 start exactly at z 0.
                t.Transform.LocalPosition = new Vector3((lane - 0.5f) * TrackWidth * 0.5f, -0.2f, i * TileLength + TileLength * 0.5f);
                // Taking 0.04 off each side leaves thin gaps, through which the grout-coloured
                // slab below shows as joints.
                t.Transform.LocalScale = new Vector3(TrackWidth * 0.5f - 0.04f, 0.4f, TileLength - 0.04f);
                // Adding row and lane alternates the two materials like a chessboard: row 0 is A,
                // B and row 1 is B, A.
                t.AddComponent<MeshRenderer>().Set(DemoMeshes.Tile, (i + lane) % 2 == 0 ? tileA : tileB);
            }
        }
        var slab = new GameObject(world, "TrackBase", track.Transform);
        // The slab's top lies at y -0.15, under the tile surface at 0, so it fills the joints
        // without covering the tiles.
        slab.Transform.LocalPosition = new Vector3(0, -0.45f, TrackLength * 0.5f);
        slab.Transform.LocalScale = new Vector3(TrackWidth, 0.6f, TrackLength);
        slab.AddComponent<MeshRenderer>().Set(Mesh.Cube, DemoPalette.Grout);
        var edge = new Material(DemoPalette.Edge, "Edge");
        // The step of 2 visits -1 and 1 and skips 0. Each rail centres at 2.65 and is 0.3 wide, so
        // its inner face meets the track edge at 2.5.
        for (int side = -1; side <= 1; side += 2)
        {
            var rail = new GameObject(world, side < 0 ? "RailLeft" : "RailRight", track.Transform);
            rail.Transform.LocalPosition = new Vector3(side * (TrackWidth * 0.5f + 0.15f), -0.05f, TrackLength * 0.5f);
            rail.Transform.LocalScale = new Vector3(0.3f, 0.7f, TrackLength);
            rail.AddComponent<MeshRenderer>().Set(DemoMeshes.Box, edge);
        }
        var ground = new GameObject(world, "Ground", track.Transform);
        ground.Transform.LocalPosition = new Vector3(0, -3f, TrackLength * 0.5f);
        // The extra 120 in length puts 60 units of ground beyond each end of the track, so its
        // edge stays far from the camera.
        ground.Transform.LocalScale = new Vector3(120f, 1f, TrackLength + 120f);
        ground.AddComponent<MeshRenderer>().Set(Mesh.Cube, DemoPalette.Ground);
    }

    private static void BuildObjects(World world, Transform parent, int count, bool compact)
    {
        var group = new GameObject(world, "Items", parent);
        // The layout depends on the order of the draws below, and every fifth item makes fewer of
        // them. Adding or moving a call shifts the values of the items that follow.
        var rnd = world.Random;
        var shapes = new[] { DemoMeshes.Donut, DemoMeshes.Box, Mesh.Sphere, Mesh.Capsule, Mesh.Cylinder, Mesh.Cone, DemoMeshes.Dough };
        var mats = DemoPalette.Food.Select((c, i) => new Material(c, $"Food{i}")).ToArray();
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject(world, $"Item{i}", group.Transform);
            // Spreads the items evenly by index: with 300 items, number 150 lands at z 77, or at z
            // 33 in compact mode.
            float z = compact ? 8f + 50f * i / Math.Max(1, count) : 6f + (TrackLength - 8f) * i / Math.Max(1, count);
            // Most items line the track on both sides; a few ride on it.
            float side = compact ? 3.3f + 0.12f * (z - 6f) : 9f;
            // Every fifth item lands on the track, inside the hand's reach; the rest alternate
            // left and right from 3.3, outside the rails. In compact mode the outer limit grows
            // from about 3.5 near the camera to 9.5 at the far end, following the widening view.
            float x = i % 5 == 0 ? rnd.Range(-1.8f, 1.8f) : (i % 2 == 0 ? -1 : 1) * rnd.Range(3.3f, side);
            float y = i % 5 == 0 ? 0.45f : rnd.Range(-1.5f, 1.2f);
            var mesh = shapes[i % shapes.Length];
            float scale = mesh == Mesh.Capsule || mesh == Mesh.Cylinder ? 0.35f : 0.6f;
            go.AddComponent<MeshRenderer>().Set(mesh, mats[rnd.Range(0, mats.Length)]).CastShadowDisc = i % 5 == 0;
            var f = go.AddComponent<DemoFloater>();
            f.Home = new Vector3(x, y, z);
            // Random delays and periods keep neighbouring items from moving in step.
            f.Delay = rnd.Range(0f, 1.2f);
            f.Period = rnd.Range(1.2f, 2.4f);
            f.Height = i % 5 == 0 ? 0.25f : rnd.Range(0.3f, 0.9f);
            f.Sway = i % 5 == 0 ? 0 : rnd.Range(0f, 0.8f);
            f.SpinSpeed = rnd.Range(-120f, 120f);
            f.BaseScale = scale * rnd.Range(0.85f, 1.2f);
            // Places the item at its home at once, so it does not sit at the group's origin before
            // its floater first runs.
            go.Transform.LocalPosition = f.Home;
        }
    }

    private static void BuildGates(World world, Transform parent, DemoRunner runner)
    {
        var post = new Material(new Color(0.95f, 0.95f, 1f), "GatePost");
        for (int g = 0; g < 5; g++)
        {
            // The five rows stand at z 18, 44, 70, 96 and 122.
            float z = 18f + g * 26f;
            for (int side = 0; side < 2; side++)
            {
                // The good side swaps from row to row: left in row 0, right in row 1, so holding
                // one lane does not win every gate.
                bool good = (g + side) % 2 == 0;
                var gate = new GameObject(world, $"Gate{g}_{side}", parent);
                gate.Transform.LocalPosition = new Vector3(side == 0 ? -1.25f : 1.25f, 0, z);
                foreach (float px in new[] { -1.15f, 1.15f })
                {
                    var p = new GameObject(world, "Post", gate.Transform);
                    p.Transform.LocalPosition = new Vector3(px, 1.5f, 0);
                    p.AddComponent<MeshRenderer>().Set(DemoMeshes.GatePost, post);
                }
                var top = new GameObject(world, "Top", gate.Transform);
                top.Transform.LocalPosition = new Vector3(0, 3f, 0);
                top.Transform.LocalScale = new Vector3(2.55f, 0.3f, 0.3f);
                top.AddComponent<MeshRenderer>().Set(DemoMeshes.Box, post);
                var panel = new GameObject(world, "Panel", gate.Transform);
                panel.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
                panel.Transform.LocalScale = new Vector3(2.1f, 2.8f, 0.08f);
                var color = good ? DemoPalette.Good : DemoPalette.Bad;
                // Each panel gets its own material, unlike the shared posts, so recolouring one
                // gate leaves the others as they are.
                var mr = panel.AddComponent<MeshRenderer>().Set(Mesh.Cube, new Material(color) { Transparent = true, Emission = 0.25f });
                // The trigger sits on the unscaled gate object, beside DemoGate, not on the thin
                // panel. At speed 7 and 60 frames a second the hand moves about 0.12 a frame, so
                // it cannot skip a box 0.6 deep.
                var trig = gate.AddComponent<BoxCollider>();
                trig.Size = new Vector3(2.3f, 3f, 0.6f);
                trig.Center = new Vector3(0, 1.5f, 0);
                var sparks = new GameObject(world, "Sparks", gate.Transform);
                sparks.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
                var pb = sparks.AddComponent<ParticleBurst>();
                pb.StartColor = good ? new Color(0.4f, 1f, 0.5f) : new Color(1f, 0.4f, 0.3f);
                pb.SpreadAngle = 80f;
                pb.MinSpeed = 3f; pb.MaxSpeed = 6f;
                // The gate's value floats above it on a world canvas.
                var board = UiFactory.CreateWorldCanvas(world, "GateValue", new Vector2(260, 140), top.Transform, new Vector3(0, 0.9f, 0));
                board.DrawIn3D = true;
                // At this scale the 260 by 140 canvas measures about 2.1 by 1.1 world units, which
                // fits the width of one gate.
                board.WorldUnitsPerPixel = 0.008f;
                // Good gates read x2 in even rows and +2 in odd ones. The text is for show:
                // DemoGate is passed no number here.
                var value = UiFactory.CreateLabel(board.Transform, "Value", good ? (g % 2 == 0 ? "x2" : "+2") : "-1", 110, Color.White);
                value.GetComponent<UiRect>()!.Stretch();
                value.OutlineWidth = 6;
                value.OutlineColor = good ? new Color(0.1f, 0.45f, 0.2f) : new Color(0.55f, 0.1f, 0.1f);
                // Hud is left unset at this point; Build fills it in once the HUD exists.
                var dg = gate.AddComponent<DemoGate>();
                dg.Panel = mr;
                dg.Sparks = pb;
                dg.Runner = runner;
                dg.Normal = color;
            }
        }
    }

    private static void BuildPress(World world, Transform parent, Vector3 at)
    {
        var press = new GameObject(world, "Press", parent);
        press.Transform.LocalPosition = at;
        var frame = new Material(new Color(0.35f, 0.55f, 0.95f), "PressFrame");
        foreach (float px in new[] { -0.8f, 0.8f })
        {
            var p = new GameObject(world, "Leg", press.Transform);
            p.Transform.LocalPosition = new Vector3(px, 1.4f, 0);
            p.Transform.LocalScale = new Vector3(0.25f, 2.8f, 0.5f);
            p.AddComponent<MeshRenderer>().Set(DemoMeshes.Box, frame);
        }
        // No position is set because DemoPress writes it on each update, moving the piston between
        // y 2.4 and 0.85.
        var piston = new GameObject(world, "Piston", press.Transform);
        piston.AddComponent<MeshRenderer>().Set(DemoMeshes.Box, new Material(new Color(1f, 0.75f, 0.2f), "Piston"));
        piston.Transform.LocalScale = new Vector3(1.3f, 0.35f, 0.9f);
        var dough = new GameObject(world, "PressDough", press.Transform);
        dough.Transform.LocalPosition = new Vector3(0, 0.32f, 0);
        dough.AddComponent<MeshRenderer>().Set(DemoMeshes.Dough, DemoPalette.Dough).CastShadowDisc = true;
        var def = dough.AddComponent<DeformableModel>();
        // DemoPress drives the weight towards this mesh from 0 to 100 with the piston's stroke, so
        // the dough flattens as the piston comes down.
        def.PressedMesh = DemoMeshes.PressedDough;
        var dp = press.AddComponent<DemoPress>();
        dp.Piston = piston.Transform;
        dp.Dough = def;
    }

    // A sign with a painted texture and a round timer cut by "_Arc1": the textured and cut-out paths.
    private static void BuildSign(World world, Transform parent, Vector3 at)
    {
        var sign = new GameObject(world, "Sign", parent);
        sign.Transform.LocalPosition = at;
        var post = new GameObject(world, "Post", sign.Transform);
        post.Transform.LocalPosition = new Vector3(0, 1f, 0.05f);
        post.Transform.LocalScale = new Vector3(0.15f, 2f, 0.15f);
        post.AddComponent<MeshRenderer>().Set(DemoMeshes.Box, new Color(0.55f, 0.36f, 0.2f));
        var board = new GameObject(world, "Board", sign.Transform);
        board.Transform.LocalPosition = new Vector3(0, 2.4f, 0);
        board.Transform.LocalScale = new Vector3(2.2f, 1.4f, 1f);
        // Unlit and white, so the painted pixels show in their own colours whatever the scene
        // light.
        var mat = new Material(Color.White, "SignPicture") { Unlit = true, MainTexture = SignTexture() };
        board.AddComponent<MeshRenderer>().Set(Mesh.Quad, mat);
        var timer = new GameObject(world, "Timer", sign.Transform);
        timer.Transform.LocalPosition = new Vector3(1.55f, 1.3f, 0);
        timer.Transform.LocalScale = new Vector3(0.8f);
        var tr = timer.AddComponent<MeshRenderer>().Set(DemoMeshes.Disc, new Material(new Color(1f, 0.8f, 0.2f), "Timer") { Unlit = true });
        // The tween starts from the current value, so the full circle must be set first. Each loop
        // then falls from 360 to 0 in 3 seconds and jumps back.
        tr.Material.SetFloat("_Arc1", 360f);
        tr.DOFloat("_Arc1", 0f, 3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    private static Texture2D SignTexture()
    {
        var t = new Texture2D(64, 40);
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                // Integer division makes diagonal bands 6 pixels wide: sums 0 to 5 are striped, 6
                // to 11 plain, and so on.
                bool stripe = ((x + y) / 6) % 2 == 0;
                var c = stripe ? new Color(0.98f, 0.45f, 0.35f) : new Color(1f, 0.92f, 0.7f);
                float dx = x - 32, dy = y - 20;
                // The order of the two tests draws the ring: the inner disc overwrites the outer.
                // A pixel 10 from the centre keeps the dough colour, one 2 away turns brown.
                if (dx * dx + dy * dy < 13 * 13) c = new Color(0.98f, 0.8f, 0.3f);
                if (dx * dx + dy * dy < 6 * 6) c = new Color(0.55f, 0.3f, 0.15f);
                t.SetPixel(x, y, c);
            }
        // Pushes the finished pixels to the texture in one go, so it has to follow the loops.
        t.Apply();
        return t;
    }

    private static void BuildConfetti(World world, Transform parent)
    {
        var c = new GameObject(world, "Confetti", parent);
        c.Transform.LocalPosition = new Vector3(0, 0.5f, 12f);
        var pb = c.AddComponent<ParticleBurst>();
        pb.ColorVariants = DemoPalette.Confetti;
        pb.SpreadAngle = 30f;
        pb.MinSpeed = 6f; pb.MaxSpeed = 10f;
        pb.MinLifetime = 1.5f; pb.MaxLifetime = 2.5f;
        pb.Gravity = 0.5f;
        pb.Drag = 1.2f;
        pb.MinSize = 0.1f; pb.MaxSize = 0.18f;
        pb.ShrinkOverLife = false;
        pb.Mesh = DemoMeshes.Chip;
        pb.RatePerSecond = 60f;
        // At 60 a second and at most 2.5 seconds of life, about 150 chips are alive at once, so
        // this cap leaves room to raise the rate.
        pb.MaxParticles = 400;
        // Started last, so that the first chips already use the settings above.
        pb.Play();
    }
}
