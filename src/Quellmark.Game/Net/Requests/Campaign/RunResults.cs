/*
 * Turns the server's answer to a run into game state, in two parts. NoteFinds leaves marks for the
 * lobby to announce later, and Take stores the loot, potions, level-ups and account that the
 * result screens read from State, Items and Profile. Settle is the step shared by played and
 * auto-resolved runs, and in the Take methods it comes before the loot is taken. The auto-resolve
 * half of the class reuses the checks for missions and demon bosses, but announces at once.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>Takes in what the server granted for a campaign run, played or auto-resolved.</summary>
internal static partial class RunResults
{
    /// <summary>Marks what the lobby will announce after the run: a mission, a demon boss, a finished act.</summary>
    public static void NoteFinds(DungeonFinishedModel reply)
    {
        NoteMission(reply);
        NoteSayaCoins(reply);
        // Only the first act reward is kept. The return passes over the demon boss, so a run that
        // finishes an act neither announces one nor makes it the next to fight.
        if (reply.act_finish_reward_list is [var actReward, ..])
        {
            State._FinishActModel = actReward;
            State._finish_saya_model = reply.act_finish_saya_reward_list;
            return;
        }

        // Without an act reward the marks of an earlier run are wiped, or the lobby would still
        // find that act as finished.
        State._finish_saya_model.Clear();
        State._FinishActModel = null;
        NoteDemonBossUnlessOnboarding(reply);
    }

    public static void NoteFinds(FinishEventFestivityDungeonModel reply)
    {
        NoteMission(reply);
        NoteDemonBossUnlessOnboarding(reply);
    }

    /// <summary>
    /// The hard road notes a demon boss without asking about onboarding, and has no act reward that
    /// could take its place.
    /// </summary>
    public static void NoteFinds(DungeonHardFinishedModel reply)
    {
        NoteMission(reply);
        NoteDemonBoss(reply);
    }

    public static void Take(DungeonFinishedPostModel report, DungeonFinishedModel reply)
    {
        Profile.last_campaign_info = reply.last_campaign_info;
        Settle(reply);
        State.new_items_loot = reply.new_items_loot;
        State.RunPaid = PaidForRun.Of(reply.new_items_loot);
        State.NumberOmamorisRaidDropped = reply.new_items_loot.raid_boss_omamori;
        TakeKatanas(reply.tenka_sanken_login_list);
        // TakeFoundEquipment lists its pieces in Items._DropedElements, so the act's reward is
        // taken first and moved to its own list before the run's finds are added. With 2 pieces
        // from the act and 3 from the run, the reward list gains 2 and the dropped list holds 3.
        // Taken in the other order, the run's finds would be moved along with the reward.
        if (reply.act_finish_reward_list is [var actReward, ..])
        {
            TakeFoundEquipment(actReward.equipment_looted);
            Items._DropedElementsReward.AddRange(Items._DropedElements);
            Items._DropedElements.Clear();
        }

        TakeFoundEquipment(reply.new_items_loot.new_reward_equipment_loot);
        TakeFoundGems(reply.new_items_loot.new_reward_gems_loot);
        TakePotions(reply.inventory_usable_item);
        TakeFoundPotions(reply.new_items_loot);
        NotificationController.instance?.SendEnergyNotification();
        QueueLevelUp(reply.level_up_list);
        State.SendDimensions();
    }

    public static void Take(DungeonHardFinishedModel reply)
    {
        Profile.last_campaign_hard_info = reply.last_campaign_hard_info;
        Settle(reply);
        State.RunPaid = PaidForRun.Of(reply.new_items_loot);
        TakeHardLoot(reply);
        TakeKatanas(reply.tenka_sanken_login_list);
        State.NumberOmamorisRaidDropped = reply.new_items_loot.raid_boss_omamori;
        TakePotions(reply.inventory_usable_item);
        TakeFoundPotions(reply.new_items_loot);
        QueueLevelUp(reply.level_up_list);
    }

    /// <summary>Merges the account, after keeping the level that the reward screen counts up from.</summary>
    public static void Settle(RunResultReply reply)
    {
        // Has to come before FillLoginModel, which brings in the new account and with it the new
        // level.
        NoteLevelUp(reply.level_up_list);
        StagePotions(reply.inventory_usable_item);
        State.FillLoginModel(reply.user_data);
    }

    private static void TakeHardLoot(DungeonHardFinishedModel reply)
    {
        // Named in full because this class has Take methods of its own, which hide the one that
        // the static import would offer.
        ReplySteps.Take(ref Profile.inventory_gem_forge, reply.inventory_gem_forge);
        State.reward_gem_forge_loot = reply.new_items_loot.reward_gem_forge_loot;
        State.HardMagatamasPaid = reply.new_items_loot.reward_magatamas;
        // The campaign replaces State.new_items_loot whole, but here two fields are written into
        // the object already held, so it must exist and its other fields stay as they were.
        State.new_items_loot.raid_boss_omamori = reply.new_items_loot.raid_boss_omamori;
        State.new_items_loot.new_raid_ticket_loot = reply.new_items_loot.new_raid_ticket_loot;
    }

    /// <summary>
    /// Adds the found potions to those held and loads them for display, but only while
    /// AddsFoundPotions allows it; otherwise neither happens. In both Take methods it follows
    /// TakePotions, so the finds are added to the reply's inventory and not overwritten by it.
    /// </summary>
    private static void TakeFoundPotions(RunLoot loot)
    {
        if (!AddsFoundPotions())
        {
            return;
        }

        Profile.inventory_usable_item.AddRange(loot.new_reward_usable_items_loot);
        Db.LoadUsableItemsInventoryDroped();
    }

    /// <summary>
    /// Copied as they come, so a reply without coins also replaces the amount of the run before.
    /// </summary>
    private static void NoteSayaCoins(DungeonFinishedModel reply)
    {
        Items.QuantitySayaCoin = reply.saya_coin_quantity;
        Items.TypeSayaCoin = reply.id_saya_coin_type;
    }

    /// <summary>
    /// Only raises the mark, and a run without a mission leaves it as it was.
    /// </summary>
    private static void NoteMission(RunResultReply reply)
    {
        if (FoundMission(reply))
        {
            PermanentCanvasController.instance?.HasMissionAppears = true;
        }
    }

    /// <summary>
    /// A missing controller gives null and counts as no onboarding. During onboarding TryMeet isn't
    /// reached at all, so the boss to fight stays the same too.
    /// </summary>
    private static void NoteDemonBossUnlessOnboarding(RunResultReply reply)
    {
        if (OnboardingController.instance?.OBState is null or OnBoardingState.None)
        {
            NoteDemonBoss(reply);
        }
    }

    private static void NoteDemonBoss(RunResultReply reply)
    {
        // Only the first boss counts: if TryMeet turns it down, a second one in the list isn't
        // tried. TryMeet also changes state, so it must stay behind the check for an empty list.
        if (reply.demon_boss_dropped_list is [var boss, ..] && TryMeet(boss))
        {
            PermanentCanvasController.instance?.HasDemonAppear = true;
            PermanentCanvasController.instance?.IsNewBoss = boss.is_new;
        }
    }

    private static bool FoundMission(RunResultReply reply) =>
        reply.workers_mission_temporal_dropped_count != 0 && !State.CheckisBlocked(CheckBlockType.Contracts);

    /// <summary>Makes the boss the one to fight next, if it is alive and the player has unlocked demon bosses.</summary>
    private static bool TryMeet(DemonBossModel boss)
    {
        // Both checks come before anything is stored, so a boss that is turned down leaves the one
        // held before in place.
        if (boss.progress_list.Count == 0 || State.CheckisBlocked(CheckBlockType.DemonBoss))
        {
            return false;
        }

        State._demonboss_datageneral = boss;
        // The first progress row is the one to be fought, and its assets start loading now;
        // without an asset controller the boss still counts as met.
        State._demonboss_tofight = boss.progress_list[0];
        AssetBundleController.instance?.LoadDemonBoss(boss, boss.progress_list[0]);
        return true;
    }
}
