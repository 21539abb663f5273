using Quellmark.Protocol.Rules;
using Quellmark.Server.Gates;

namespace Quellmark.Server.DemonBoss;

/// <summary>The demon boss screen: the boss lists, finding a boss with a ticket, energy, and the boss level.</summary>
public static class Hunting
{
    [Endpoint("get_demon_boss")]
    private static GetDemonBossModel List(Account account, int buy_db_energy)
    {
        var hunt = account.Get<Hunt>();
        hunt.Settle(account.Now);
        SeasonPrizes.Settle(account);
        if (buy_db_energy != 0)
        {
            FeatureGate.DemonBoss.Require(account);
            // Energy bought while it is full, as a game whose count lagged behind the hours' refill asks (its result left
            // open while the game was away), costs nothing and answers the full count, as the dojo's does.
            var energy = DemonBossTable.Shared.Energy;
            if (hunt.Energy < energy.Cap)
            {
                account.Spend(Goods.Magatamas, energy.RefillPrice);
                hunt.Energy = energy.Cap;
            }
        }

        Forget(account);
        var reply = new GetDemonBossModel();
        (reply.demon_boss_list, reply.demon_boss_invited_list, reply.user_info_invited_list) = BossRows.Lists(account);
        Describe(account, reply);
        return reply;
    }

    [Endpoint("invoke_demon_boss")]
    private static InvokeDemonBossModel Invoke(Account account, int id_demon_boss_type)
    {
        FeatureGate.DemonBoss.Require(account);
        var kinds = Findable(account, id_demon_boss_type);
        Refusal.UnlessWellFormed(kinds.Count > 0, "no such kind of ticket");
        Refusal.Unless(MayFindMore(account), ServerReasons.DemonBoss.TooMany);
        account.Spend(Goods.DemonBossTicket, 1, id_demon_boss_type);

        Find(account, account.Random.Pick(kinds, boss => boss.Weight));
        var reply = new InvokeDemonBossModel { inventory_demon_boss_ticket = Tickets(account) };
        BossRows.Fill(account, reply);
        return reply;
    }

    /// <summary>The kinds that a ticket of that type finds at the hunter's boss level.</summary>
    public static List<BossRow> Findable(Account account, int type)
    {
        var level = account.Get<Hunt>().Level;
        return [.. DemonBossTable.Shared.Bosses.Where(boss => boss.Type == type && boss.FromLevel <= level)];
    }

    /// <summary>Whether the player's own living bosses leave room for one more.</summary>
    public static bool MayFindMore(Account account) =>
        Hunters.VisibleOwn(account).Count(kept => Alive(kept.Fight, account.Now)) < DemonBossTable.Shared.OwnLimit;

    /// <summary>
    /// Makes a boss of that kind the player's own, at full life and the player's boss level; a great demon comes at the
    /// top level, as its card reads "50", with the life and pay of that level.
    /// </summary>
    public static BossFight Find(Account account, BossRow kind)
    {
        var (table, hunt) = (DemonBossTable.Shared, account.Get<Hunt>());
        var level = kind.Great ? table.MaxLevel : hunt.Level;
        var fight = new BossFight
        {
            Id = account.NewId(),
            Kind = kind.Id,
            Level = level,
            FoundAt = hunt.Level,
            Vitality = (float)table.Life.RoundedAt(level),
            Start = account.Now,
            End = account.Now.AddHours(table.LifetimeHours),
            Season = Season(account).start_timestamp,
        };
        BossVault.Hold(account, [fight.Id]);
        BossVault.Write(account, new BossVault.Kept(account.Id, fight));
        hunt.Bosses.Add(fight.Id);
        hunt.Met.Add(kind.Id);
        return fight;
    }

    [Endpoint("reset_demon_boss_level")]
    private static ResetDemonBossModel Reset(Account account)
    {
        var hunt = account.Get<Hunt>();
        account.Spend(Goods.Magatamas, ResetPrice(hunt));
        (hunt.Level, hunt.Resets) = (1, hunt.Resets + 1);
        var reply = new ResetDemonBossModel { db_level_reset_count = (uint)hunt.Resets };
        BossRows.Fill(account, reply);
        return reply;
    }

    [Endpoint("set_is_demon_boss_level_up_locked")]
    private static SetIsDemonBossLevelUpLockedModel Lock(Account account, int is_demon_boss_level_up_locked)
    {
        Refusal.UnlessWellFormed(is_demon_boss_level_up_locked is 0 or 1, "lock is 0 or 1");
        account.Get<Hunt>().LevelLocked = is_demon_boss_level_up_locked == 1;
        return new SetIsDemonBossLevelUpLockedModel { is_demon_boss_level_up_locked = is_demon_boss_level_up_locked == 1 };
    }

    public static List<InventoryDemonBossTicketModel> Tickets(Account account) =>
    [
        .. account.Get<Purse>().Kinds(Goods.DemonBossTicket).Where(kind => kind.Count > 0)
            .Select(kind => new InventoryDemonBossTicketModel { id_demon_boss_type = (byte)kind.Kind, quantity = (ushort)kind.Count }),
    ];

    /// <summary>The running season: seasons follow each other every so many days from the first.</summary>
    public static DemonBossSeasonModel Season(Account account)
    {
        var season = DemonBossTable.Shared.Season;
        var length = TimeSpan.FromDays(season.Days);
        var start = new DateTime(account.Now.Ticks - (account.Now.Ticks % length.Ticks), DateTimeKind.Utc);
        return new DemonBossSeasonModel
        {
            id = season.Id,
            name = season.Name,
            id_fullcounter_type = season.FullcounterType,
            start_timestamp = start.ToTimestamp(),
            end_timestamp = (start + length).ToTimestamp(),
        };
    }

    /// <summary>The player's own bosses as they are stored, for reading only.</summary>
    private static IEnumerable<BossFight> Own(Account account) =>
        account.Get<Hunt>().Bosses.Select(id => BossVault.Look(account, account.Id, id)).OfType<BossFight>();

    private static bool Alive(BossFight fight, DateTime now) => !fight.IsBeaten && !fight.HasEscaped(now);

    private static int ResetPrice(Hunt hunt) => hunt.Resets == 0 ? 0 : DemonBossTable.Shared.ResetPrice;

    /// <summary>
    /// A boss that is over for the player (escaped, or felled and claimed by him or never struck by him) leaves his list:
    /// his own from the bosses he found, another's from his calls. Its document stays for the claims of the others who
    /// struck it, and goes once it is over for all of them; its season's rankings count from rows of their own. A boss that waited for every fighter's claim stayed with its finder for
    /// good, as the server's own hunters claim nothing, and no call was ever forgotten, so every request of an old hunter
    /// read every boss that had ever called him.
    /// </summary>
    private static void Forget(Account account)
    {
        var visible = Hunters.Visible(account);
        var over = visible.Where(kept => IsOver(account, kept.Fight, account.Id)).ToList();
        var staying = visible.Except(over).Where(kept => kept.Creator == account.Id).Select(kept => kept.Fight.Id).ToHashSet();

        // A boss of his that went meanwhile, over for all, leaves his list too.
        account.Get<Hunt>().Bosses.RemoveAll(id => !staying.Contains(id));
        foreach (var boss in over)
        {
            if (IsOverForAll(account, boss.Fight))
            {
                BossVault.Drop(account, boss);
            }
            else if (boss.Creator != account.Id)
            {
                account.Visit.Store.Uninvite(account.Id, boss.Creator, boss.Fight.Id);
            }
        }
    }

    private static bool IsOver(Account viewer, BossFight fight, long hunter) =>
        fight.HasEscaped(viewer.Now) || (fight.IsBeaten && (fight.Claimed.Contains(hunter) || fight.DamageOf(hunter) is null));

    /// <summary>
    /// Over for its finder and each player it called. Nobody waits for the server's own hunters, who claim nothing, nor
    /// for a hunter who has deleted his account since his blow.
    /// </summary>
    private static bool IsOverForAll(Account viewer, BossFight fight)
    {
        if (!fight.IsBeaten)
        {
            return fight.HasEscaped(viewer.Now);
        }

        var waiting = fight.Damages.Select(damage => damage.Player).Where(hunter => !IsOver(viewer, fight, hunter)).ToList();
        var standing = waiting.Count == 0 ? [] : viewer.Visit.Store.ExistingAccounts(waiting);
        return waiting.TrueForAll(hunter => !standing.Contains(hunter) || Hunters.IsSeeded(viewer, hunter));
    }

    private static void Describe(Account account, GetDemonBossModel reply)
    {
        var (table, hunt) = (DemonBossTable.Shared, account.Get<Hunt>());
        reply.max_demon_boss_count = (byte)table.OwnLimit;
        reply.user_demon_boss_count = (byte)Own(account).Count(fight => Alive(fight, account.Now));
        reply.demon_boss_reset_price = (ushort)table.ResetPrice;
        reply.db_level_reset_count = (uint)hunt.Resets;
        reply.is_demon_boss_level_up_locked = hunt.LevelLocked;
        reply.current_demon_boss_season_rewards = [.. table.SeasonPrizes.Select((prize, index) => prize.ToWire<DemonBossSeasonRewardsModel>(index + 1))];
        reply.current_demon_boss_demon_slayer_ranking_rewards =
            [.. table.SlayerPrizes.Select((prize, index) => prize.ToWire<DemonBossDemonSlayerRankingRewardsModel>(index + 1))];
        reply.total_damage_done_pos_reward_percentage_list =
            [.. table.PlaceShares.Select((share, index) => new TotalDamageDonePosRewardPercentageModel { pos = (byte)(index + 1), percentage = share })];
    }

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        var hunt = account.Get<Hunt>();
        state.db_energy = (ushort)hunt.EnergyAt(account.Now);
        state.current_demon_boss_level = (byte)hunt.Level;
        state.current_demon_boss_season = Season(account);
        state.minor_db_coin = (int)account.Count(Goods.MinorDemonBossCoin);
        state.major_db_coin = (int)account.Count(Goods.MajorDemonBossCoin);
        var own = Own(account).ToList();
        state.has_demon_boss_to_claim = own.Any(fight => fight.IsBeaten && fight.DamageOf(account.Id) is not null
            && !fight.Claimed.Contains(account.Id));
        state.demon_boss_as_creator_available = BossCalls.Own(account, own);
        state.last_demon_boss_invitation = BossCalls.Last(account);
    }

    [Describes]
    private static void Describe(Account account, LoginModel login)
    {
        login.inventory_demon_boss_ticket = Tickets(account);
        login.buy_db_energy_price = (uint)DemonBossTable.Shared.Energy.RefillPrice;
    }
}
