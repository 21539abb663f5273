/*
 * Settles finished runs of a normal dungeon, granting rewards, recording stars and building the
 * reply. As with HardPayout, the caller adds each run's haul and then asks once for the reply, and
 * the runs share one tally, loot and count of wins. A win goes through a fixed path: progress,
 * spoils, pieces, the announcement, then the extras of a first win. The first win over a grand
 * boss also closes the act, and the reply then leaves out the usual closing rolls.
 */
using Quellmark.Server.Boosts;
using Quellmark.Server.DemonBoss;

namespace Quellmark.Server.Campaign;

/// <summary>Settles runs of one dungeon with a player, and keeps count for the reward screen.</summary>
public sealed class Payout(Account account, Dungeon dungeon)
{
    private readonly CampaignProgress _progress = account.Get<CampaignProgress>();
    private readonly DungeonFinishedModel _reply = new();
    private RunTally? _tally;
    private int _wins;

    private NewItemsLootModel Loot => _reply.new_items_loot;

    private RunTally Tally => _tally ??= new RunTally(account, Loot);

    /// <summary>A lost run keeps its potions and what its kills paid; barrels, pieces and experience need the win.</summary>
    public void Add(Haul haul)
    {
        Tally.SettlePotions(haul, dungeon.Act);
        Give(new Reward { Mons = haul.Mons, Essence = haul.Essence });
        account.Announce(new RunEnded(haul.Kills, haul.Ultimates, haul.Containers.Count));
        account.Announce(new Leagues.MonsFarmed(haul.Mons));
        if (haul.Stars == 0)
        {
            return;
        }

        _wins++;
        // Comes first among a win's steps because the guaranteed piece, the gem and the act's end
        // all hang on its answer.
        var isFirstWin = RecordWin(haul.Stars);
        GiveSpoils(haul);
        GivePieces(haul.Pieces, isFirstWin);
        account.Announce(new DungeonWon(dungeon, haul.Stars, isFirstWin, haul.IsAutoResolved));
        if (isFirstWin && dungeon.IsLimited)
        {
            // Next starts from 0 and excludes its bound, so adding 1 gives a gem from 1 up to
            // EquipmentStats.Count.
            Give(new Reward { Gem = 1 + account.Random.Next(EquipmentStats.Count) });
        }

        // Asking for a first win keeps the act's closing rewards to a single payment, however
        // often its grand boss is beaten again.
        if (isFirstWin && dungeon.IsGrandBoss)
        {
            FinishAct();
        }
    }

    /// <summary>
    /// Call it after the last Add: the inventory rows, granted gems, level-ups and campaign place
    /// are read as they stand at this moment.
    /// </summary>
    public DungeonFinishedModel Reply()
    {
        Loot.new_reward_equipment_loot = account.LootRows();
        Loot.new_reward_gems_loot = [.. account.Granted.Gems.Select(gem => gem.ToWire())];
        _reply.level_up_list = account.Granted.LevelUps;
        _reply.inventory_usable_item = account.PotionRows();
        _reply.last_campaign_info = _progress.PlaceRow();
        _reply.tenka_sanken_login_list = Katanas.KatanaRows.All(account);

        // The act's closing rewards have the screen to themselves: the game announces no boss beside them.
        if (_reply.act_finish_reward_list.Count == 0)
        {
            Appearances.Roll(account, _reply, _wins);
            Workers.TimedMissions.Roll(account, _reply, _wins);
        }

        return _reply;
    }

    /// <summary>
    /// Rewards given through here are boosted before they reach the tally, so a new kind of reward
    /// sent straight to Tally.Give would miss the player's boosts.
    /// </summary>
    private void Give(Reward reward) => Tally.Give(BoostClock.Boosted(account, reward));

    private bool RecordWin(int stars)
    {
        // Position has to be read before a star is added. The zero makes room at index Id - 1 for
        // a first win, and Math.Max keeps a weaker replay from lowering the stars.
        var isFirstWin = dungeon.Id == _progress.Position;
        if (isFirstWin)
        {
            _progress.Stars.Add(0);
        }

        _progress.Stars[dungeon.Id - 1] = Math.Max(_progress.StarsOf(dungeon), stars);
        // Counts replays too, so it can run ahead of the number of dungeons won.
        _progress.Wins++;
        return isFirstWin;
    }

    private void GiveSpoils(Haul haul)
    {
        // Barrels pay by kind: 3 coin barrels in a dungeon whose barrels hold 40 mons add 120.
        // Potion and equipment chests are settled elsewhere.
        Give(new Reward
        {
            Mons = dungeon.BarrelMons * haul.Containers.Count(it => it == Container.CoinBarrel),
            Essence = dungeon.BarrelEssence * haul.Containers.Count(it => it == Container.EssenceBarrel),
            Experience = dungeon.Experience,
        });
        Tally.GiveOmamori(haul);

        // Rolled once for each win, so the quantity in the reply grows over several runs while the
        // coin's type stays that of the act.
        if (account.Random.Chance(dungeon.SayaCoinChance))
        {
            Give(new Reward { SayaCoins = new Lot(dungeon.Act.SayaCoin, 1) });
            _reply.id_saya_coin_type = dungeon.Act.SayaCoin;
            _reply.saya_coin_quantity++;
        }
    }

    /// <summary>A first win never goes without a piece. What does not fit is left behind, as the player was warned.</summary>
    private void GivePieces(List<PieceOrder> found, bool isFirstWin)
    {
        // An empty find on a first win is replaced by one piece, with its tier rolled from the act
        // and its base picked from the dungeon.
        var pieces = isFirstWin && found.Count == 0
            ? [Haul.AnyPiece(dungeon, dungeon.Act.RollTier(account.Random), account.Random)]
            : found;
        // The free slots are read once, before the first piece is given, so filling the inventory
        // does not shrink the limit midway. With 3 pieces and 2 free slots, the first 2 are kept.
        foreach (var order in pieces.Take(account.Get<Inventory>().FreeSlots))
        {
            Give(new Reward { Piece = order });
        }
    }

    /// <summary>
    /// Grants the act's coins and tells the client what opens next. The entry it adds to
    /// act_finish_reward_list is also what makes Reply skip its closing rolls.
    /// </summary>
    private void FinishAct()
    {
        var table = CampaignTable.Shared;
        var act = dungeon.Act;
        Give(new Reward { SayaCoins = new Lot(act.SayaCoin, table.ActCoins) });
        _reply.act_finish_saya_reward_list.Add(new ActFinishSayaRewardModel
        {
            id = (uint)act.Id,
            id_act = (uint)act.Id,
            id_saya_coin_type_reward = act.SayaCoin,
            quantity = (uint)table.ActCoins,
        });
        // Act numbers run from 1 to the table's length: of 6 acts, the fifth unlocks the sixth,
        // and the sixth has none after it and goes to AfterTheLast.
        _reply.act_finish_reward_list.Add(act.Id < table.Acts.Length ? Unlocked(table.Act(act.Id + 1)) : AfterTheLast(act));
        account.Announce(new ActFinished(act.Id));
    }

    /// <summary>The client finds an act's closing dialogue by the number of the act after it, even where there is none.</summary>
    private static ActFinishRewardModel AfterTheLast(ActRow last) =>
        new() { unlocked_act = { id = last.Id + 1, pos = last.Id + 1 } };

    /// <summary>
    /// Only describes the next act and its equipment set for the screen; nothing is changed on the
    /// account, whose progress was already recorded by RecordWin.
    /// </summary>
    private ActFinishRewardModel Unlocked(ActRow next)
    {
        var set = account.World.Sets[next.Set];
        var scenery = CampaignTable.Shared.SceneryOf(next);
        return new ActFinishRewardModel
        {
            unlocked_act = new UnlockedActModel
            {
                id = next.Id,
                pos = next.Id,
                name = next.Name,
                description = next.Description,
                recommended_level = next.RecommendedLevel,
                min_level = 1,
                id_dungeon_scene = scenery.Id,
                dungeon_name = scenery.Name,
                dungeon_scene_asset_name = scenery.Asset,
            },
            unlocked_equipment_set = new UnlockedEquipmentSetModel { id = set.Id, name = set.Name, description = set.Description },
        };
    }
}
