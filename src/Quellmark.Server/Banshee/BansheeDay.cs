using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;
using Quellmark.Server.Events;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Banshee;

/// <summary>
/// The player's day at the banshee tower: one fight, whatever its floor, bought back for magatamas. The tower's hours are
/// the player's own evening, which only the game's clock knows; the server counts the fights.
/// </summary>
[Document("banshee-tower")]
public sealed class BansheeDay : DailyDocument
{
    /// <summary>The game asks for this much room in the inventory before a fight.</summary>
    private const int FreeSlotsNeeded = 5;
    private const int FightsPerDay = 1;
    private const int TowerEvent = 1;
    private const int DroppedTiers = 18;

    public int Fights { get; set; }

    public int Resets { get; set; }

    /// <summary>The floor whose fight was started and not yet reported, or 0.</summary>
    public int OpenFight { get; set; }

    /// <summary>The seed of the open fight's draws of pieces.</summary>
    public int OpenSeed { get; set; }

    /// <summary>The seed of the run that a sign-in cut and gave back, which the mode's next run draws from again; 0 for none.</summary>
    public int CutSeed { get; set; }

    private static BansheeTable Table => BansheeTable.Shared;

    /// <summary>The next reset, as the game works it out: the top floor's price, raised by the resets of the day.</summary>
    public long ResetPrice() => (long)(EventTries.Factor(Resets + 1) * (float)Table.Levels[^1].ResetPrice);

    /// <summary>
    /// A fight under way as the day turns still reports once, with the draws it was started with: its climb was the day
    /// before's, so the new day's fight stays the player's.
    /// </summary>
    public override void CarryInto(DailyDocument next)
    {
        var day = (BansheeDay)next;
        (day.OpenFight, day.OpenSeed) = (OpenFight, OpenSeed);
    }

    /// <summary>Closes a fight that was started and never reported, and gives back the climb it took; false when none was open.</summary>
    public bool GiveBackOpenFight()
    {
        if (OpenFight == 0)
        {
            return false;
        }

        (OpenFight, Fights, CutSeed) = (0, Math.Max(0, Fights - 1), OpenSeed);
        return true;
    }

    [Endpoint("get_banshee_tower")]
    private static GetBansheeTowerModel Get(Account account, int reset)
    {
        Refusal.UnlessWithin(reset, 0, 1, "reset");
        var tower = account.Get<BansheeDay>();
        if (reset == 1)
        {
            Refusal.Unless(tower.Fights >= FightsPerDay, ServerReasons.Banshee.FightStillThere);
            account.Spend(Goods.Magatamas, tower.ResetPrice());
            tower.Fights = 0;
            tower.Resets++;
        }

        return new GetBansheeTowerModel
        {
            banshee_tower = new BasnheeTowerModel
            {
                user_banshee_tower_resets = tower.Counters(),
                list = [.. Table.Levels.Select(Row)],
                banshee_tower_price_list =
                [
                    .. Table.Levels.Select(level => new BansheeTowerPriceModel
                    {
                        id = level.Id,
                        level = level.Level,
                        price_resets_fight = level.ResetPrice,
                    }),
                ],
            },
        };
    }

    [Endpoint("start_banshee_tower")]
    private static StartBansheeTowerModel Start(Account account, int banshee_tower_id)
    {
        var level = Table.Level(banshee_tower_id);
        Refusal.Unless(account.Level >= Table.MinLevel, RunStartRefusals.Banshee.NotOpen);
        var tower = account.Get<BansheeDay>();
        Refusal.Unless(tower.Fights < FightsPerDay, RunStartRefusals.Banshee.FightUsed);
        Refusal.Unless(account.Get<Inventory>().FreeSlots >= FreeSlotsNeeded, RunStartRefusals.Banshee.InventoryFull);
        tower.Fights++;
        tower.OpenFight = level.Id;
        FightClock.Start(account, PacedMode.BansheeTower);
        (tower.OpenSeed, tower.CutSeed) = (RunDrops.SeedAfterCut(account, tower.CutSeed), 0);
        return new StartBansheeTowerModel
        {
            banshee_tower = Row(level),
            enemies = [.. Foes(level).Select(enemy => enemy.As<EnemiesBansheeTowerkModel>())],
            user_banshee_tower_resets = tower.Counters(),
            drop_banshee_tower_equipment_percentage = TierChances(level),
            id_equipment_base_list = [.. PieceBase.AllOf(Table.Set)],
            drop_seed = tower.OpenSeed,
        };
    }

    /// <summary>A win pays the pieces that the run found, as far as they fit; a loss only ends the fight.</summary>
    [Endpoint("finish_banshee_tower")]
    private static FinishBansheeTowerModel Finish(Account account, FinishBansheeTowerPostModel report)
    {
        var tower = account.Get<BansheeDay>();
        Refusal.Unless(tower.OpenFight != 0 && tower.OpenFight == report.banshee_tower_id, ServerReasons.Banshee.NoFightStarted);
        Refusal.UnlessWithin(report.is_win, 0, 1, "result");
        var level = Table.Level(report.banshee_tower_id);
        var draw = RunDrops.Of(account, tower.OpenSeed, TierChances(level));
        var pieces = BansheeReport.CheckedPieces(level, report, draw, account.Random);
        // The tower's start names no coins, so each yokai's fall throws a single piece before the map comes back.
        var map = RunMaps.Banshee(level, tower.OpenSeed);
        RunPace.Require(
            account, PacedMode.BansheeTower,
            RunPace.Claimed(
                Foes(level), report.enemies_killed, report.is_win == 1,
                RunPace.BansheeTower.WithKillShower(RunPace.NoCoins, RunPace.NoCoins, map), map,
                finds: report.dungeon_chest_type_id_list.Count));
        tower.OpenFight = 0;
        foreach (var used in report.usable_item_used_list)
        {
            account.Spend(Goods.Potion, used.quantity, used.id_usable_item);
        }

        if (report.is_win == 1)
        {
            foreach (var piece in pieces.Take(account.Get<Inventory>().FreeSlots))
            {
                account.Grant(new Reward { Piece = piece });
            }
        }

        return new FinishBansheeTowerModel
        {
            user_banshee_tower_resets = tower.Counters(),
            new_reward_equipment_loot = account.LootRows(),
            inventory_usable_item = account.PotionRows(),
        };
    }

    /// <summary>The tower's yokai and its boss, as strong as the campaign's dungeon of the level's level.</summary>
    public static List<EnemyModel> Foes(BansheeLevel level)
    {
        var gauge = Dungeon.AtLevel(level.Level);
        return
        [
            .. Table.Enemies.Select(asset => gauge.Enemy(asset, isBoss: false, Table.Toughness, Affinity.None)),
            gauge.Enemy(Table.Boss, isBoss: true, Table.Toughness, Affinity.None),
        ];
    }

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        state.has_banshee_tower_fight_available = account.Level >= Table.MinLevel && account.Get<BansheeDay>().Fights < FightsPerDay;

        // Every reply's player carries the tower's hours, the sign-in's as the others': the game takes each reply's list
        // over its own, and one without them took the hours off the play screen's card and its dot.
        state.event_limited_list =
        [
            new EventLimitedModel { id = TowerEvent, name = Table.Name, daily_start_hour = Table.Hours[0], daily_end_hour = Table.Hours[1] },
        ];
    }

    private static BansheeTowerDungeonModel Row(BansheeLevel level)
    {
        var set = WorldTables.Shared.Sets[Table.Set];
        var scenery = CampaignTable.Shared.Sceneries.First(row => row.Id == Table.Scenery);
        return new BansheeTowerDungeonModel
        {
            banshee_tower_id = level.Id,
            banshee_tower_name = level.Name,
            banshee_tower_description = set.Description,
            banshee_tower_level = level.Level,
            banshee_tower_min_item_room = level.Items[0],
            banshee_tower_max_item_room = level.Items[1],
            banshee_tower_min_enemy_room = level.Rooms[0],
            banshee_tower_max_enemy_room = level.Rooms[1],
            dungeon_scene_id = scenery.Id,
            dungeon_scene_name = scenery.Name,
            dungeon_scene_asset_name = scenery.Asset,
            equipment_set_id = set.Id,
            equipment_set_name = set.Name,
            equipment_set_description = set.Description,
        };
    }

    /// <summary>Every tier below Demon, in order, since the run reads its chances by position.</summary>
    private static List<DropEquipmentRarityPercentageModel> TierChances(BansheeLevel level) =>
    [
        .. Enumerable.Range(1, DroppedTiers).Select(tier => new DropEquipmentRarityPercentageModel
        {
            id_rarity = tier,
            name = RarityTiers.NameOf(tier),
            percentage = level.Drops.GetValueOrDefault(tier),
            dungeon_chest_percentage = level.Drops.GetValueOrDefault(tier),
        }),
    ];

    private UserBansheeTowerResetsModel Counters() =>
        new() { fight_count = Fights, resets_fight_count = Resets, is_in_combat = OpenFight != 0 };
}
