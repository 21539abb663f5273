using Quellmark.Protocol.Rules;
using Quellmark.Server;
using Quellmark.Server.Gates;

namespace Quellmark.Harness;

// The account that a seed starts on: a new device, one of the prepared accounts, or a late veteran made ready for the
// modes that a new player would take weeks to open, whose keen spells then favour that mode's road.
public sealed partial class Monkey
{
    /// <summary>The act that the late veteran has reached: the rift, the katanas and the other late modes are open there.</summary>
    private const int LateAct = 12;

    /// <summary>Enough of each mode's tickets and coins for a few fights and a purchase or two in its store.</summary>
    private const int Tickets = 3, Coins = 5_000;

    /// <summary>A five-player mine of the first island, which costs no supplies.</summary>
    private const int SmallMine = 11;

    private static readonly Start[] Starts =
    [
        new(null), new(Prepared.EndOfActOne), new(Prepared.Veteran, Favours: DailyEvents), new(Prepared.Novice), new(Prepared.FullInventory),
        new(Prepared.Veteran, Late, Favours: Rift),
        new(Prepared.Veteran, Late, Favours: DemonBoss),
        new(Prepared.Veteran, Late, InARaid, Favours: Raid),
        new(Prepared.Veteran, Ready: ByEvening, Favours: Banshee),
        new(Prepared.Veteran, Ready: OnABossDay, Favours: EventBoss),
        new(Prepared.Novice, Favours: TrainingDojo),
        new(Prepared.Veteran, Ready: LeadingAGuild, Favours: Guild),
        new(Prepared.Veteran, RichEnoughToFound, Favours: FoundAGuild),
        new(Prepared.Veteran, Late, LeadingRaiders, Favours: Islands),
        new(Prepared.Veteran, Explorer, Favours: Expedition),
        new(Prepared.Veteran, Favours: HardRoad),
        // The harness's day brings the ink dungeon, and the next the barrels.
        new(Prepared.Veteran, Ready: OnABossDay, Favours: DailyEvents),
        new(Prepared.Veteran, Ready: OnAGemDay, Favours: GemDungeons),
    ];

    /// <summary>
    /// Two devices need an account to share from the start, so they take one of the prepared ones; the cursed dungeon is
    /// played by its explorer, who has every part of it open.
    /// </summary>
    private static Start StartOf(int seed, MonkeyMode mode) => mode switch
    {
        _ when mode.HasFlag(MonkeyMode.CursedDungeon) => Starts.Single(start => start.Favours == Expedition),
        MonkeyMode.TwoDevices => Starts[1 + (seed % (Starts.Length - 1))],
        _ => Starts[seed % Starts.Length],
    };

    private static GameSession Begin(Start start, int seed) => start switch
    {
        { Kind: { } kind } prepared => Ready(GameSession.SignedIn(kind, prepared.Shape, seed: seed), prepared.Ready),
        _ => GameSession.NewDevice(seed),
    };

    private static GameSession Ready(GameSession game, Action<GameSession>? ready)
    {
        ready?.Invoke(game);
        return game;
    }

    /// <summary>Through act 11, in a set and with a demon to match the rift's yokai, with tickets and coins for every mode.</summary>
    private static void Late(Account account)
    {
        account.WinThrough(CampaignPositions.FirstOfAct(LateAct) - 1);
        account.Get<Inventory>().Pieces.Clear();
        account.WearSet(set: 13, tier: 17, level: 90);
        account.EquipDemon(201, level: 70);
        account.GiveDemonBossTickets(Tickets);
        var counts = account.Get<Purse>().Counts;
        foreach (var coin in (Goods[])[Goods.MinorDemonBossCoin, Goods.MajorDemonBossCoin, Goods.MinorPvpCoin, Goods.MajorPvpCoin,
            Goods.MinorRaidBossCoin, Goods.MajorRaidBossCoin])
        {
            counts.TryAdd(coin, []);
            counts[coin][0] = Coins;
        }
    }

    /// <summary>The harness's day starts at noon; the banshee tower opens of an evening.</summary>
    private static void ByEvening(GameSession game) => game.Backend.Clock.Advance(TimeSpan.FromHours(7));

    /// <summary>The harness's day is a Wednesday, and the event boss comes on the day after.</summary>
    private static void OnABossDay(GameSession game) => game.Backend.Clock.Advance(TimeSpan.FromDays(1));

    /// <summary>The gem dungeons open on a Friday, two days after the harness's.</summary>
    private static void OnAGemDay(GameSession game) => game.Backend.Clock.Advance(TimeSpan.FromDays(2));

    /// <summary>Leads a guild of four other players, with the first island open and a raid of all five under way on its map.</summary>
    private static void InARaid(GameSession game)
    {
        const int others = 4;
        var leader = game.Account;
        var guild = leader.FoundGuild("Lanterns at Dusk").clan_lobby_info.clan_id;
        var members = Enumerable.Range(0, others).Select(_ => game.Backend.Prepare().Reaching(FeatureGate.Guilds, FeatureGate.Raid)).ToList();
        members.ForEach(member => member.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }));
        leader.Post<OpenClanRaidBossIslandModel>("open_clan_raid_boss_island.php", new { id_raid_boss_island = 1 });
        var raid = leader.Post<StartClanRaidBossToPendingModel>("start_clan_raid_boss_to_pending.php", new { id_raid_boss_cluster = SmallMine })
            .raid_boss_list.Last().id;
        members.ForEach(member => member.Post<ApplyClanRaidBossToPendingModel>(
            "apply_clan_raid_boss_to_pending.php", new { id_raid_boss = raid, is_apply = 1 }));
        var started = leader.Post<StartRaidBossModel>("start_raid_boss.php",
            new StartRaidBossPostModel { id_raid_boss = raid, id_user_to_participate_list = [.. members.Select(member => (double)member.Id)] });
        if (started.error_code != RaidCodes.Accepted)
        {
            throw new InvalidOperationException($"The monkey's raid did not start: error {started.error_code}");
        }
    }

    /// <param name="Shape">Changes the prepared account on the server before the game first signs in.</param>
    /// <param name="Ready">Then acts on the server as others would, through its requests.</param>
    /// <param name="Favours">The mode whose road half of its keen spells follow.</param>
    private sealed record Start(Prepared? Kind, Action<Account>? Shape = null, Action<GameSession>? Ready = null, string? Favours = null);
}
