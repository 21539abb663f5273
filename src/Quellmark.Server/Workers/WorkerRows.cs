/*
 * Turns table rows and the player's runs into the mission models that replies carry, and paid
 * reward rows back into a Reward that can be granted. Missions lists the whole board by way of
 * RowOf, which joins a fixed table row with whatever is particular to the player: a run's progress
 * or an offer's end. WorkerMissions also calls RowOf by itself, because the rules for dispatch and
 * success take the same model. Nothing here changes the board.
 */
namespace Quellmark.Server.Workers;

/// <summary>Worker missions as the client reads them.</summary>
internal static class WorkerRows
{
    /// <summary>
    /// Running missions come first, then the day's offer, then the timed ones. Start takes a
    /// mission out of the offers as it adds the run, so a started mission shows only as running.
    /// </summary>
    public static List<WorkersMissionsModel> Missions(Account account, WorkerBoard board)
    {
        var table = WorkerTable.Shared;
        return
        [
            .. board.Runs.Select(run => RowOf(account, table.Mission(run.Mission)!, run)),
            .. board.Offered.Select(id => RowOf(account, table.Mission(id)!, null)),
            .. board.Timed.Select(offer => RowOf(account, table.Mission(offer.Mission)!, null, offer.Ends)),
        ];
    }

    public static List<WorkersMissionUnlockPriceModel> Prices() =>
        [.. WorkerTable.Shared.SlotPrices.Select(row => new WorkersMissionUnlockPriceModel { slot_num = (byte)row.Slot, price = row.Price })];

    /// <summary>
    /// Pass a run only for a mission under way, and ends only for a timed offer. Without a run the
    /// progress stays unset, and without ends the temporal timestamp is an empty text.
    /// </summary>
    public static WorkersMissionsModel RowOf(Account account, WorkerMissionRow row, WorkerRun? run, DateTime? ends = null)
    {
        var mission = new WorkersMissionsModel
        {
            id = row.Id,
            id_workers_mission_type = row.Type,
            name = row.Name,
            min_total_oni_elemental_attack = row.Min,
            max_total_oni_elemental_attack = row.Max,
            cooldown = row.Cooldown,
            end_timestamp_temporal = ends?.ToTimestamp() ?? "",
            general_required =
            [
                .. row.General.Select(general => new WorkersMissionGeneralRequired
                {
                    id_workers_mission = row.Id,
                    id_workers_mission_condition_type = general.Kind,
                    value = general.Value,
                    is_exclusive = general.Exclusive,
                }),
            ],
            oni_required =
            [
                .. row.Demons.Select(asked => new WorkersMissionOniRequiredModel
                {
                    id_workers_mission = row.Id,
                    id_oni_elemental_type = asked.Element,
                    id_oni_min_rarity = asked.Rarity,
                }),
            ],
            rewards_list = [RewardRow(row, row.Fixed, false), RewardRow(row, row.Dynamic, true)],
        };
        if (run is not null)
        {
            // Held at zero because a finished run waits here until it is claimed, and its negative
            // seconds must not reach the unsigned casts below. Parts of a second round up, so 0.2
            // seconds left shows as 1 and zero appears only at the end itself.
            var left = Math.Max(0, (run.End - account.Now).TotalSeconds);
            mission.start_timestamp = run.Start.ToTimestamp();
            mission.end_timestamp = run.End.ToTimestamp();
            mission.progress = new WorkersMissionProgressModel
            {
                id = run.Id,
                id_slot = (byte)run.Slot,
                start_timestamp = run.Start.ToTimestamp(),
                end_timestamp = run.End.ToTimestamp(),
                remaining_seconds = (uint)Math.Ceiling(left),
                skip_price = (uint)WorkerRules.SkipPrice(left, WorkerTable.Shared.SkipPriceFactor),
                id_oni_list = [.. run.Squad],
            };
        }

        return mission;
    }

    /// <summary>
    /// Each mission has one fixed and one dynamic reward row, told apart only by this flag.
    /// </summary>
    private static WorkersMissionRewardsModel RewardRow(WorkerMissionRow mission, Reward reward, bool isDynamic) =>
        reward.Into(new WorkersMissionRewardsModel { id_workers_mission = mission.Id, is_dynamic = isDynamic });

    /// <summary>What a paid reward row grants.</summary>
    public static Reward Grant(WorkersMissionRewardsModel row) => new()
    {
        Mons = row.mons,
        Magatamas = row.magatamas,
        Essence = row.essence,
        BlackEssence = row.black_essence,
        Energy = row.energy,
        Omamoris = row.raid_ticket,
        Potions = row.usable_item_quantity > 0 ? new Lot((int)row.id_usable_item, row.usable_item_quantity) : null,
        AltarTickets = row.altar_oni_tickets_quantity > 0 ? new Lot(row.id_altar_oni_tickets_type, row.altar_oni_tickets_quantity) : null,
    };
}
