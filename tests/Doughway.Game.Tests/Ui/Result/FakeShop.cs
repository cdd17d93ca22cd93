namespace Doughway.Game.Tests.Ui.Result;

/// <summary>A shop whose owned-everything answer the test sets.</summary>
internal sealed class FakeShop : IShopOwnership
{
    public bool AllOwned { get; set; }
    public bool IsAllOwned() => AllOwned;
    public bool IsAllOwned(int level) => AllOwned;
}
