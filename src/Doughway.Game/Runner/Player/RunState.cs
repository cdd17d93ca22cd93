using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// What the runner knows about the level being played: the stack, the gates passed, the speeds,
/// the run's money and labels, and how far the end of the run has got. Every level load replaces
/// the whole object, so nothing of one level can carry into the next; a new field here starts
/// afresh with each level without being listed anywhere else.
/// </summary>
internal sealed class RunState
{
    /// <summary>A state whose forward, maximum and level speeds are all <paramref name="speed"/>.</summary>
    public RunState(float speed)
    {
        ForwardSpeed = MaxSpeed = DefaultSpeed = speed;
    }

    /// <summary>The carried stack: index 0 nearest the runner, the last element the front.</summary>
    public List<FoodBehaviour> FoodBehaviours = new();
    /// <summary>The end-of-run customers handed over at the finish line.</summary>
    public CustomerBehaviour[] Customers = Array.Empty<CustomerBehaviour>();
    public Level? Level;
    /// <summary>Gates the runner itself has passed.</summary>
    public List<Door> Doors = new();

    /// <summary>Current forward speed; negative moves the runner backwards.</summary>
    public float ForwardSpeed;
    public float MaxSpeed;
    /// <summary>Forward speed of the level, from the configuration.</summary>
    public float DefaultSpeed;
    /// <summary>The run has been started by a touch.</summary>
    public bool ShouldMove;
    /// <summary>Screen position of the last handled touch, in pixels.</summary>
    public Vector3 ClickPosition;
    /// <summary>Lateral position of the camera follow point.</summary>
    public float CameraX;
    public bool CanSpeedUp = true;
    /// <summary>A gate was entered less than 0.5 s ago.</summary>
    public bool EnteredDoor;
    /// <summary>Steering is off and the runner is pulled to the track centre.</summary>
    public bool Overridden;

    /// <summary>Run money: what the stack is worth plus what the end tables paid; never below 0.</summary>
    public int Money;
    /// <summary>The run's final result.</summary>
    public int EndMoney;
    /// <summary>The run money as last handed on (level end, store, idle-arcade entry).</summary>
    public int BaseMoney;
    /// <summary>The standing gain and loss labels, in creation order.</summary>
    public List<Label> PositiveTexts = new();
    public List<Label> NegativeTexts = new();
    /// <summary>Money labels that have done their job, switched off under the level to be shown again.</summary>
    public List<Label> SpareTexts = new();
    /// <summary>The local scale a money label is made with (before the end's bigger labels change it).</summary>
    public Vector3? LabelScale;
    /// <summary>The next whole-number money update is the level load's own.</summary>
    public bool FirstDough;

    public bool LevelEndReached;
    /// <summary>Serve was pressed: the delayed stop at the store no longer applies.</summary>
    public bool Served;
    /// <summary>The runner has left the store: the result is fixed, and only a table's late payment still raises it.</summary>
    public bool ExitedStore;
    /// <summary>Parked at the end area: no more input or movement.</summary>
    public bool AtEnd;
    /// <summary>Where the runner is parked at the end area.</summary>
    public Transform? LevelEndTarget;
    /// <summary>The thumbs-up has been given.</summary>
    public bool Finished;
}
