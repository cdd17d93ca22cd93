using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The end area and customer templates, under "Prefabs/…": "Prefabs/EndArea" (score tower, money
/// stack, parking place, sign), "Prefabs/CustomerLine" (the six customers in row order, ids
/// "Customer_1" … "Customer_6"), "Prefabs/Customer1" … "Prefabs/Customer6" (one customer each),
/// "Prefabs/CustomerGuest0" … "Prefabs/CustomerGuest5" (a guest), "Prefabs/Bill",
/// "Prefabs/ExtraTile" and "Prefabs/MoneyPile" (a pile of the idle-arcade cash register).
/// </summary>
public static class RestaurantPrefabs
{
    public const string EndArea = "Prefabs/EndArea";
    public const string CustomerLine = "Prefabs/CustomerLine";
    public const string Bill = "Prefabs/Bill";
    public const string ExtraTile = "Prefabs/ExtraTile";
    public const string MoneyPile = "Prefabs/MoneyPile";

    public static string Customer(int number) => $"Prefabs/Customer{number}";
    public static string Guest(int look) => $"Prefabs/CustomerGuest{look}";

    public static void Register(Resources resources)
    {
        resources.Register(EndArea, new Template("EndArea", EndAreaBuilder.Build));
        resources.Register(CustomerLine, new Template("CustomerLine", CustomerLineBuilder.Build));
        for (int i = 0; i < CustomerLineBuilder.Plans.Count; i++)
        {
            var plan = CustomerLineBuilder.Plans[i];
            resources.Register(Customer(i + 1), new Template(plan.Id, w => CustomerBuilder.Build(w, plan)));
        }
        for (int i = 0; i < GuestBuilder.Templates.Count; i++) resources.Register(Guest(i), GuestBuilder.Templates[i]);
        resources.Register(Bill, EndAreaBuilder.Bill);
        resources.Register(ExtraTile, EndAreaBuilder.ExtraTile);
        resources.Register(MoneyPile, IdleArcadeBuilder.MoneyPile);
    }
}
