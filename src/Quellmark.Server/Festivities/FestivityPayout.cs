/*
 * Pays out runs and builds the reply that reports them. A caller adds each haul with AddPlayed or
 * AddCleared, then asks once for Played or Cleared, which read the totals gathered so far. Rewards
 * pass through Give, which grants and counts them together, while points go straight to the
 * festivity page. Win holds what both kinds of run share.
 */
using Quellmark.Server.Campaign;
using Quellmark.Server.DemonBoss;

namespace Quellmark.Server.Festivities;

/// <summary>Settles festivity runs of one dungeon with a player, and keeps count for the reward screen.</summary>
internal sealed class FestivityPayout(Account account, FestivityDungeonPlan plan, FestivityPage page)
{
    private long _mons, _essence, _experience, _magatamas;
    private int _points, _wins;
    /// <summary>
    /// Read once from the page and then kept by Win, so three wins of a new dungeon settled
    /// together pay the magatamas only for the first.
    /// </summary>
    private bool _completed = page.HasCompleted(plan.Id);

    /// <summary>A lost run keeps what its kills paid and its potions are gone; barrels, points and experience need the win.</summary>
    public void AddPlayed(FestivityHaul haul)
    {
        foreach (var used in haul.PotionsUsed)
        {
            account.Spend(Goods.Potion, used.Count, used.Kind);
        }

        Give(new Reward { Mons = (long)haul.Mons, Essence = (long)haul.Essence });
        account.Announce(new RunEnded(haul.Kills, haul.Ultimates, haul.Containers.Count));
        account.Announce(new Leagues.MonsFarmed((long)haul.Mons));
        if (haul.IsWin)
        {
            Win(haul);
        }
    }

    /// <summary>
    /// The haul is taken as won without reading IsWin; no potions are spent and no run is
    /// announced.
    /// </summary>
    public void AddCleared(FestivityHaul haul)
    {
        Give(new Reward { Mons = (long)haul.Mons, Essence = (long)haul.Essence });
        Win(haul);
    }

    public FinishEventFestivityDungeonModel Played() => Fill(new FinishEventFestivityDungeonModel
    {
        has_event_festivity_dungeon_completed = _completed,
        new_items_loot = new EventFestivityDungeonNewItemsLootModel
        {
            reward_mons = _mons,
            reward_essence = _essence,
            reward_experience = _experience,
            reward_magatamas = _magatamas,
            reward_points = _points,
        },
    });

    public AutoEventFestivityDungeonModel Cleared() => Fill(new AutoEventFestivityDungeonModel
    {
        new_items_loot = new NewItemsLootEventFestivityModel
        {
            reward_mons = (int)_mons,
            reward_essence = (int)_essence,
            reward_experience = (int)_experience,
            reward_points = _points,
        },
    });

    /// <summary>
    /// Rolls by the number of wins, so it must come after the last haul, and a second call would
    /// roll again.
    /// </summary>
    private T Fill<T>(T reply) where T : FestivityRunReply
    {
        reply.level_up_list = account.Granted.LevelUps;
        reply.inventory_usable_item = account.PotionRows();
        reply.tenka_sanken_login_list = Katanas.KatanaRows.All(account);
        Appearances.Roll(account, reply, _wins);
        Workers.TimedMissions.Roll(account, reply, _wins);
        return reply;
    }

    /// <summary>The first win of a dungeon pays its magatamas, once.</summary>
    private void Win(FestivityHaul haul)
    {
        _wins++;
        // Barrels pay by the piece: two coin barrels and one essence barrel give twice BarrelMons
        // and once BarrelEssence.
        Give(new Reward
        {
            Mons = plan.Base.BarrelMons * haul.Containers.Count(it => it == Container.CoinBarrel),
            Essence = plan.Base.BarrelEssence * haul.Containers.Count(it => it == Container.EssenceBarrel),
            Experience = plan.Base.Experience,
        });
        // The page holds the balance that can be spent; _points counts only what this settlement
        // added.
        page.Points += plan.Points;
        _points += plan.Points;
        if (!_completed)
        {
            _completed = true;
            page.Completed.Add(plan.Id);
            Give(new Reward { Magatamas = plan.Festivity.Magatamas });
        }
    }

    /// <summary>
    /// A reward granted without this would reach the account but be missing from the reply's
    /// totals.
    /// </summary>
    private void Give(Reward reward)
    {
        account.Grant(reward);
        _mons += reward.Mons;
        _essence += reward.Essence;
        _experience += reward.Experience;
        _magatamas += reward.Magatamas;
    }
}
