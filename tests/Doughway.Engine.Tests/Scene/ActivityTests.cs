/*
 * Compares GameObject.ActiveInHierarchy with a plain walk up the parents after each of 400 random
 * rounds on a growing tree. A round toggles an object, moves it to another parent or adds a child,
 * and then asks all objects.
 */
using Doughway.Engine;

namespace Doughway.Engine.Tests.Scene;

public class ActivityTests
{
    /// <summary>
    /// The reference answer: worked out afresh from ActiveSelf on each call, so it cannot be out of
    /// date.
    /// </summary>
    private static bool Walk(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent) if (!t.GameObject.ActiveSelf) return false;
        return true;
    }

    [Fact]
    public void ActiveInHierarchyFollowsEverySwitchAndMoveOfAnAncestor()
    {
        var w = new World();
        // A fixed seed makes a failure come back in the same round.
        var rnd = new RandomSource(5);
        var all = new List<GameObject>();
        for (int i = 0; i < 40; i++)
            all.Add(new GameObject(w, $"O{i}", i > 0 && rnd.Chance(0.8f) ? all[rnd.Range(0, all.Count)].Transform : null));

        for (int round = 0; round < 400; round++)
        {
            var go = all[rnd.Range(0, all.Count)];
            switch (rnd.Range(0, 3))
            {
                case 0: go.SetActive(!go.ActiveSelf); break;
                case 1:
                    var parent = all[rnd.Range(0, all.Count)];
                    // A parent below the moved object would close a loop, so such a round changes
                    // nothing.
                    if (!parent.Transform.IsChildOf(go.Transform)) go.Transform.SetParent(rnd.Chance(0.2f) ? null : parent.Transform, rnd.Chance(0.5f));
                    break;
                default:
                    // The new child may land under an inactive ancestor and must answer correctly
                    // from the start.
                    var leaf = new GameObject(w, $"O{all.Count}", go.Transform);
                    all.Add(leaf);
                    break;
            }
            // Asked in between, so the answers are kept and must still be right after the next change.
            foreach (var o in all) Assert.True(Walk(o) == o.ActiveInHierarchy, $"round {round}: {o.Name}");
        }
    }
}
