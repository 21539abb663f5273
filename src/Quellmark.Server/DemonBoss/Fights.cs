using Quellmark.Server.Gates;
using Quellmark.Server.Katanas;
using Quellmark.Server.Pace;

namespace Quellmark.Server.DemonBoss;

/// <summary>Starting, reporting and resolving fights against a demon boss. Refusals come back as the game's error codes.</summary>
public static class Fights
{
    private const byte Accepted = 1, NoPermission = 2, NotDemon = 3, NotProgress = 4, UserInside = 5, BossDead = 6;
    private const byte StartTimeout = 7, StartFull = 8, StartNoEnergy = 9;
    private const byte FinishTooSoon = 7;
    private const byte AutoBossDead = 5, AutoNoDamage = 6, AutoNoEnergy = 7, AutoUserInside = 8;

    [Endpoint("start_demon_boss")]
    private static StartDemonBossModel Start(Account account, double id_user_demon_boss, long id_demon_boss)
    {
        FeatureGate.DemonBoss.Require(account);
        var reply = new StartDemonBossModel { error_code = StartRefusal(account, id_user_demon_boss, id_demon_boss) };
        if (reply.error_code == Accepted)
        {
            var kept = Hunters.Find(account, id_user_demon_boss)!;

            // A start whose fight never reported (its answer was lost, or the game closed in the fight) is entered
            // again for the energy already paid, while its hold lasts.
            if (kept.Fight.InsideAt(account.Now) != account.Id)
            {
                account.Get<Hunt>().SpendEnergy(account.Now);
            }

            (kept.Fight.Inside, kept.Fight.InsideUntil) = (account.Id, account.Now.AddSeconds(DemonBossTable.Shared.InsideSeconds));
            BossVault.Write(account, kept);
            FightClock.Start(account, PacedMode.DemonBoss);

            // The hunter inside is told on the guild's line as his blows are: the finder's open view said the boss waited
            // for him until his tap on Fight was refused.
            Guilds.StandingChanged(account);
        }

        BossRows.Fill(account, reply);
        return reply;
    }

    [Endpoint("finish_demon_boss")]
    private static FinishDemonBossModel Finish(Account account, FinishDemonBossPostModel report)
    {
        var found = Hunters.Find(account, report.id_user_demon_boss);
        var reply = new FinishDemonBossModel { error_code = FinishRefusal(account, found, report) };
        if (reply.error_code == Accepted)
        {
            foreach (var used in report.usable_item_used_list)
            {
                account.Spend(Goods.Potion, used.quantity, used.id_usable_item);
            }

            var counted = found!.Fight.Hit(account.Id, report.damage_done);
            KatanaCharge.Keep(account, report.awakening_charged_percentage_to_set);
            Count(found.Fight, account.Id, BossFeats.Bounded(account, found.Fight, report, counted), reply, counted);

            // The fight is over: it reports once, and the boss is free for the next fighter at once.
            (found.Fight.Inside, found.Fight.InsideUntil) = (0, account.Now);
            BossVault.Write(account, found);
            Guilds.StandingChanged(account);
        }

        reply.inventory_usable_item = account.PotionRows();
        reply.tenka_sanken_login_list = KatanaRows.All(account);
        BossRows.Fill(account, reply);
        return reply;
    }

    /// <summary>
    /// The server resolves an automatic fight itself: it repeats the fighter's last fight, its damage and its feats, cut
    /// to the life that the boss has left. The feats that the form names are the game's own reckoning of the same and
    /// are not read.
    /// </summary>
    [Endpoint("auto_demon_boss_dungeon")]
    private static AutoDemonBossDungeonModel Auto(Account account, double id_user_demon_boss, long id_demon_boss)
    {
        FeatureGate.DemonBoss.Require(account);
        var found = Hunters.Find(account, id_user_demon_boss);
        var reply = new AutoDemonBossDungeonModel { error_code = AutoRefusal(account, found, id_demon_boss) };
        if (reply.error_code == Accepted)
        {
            account.Get<Hunt>().SpendEnergy(account.Now);
            var share = found!.Fight.DamageOf(account.Id)!;
            var (last, feats) = (share.Last, LastFeats(share));
            var counted = found.Fight.Hit(account.Id, last);
            Count(found.Fight, account.Id, feats.Repeated(last, counted), reply, counted);
            BossVault.Write(account, found);
            Guilds.StandingChanged(account);
        }

        BossRows.Fill(account, reply);
        return reply;
    }

    private static BossFeats LastFeats(Damage share) =>
        new(share.LastFullCounters, share.LastFullReleases, share.LastHalfReleases, share.LastNoDamage);

    /// <summary>
    /// Adds a fight's feats to the fighter's share of the boss, which the season's rankings add up, and names them in the
    /// reply with the damage that counted, so that the fight's result shows the points that were counted.
    /// </summary>
    private static void Count(BossFight fight, long fighter, BossFeats feats, DemonBossFightReply reply, long counted)
    {
        // A fight that took nothing and made no share has nowhere to count its feats, and counts none.
        var share = fight.DamageOf(fighter);
        feats = share is null ? default : feats;
        (reply.damage_done, reply.fullcounter_count, reply.fullrelease_count, reply.halfrelease_count, reply.is_no_damage_received) =
            ((uint)counted, (ushort)feats.FullCounters, (ushort)feats.FullReleases, (ushort)feats.HalfReleases, feats.NoDamage);
        if (share is null)
        {
            return;
        }

        share.FullCounters += feats.FullCounters;
        share.FullReleases += feats.FullReleases;
        share.HalfReleases += feats.HalfReleases;
        share.NoDamageFights += feats.NoDamage ? 1 : 0;
        (share.LastFullCounters, share.LastFullReleases, share.LastHalfReleases, share.LastNoDamage) =
            (feats.FullCounters, feats.FullReleases, feats.HalfReleases, feats.NoDamage);
    }

    private static byte StartRefusal(Account account, double fightId, long kind)
    {
        var found = Hunters.Find(account, fightId);
        var common = Common(account, found, kind);
        if (common != Accepted)
        {
            return common;
        }

        var fight = found!.Fight;
        return fight.IsBeaten ? BossDead
            : fight.HasEscaped(account.Now) ? StartTimeout
            : fight.InsideAt(account.Now) is var inside && inside != 0 && inside != account.Id ? UserInside
            : fight.DamageOf(account.Id) is null && fight.IsFull ? StartFull
            : fight.InsideAt(account.Now) != account.Id && account.Get<Hunt>().EnergyAt(account.Now) <= 0 ? StartNoEnergy
            : Accepted;
    }

    private static byte FinishRefusal(Account account, BossVault.Kept? found, FinishDemonBossPostModel report)
    {
        // A fight that outlived its hold may find the boss felled meanwhile by a hunter who entered after it: it is told
        // so, rather than that another hunter is inside, who has long left.
        var common = Common(account, found, report.id_demon_boss);
        return common != Accepted ? common
            : found!.Fight.IsBeaten ? BossDead
            : found.Fight.Inside != account.Id ? UserInside
            : !BossPace.Holds(account, found.Fight, report.damage_done) ? FinishTooSoon
            : Accepted;
    }

    private static byte AutoRefusal(Account account, BossVault.Kept? found, long kind)
    {
        var common = Common(account, found, kind);
        if (common != Accepted)
        {
            return common;
        }

        var fight = found!.Fight;
        return fight.IsBeaten || fight.HasEscaped(account.Now) ? AutoBossDead
            // The automatic fight's codes name no hunter inside, who holds the boss for a while only: he has a code of his
            // own, so that the refusal says to wait, not that the player may never fight the boss.
            : fight.InsideAt(account.Now) is var inside && inside != 0 && inside != account.Id ? AutoUserInside
            : fight.DamageOf(account.Id) is not { Last: > 0 } ? AutoNoDamage
            : account.Get<Hunt>().EnergyAt(account.Now) <= 0 ? AutoNoEnergy
            : Accepted;
    }

    private static byte Common(Account account, BossVault.Kept? found, long kind) =>
        found is null ? NotProgress
        : found.Fight.Kind != kind ? NotDemon
        : found.Creator != account.Id && !found.Fight.Invited.Contains(account.Id) ? NoPermission
        : Accepted;

    /// <summary>A boss that falls at its finder's own level raises that level, once, unless the finder locked it.</summary>
    internal static void Fell(Account creator, BossFight fight)
    {
        var hunt = creator.Get<Hunt>();
        if (fight.IsBeaten && !fight.LevelCounted)
        {
            fight.LevelCounted = true;
            if (!hunt.LevelLocked && fight.FinderLevel >= hunt.Level)
            {
                hunt.Level = Math.Min(DemonBossTable.Shared.MaxLevel, fight.FinderLevel + 1);
            }
        }
    }
}
