using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;
using Quellmark.Server.Katanas;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Rift;

/// <summary>The rift's levels: look at the week, start a level for a ticket, report how it went.</summary>
public static class RiftEndpoints
{
    /// <summary>The finish codes that the game knows: accepted, and the reasons a report is turned down.</summary>
    public const byte Accepted = 1, NoRunOpen = 0, OtherRift = 2, ImpossibleTime = 3, WeekOver = 4;

    [Endpoint("get_rift")]
    private static GetRiftModel Get(Account account)
    {
        RiftPrizes.Settle(account);
        CatchUp(account).AffixesTold = RiftRows.Now(account).Week;
        return RiftRows.Status(account);
    }

    [Endpoint("start_rift")]
    private static StartRiftModel Start(Account account, int id_rift)
    {
        ActGate.Require(account, ActGate.Rift, "the rift");
        var progress = CatchUp(account);
        var (season, week) = RiftRows.Now(account);
        Refusal.Unless(id_rift == progress.LevelIn(season), ServerReasons.Rift.NotYourLevel);
        Refusal.Unless(progress.Tickets > 0, ServerReasons.Rift.NoTicket);
        progress.Tickets--;
        progress.Started++;

        // A run left without a report is simply replaced.
        progress.Open = new OpenRift
        {
            Rift = id_rift,
            Week = week,
            Started = account.Now,
            Farmed = RiftStrength.Farmed(account),
            AffixesWeek = progress.AffixesTold,
        };
        FightClock.Start(account, PacedMode.Rift);
        return new StartRiftModel();
    }

    [Endpoint("finish_rift")]
    private static FinishRiftModel Finish(Account account, FinishRiftPostModel report)
    {
        Refusal.UnlessWithin(report.is_win, 0, 1, "is_win");
        var progress = account.Get<RiftProgress>();
        var (season, week) = RiftRows.Now(account);
        if (Refused(account, progress, report, week) is { } code)
        {
            // Nothing is written, so the answer is not kept and the game may send its report again as it is.
            return new FinishRiftModel { error_code = code };
        }

        var open = progress.Open!;
        progress.CatchUp(season, week, account.Today);
        progress.Open = null;
        KatanaCharge.Keep(account, report.awakening_charged_percentage_to_set);
        foreach (var used in report.usable_item_used_list)
        {
            account.Spend(Goods.Potion, used.quantity, used.id_usable_item);
        }

        var reply = new FinishRiftModel { error_code = Accepted };
        var level = new RiftLevel(progress.LevelIn(season));
        var runTime = (int)RunTime(account, open, report).TotalSeconds;
        var inTime = runTime <= RiftTable.Shared.Seconds;
        if (report.is_win == 1)
        {
            Pay(account, level, reply);
            progress.Completed++;
            progress.NoteWin(level.Number, runTime);
            reply.points_weekly_to_add = (uint)level.PointsFor(inTime);
            progress.WeeklyPoints += reply.points_weekly_to_add;
            RiftStanding.ForgetEndedWeeks(account);
        }

        progress.Level = level.After(report.is_win == 1, inTime);
        RiftRows.Fill(account, reply);
        progress.AffixesTold = week;
        return reply;
    }

    /// <summary>Why a report cannot be taken, or null when it can.</summary>
    private static byte? Refused(Account account, RiftProgress progress, FinishRiftPostModel report, int week)
    {
        if (progress.Open is not { } open)
        {
            return NoRunOpen;
        }

        if (open.Rift != report.id_rift)
        {
            return OtherRift;
        }

        if (open.Week != week)
        {
            return WeekOver;
        }

        // Judged last, since a win that is taken takes its time out of the other fights open beside it.
        if (report.is_win == 1 && !FightClock.Judge(account, PacedMode.Rift, Lasted(account, open, report), Earliest(account, open, report)))
        {
            return ImpossibleTime;
        }

        FightClock.Stop(account, PacedMode.Rift);
        return null;
    }

    /// <summary>
    /// The run's own time, counted only up to the seconds that the server saw since its start: a report that arrives late
    /// is a run no longer than it says, and none is longer than the server's clock.
    /// </summary>
    private static TimeSpan RunTime(Account account, OpenRift open, FinishRiftPostModel report) =>
        TimeSpan.FromSeconds(Math.Min(report.run_time, Math.Max(0, (account.Now - open.Started).TotalSeconds)));

    /// <summary>
    /// The longest that the run can have lasted, which is what its pace is judged by: the game cuts the run's time to whole
    /// seconds, so a run reported at so many seconds may have lasted up to, not quite, one more; and none lasted longer
    /// than the server saw. Judged by its whole seconds alone, a real run that ends within a second after its bound would
    /// be refused. A run reported a whole second short of the bound is still refused, so no report stands faster in the
    /// ranking than a run at the bound does.
    /// </summary>
    private static TimeSpan Lasted(Account account, OpenRift open, FinishRiftPostModel report)
    {
        var said = TimeSpan.FromSeconds(report.run_time + 1.0) - TimeSpan.FromTicks(1);
        var seen = account.Now - open.Started;
        return said < seen ? said : seen > TimeSpan.Zero ? seen : TimeSpan.Zero;
    }

    /// <summary>The soonest that the level's rooms that the report counts, and its boss, can have fallen.</summary>
    private static TimeSpan Earliest(Account account, OpenRift open, FinishRiftPostModel report)
    {
        var kills = report.enemy_killed_list.Sum(killed => (int)killed.quantity);
        var level = new RiftLevel(open.Rift);
        var fight = RunPace.Claimed(level.Base.Enemies(), kills, won: true, RunLife.Rift(level, RiftStrength.PlaysBy(open, WeakenedFoes.Affix)), RunMaps.Rift(level, open), bossWaitsForAll: true);
        return FightPace.Earliest(fight, RiftStrength.Of(account, open));
    }

    private static void Pay(Account account, RiftLevel level, FinishRiftModel reply)
    {
        var materials = level.Materials.Where(material => account.Random.Chance(material.Percent))
            .Select(material => new Lot(material.Kind, 1)).ToArray();
        account.Grant(new Reward
        {
            Mons = level.Mons,
            Essence = level.Essence,
            KatanaGachaCoins = level.Coins,
            KatanaMaterials = materials,
        });
        reply.reward_tenka_sanken_gacha_coin = (uint)level.Coins;
        reply.tenka_sanken_material_type_list_looted =
        [
            .. materials.Select(lot => new TenkaSankenMaterialTypeLooted
            {
                id_tenka_sanken_material_type = (uint)lot.Kind,
                tenka_sanken_material_type_quantity = (ushort)lot.Count,
            }),
        ];
    }

    private static RiftProgress CatchUp(Account account)
    {
        account.Get<Tutorials>().Pending.Remove((int)DueTutorial.CursedRift);
        var (season, week) = RiftRows.Now(account);
        var progress = account.Get<RiftProgress>();
        progress.CatchUp(season, week, account.Today);
        return progress;
    }

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        var progress = account.Get<RiftProgress>();
        state.rift_tickets = (byte)Math.Min(byte.MaxValue, progress.TicketsOn(account.Today));
        state.rift_session_start_timestamp = progress.OpenIn(RiftRows.Now(account).Week)?.Started.ToTimestamp() ?? "";
    }
}
