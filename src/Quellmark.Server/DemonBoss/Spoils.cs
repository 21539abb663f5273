using Quellmark.Protocol.Rules;

namespace Quellmark.Server.DemonBoss;

/// <summary>Sharing a boss with the other hunters, and claiming what a beaten boss pays, once per fighter.</summary>
public static class Spoils
{
    private const byte Accepted = 1;

    [Endpoint("invite_demon_boss")]
    private static InviteDemonBossModel Invite(Account account, double id_user_demon_boss, long id_demon_boss)
    {
        // The guild is held first, then the server's hunters are counted, before any boss is held, as the order of holds asks.
        var seat = GuildSeat.Take(account);
        var pool = Hunters.Seeded(account);
        var found = Hunters.Find(account, id_user_demon_boss);
        Refusal.Unless(found is not null && found.Fight.Kind == id_demon_boss, ServerReasons.DemonBoss.NoSuchBoss);
        var fight = found!.Fight;
        Refusal.UnlessWellFormed(found.Creator == account.Id, "only its finder shares a boss");
        Refusal.Unless(!fight.IsShared, ServerReasons.DemonBoss.AlreadyShared);
        Refusal.Unless(fight.DamageOf(account.Id) is not null && fight.Life < DemonBossTable.Shared.ShareBelowPercent, ServerReasons.DemonBoss.FightItFirst);
        Refusal.Unless(!fight.IsBeaten && !fight.HasEscaped(account.Now), ServerReasons.DemonBoss.Gone);

        var seeded = pool.OrderBy(_ => account.Random.Next()).Take(DemonBossTable.Shared.Seeded.JoinPerShare);
        BossVault.Invite(account, found, [.. Hunters.GuildMates(seat)], [.. seeded]);
        fight.IsShared = true;
        SeededPlay.Begin(account, fight);
        BossVault.Write(account, found);

        // The mates called hear of it on the guild's line, as of a mate's fight: their open home pages and hunts ask again.
        if (seat is not null)
        {
            account.Visit.GuildsChanged.Add(seat.Guild.Id);
        }

        var reply = new InviteDemonBossModel { error_code = Accepted };
        BossRows.Fill(account, reply);
        return reply;
    }

    [Endpoint("claim_demon_boss_reward")]
    private static ClaimDemonBossRewardModel Claim(Account account, long id_demon_boss, double id_user_demon_boss)
    {
        var found = Hunters.Find(account, id_user_demon_boss);
        Refusal.Unless(found is not null && found.Fight.Kind == id_demon_boss, ServerReasons.DemonBoss.NoSuchBoss);
        var fight = found!.Fight;
        Refusal.Unless(fight.IsBeaten, ServerReasons.DemonBoss.StillLives);
        Refusal.Unless(fight.DamageOf(account.Id) is not null, ServerReasons.DemonBoss.DidNotFight);
        Refusal.Unless(fight.Claimed.Add(account.Id), ServerReasons.Claims.AlreadyClaimed);
        BossVault.Write(account, found);

        var pay = Pay(fight, account.Id, found.Creator);
        account.Grant(new Reward { Mons = pay.Mons, Essence = pay.Essence });
        account.Get<Purse>().Change(Goods.MinorDemonBossCoin, 0, pay.Coins);

        // The bag opens first, so that the holdings the reply carries hold its materials.
        var loot = KatanaBag.Drops(account, fight) ? KatanaBag.Open(account) : [];
        var reply = account.WithHoldings(new ClaimDemonBossRewardModel
        {
            error_code = Accepted,
            is_user_creator = found.Creator == account.Id,
            is_user_last_hit = fight.LastHit == account.Id,
            is_user_top_damage_done = fight.PlaceOf(account.Id) == 1,
            inventory_demon_boss_ticket = Hunting.Tickets(account),
            product_gacha_tenka_sanken_loot = loot,
        });

        (reply.demon_boss_list, reply.demon_boss_invited_list, reply.user_info_invited_list) = BossRows.Lists(account);
        return reply;
    }

    /// <summary>
    /// What a fighter earns: the level's mons and essence, the coins that every fighter gets with the place's share of
    /// the ranking's pool, and the coins of discovery and of the last hit for those who earned them.
    /// </summary>
    public static (long Mons, long Essence, long Coins) Pay(BossFight fight, long fighter, long creator)
    {
        var rewards = BossRows.Rewards(fight.Row, fight.Level);
        var rank = DemonBossShares.RankCoins(
            rewards.minor_db_coin, rewards.top_damage_minor_db_coin, DemonBossTable.Shared.PlaceShare(fight.PlaceOf(fighter)));
        var coins = DemonBossShares.TotalCoins(
            rank, rewards.creator_minor_db_coin, fighter == creator, rewards.last_hit_minor_db_coin, fighter == fight.LastHit);
        return (rewards.mons, rewards.essence, coins);
    }
}
