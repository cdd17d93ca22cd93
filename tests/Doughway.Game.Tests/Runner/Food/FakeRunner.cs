using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Runner.Food;

/// <summary>
/// A stand-in for the player's runner in the food tests: it moves along +z by itself, keeps the
/// stack in order (appending collected items, re-indexing after every removal), drives the
/// follow chain and counts the run money from the money events, the way the runner does.
/// </summary>
internal sealed class FakeRunner : Behaviour
{
    public readonly List<FoodBehaviour> Stack = new();
    public readonly List<FoodData> Lost = new();
    public readonly List<FoodData> Sold = new();
    public float Speed = 3f;
    public int Money;
    public int Bank;

    protected override void OnEnable()
    {
        EventManager.FoodCollectedEvent.AddListener(OnCollected);
        EventManager.FoodDiedEvent.AddListener(OnDied);
        EventManager.FoodSoldEvent.AddListener(OnSold);
        EventManager.MoneyAddedEvent.AddListener(OnMoney);
    }

    protected override void OnDisable()
    {
        EventManager.FoodCollectedEvent.RemoveListener(OnCollected);
        EventManager.FoodDiedEvent.RemoveListener(OnDied);
        EventManager.FoodSoldEvent.RemoveListener(OnSold);
        EventManager.MoneyAddedEvent.RemoveListener(OnMoney);
    }

    protected override void Update()
    {
        Transform.Position += new Vector3(0f, 0f, Speed * Time.DeltaTime);
        if (Stack.Count > 0) Stack[0].UpdatePosition(Transform.Position, true, 0f);
    }

    /// <summary>The carried stack's worth, which the run money must always equal.</summary>
    public int StackWorth => Stack.Sum(f => f.Worth);

    public void ReOrder(bool scale)
    {
        int n = Stack.Count;
        for (int i = 0; i < n; i++) Stack[i].UpdateOrder(i, i + 1 < n ? Stack[i + 1] : null, scale, n - i);
    }

    private void OnCollected(FoodBehaviour item)
    {
        if (Stack.Contains(item)) return;
        Stack.Add(item);
        ReOrder(true);
        Money += item.Worth;
    }

    private void OnDied(FoodData data)
    {
        Lost.Add(data);
        int i = data.Index;
        if (i < 0 || i >= Stack.Count || !ReferenceEquals(Stack[i], data.FoodBehaviour)) return;
        // Items in front of the lost one land a little ahead on the track.
        for (int j = Stack.Count - 1; j > i; j--)
        {
            var item = Stack[j];
            Money -= item.Worth;
            Stack.RemoveAt(j);
            item.Transform.Position += new Vector3(0f, 0f, 0.4f);
        }
        Money -= data.FoodBehaviour.Worth;
        Stack.RemoveAt(i);
        ReOrder(false);
        Money = Math.Max(0, Money);
    }

    private void OnSold(FoodData data)
    {
        Sold.Add(data);
        if (!Stack.Remove(data.FoodBehaviour)) return;
        ReOrder(false);
        int w = data.FoodBehaviour.Worth;
        Money -= w;
        Bank += w;
    }

    private void OnMoney(MoneyAddedData data) => Money = Math.Max(0, Money + data.Money);
}
