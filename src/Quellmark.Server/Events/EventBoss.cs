using Quellmark.Protocol.Rules;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Events;

/// <summary>The event boss: chosen with the day's first fight, worn down from one fight to the next, paid for once felled.</summary>
internal static class EventBoss
{
    private const int MostCount = 99;
    private const int MostPotionsUsed = 16;

    [Endpoint("start_event_demon_boss")]
    private static StartEventDemonBossModel Start(Account account, int id_event_demon_boss)
    {
        EventCalendar.RequireOpen(account, EventCalendar.IsBossDay(account.Today));
        var boss = EventsTable.Shared.EventBoss(id_event_demon_boss);
        var day = account.Get<EventDay>();
        Refusal.Unless(day.ChosenBoss == 0 || day.ChosenBoss == boss.Id, RunStartRefusals.EventBoss.AnotherBoss);
        Refusal.Unless(day.ChosenBoss == 0 || day.BossLife > 0, RunStartRefusals.EventBoss.Defeated);
        day.Boss.Start(EventsTable.Shared.Boss, account.UserData().id_iap_vip, account.Now);
        day.BossWholeEntrance = day.ChosenBoss == 0;
        (day.ChosenBoss, day.LateBoss) = (boss.Id, 0);
        FightClock.Start(account, PacedMode.EventBoss);
        account.Get<Tutorials>().Pending.Remove((int)DueTutorial.Event);
        return new StartEventDemonBossModel { whole_entrance = day.BossWholeEntrance };
    }

    /// <summary>
    /// The boss keeps the life that the fight left it; the fight that fells it pays the boss's reward. A fight started
    /// before the day turned settles once against the boss it was fought with, which leaves the new day's boss as it is.
    /// </summary>
    [Endpoint("finish_event_demon_boss")]
    private static FinishEventDemonBossModel Finish(Account account, FinishEventDemonBossPostModel report)
    {
        var day = account.Get<EventDay>();
        var isLate = day.LateBoss != 0;
        Refusal.Unless(report.id_event_demon_boss == (isLate ? day.LateBoss : day.ChosenBoss), ServerReasons.Events.BossNotFought);
        Refusal.UnlessWithin(report.boss_hp, 0, 100, "boss life");
        Refusal.UnlessWithin(report.ultimate_quantity, 0, MostCount, "ultimates");
        Refusal.UnlessWellFormed(report.usable_item_used_list.Count <= MostPotionsUsed, "too many potions used");

        // The life that the fight took is timed from its start, as the boss's own row and defence let it fall, after the
        // whole entrance where the start's answer had the game play it, and the entrance of its own of a kind that plays one
        // (the asset that the game spawns); a fight carried past the day's turn is timed by the shorter one, which no game
        // plays sooner.
        var lifeBefore = isLate ? day.LateBossLife : day.BossLife;
        var row = EventsTable.Shared.EventBoss(report.id_event_demon_boss);
        var boss = EventRows.BossEnemy(row);
        var worn = RunPace.Worn(
            boss, lifeBefore - report.boss_hp, RunLife.EventBoss(row, boss), wholeEntrance: !isLate && day.BossWholeEntrance,
            ownEntrance: FightPace.BossesWithOwnEntrance.Contains(row.Asset));
        RunPace.Require(account, PacedMode.EventBoss, worn);

        // A boss does not heal between fights, whatever a report says.
        float lifeLeft;
        if (isLate)
        {
            (day.LateBoss, lifeLeft) = (0, Math.Min(day.LateBossLife, report.boss_hp));
        }
        else
        {
            day.Boss.Finish(EventsTable.Shared.Boss, account.Now);
            lifeLeft = day.BossLife = Math.Min(day.BossLife, report.boss_hp);
        }

        foreach (var used in report.usable_item_used_list)
        {
            account.Spend(Goods.Potion, used.quantity, used.id_usable_item);
        }

        // Only the fight that fells the boss pays: one felled meanwhile by a fight on another device was paid there.
        var reward = lifeBefore > 0 && lifeLeft <= 0
            ? new Reward { Experience = row.Experience, Essence = row.Essence, Mons = row.Mons, Magatamas = row.Magatamas }
            : new Reward();
        account.Grant(reward);
        return new FinishEventDemonBossModel
        {
            level_up_list = account.Granted.LevelUps,
            inventory_usable_item = account.PotionRows(),
            event_demon_boss = EventRows.Boss(account),
            reward_experience = reward.Experience,
            reward_essence = reward.Essence,
            reward_mons = reward.Mons,
            reward_magatamas = reward.Magatamas,
        };
    }
}
