namespace Quellmark.Game.Modes;

/// <summary>
/// What the barrel training, the ink dungeons and the event boss each read and send for their tries, the wait after a
/// fight and the purchases of both: one row per event.
/// </summary>
public sealed record EventTriesKind
{
    private const int ExtraTriesPerk = 18;
    private const int LastPriceRow = 99;

    public required string TriesKey { get; init; }

    /// <summary>Tries a day before the VIP perk.</summary>
    public required int BaseTries { get; init; }

    public required Func<GetEventsModel, EventCount> Read { get; init; }

    /// <summary>What the next tries cost, as the screen shows and charges it.</summary>
    public required Func<long> TriesPrice { get; init; }

    public required Action BuyTries { get; init; }

    public required Action SkipCooldown { get; init; }

    /// <summary>Beside a try spent, what the day's events need for its tries to be sold again.</summary>
    public Func<GetEventsModel, bool> SellsTries { get; init; } = _ => true;

    public static readonly EventTriesKind Barrels = new()
    {
        TriesKey = "BT_Tries",
        BaseTries = 3,
        Read = events => new(events.event_barrel.fight_count, events.event_barrel.resets_cooldown_count,
            events.event_barrel.cooldown_fight_remaining_seconds, events.event_barrel.buy_event_barrel_price_list),
        TriesPrice = () => (long)Data.GetResetFightEventBarrelPrice(),
        BuyTries = () => Server.GetEvents(reset_event_barrel_fights: 1),
        SkipCooldown = () => Server.GetEvents(reset_event_barrel_cooldown: 1),
    };

    public static readonly EventTriesKind Ink = new()
    {
        TriesKey = "INK_TRIES",
        BaseTries = 2,
        Read = events => new(events.event_dungeon_ink.fight_count, events.event_dungeon_ink.resets_cooldown_count,
            events.event_dungeon_ink.cooldown_fight_remaining_seconds, events.event_dungeon_ink.buy_event_dungeon_ink_price_list),
        TriesPrice = () => (long)Data.GetResetFightEventInkDungeonPrice(),
        BuyTries = () => Server.GetEvents(reset_event_dungeon_ink_fights: 1),
        SkipCooldown = () => Server.GetEvents(reset_event_dungeon_ink_cooldown: 1),
    };

    public static readonly EventTriesKind Boss = new()
    {
        TriesKey = "DB_Tries",
        BaseTries = 3,
        Read = events => new(events.event_demon_boss.fight_count, events.event_demon_boss.resets_cooldown_count,
            events.event_demon_boss.cooldown_fight_remaining_seconds, events.event_demon_boss.buy_event_demon_boss_price_list),
        TriesPrice = () => (long)Data.GetResetFightEventDemonBossPrice(Data.EventDemonBossID),
        BuyTries = () => Server.GetEvents(reset_event_demon_boss_fights: 1),
        SkipCooldown = () => Server.GetEvents(reset_event_demon_boss_cooldown: 1),

        // Only a chosen boss that still stands is fought again.
        SellsTries = events => events.event_demon_boss is { id_event_demon_boss: not 0, boss_hp: > 0 },
    };

    public int PerDay => BaseTries + (int)Data.GetValueVIP(ExtraTriesPerk);

    /// <summary>The price of the next skipped wait: the ladder's row of the skips bought today, the last beyond its end.</summary>
    public long CooldownPrice => Read(Events) is { Prices.Count: > 0 } count
        ? count.Prices[Math.Min(count.CooldownResets, Math.Min(LastPriceRow, count.Prices.Count - 1))].price_resets_cooldown_fight
        : 0;

    /// <summary>The day's events as last read leave tries to buy back.</summary>
    public bool HasTriesToBuy => Events is var events && Read(events).Fights > 0 && SellsTries(events);

    /// <summary>The day's events as last read leave a wait to skip.</summary>
    public bool HasWaitToSkip => Read(Events).CooldownSeconds > 0;

    private static GetEventsModel Events => Data.gem ?? new();

    private static DataManager Data => DataManager.instance;

    private static ServerController Server => ServerController.instance;
}

/// <summary>An event's fights of the day as the last events reply told them.</summary>
public readonly record struct EventCount(int Fights, int CooldownResets, double CooldownSeconds, IReadOnlyList<EventResetPrice> Prices);
