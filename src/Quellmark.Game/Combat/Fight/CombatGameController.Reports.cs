/*
 * Builds the end-of-run report for each kind of run and sends it to that kind's endpoint. Every
 * Fill method takes the same path: BeginReport lets only the first caller through, WithRunTotals
 * copies in the tallies, the method adds its own fields, then the inventory is saved and the
 * report goes to ServerController. FillCampaignResult adds what the campaign, hard and gem runs
 * share, and FillFloorResult does the same for the two cursed kinds. ReportCampaignRun picks among
 * the first three. The tallies must be complete before a Fill method runs, since a later call
 * returns without sending anything.
 */
namespace Quellmark.Game.Combat;

// What the server is told at the end of a run. A fight sends one report, however many times it ends.
partial class CombatGameController
{
    /// <summary>
    /// Replaced by a new object when the report is built, so a value set on it beforehand is not
    /// sent.
    /// </summary>
    public DungeonFinishedPostModel FinishDungeon = new();
    public DungeonHardFinishedPostModel FinishDungeonHard = new();
    /// <summary>
    /// One latch for all kinds of report: a festivity report that has begun also stops a campaign
    /// one.
    /// </summary>
    public bool OnceServerFinish;

    /// <summary>
    /// Gives 0 when no dungeon model is loaded.
    /// </summary>
    private static int PlayedDungeonId => (int)(Database.instance.dungeonModel?.id ?? 0);

    /// <summary>
    /// Decides whether campaign and hard runs report the katana's charge; a gem run passes it on to
    /// GemRun.Report instead.
    /// </summary>
    private bool EarnedStars => StatusD is StatusDungeon.OneStar or StatusDungeon.TwoStar or StatusDungeon.ThreeStar;

    private TotalDrop Drops => DCC._CC._DropedEquipment;

    private List<int> ChestRarities => [.. DCC._CC._DropedEquipmentChest.DropedEquipment.Select(piece => piece.id_rarity)];

    public void FillFinishDungeon()
    {
        if (!BeginReport())
        {
            return;
        }

        // Must come before WithRunTotals hands this list to the report, so that potions used in
        // the tutorial loop are not reported.
        if (InTutorialLoop)
        {
            usable_item_used_list.Clear();
        }

        FinishDungeon = WithRunTotals(new DungeonFinishedPostModel(), keepsAwakening: EarnedStars);
        FillCampaignResult(FinishDungeon);
        FinishDungeon.id_dungeon = PlayedDungeonId;
        FinishDungeon.reward_equipment_list = Drops.DropedEquipment;
        FinishDungeon.reward_gems_list = Drops.Gems;
        FinishDungeon.reward_dungeon_chest_equipment_rarity = ChestRarities;
        FinishDungeon.has_auto_gameplay = hasFirstTimeAutoGameplay ? 1 : 0;
        Database.instance.SaveConfigurationInventory();
        ServerController.instance.DungeonFinished(FinishDungeon);
    }

    /// <summary>A gem dungeon's run, reported as the campaign's is but to its own endpoint.</summary>
    public void FillFinishGemDungeon()
    {
        if (!BeginReport())
        {
            return;
        }

        // The awakening charge is left out whatever the result. The run is also built as a local,
        // so FinishDungeon stays as it was.
        var run = WithRunTotals(new DungeonFinishedPostModel(), keepsAwakening: false);
        FillCampaignResult(run);
        run.reward_dungeon_chest_equipment_rarity = ChestRarities;
        Database.instance.SaveConfigurationInventory();
        ServerController.instance.FinishGemDungeon(GemRun.Report(run, EarnedStars));
    }

    public void FillFinishDungeonHard()
    {
        // Once a fight, as every other report: a hard run that ends twice must not be reported, and paid, twice.
        if (!BeginReport())
        {
            return;
        }

        FinishDungeonHard = WithRunTotals(new DungeonHardFinishedPostModel(), keepsAwakening: EarnedStars);
        FillCampaignResult(FinishDungeonHard);
        FinishDungeonHard.id_dungeon_hard = PlayedDungeonId;
        Database.instance.SaveConfigurationInventory();
        ServerController.instance.DungeonHardFinished(FinishDungeonHard);
    }

    public void FillDungeonFestivity(int iswin)
    {
        if (!BeginReport())
        {
            return;
        }

        // Called directly because this report does not go through FillCampaignResult, which does
        // it for the campaign kinds.
        EndLastingCounters();
        var report = WithRunTotals(new FinishEventFestivityDungeonPostModel(), keepsAwakening: iswin == Won);
        report.id_event_festivity_dungeon = PlayedDungeonId;
        report.is_win = iswin;
        report.reward_experience = GetTotalExperienceDungeon();
        report.version = WebServiceController.instance.AppVersion;
        Database.instance.SaveConfigurationInventory();
        ServerController.instance.FinishEventFestivityDungeon(report);
        AssetBundleController.instance.LoadRewardEvent();
    }

    public void FillServiceCursedFinishFloor(int win)
    {
        if (!BeginReport())
        {
            return;
        }

        // Only the first session in the list is looked at; a missing model or an empty list counts
        // as no bonus, and then no awakening charge is sent.
        var hasBonus = Store.getCursedDungeonModel?.user_cursed_dungeon_status.current_session is [{ has_bonus: true }, ..];
        var report = WithRunTotals(new FinishCursedDungeonFloorPostModel(), keepsAwakening: hasBonus);
        FillFloorResult(report, win);
        report.id_last_floor = AppController.instance._DInf._Floor + 1;
        AnalyticsController.instance.analyticsData.hp_percentage = GetPlayerPercentatge() / 100;
        // Done before the save below, so that the saved inventory no longer holds the potions
        // found in a lost run.
        if (win == Lost)
        {
            LosePotionsFoundInRun();
        }

        Database.instance.SaveConfigurationInventory();
        ServerController.instance.FinishFloorDungeon(report);
    }

    public void FillServiceFinishNCD(int win)
    {
        if (!BeginReport())
        {
            return;
        }

        var report = WithRunTotals(new FinishCurDungeonFloorPostModel(), keepsAwakening: true);
        FillFloorResult(report, win);
        report.id_cur_dungeon = Store.GetActualNCDFloor(Store._actual_floor)._level_data.id;
        // Takes the reported figure, not the raw one, so a floor won with no life left stores 0.1
        // here too.
        Store._CursedInfo._PlayerLife = report.user_life_percentage;
        Database.instance.SaveConfigurationInventory();
        ServerController.instance.FinishCurDungeonFloor(report);
        AssetBundleController.instance.LoadIcons();
    }

    /// <summary>Empties every potion slot whose potion was found in this run, as a lost run keeps none of them.</summary>
    internal static void LosePotionsFoundInRun()
    {
        var app = AppController.instance;
        foreach (var (slot, item) in app.GetInventoryActive().Index())
        {
            // The pattern also passes over empty slots, where the item is null.
            if (item is { IsNew: true })
            {
                app.RemoveInventoryActive(slot);
            }
        }
    }

    private void ReportCampaignRun()
    {
        // Tested before the mode, so a gem run goes to its own endpoint even when the mode is
        // CampaignHard.
        if (GemRun.Playing != 0)
        {
            FillFinishGemDungeon();
        }
        else if (FightMode.Is(DungeonType.CampaignHard))
        {
            FillFinishDungeonHard();
        }
        else
        {
            FillFinishDungeon();
        }
    }

    /// <summary>
    /// True for the first call only. The latch closes before anything is built or sent, so a
    /// request that fails does not open it again.
    /// </summary>
    private bool BeginReport()
    {
        var isFirst = !OnceServerFinish;
        OnceServerFinish = true;
        return isFirst;
    }

    /// <summary>
    /// Used by the campaign kinds and the festivity; the two cursed floor reports leave these
    /// counters alone.
    /// </summary>
    private void EndLastingCounters()
    {
        var counters = _player.Stats.CSFC;
        counters.EndCharge(false);
        counters.resetVengance();
        counters.ResetAgony();
    }

    /// <summary>
    /// Fills the fields every report shares and returns the same object, typed as its own class so
    /// the caller can go on to fill the rest.
    /// </summary>
    private T WithRunTotals<T>(T report, bool keepsAwakening) where T : RunReport
    {
        report.id_user = Store.loginModel.id_user;
        report.token = Store.loginModel.token;
        // One more than the tally: with 4 counted, 5 is sent.
        report.enemies_killed = EnemiesDefeated + 1;
        report.reward_mons = DCC.GetTotalMoneyWithoutChest();
        report.reward_essence = DCC.GetTotalEssenceWithoutChest();
        report.usable_item_used_list = usable_item_used_list;
        report.dungeon_chest_type_id_list = Idchest;
        report.enemy_killed_list = enemy_killed_list;
        report.ultimate_quantity = NumberUltimatesMaked;
        // When false, awakening_charged_percentage_to_set keeps the value the new report was
        // created with.
        if (keepsAwakening)
        {
            report.awakening_charged_percentage_to_set = new()
            {
                id_tenka_sanken = (ushort)Store.GetIDTenkaSankenEquipped(),
                percentage_to_set = _combattenka.GetActualCharge(),
            };
        }

        return report;
    }

    private void FillCampaignResult(CampaignRunReport report)
    {
        EndLastingCounters();
        report.id_status = (int)StatusD;
        report.reward_experience = GetTotalExperienceDungeon();
        // Decided from the dungeon's own drop_seed, with 0 standing in when no dungeon model is
        // loaded.
        report.reward_raid_ticket = RunDraws.FindsOmamori(Database.instance.dungeonModel?.drop_seed ?? 0);
        report.reward_usable_item_list = Drops.UsableItem;
        report.version = WebServiceController.instance.AppVersion;
    }

    private void FillFloorResult(CursedFloorReport report, int win)
    {
        // Who wins a floor with no life left still goes on to the next.
        var life = GetPlayerPercentatge();
        // A life of 37 is sent as 37. At 0 or below, a win sends 0.1 and a loss sends 0.
        report.user_life_percentage = life > 0 ? life : win == Won ? 0.1f : 0;
        report.is_win = win;
        report.reward_usable_item_list = Drops.UsableItem;
        report.reward_dungeon_chest_equipment_rarity = ChestRarities;
        // Kept in the shared cursed state through different getters from those in WithRunTotals,
        // which leave the chest out.
        Store._CursedInfo._Essence = DCC.GetTotalEssence();
        Store._CursedInfo._Mons = DCC.GetTotalMoney();
    }
}
