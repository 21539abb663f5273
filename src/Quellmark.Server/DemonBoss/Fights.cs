namespace Quellmark.Server.DemonBoss;

/// <summary>Starting, reporting and resolving fights against a demon boss. Refusals come back as the game's error codes.</summary>
public static class Fights
{
    private const byte Accepted = 1, NoPermission = 2, NotDemon = 3, NotProgress = 4, UserInside = 5, BossDead = 6;
    private const byte StartTimeout = 7, StartFull = 8, StartNoEnergy = 9;
    private const byte AutoBossDead = 5, AutoNoDamage = 6, AutoNoEnergy = 7;

    [Endpoint("start_demon_boss")]
    private static StartDemonBossModel Start(Account account, double id_user_demon_boss, long id_demon_boss)
    {
        var reply = new StartDemonBossModel { error_code = StartRefusal(account, id_user_demon_boss, id_demon_boss) };
        if (reply.error_code == Accepted)
        {
            var fight = Hunters.Find(account, id_user_demon_boss)!.Fight;
            account.Get<Hunt>().SpendEnergy(account.Now);
            (fight.Inside, fight.InsideUntil) = (account.Id, account.Now.AddSeconds(DemonBossTable.Shared.InsideSeconds));
        }

        BossRows.Fill(account, reply);
        return reply;
    }

    [Endpoint("finish_demon_boss")]
    private static FinishDemonBossModel Finish(Account account, FinishDemonBossPostModel report)
    {
        var found = Hunters.Find(account, report.id_user_demon_boss);
        var reply = new FinishDemonBossModel { error_code = FinishRefusal(account, found, report.id_demon_boss) };
        if (reply.error_code == Accepted)
        {
            foreach (var used in report.usable_item_used_list)
            {
                account.Spend(Goods.Potion, used.quantity, used.id_usable_item);
            }

            var counted = found!.Fight.Hit(account.Id, report.damage_done);
            Count(account, found.Fight, counted, report);
            Fell(found.Creator, found.Fight);
        }

        reply.inventory_usable_item = account.PotionRows();
        BossRows.Fill(account, reply);
        return reply;
    }

    [Endpoint("auto_demon_boss_dungeon")]
    private static AutoDemonBossDungeonModel Auto(
        Account account, double id_user_demon_boss, long id_demon_boss,
        int fullcounter_count, int fullrelease_count, int halfrelease_count, bool is_no_damage_received)
    {
        Refusal.Unless(new[] { fullcounter_count, fullrelease_count, halfrelease_count }.All(count => count is >= 0 and <= ushort.MaxValue), "counts out of range");
        var found = Hunters.Find(account, id_user_demon_boss);
        var reply = new AutoDemonBossDungeonModel { error_code = AutoRefusal(account, found, id_demon_boss) };
        if (reply.error_code == Accepted)
        {
            account.Get<Hunt>().SpendEnergy(account.Now);
            var counted = found!.Fight.Hit(account.Id, found.Fight.DamageOf(account.Id)!.Last);
            Count(account, found.Fight, counted, new FinishDemonBossPostModel
            {
                fullcounter_count = (ushort)fullcounter_count,
                fullrelease_count = (ushort)fullrelease_count,
                halfrelease_count = (ushort)halfrelease_count,
                is_no_damage_received = is_no_damage_received,
            });
            Fell(found.Creator, found.Fight);
        }

        BossRows.Fill(account, reply);
        return reply;
    }

    /// <summary>Adds a fight to the fighter's season, without the counts of a fight that the server played.</summary>
    internal static void Count(Account fighter, BossFight fight, long damage, FinishDemonBossPostModel? report = null)
    {
        var season = fighter.Get<Hunt>().SeasonOf(Hunting.Season(fighter));
        season.Damage += damage;
        if (report is not null)
        {
            season.FullCounters += report.fullcounter_count;
            season.FullReleases += report.fullrelease_count;
            season.HalfReleases += report.halfrelease_count;
            season.NoDamageFights += report.is_no_damage_received ? 1 : 0;
        }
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
            : account.Get<Hunt>().EnergyAt(account.Now) <= 0 ? StartNoEnergy
            : Accepted;
    }

    private static byte FinishRefusal(Account account, Hunters.Found? found, long kind)
    {
        var common = Common(account, found, kind);
        return common != Accepted ? common
            : found!.Fight.Inside != account.Id ? UserInside
            : found.Fight.IsBeaten ? BossDead
            : Accepted;
    }

    private static byte AutoRefusal(Account account, Hunters.Found? found, long kind)
    {
        var common = Common(account, found, kind);
        if (common != Accepted)
        {
            return common;
        }

        var fight = found!.Fight;
        return fight.IsBeaten || fight.HasEscaped(account.Now) ? AutoBossDead
            : fight.InsideAt(account.Now) is var inside && inside != 0 && inside != account.Id ? NoPermission
            : fight.DamageOf(account.Id) is not { Last: > 0 } ? AutoNoDamage
            : account.Get<Hunt>().EnergyAt(account.Now) <= 0 ? AutoNoEnergy
            : Accepted;
    }

    private static byte Common(Account account, Hunters.Found? found, long kind) =>
        found is null ? NotProgress
        : found.Fight.Kind != kind ? NotDemon
        : found.Creator.Id != account.Id && !found.Fight.Invited.Contains(account.Id) ? NoPermission
        : Accepted;

    /// <summary>A boss that falls to its finder's own level raises that level, unless the finder locked it.</summary>
    internal static void Fell(Account creator, BossFight fight)
    {
        var hunt = creator.Get<Hunt>();
        if (fight.IsBeaten && !hunt.LevelLocked && fight.Level >= hunt.Level)
        {
            hunt.Level = Math.Min(DemonBossTable.Shared.MaxLevel, fight.Level + 1);
        }
    }
}
