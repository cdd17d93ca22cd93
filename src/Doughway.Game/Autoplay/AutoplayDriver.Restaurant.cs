using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The idle-arcade restaurant, played with the waiter's joystick (the arrow-key push a player
// has): serve the bought tables, put the rest on the counter, collect the register, pay for the
// next table while there is money, then walk out to the tower.
public sealed partial class AutoplayDriver
{
    private enum Errand { None, Serve, Counter, Register, Tips, Visit, Pay, Exit }

    private float m_VisitTime;

    private static readonly string[] s_TipButtons = { "WatchButton" };
    private float m_TipTime;

    private Errand m_Errand;
    private float m_ErrandTime;
    private float m_PayTime;
    private TableBehaviour? m_PayTable;

    /// <summary>Seconds the waiter may spend paying for tables in one level.</summary>
    public float RestaurantPayBudget = 6f;
    /// <summary>Seconds the restaurant may take before the bot walks out whatever is left.</summary>
    public float RestaurantTimeLimit = 40f;

    // Looked up once a level: searching the level's tree every frame would cost more than the rest of the bot.
    private EndAreaBehaviour? m_Area;
    private TipBoxBehaviour? m_TipBox;
    private bool m_AreaLooked;

    private void ResetRestaurant()
    {
        m_Area = null;
        m_TipBox = null;
        m_AreaLooked = false;
        m_Errand = Errand.None;
        m_ErrandTime = m_PayTime = m_TipTime = m_VisitTime = 0f;
        m_PayTable = null;
    }

    private static readonly string[] s_ClaimButtons = { "ClaimButton" };

    /// <summary>An earning panel over the menu (money earned while away) is taken plainly.</summary>
    private bool TapEarningClaim()
    {
        var gui = BalanceOwner.Gui(World);
        bool open = gui?.OfflineEarningPanel is { ActiveSelf: true } || gui?.OnlineEarningPanel is { ActiveSelf: true };
        return open && Tap(s_ClaimButtons);
    }

    private void OnTableBought(Vector3 at)
    {
        _ = at;
        m_Report.TablesBought++;
    }

    // The restaurant's line of the report, also when the waiter serves by itself.
    private void NoteRestaurant(GameManager manager)
    {
        m_Report.Restaurant = true;
        if (!m_AreaLooked || m_Area == null || m_Area.IsDestroyed)
        {
            m_AreaLooked = true;
            m_Area = manager.CurrentLevel?.GetComponentInChildren<EndAreaBehaviour>(true);
            m_TipBox = m_Area?.GetComponentInChildren<TipBoxBehaviour>(true);
        }
        if (m_Area?.Character is { } waiter) m_Report.RestaurantMoney = waiter.m_Money;
    }

    private void PlayRestaurant(GameManager manager)
    {
        m_Pointer = null;
        NoteRestaurant(manager);
        var area = m_Area;
        var waiter = area?.Character;
        var joystick = BalanceOwner.Gui(World)?.Joystick;
        if (waiter != null) m_Report.RestaurantMoney = waiter.m_Money;
        // At the end the tower run passes the level; the joystick is gone by then.
        if (waiter != null && waiter.AtEnd)
        {
            if (m_Report.Seconds - m_ReadyAt > RestaurantTimeLimit + 30f) Fallback("the waiter's tower run did not finish the level", manager.ProgressGame);
            return;
        }
        if (area == null || waiter == null || joystick == null || !joystick.IsShown)
        {
            if (m_Report.Seconds - m_ReadyAt > 8f) Fallback("no waiter to walk in the restaurant", manager.ProgressGame);
            return;
        }
        var restaurant = area.GetCurrentRestaurant();
        if (restaurant == null) return;

        m_ErrandTime += Time.DeltaTime;
        var target = ChooseErrand(restaurant, waiter, out var standStill);
        if (target is not { } where) return;
        where = ByTheAisle(restaurant.Transform, waiter.Transform.Position, where);
        var d = where - waiter.Transform.Position;
        var flat = new Vector2(d.X, d.Z);
        if (flat.Length() < 0.2f || standStill && flat.Length() < 0.45f)
        {
            // Arrived: let go, so the waiter drops, collects or pays where it stands.
            joystick.SetKeyboardDirection(Vector2.Zero);
            return;
        }
        joystick.SetKeyboardDirection(Vector2.Normalize(flat) * MathF.Min(1f, flat.Length() * 2f + 0.3f));
    }

    // The next place to go, in order of what earns: tables with room, the counter, the register,
    // a table to pay for while the money and the budget last, and finally the exit.
    private Vector3? ChooseErrand(RestaurantBehaviour restaurant, CharacterBehaviour waiter, out bool standStill)
    {
        standStill = false;
        if (m_ErrandTime > RestaurantTimeLimit) return Go(Errand.Exit, Exit(restaurant));
        if (waiter.CarriedFood.Count > 0)
        {
            var tables = restaurant.m_Tables;
            for (int i = 0; i < tables.Count; i++)
                if (tables[i] is { IsBought: true, HasRoomForFood: true } table && table.m_FoodType == restaurant.Type)
                    return Go(Errand.Serve, ServeSpot(table));
            standStill = true;
            return Go(Errand.Counter, restaurant.Transform.TransformPoint(IdleArcadeLayout.DeliveryStand));
        }
        var register = restaurant.CashRegistry;
        if (register != null && register.PileCount > 0)
        {
            standStill = true;
            return Go(Errand.Register, restaurant.Transform.TransformPoint(IdleArcadeLayout.RegisterStand));
        }
        // The tip box pays its tips for a video: stand at it and tap the panel's button.
        var tip = m_TipBox;
        if (tip != null && tip.IsActiveAndEnabled && tip.CanOpenPanel && m_TipTime < 8f && (RestaurantContext.Manager(World)?.RewardedReady ?? false))
        {
            var at = tip.Transform.Position + new Vector3(-0.6f, 0f, 0f);
            var d = at - waiter.Transform.Position;
            if (new Vector2(d.X, d.Z).Length() < 0.3f)
            {
                m_TipTime += Time.DeltaTime;
                if (m_TipTime > 1.5f) Tap(s_TipButtons);
            }
            return Go(Errand.Tips, at);
        }
        // An open restaurant next door keeps its idle money in its register: go through the door for it.
        if (m_VisitTime < 12f && NeighbourWithMoney(restaurant) is { } next)
        {
            m_VisitTime += Time.DeltaTime;
            float side = MathF.Sign(next.Transform.Position.X - restaurant.Transform.Position.X);
            float doorZ = (IdleArcadeLayout.DoorFrom + IdleArcadeLayout.DoorTo) * 0.5f;
            var inside = restaurant.Transform.TransformPoint(new Vector3(side * (IdleArcadeLayout.HalfWidth - 0.45f), 0f, doorZ));
            var d = inside - waiter.Transform.Position;
            bool atDoor = new Vector2(d.X, d.Z).Length() < 0.3f || MathF.Abs(waiter.Transform.Position.X - restaurant.Transform.Position.X) > IdleArcadeLayout.HalfWidth - 0.6f;
            return Go(Errand.Visit, atDoor ? restaurant.Transform.TransformPoint(new Vector3(side * (IdleArcadeLayout.HalfWidth + 1.2f), 0f, doorZ)) : inside);
        }
        if (m_PayTime < RestaurantPayBudget && RestaurantMoney.Balance(World) > 0)
        {
            var table = m_PayTable is { IsBought: false, IsLocked: false } ? m_PayTable : NextForSale(restaurant);
            if (table != null)
            {
                m_PayTable = table;
                if (ReferenceEquals(waiter.CurrentTable, table)) m_PayTime += Time.DeltaTime;
                standStill = true;
                return Go(Errand.Pay, table.Transform.Position);
            }
        }
        return Go(Errand.Exit, Exit(restaurant));
    }

    // Between rows the waiter keeps to the middle aisle, so it never walks into a table.
    private static Vector3 ByTheAisle(Transform restaurant, Vector3 from, Vector3 to)
    {
        var a = restaurant.InverseTransformPoint(from);
        var b = restaurant.InverseTransformPoint(to);
        if (MathF.Abs(b.Z - a.Z) < 0.8f) return to;
        if (MathF.Abs(a.X) > 0.55f) return restaurant.TransformPoint(new Vector3(0f, 0f, a.Z));
        if (MathF.Abs(b.X) > 0.55f) return restaurant.TransformPoint(new Vector3(0f, 0f, b.Z));
        return to;
    }

    private Vector3? Go(Errand errand, Vector3? where)
    {
        if (errand != m_Errand) Log.Info($"Autoplay: restaurant errand {errand} at {m_ErrandTime:0.0} s (frame {Time.FrameCount}), balance {RestaurantMoney.Balance(World)}");
        m_Errand = errand;
        return where;
    }

    private static RestaurantBehaviour? NeighbourWithMoney(RestaurantBehaviour restaurant)
    {
        var neighbours = restaurant.m_Neighbours;
        for (int i = 0; i < neighbours.Count; i++)
            if (neighbours[i] is { Locked: false } n && n.CashRegistry is { PileCount: > 0 }) return n;
        return null;
    }

    private static TableBehaviour? NextForSale(RestaurantBehaviour restaurant)
    {
        TableBehaviour? best = null;
        var tables = restaurant.m_Tables;
        for (int i = 0; i < tables.Count; i++)
            if (tables[i] is { IsBought: false, IsLocked: false } table && (best == null || table.LeftPrice < best.LeftPrice)) best = table;
        return best;
    }

    // Beside the table, outside its chairs, in the aisle.
    private static Vector3 ServeSpot(TableBehaviour table)
    {
        var p = table.Transform.Position;
        float side = table.Transform.LocalPosition.X > 0f ? -1.05f : 1.05f;
        return p + new Vector3(side, 0f, 0f);
    }

    private static Vector3 Exit(RestaurantBehaviour restaurant) => restaurant.Transform.TransformPoint(new Vector3(0f, 0f, IdleArcadeLayout.Back + 0.3f));
}
