using Quellmark.Protocol.Rules;
using Quellmark.Server.Armory;
using Quellmark.Server.Campaign;
using Quellmark.Server.Katanas;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Events;

/// <summary>The ink dungeons: the run of a set's dungeon for the ink of one of its five colours.</summary>
internal static class InkDungeons
{
    private const int MostCount = 99;
    private const int MostPotionsUsed = 16;

    [Endpoint("start_event_dungeon_ink")]
    private static StartEventDungeonInkModel Start(Account account, int id_event_dungeon_ink, int id_color_type)
    {
        EventCalendar.RequireOpen(account, EventCalendar.IsInkDay(account.Today));
        var row = EventsTable.Shared.InkDungeon(id_event_dungeon_ink);
        Refusal.Unless(EventRows.IsColour(id_color_type), RunStartRefusals.Ink.NoSuchColour);
        // A nearly full armory is warned of, not refused, as the campaign's is: the finds that find no room stay behind.
        var day = account.Get<EventDay>();
        var colour = day.Colour(row.Id, id_color_type);
        Refusal.Unless(!colour.IsSpent, RunStartRefusals.Ink.ColourFought);
        day.Ink.Start(EventsTable.Shared.Ink, account.UserData().id_iap_vip, account.Now);
        colour.Started = true;
        (day.OpenInk, day.OpenColour, day.OpenInkSeed, day.CutInkSeed) = (row.Id, id_color_type, RunDrops.SeedAfterCut(account, day.CutInkSeed), 0);
        FightClock.Start(account, PacedMode.InkDungeon);
        var dungeon = row.Base;
        return new StartEventDungeonInkModel
        {
            enemies = [.. dungeon.Enemies().Select(enemy => enemy.As<EnemiesEventDungeonInkModel>())],
            drop_event_dungeon_ink_equipment_percentage = DungeonRows.TierChances(dungeon.Act),
            id_equipment_base_list = [.. dungeon.Bases],
            event_daily_user_info = BarrelTraining.DailyInfo(account, day),
            drop_seed = day.OpenInkSeed,
        };
    }

    /// <summary>A win pays the colour's ink, the katana coins and what the run found; a loss only ends the try.</summary>
    [Endpoint("finish_event_dungeon_ink")]
    private static FinishEventDungeonInkModel Finish(Account account, FinishEventDungeonInkPostModel report)
    {
        var day = account.Get<EventDay>();
        var open = day.Ink.Open && day.OpenInk == report.id_event_dungeon_ink && day.OpenColour == report.id_color_type;
        var late = !open && day.LateInk != 0 && day.LateInk == report.id_event_dungeon_ink && day.LateInkColour == report.id_color_type;

        // The day's tries start afresh at 06:00: a run under way as the day turned settles once against the draws it was
        // started with, and a loss reported by a game that was away longer ends as any loss does, spending what was drunk
        // and paying nothing. A win of a run that no day holds stays refused.
        Refusal.Unless(open || late || report.is_win == 0, ServerReasons.Runs.NotStarted);
        Refusal.UnlessWithin(report.is_win, 0, 1, "result");
        var row = EventsTable.Shared.InkDungeon(report.id_event_dungeon_ink);
        var seed = late ? day.LateInkSeed : day.OpenInkSeed;
        var draw = RunDrops.Of(account, seed, DungeonRows.TierChances(row.Base.Act));
        var pieces = CheckedPieces(row.Base, report, draw, account.Random);
        if (open || late)
        {
            // The ink dungeon's start names no coins, so each yokai's fall throws a single piece before the map comes back.
            var map = RunMaps.Ink(row, seed);
            RunPace.Require(
                account, PacedMode.InkDungeon,
                RunPace.Claimed(
                    row.Base.Enemies(), report.enemies_killed, report.is_win == 1,
                    RunPace.InkDungeon.WithKillShower(RunPace.NoCoins, RunPace.NoCoins, map), map,
                    finds: report.dungeon_chest_type_id_list.Count));
        }

        if (open)
        {
            day.Ink.Finish(EventsTable.Shared.Ink, account.Now);
        }

        if (late)
        {
            (day.LateInk, day.LateInkColour, day.LateInkSeed) = (0, 0, 0);
        }

        KatanaCharge.Keep(account, report.awakening_charged_percentage_to_set);
        foreach (var used in report.usable_item_used_list)
        {
            account.Spend(Goods.Potion, used.quantity, used.id_usable_item);
        }

        if (report.is_win == 1)
        {
            // A late run's colour was its own day's, which has passed: the new day's stays to be fought.
            if (open)
            {
                day.Colour(row.Id, report.id_color_type).Defeated = true;
            }

            account.Grant(new Reward { Dyes = new Lot(report.id_color_type, row.Ink), KatanaGachaCoins = row.KatanaGachaCoins });
            foreach (var piece in pieces.Take(account.Get<Inventory>().FreeSlots))
            {
                account.Grant(new Reward { Piece = piece });
            }
        }

        return new FinishEventDungeonInkModel
        {
            event_dungeon_ink = EventRows.Ink(account),
            new_reward_equipment_loot = account.LootRows(),
            inventory_usable_item = account.PotionRows(),
            tenka_sanken_login_list = KatanaRows.All(account),
            inventory_color_ink = account.DyeRows(),
        };
    }


    /// <summary>Refuses a report that claims more than the dungeon could give; the pieces are those of the run's draw.</summary>
    private static List<PieceOrder> CheckedPieces(
        Dungeon dungeon, FinishEventDungeonInkPostModel report, RunDrops draw, Random random)
    {
        var topTier = dungeon.Act.Drops.Keys.Max();
        var drops = report.reward_equipment_list;
        var chestTiers = report.reward_dungeon_chest_equipment_rarity;
        Refusal.UnlessWithin(report.enemies_killed, 0, MostCount, "kills");
        Refusal.UnlessWithin(report.ultimate_quantity, 0, MostCount, "ultimates");
        Refusal.UnlessWellFormed(report.usable_item_used_list.Count <= MostPotionsUsed, "too many potions used");
        Refusal.UnlessWellFormed(report.dungeon_chest_type_id_list.Count <= dungeon.ItemRooms.Max, "too many chests");
        Refusal.UnlessWellFormed(report.dungeon_chest_type_id_list.All(id => id == (int)Container.EquipmentChest), "no such chests");
        Refusal.UnlessWellFormed(drops.Count <= 1 && drops.All(drop => dungeon.Bases.Contains(drop.id_equipment_base)), "no such boss drop");
        Refusal.UnlessWellFormed(chestTiers.Count <= report.dungeon_chest_type_id_list.Count, "more pieces than chests");
        Refusal.UnlessWellFormed(chestTiers.Concat(drops.Select(drop => drop.id_rarity)).All(tier => tier >= 1 && tier <= topTier), "no such tier");
        return
        [
            .. draw.BossPiece(drops.Count > 0, isLucky: true, dungeon.Bases),
            .. draw.ChestTiers(chestTiers.Count).Select(tier => Haul.AnyPiece(dungeon, tier, random)),
        ];
    }
}
