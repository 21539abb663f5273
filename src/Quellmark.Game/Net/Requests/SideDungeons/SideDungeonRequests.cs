/*
 * Describes each gem dungeon and tower request as a static kind holding its endpoint, its events
 * and the steps that store its reply, while the ServerController methods below pass a kind and its
 * data to Send or SendJson. Replies land in the shared State, where the two finish kinds also
 * rebuild new_items_loot and add the pieces won to the inventory. Both finishes raise
 * DungeonFinishedWS, so a listener can't tell from the event alone which mode ended. A refused
 * finish puts back the potions that its own report lists as used.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>The gem dungeons and the banshee tower.</summary>
public static class SideDungeonRequests
{
    /// <summary>
    /// Only a missing list makes the reply bad: an empty one passes, unlike the tower's, which
    /// needs at least one row.
    /// </summary>
    public static readonly RequestKind<GetGemDungeonListModel> GetGemDungeon =
        new(ErrorType.GetGemDungeon, "get_gem_dungeon_list.php")
        {
            Success = new("GetDungeonGemWS"),
            Failure = new("GetGemDungeonErrorWS"),
            IsGood = reply => reply.gem_dungeon_list is not null,
            Apply = (reply, _) => State.getGemDungeonListModel = reply,
        };

    /// <summary>
    /// Its answer goes on to the reward screen like a campaign run's, so it says that the run is done with the same event.
    /// </summary>
    public static readonly RequestKind<FinishGemDungeonModel> FinishGemDungeon =
        new(ErrorType.FinishGemDungeon, "finish_gem_dungeon.php")
        {
            Success = GameEvents.DungeonFinishedWS,
            // Its own failure event: the cursed floor's, which the gem dungeons once shared, would reach the cursed screens.
            Failure = new("FinishGemDungeonErrorWS"),
            OnGiveUp = PutBackPotionsWhenRefused<FinishGemDungeonPostModel>(report => report.usable_item_used_list),
            Keep = (reply, _) => State.finishGemDungeonModel = reply,
            Before = (reply, _) => NoteLevelUp(reply.level_up_list),
            Apply = (reply, _) =>
            {
                // The equipment is left out of this loot and reaches the inventory through
                // TakeFoundEquipment below.
                State.new_items_loot = new NewItemsLootModel
                {
                    reward_mons = reply.reward_mons,
                    reward_essence = reply.reward_essence,
                    reward_experience = reply.reward_experience,
                    new_reward_gems_loot = reply.new_reward_gems_loot,
                    new_reward_usable_items_loot = reply.new_reward_usable_items_loot,
                };
                // Worked out from the loot just built, so it must follow that assignment or it
                // would count the previous run's rewards.
                State.RunPaid = PaidForRun.Of(State.new_items_loot);
                // Counted as a reading of the gems: one of the pieces held up behind it would take the new gems away again.
                HasNewer(nameof(LoginModel.inventory_gem));
                // Gems are added by id whatever HasNewer answered: with 4 and 7 held, rows 7, 9
                // and 9 add a single 9.
                TakeFoundGems(reply.new_reward_gems_loot);
                TakeFoundEquipment(reply.new_reward_equipment_loot);
            },
            After = (reply, _) => QueueLevelUp(reply.level_up_list),
        };

    /// <summary>
    /// The short overlay hangs on the posted field "reset", whose name comes from the parameter of
    /// GetBansheeTower below; rename one and the other must follow.
    /// </summary>
    public static readonly RequestKind<GetBansheeTowerModel> GetBansheeTower =
        new(ErrorType.GetBansheeTower, "get_banshee_tower.php")
        {
            PopupCode = "86",
            Success = new("GetBansheeTowerWS"),
            Failure = new("GetBansheeTowerErrorWS"),
            OnGiveUp = BansheeTower.Refused,
            Overlay = Overlay.Short.When(request => request.Int("reset") == 1),
            Keep = (reply, _) => State.gbtm = reply,
            IsGood = reply => reply.banshee_tower.list.Count > 0,
        };

    public static readonly RequestKind<StartBansheeTowerModel> StartBansheeTower =
        new(ErrorType.StartBansheeTower, "start_banshee_tower.php")
        {
            Refusals = RunStartRefusalTables.Banshee,
            Cover = Cover.Dungeon,
            PopupCode = "87",
            Success = new("StartBansheeTowerWS"),
            Failure = new("StartBansheeTowerErrorWS"),
            Overlay = Overlay.None,
            Keep = (reply, _) => State.sbtm = reply,
        };

    /// <summary>
    /// Only a lost run, with is_win at 0, asks for the short overlay.
    /// </summary>
    public static readonly RequestKind<FinishBansheeTowerModel> FinishBansheeTower =
        new(ErrorType.FinishBansheeTower, "finish_banshee_tower.php")
        {
            PopupCode = "88",
            Success = GameEvents.DungeonFinishedWS,
            Failure = new("FinishBansheeTowerErrorWS"),
            OnGiveUp = PutBackPotionsWhenRefused<FinishBansheeTowerPostModel>(report => report.usable_item_used_list),
            Overlay = Overlay.Short.When(request => request.Body<FinishBansheeTowerPostModel>().is_win == 0),
            Keep = (reply, _) => State.fbtm = reply,
            Apply = (reply, _) =>
            {
                // A whole new loot model, so nothing of an earlier run's rewards stays beside
                // these pieces.
                State.new_items_loot = new NewItemsLootModel { new_reward_equipment_loot = reply.new_reward_equipment_loot };
                TakeFoundEquipment(reply.new_reward_equipment_loot);
                // The potions come as a whole list, not as finds to add. If this reply has
                // revision 12 and the list was last brought by 15, an empty list is staged and the
                // potion inventory is not reloaded.
                TakePotions(reply.inventory_usable_item);
            },
        };
}

public sealed partial class ServerController
{
    public void GetGemDungeon() => Send(SideDungeonRequests.GetGemDungeon);

    public void FinishGemDungeon(FinishGemDungeonPostModel report) => SendJson(SideDungeonRequests.FinishGemDungeon, report);

    /// <summary>Fetches the tower and, when <paramref name="reset"/> is 1, buys its fights back.</summary>
    public void GetBansheeTower(int reset) => Send(SideDungeonRequests.GetBansheeTower, new { reset });

    public void StartBansheeTower(int banshee_tower_id) =>
        Send(SideDungeonRequests.StartBansheeTower, new { banshee_tower_id, id_request });

    /// <summary>
    /// The report's type must stay the one that the kind reads back through request.Body, for its
    /// overlay and for the potions to put back.
    /// </summary>
    public void FinishBansheeTower(FinishBansheeTowerPostModel report) =>
        SendJson(SideDungeonRequests.FinishBansheeTower, report);
}
