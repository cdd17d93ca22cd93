using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// In idle-arcade mode the run ends in the restaurant and the end-of-run customers are never set
/// up: the customer line and its terrace are put away, so no empty "NEW TABLE" boards stand at
/// the finish.
/// </summary>
public sealed class IdleArcadeDressing : Behaviour
{
    /// <summary>What only the customer-line ending needs.</summary>
    public List<GameObject> m_CustomerLineParts = new();

    protected override void Start()
    {
        if (!(GameManager.Instance?.UseIdleArcade ?? false)) return;
        foreach (var part in m_CustomerLineParts) part?.SetActive(false);
    }
}
