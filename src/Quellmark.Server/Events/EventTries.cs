using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Events;

/// <summary>
/// One daily event's fights of the day: how many were fought, how many were bought back, the wait after the last one,
/// and the fight under way. The barrel training, the ink dungeons and the event boss all keep theirs alike.
/// </summary>
public sealed class EventTries
{
    private const int ExtraTriesPerk = 18;

    /// <summary>The price ladders have this many rows; later purchases cost as the last.</summary>
    public const int LastPriceRow = 99;

    public int Fights { get; set; }
    public int FightResets { get; set; }
    public int CooldownResets { get; set; }
    public DateTime CooldownEnd { get; set; }

    /// <summary>A fight was started and not yet reported; its report pays once.</summary>
    public bool Open { get; set; }

    public static int PerDay(EventRules rules, int vipLevel) =>
        rules.Tries + (int)(WorldTables.Shared.Player.VipPerks.FirstOrDefault(perk => perk.Type == ExtraTriesPerk)?.At(vipLevel) ?? 0);

    public int Left(EventRules rules, int vipLevel) => Math.Max(0, PerDay(rules, vipLevel) - Fights);

    public double CooldownLeft(DateTime now) => Math.Max(0, (CooldownEnd - now).TotalSeconds);

    public bool CanFight(EventRules rules, int vipLevel, DateTime now) => Left(rules, vipLevel) > 0 && CooldownLeft(now) <= 0;

    /// <summary>Spends a try on a fight now under way; a fight that never reported is given up.</summary>
    public void Start(EventRules rules, int vipLevel, DateTime now)
    {
        Refusal.Unless(Left(rules, vipLevel) > 0, RunStartRefusals.NoTries);
        Refusal.Unless(CooldownLeft(now) <= 0, RunStartRefusals.Cooldown);
        Fights++;
        Open = true;
    }

    /// <summary>Closes the fight under way, once, and starts the wait before the next, to the second as the game reads it.</summary>
    public void Finish(EventRules rules, DateTime now)
    {
        Refusal.Unless(Open, ServerReasons.Events.NoFight);
        Open = false;
        CooldownEnd = (now + rules.Wait).UpToTheSecond();
    }

    /// <summary>Gives back the day's tries for the price of the next purchase.</summary>
    public void BuyTries(Account account, long price)
    {
        Refusal.Unless(Fights > 0, ServerReasons.Events.NoTriesSpent);
        account.Spend(Goods.Magatamas, price);
        Fights = 0;
        FightResets++;
    }

    public void SkipCooldown(Account account, EventRules rules)
    {
        Refusal.Unless(CooldownLeft(account.Now) > 0, ServerReasons.Events.NoWait);
        account.Spend(Goods.Magatamas, CooldownPrice(rules));
        CooldownEnd = account.Now;
        CooldownResets++;
    }

    /// <summary>The next fight purchase at this base price, as the game works it out.</summary>
    public long FightPrice(double basePrice) => (long)(Factor(FightResets + 1) * (float)basePrice);

    public long CooldownPrice(EventRules rules) => EventPrices.Row(rules, Math.Min(CooldownResets, LastPriceRow)).Cooldown;

    /// <summary>The day's reset factor of a purchase, as the game reads it from the login's list.</summary>
    public static float Factor(int attempt) => WorldTables.Shared.Player.FactorOfReset(Math.Min(attempt, LastPriceRow) + 1);

    public T Counters<T>(T fights, DateTime now) where T : EventFights
    {
        fights.fight_count = Fights;
        fights.resets_fight_count = FightResets;
        fights.resets_cooldown_count = CooldownResets;
        fights.cooldown_last_fight_timestamp = (CooldownLeft(now) > 0 ? CooldownEnd : now).ToTimestamp();
        return fights;
    }

    public void CopyTo(EventDailyCounters counters, DateTime now)
    {
        counters.fight_count = (uint)Fights;
        counters.resets_fight_count = (uint)FightResets;
        counters.resets_cooldown_count = (uint)CooldownResets;
        counters.cooldown_last_fight_timestamp = (CooldownLeft(now) > 0 ? CooldownEnd : now).ToTimestamp();
    }
}

/// <summary>The rows of an event's price ladder, as the game is sent them.</summary>
public static class EventPrices
{
    public const int Rungs = EventTries.LastPriceRow + 1;

    public readonly record struct Rung(int Level, int Fight, int Cooldown, int Colour);

    public static Rung Row(EventRules rules, int index) =>
        new(index + 1, rules.Fight.RoundedAt(index + 1), rules.Cooldown.RoundedAt(index), rules.Colour.RoundedAt(index + 1));

    public static IEnumerable<Rung> All(EventRules rules) => Enumerable.Range(0, Rungs).Select(index => Row(rules, index));
}
