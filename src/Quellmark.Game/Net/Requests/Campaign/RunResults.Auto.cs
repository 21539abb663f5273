using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

// An auto-resolve happens in the lobby, so its finds are announced at once.
internal static partial class RunResults
{
    public static void AnnounceFinds(DungeonFinishedModel reply)
    {
        NoteSayaCoins(reply);
        var bosses = reply.demon_boss_dropped_list;
        Announce(reply, bosses.FindLast(boss => boss.is_great_demon) ?? bosses.FirstOrDefault());
    }

    public static void AnnounceFinds(RunResultReply reply) =>
        Announce(reply, reply.demon_boss_dropped_list.FirstOrDefault());

    public static void TakeAuto(int dungeonId, int runs, DungeonFinishedModel reply)
    {
        Profile.last_campaign_info = reply.last_campaign_info;
        State.new_items_loot = reply.new_items_loot;
        SettleAuto(reply, reply.new_items_loot);
        Db.FillInventory();
        TakeFoundEquipment(reply.new_items_loot.new_reward_equipment_loot);
        TakeFoundGems(reply.new_items_loot.new_reward_gems_loot);
        TakeFoundPotions(reply.new_items_loot);
        foreach (var dungeon in CampaignProgress.ListedDungeons(dungeonId).Where(row => row.is_elite || row.is_grand_boss))
        {
            dungeon.attempts += runs;
            dungeon.total_attempts += runs;
            Db.dungeonModelTemp = dungeon;
        }

        FinishAuto(reply);
    }

    public static void TakeAuto(DungeonHardFinishedModel reply)
    {
        Profile.last_campaign_hard_info = reply.last_campaign_hard_info;
        TakeHardLoot(reply);
        SettleAuto(reply, reply.new_items_loot);
        TakePotions(reply.inventory_usable_item);
        ListFoundPotions(reply.new_items_loot);
        FinishAuto(reply);
    }

    /// <summary>
    /// The potions that the runs found, which the player's potions from the reply count already, for the result to list
    /// as an auto-resolve of the campaign does: it listed the fragments alone, and the potions came unseen.
    /// </summary>
    private static void ListFoundPotions(RunLoot loot) =>
        Items._DropedElements.AddRange(loot.new_reward_usable_items_loot.Select((row, index) =>
        {
            var potion = Database.PotionOf(row, index);
            potion.Quantity = potion.PW;
            return potion;
        }));

    private static void Announce(RunResultReply reply, DemonBossModel? boss)
    {
        if (FoundMission(reply))
        {
            ContractController.RestartBool();
            PermanentCanvasController.instance?.ShowMissionAppears();
        }

        if (boss is not null && TryMeet(boss))
        {
            PermanentCanvasController.instance?.AnnounceDemonBoss(boss.is_new, fromLobby: false);
        }
    }

    public static void SettleAuto(RunResultReply reply)
    {
        // Nothing counts up here, so the account is merged first and the "old" totals are the new ones.
        State.FillLoginModel(reply.user_data);
        if (reply.level_up_list.Count > 0)
        {
            PopUpController.instance?.LevelUPBool = false;
        }

        Settle(reply);
        TakeChargedKatanas(reply.tenka_sanken_login_list);
    }

    private static void SettleAuto(RunResultReply reply, RunLoot loot)
    {
        // The result lists this reply's finds alone, as a run's trap door clears them before its report: pieces that another
        // screen put up and never took down, such as chests left opened before a sign-in, came up again as found.
        Items._DropedElements.Clear();
        SettleAuto(reply);
        State._TempAutoData._numberTickets = loot.new_raid_ticket_loot.FirstOrDefault()?.quantity ?? 0;
        State._TempAutoData.reward_experience = loot.reward_experience;
        State._TempAutoData.reward_mons = loot.reward_mons;
        State._TempAutoData.reward_essence = loot.reward_essence;
    }

    private static void FinishAuto(RunResultReply reply)
    {
        QueueLevelUp(reply.level_up_list);
        NotificationController.instance?.SendEnergyNotification();
    }
}
