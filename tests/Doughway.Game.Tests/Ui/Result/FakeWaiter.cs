using Doughway.Engine;

namespace Doughway.Game.Tests.Ui.Result;

/// <summary>An idle-arcade waiter carrying money to the end.</summary>
internal sealed class FakeWaiter : Behaviour, IWaiterMoney
{
    public int Money { get; set; }
}
