/*
 * Runs the life of a worker mission at the player's request: listing, starting, claiming or
 * skipping it, and opening more slots. The endpoints take the board through WorkerBoard.Of, which
 * renews the day's offer and drops timed offers that have ended, so their checks work on a current
 * board. Start moves a mission from the offer into Runs, and Claim pays it and takes it out again.
 * Checks come before the board changes they guard, and replies are built last so that they show
 * the board as changed.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Gates;
using Quellmark.Server.Offers;
using Reasons = Quellmark.Protocol.Rules.WorkerRefusals.Start;

namespace Quellmark.Server.Workers;

/// <summary>Sending demons on worker missions, and claiming or skipping them by the server's clock.</summary>
public static class WorkerMissions
{
    private static WorkerTable Table => WorkerTable.Shared;

    /// <summary>
    /// Even this listing can change the board, since Of draws the new day's missions when the
    /// stored day is not today.
    /// </summary>
    [Endpoint("get_workers_mission")]
    private static GetWorkersMissionsModel List(Account account)
    {
        var board = WorkerBoard.Of(account);
        return new GetWorkersMissionsModel
        {
            workers_missions_list = WorkerRows.Missions(account, board),
            workers_mission_slot_unlocked = (byte)board.Unlocked,
            unlock_price_list = WorkerRows.Prices(),
            workers_mission_skip_price_factor = Table.SkipPriceFactor,
        };
    }

    [Endpoint("start_worker_mission")]
    private static StartWorkerMissionModel Start(Account account, StartWorkerMissionPostModel order)
    {
        FeatureGate.Workers.Require(account);
        var board = WorkerBoard.Of(account);
        // Slots count from 1 and Unlocked is the highest open one: with three open, the order may
        // name 1, 2 or 3.
        Refusal.UnlessWithin(order.id_slot, 1, board.Unlocked, "id_slot");
        Refusal.Unless(board.RunIn(order.id_slot) is null, Reasons.SlotTaken);
        var timed = board.Timed.Find(offer => offer.Mission == order.id_workers_mission);
        Refusal.Unless(board.Offered.Contains(order.id_workers_mission) || timed is not null, Reasons.NotOnOffer);
        var squad = order.id_oni_list;
        Refusal.UnlessWithin(squad.Count, 1, WorkerRules.MostDemons, "id_oni_list");
        // IsBusy looks only at runs already on the board, so a demon named twice within this one
        // order has to be caught here.
        Refusal.Unless(squad.Distinct().Count() == squad.Count, Reasons.SentTwice);
        var roster = account.Get<DemonRoster>();
        squad.ForEach(id => roster.Demon(id));
        Refusal.Unless(!squad.Exists(board.IsBusy), Reasons.DemonBusy);
        // Table.Mission searches the ordinary and the timed rows alike, so an id from either offer
        // resolves as long as the table still holds its row.
        var row = Table.Mission(order.id_workers_mission)!;
        var mission = WorkerRows.RowOf(account, row, null);
        Refusal.Unless(WorkerRules.CanDispatchMission(mission, account.AllDemonRows(), squad), Reasons.Unmet);

        // The mission may stand in either list, and removing it where it is absent does nothing,
        // so both are cleared without asking which one offered it.
        board.Offered.Remove(row.Id);
        board.Timed.RemoveAll(offer => offer.Mission == row.Id);
        board.Runs.Add(new WorkerRun
        {
            Id = account.NewId(),
            Mission = row.Id,
            Slot = order.id_slot,
            Start = account.Now,
            // Its end is written to the second and the game claims it there: held to that second, so the claim is taken.
            End = account.Now.AddSeconds(row.Cooldown).UpToTheSecond(),
            Squad = [.. squad],
        });
        return new StartWorkerMissionModel { workers_missions_list = WorkerRows.Missions(account, board) };
    }

    /// <summary>A finished mission is claimed; one still running is skipped for magatamas first. Either pays once.</summary>
    [Endpoint("claim_workers_mission")]
    private static ClaimWorkersMissionModel Claim(Account account, int id_workers_mission, int is_skip_cooldown)
    {
        var board = WorkerBoard.Of(account);
        var run = board.Runs.Find(each => each.Mission == id_workers_mission) ?? throw new Refusal(ServerReasons.Workers.NotRunning);
        // Zero or less once the end has passed; the claim is then free and is_skip_cooldown is not
        // looked at.
        var left = (run.End - account.Now).TotalSeconds;
        if (left > 0)
        {
            Refusal.Unless(is_skip_cooldown == 1, ServerReasons.Workers.StillRunning);
            // Worked out anew from the seconds left at this moment, with the same rule and factor
            // that RowOf uses for the skip price it shows.
            var price = WorkerRules.SkipPrice(left, Table.SkipPriceFactor);
            Refusal.Unless(account.Count(Goods.Magatamas) >= price, ServerReasons.Workers.SkipCosts(price));
            account.Spend(Goods.Magatamas, price);
        }

        var mission = WorkerRows.RowOf(account, Table.Mission(run.Mission)!, run);
        // The run stores only the ids of its squad, so the damage is reckoned from the demon rows
        // as read at the claim, not as they were at the start.
        var demons = account.AllDemonRows();
        var fraction = WorkerRules.SuccessFraction(mission, WorkerRules.GetTotalElementalDamage(demons, run.Squad));
        foreach (var paid in WorkerRules.Paid(mission, WorkerRules.ClaimMultiplier(fraction)))
        {
            account.Grant(WorkerRows.Grant(paid));
        }

        // Taking the run off frees its slot and its demons, since RunIn and IsBusy search this
        // list. It must precede the reply, which would otherwise still list the mission.
        board.Runs.Remove(run);
        return account.WithHoldings(new ClaimWorkersMissionModel { workers_missions_list = WorkerRows.Missions(account, board) });
    }

    [Endpoint("buy_workers_mission_slot")]
    private static BuyWorkersMissionSlotModel BuySlot(Account account)
    {
        FeatureGate.Workers.Require(account);
        var board = WorkerBoard.Of(account);
        Refusal.Unless(board.Unlocked < WorkerTable.Slots, ServerReasons.Workers.EverySlotOpen);
        // The price is that of the next slot: with two open, the player pays for slot 3. It must
        // be read before BoughtSlots rises, because Unlocked is derived from that count.
        account.Spend(Goods.Magatamas, Table.PriceOf(board.Unlocked + 1));
        board.BoughtSlots++;
        return new BuyWorkersMissionSlotModel
        {
            workers_missions_list = WorkerRows.Missions(account, board),
            workers_mission_slot_unlocked = (byte)board.Unlocked,
            unlock_price_list = WorkerRows.Prices(),
        };
    }

    /// <summary>
    /// The store's purchase of the slots left, redeemed by its receipt as every other purchase is: a receipt opens them
    /// once, and sent again after a lost reply it opens nothing more and answers the slots as they stand. The product
    /// must open exactly the slots left.
    /// </summary>
    [Endpoint("buy_product_all_workers_mission_slot")]
    private static BuyProductAllWorkersMissionSlotModel BuyAllSlots(
        Account account, int id_product_all_workers_mission_slot, string product_id, string purchase_token)
    {
        var board = WorkerBoard.Of(account);
        var row = Table.Products.Find(each => each.Id == id_product_all_workers_mission_slot) ?? throw new Refusal(PurchaseRefusals.NoSuchProduct);
        var taken = OfferSale.Redeem(
            account,
            new Sale(product_id, row.ProductId, purchase_token, row.Price, row.VipExp),
            () =>
            {
                // A product's id is also the number of slots it opens. With two left only product
                // 2 passes, and adding its id to BoughtSlots then brings Unlocked exactly to
                // Slots.
                var left = WorkerTable.Slots - board.Unlocked;
                Refusal.Unless(left > 0, ServerReasons.Workers.EverySlotOpen);
                Refusal.UnlessWellFormed(row.Id == left, $"that product opens {row.Id} slots, and {left} are left");
            },
            () => board.BoughtSlots += row.Id);
        return new BuyProductAllWorkersMissionSlotModel
        {
            workers_missions_list = WorkerRows.Missions(account, board),
            workers_mission_slot_unlocked = (byte)board.Unlocked,
            in_app_purchase_list = Shop.Catalogue.Of(account),
            is_iap_vip_up = taken.VipUp,
        };
    }

    public static List<ProductAllWorkersMissionSlotModel> Products() =>
    [
        .. Table.Products.Select(row => new ProductAllWorkersMissionSlotModel
        {
            id = row.Id, name = row.Name, product_id = row.ProductId, price = row.Price, vip_exp = row.VipExp, is_enable = true,
        }),
    ];

    /// <summary>
    /// Reads the stored board directly, not through Of, so describing an account draws no missions.
    /// An end equal to now counts as finished, just as Claim asks no skip price at zero seconds
    /// left.
    /// </summary>
    [Describes]
    private static void Describe(Account account, AccountState state) =>
        state.has_unclaimed_workers = account.Get<WorkerBoard>().Runs.Exists(run => run.End <= account.Now);
}
