/*
 * Fills a LevelMap from the object tree of a level that is already built. Read works out the
 * finish line from the platform pieces, then passes each entity, and any food outside the entities
 * node, to Add. Add asks Classify for a kind and label, measures the colliders and appends one
 * thing to the map. Things is appended to without being cleared, so a map should be read into
 * once.
 */
using System.Globalization;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Reads the things of a built level for its map: each entity under "Entities", covered by its colliders.</summary>
public static class LevelMapReader
{
    public static void Read(Level level, LevelMap map)
    {
        map.Food = level.Type;
        var pieces = level.Transform.Find(LevelFileTemplate.PlatformName);
        int active = 0;
        if (pieces != null)
            foreach (var p in pieces.Children) if (p.GameObject.ActiveSelf) active++;
        // Each active piece adds 5 units after the first 4, so 20 active pieces put the finish at
        // 104. Without a platform node it stays at 4.
        map.FinishZ = 4f + 5f * active;
        var entities = level.Transform.Find(LevelFileTemplate.EntitiesName);
        if (entities != null)
            foreach (var e in entities.Children) Add(e.GameObject, map);
        // Food beneath the entities node is left to the loop above, otherwise a food entity would
        // be listed twice.
        foreach (var item in level.GameObject.GetComponentsInChildren<FoodBehaviour>())
            if (entities == null || !item.Transform.IsChildOf(entities)) Add(item.GameObject, map);
    }

    private static void Add(GameObject go, LevelMap map)
    {
        // The kind is needed before measuring, since food counts only the colliders on its own
        // object.
        var (kind, label) = Classify(go);
        var p = go.Transform.Position;
        // Fallback box of 0.2 by 0.2 units around the position, kept when no collider counts.
        float minX = p.X - 0.1f, maxX = p.X + 0.1f, minZ = p.Z - 0.1f, maxZ = p.Z + 0.1f;
        bool any = false;
        foreach (var c in go.GetComponentsInChildren<Collider>())
        {
            // The waiting zone of a thief or the policeman is his reach, not his whole body.
            if (kind == LevelMapThingKind.Food && c.GameObject != go) continue;
            var (min, max) = c.WorldBounds();
            // The first collider replaces the fallback box instead of growing it; later ones widen
            // the result to cover them all.
            if (!any) { minX = min.X; maxX = max.X; minZ = min.Z; maxZ = max.Z; any = true; }
            else { minX = MathF.Min(minX, min.X); maxX = MathF.Max(maxX, max.X); minZ = MathF.Min(minZ, min.Z); maxZ = MathF.Max(maxZ, max.Z); }
        }
        map.Things.Add(new LevelMapThing(kind, label, minX, maxX, minZ, maxZ));
    }

    /// <summary>
    /// The first match wins, so the order matters: a door that also holds an "Obstacle" collider is
    /// still a gate. Food gets an empty label, which the painter leaves out.
    /// </summary>
    private static (LevelMapThingKind, string) Classify(GameObject go)
    {
        if (go.GetComponent<FoodBehaviour>() != null) return (LevelMapThingKind.Food, "");
        if (go.GetComponent<Door>() is { } door)
        {
            // The guarded UpgradeDoor arm comes before the plain one, so a specific tier with
            // value 2 reads "TIER 2" and the others fall to "SPRINKLE" or "UPGRADE".
            return door switch
            {
                SellerDoor => (LevelMapThingKind.BadGate, "SELL"),
                DoughDoor => (LevelMapThingKind.BadGate, "DOUGH"),
                BakerDoor => (LevelMapThingKind.GoodGate, "OVEN"),
                UpgradeDoor u when u.m_SpecificUpdate => (LevelMapThingKind.GoodGate, "TIER " + ((int)u.m_UpgradeTier).ToString(CultureInfo.InvariantCulture)),
                UpgradeDoor u => (LevelMapThingKind.GoodGate, u.m_IsSprinkler ? "SPRINKLE" : "UPGRADE"),
                CrustDoor c => (LevelMapThingKind.GoodGate, c.m_IsThickCrust ? "THICK" : "THIN"),
                ShapeDoor s => (LevelMapThingKind.GoodGate, s.m_CrustType.ToString().ToUpperInvariant()),
                _ => (LevelMapThingKind.GoodGate, go.Name.ToUpperInvariant()),
            };
        }
        if (go.GetComponentInChildren<StealerHand>() != null) return (LevelMapThingKind.Stealer, "THIEF");
        if (go.GetComponentInChildren<StealerPolice>() != null) return (LevelMapThingKind.Stealer, "POLICE");
        if (go.GetComponentInChildren<TrackGap>() != null) return (LevelMapThingKind.Gap, "GAP");
        // Colliders with other tags are passed over, and the first one with a tag listed here
        // decides.
        foreach (var c in go.GetComponentsInChildren<Collider>())
        {
            switch (c.Tag)
            {
                case "Obstacle": return (LevelMapThingKind.Danger, go.Name.ToUpperInvariant());
                case "EmptyArea": return (LevelMapThingKind.Gap, "GAP");
                case "DoughOpener": return (LevelMapThingKind.Machine, "PRESS");
                case "Tomato": return (LevelMapThingKind.Machine, "TOMATO");
                case "PizzaSaver": return (LevelMapThingKind.Machine, "SAVER");
                case "FruitMachine": return (LevelMapThingKind.Machine, "FRUIT");
                case "PaperMachine": return (LevelMapThingKind.Machine, "PAPER");
                case "FlagMachine": return (LevelMapThingKind.Machine, "FLAG");
                case "Sprinkler":
                    var s = go.GetComponentInChildren<SprinklerBehaviour>();
                    // A missing SprinklerBehaviour compares as not Mustard, so it is labelled
                    // "KETCHUP" like the remaining types.
                    return (LevelMapThingKind.Machine, s?.Type == SprinklerType.Mustard ? "MUSTARD" : "KETCHUP");
            }
        }
        // Anything unrecognised still appears on the map, as a danger under its object name.
        return (LevelMapThingKind.Danger, go.Name.ToUpperInvariant());
    }
}
