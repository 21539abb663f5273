/*
 * Settles finished hard runs: it grants what each haul earned, records stars and gathers
 * everything into one reply. The caller makes one payout per request, passes each run's haul to
 * Add, and calls Reply after the last. The runs of one payout share the reply, its loot, the tally
 * and the count of wins, so several auto-resolved runs come out as one reward screen.
 */
using Quellmark.Server.DemonBoss;

namespace Quellmark.Server.Campaign;

/// <summary>A hard dungeon was won, by hand or by auto-resolve; announced once for every run.</summary>
public sealed record HardDungeonWon(HardDungeon Dungeon, int Stars, bool IsFirstWin);

/// <summary>Settles runs of one hard dungeon with a player, and keeps count for the reward screen.</summary>
public sealed class HardPayout(Account account, HardDungeon dungeon)
{
    private readonly HardProgress _progress = account.Get<HardProgress>();
    private readonly DungeonHardFinishedModel _reply = new();
    private RunTally? _tally;
    private int _wins;

    private HardNewItemsLootModel Loot => _reply.new_items_loot;

    /// <summary>
    /// Made on first use, because a field initialiser may not read Loot, an instance property.
    /// </summary>
    private RunTally Tally => _tally ??= new RunTally(account, Loot);

    /// <summary>A lost run keeps its potions and what its kills paid; barrels, fragments and experience need the win.</summary>
    public void Add(Haul haul)
    {
        Tally.SettlePotions(haul, dungeon.Twin.Act);
        Tally.Give(new Reward { Mons = haul.Mons, Essence = haul.Essence });
        account.Announce(new RunEnded(haul.Kills, haul.Ultimates, haul.Containers.Count));
        account.Announce(new Leagues.MonsFarmed(haul.Mons));
        if (haul.Stars == 0)
        {
            return;
        }

        _wins++;
        // Must come before the prize is chosen, since it both tells whether this win is the first
        // and changes the progress that answers that question.
        var isFirstWin = RecordWin(haul.Stars);
        var twin = dungeon.Twin;
        var prize = isFirstWin ? dungeon.FirstWinMagatamas : 0;
        Tally.Give(new Reward
        {
            Mons = twin.BarrelMons * haul.Containers.Count(it => it == Container.CoinBarrel),
            Essence = twin.BarrelEssence * haul.Containers.Count(it => it == Container.EssenceBarrel),
            Experience = dungeon.Experience,
            Magatamas = prize,
        });
        Loot.reward_magatamas += prize;
        GiveFragments(dungeon.RollFragments(account.Random));
        Tally.GiveOmamori(haul);

        account.Announce(new HardDungeonWon(dungeon, haul.Stars, isFirstWin));
    }

    public DungeonHardFinishedModel Reply()
    {
        _reply.inventory_gem_forge = account.FragmentRows();
        _reply.level_up_list = account.Granted.LevelUps;
        _reply.inventory_usable_item = account.PotionRows();
        _reply.last_campaign_hard_info = HardProgress.PlaceRow(account);
        _reply.tenka_sanken_login_list = Katanas.KatanaRows.All(account);
        Appearances.Roll(account, _reply, _wins);
        Workers.TimedMissions.Roll(account, _reply, _wins);
        return _reply;
    }

    /// <summary>
    /// Adds to the row of the same tier if an earlier run of this payout made one, so runs of 2 and
    /// 3 fragments show as one row of 5.
    /// </summary>
    private void GiveFragments(int count)
    {
        var tier = dungeon.FragmentTier;
        account.Grant(new Reward { Fragments = new Lot(tier, count) });
        if (Loot.reward_gem_forge_loot.Find(row => row.gem_forge_id_rarity == tier) is { } row)
        {
            row.gem_forge_quantity += (ushort)count;
        }
        else
        {
            Loot.reward_gem_forge_loot.Add(new RewardGemForgeLootModel { gem_forge_id_rarity = (byte)tier, gem_forge_quantity = (ushort)count });
        }
    }

    private bool RecordWin(int stars)
    {
        // Dungeons are won in order, so with 3 wins recorded only dungeon 4 is a first win. It
        // gets a zero at index 3, which the next step raises to the run's stars; a replay keeps
        // the better result.
        var isFirstWin = dungeon.Id == _progress.Stars.Count + 1;
        if (isFirstWin)
        {
            _progress.Stars.Add(0);
        }

        _progress.Stars[dungeon.Id - 1] = Math.Max(_progress.StarsOf(dungeon.Id), stars);
        return isFirstWin;
    }
}
