/*
 * Serves the player's way through the boxes: drawing rewards for points, moving up to the next
 * box, and listing a box. Each endpoint goes through Open first, which ties the request to the
 * festivity running now. Progress lives in the FortuneChain and the balance in the FestivityPage,
 * both kept by the running's key, so a later running starts afresh. Drawing and moving up use Of
 * and Page, which make a missing entry and clear ended ones; calls that only show the state use
 * Peek, which does neither.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Armory;

namespace Quellmark.Server.Festivities;

/// <summary>
/// The fortune boxes of a festivity: a chain of six boxes, each holding a known list of rewards with one grand reward.
/// A draw takes one or ten of the current box's rewards at random for the festivity's points, and once the grand reward
/// is drawn the player may move up to the next box.
/// </summary>
internal static class FortuneBoxes
{
    private static readonly int[] DrawSizes = [1, 10];

    private static BoxesRow Table => PrizeTable.Shared.Boxes;

    [Endpoint("drop_event_festivity_box_rewards")]
    private static DropEventFestivityBoxRewardsModel Draw(Account account, int id_event_festivity_type, int quantity)
    {
        var festivity = Open(account, id_event_festivity_type);
        Refusal.UnlessWellFormed(DrawSizes.Contains(quantity), "draws are of one or ten");
        var chain = account.Get<FortuneChains>().Of(festivity);
        var page = account.Get<FestivityBook>().Page(festivity);
        // A new list, so TakeOne can shrink it without touching the shared table. Drawn spans the
        // whole chain, so prize ids must differ between boxes, or a reward taken in box 1 would be
        // missing from box 2.
        var left = Table.Box(chain.Order).Rewards.Where(prize => !chain.Drawn.Contains(prize.Id)).ToList();
        // A draw is all or nothing: with 4 rewards left, a draw of ten is refused and only single
        // draws can go on.
        Refusal.Unless(left.Count >= quantity, ServerReasons.Festivity.BoxHoldsFewer);
        var price = (long)Table.Cost * quantity;
        Refusal.Unless(page.Points >= price, ServerReasons.Festivity.NotEnoughPoints);
        // The checks come first, so a refused draw takes no points.
        page.Points -= price;

        var drawn = Enumerable.Range(0, quantity).Select(_ => TakeOne(left, account.Random)).ToList();
        drawn.ForEach(prize => account.Grant(prize.Reward));
        // Marked before the reply is built, so that its rows already carry is_reclaimed as true.
        chain.Drawn.UnionWith(drawn.Select(prize => prize.Id));
        chain.Draws += quantity;
        return new DropEventFestivityBoxRewardsModel
        {
            event_festivity_box_rewards_looted_list = [.. drawn.Select(prize => Row(account, festivity, chain, chain.Order, prize))],
            event_festivity_box_session = Session(chain, page),
            inventory_usable_item = account.PotionRows(),
            inventory_gem_forge = account.FragmentRows(),
            inventory_portrait = account.Get<Profile>().PortraitRows(),
            equipment_looted = account.LootRows(),
            inventory_essence_consumable = account.EssenceItemRows(),
            inventory_color_ink = account.DyeRows(),
            inventory_tenka_sanken_material_list = Katanas.KatanaRows.Materials(account),
        };
    }

    [Endpoint("upgrade_event_festivity_box")]
    private static UpgradeEventFestivityBoxModel Upgrade(Account account, int id_event_festivity_type)
    {
        var festivity = Open(account, id_event_festivity_type);
        var chain = account.Get<FortuneChains>().Of(festivity);
        Refusal.Unless(chain.Order < FortuneChain.Last, ServerReasons.Festivity.LastBox);
        // A box without a best reward gives null here and can be left freely. Rewards still
        // undrawn are given up, since draws read only the current box and the order only rises.
        var grand = Array.FindLast(Table.Box(chain.Order).Rewards, prize => prize.Best);
        Refusal.Unless(grand is null || chain.Drawn.Contains(grand.Id), ServerReasons.Festivity.GrandRewardInBox);
        chain.Order++;
        chain.Upgrades++;
        return new UpgradeEventFestivityBoxModel
        {
            event_festivity_box_session = Session(chain, account.Get<FestivityBook>().Page(festivity)),
            event_festivity_box_rewards_list = Rows(account, festivity, chain, chain.Order),
        };
    }

    [Endpoint("get_event_festivity_box_reward_pagination")]
    private static GetEventFestivityBoxRewardPaginationModel Page(Account account, int id_event_festivity_type, int current_box_order)
    {
        var festivity = Open(account, id_event_festivity_type);
        // The box asked for need not be the player's current one.
        Refusal.UnlessWithin(current_box_order, FortuneChain.First, FortuneChain.Last, "box");
        var chain = account.Get<FortuneChains>().Peek(festivity);
        return new GetEventFestivityBoxRewardPaginationModel { event_festivity_box_rewards_list = Rows(account, festivity, chain, current_box_order) };
    }

    /// <summary>The box as the festivity's reply carries it: the player's place in the chain, and the current box.</summary>
    public static EventFestivityBoxModel Model(Account account, RunningFestivity festivity)
    {
        var chain = account.Get<FortuneChains>().Peek(festivity);
        return new EventFestivityBoxModel
        {
            session = Session(chain, account.Get<FestivityBook>().Peek(festivity)),
            rewards_list = Rows(account, festivity, chain, chain.Order),
            points_cost = (ushort)Table.Cost,
        };
    }

    /// <summary>A run of a festivity with boxes brings points for them, so its reply carries the box's state.</summary>
    public static void NoteRun(Account account, RunningFestivity festivity, FestivityRunReply reply)
    {
        // Session copies the balance as it stands, so the run's points must be on the page before
        // this is called.
        if (festivity.Row.HasBox)
        {
            reply.event_festivity_box_session = Session(account.Get<FortuneChains>().Peek(festivity), account.Get<FestivityBook>().Peek(festivity));
        }
    }

    /// <summary>
    /// The reply's points are unsigned, so a negative balance is shown as 0.
    /// </summary>
    public static EventFestivityBoxSessionModel Session(FortuneChain chain, FestivityPage page) => new()
    {
        current_box_order = (byte)chain.Order,
        points = (uint)Math.Max(0, page.Points),
        gatcha_count = (uint)chain.Draws,
        upgrade_box_count = (ushort)chain.Upgrades,
    };

    private static RunningFestivity Open(Account account, int festivityId)
    {
        Refusal.Unless(account.Level >= FestivityTable.Shared.MinLevel, ServerReasons.Festivity.NotOpen);
        var festivity = FestivityCalendar.At(account.Now);
        // The calendar gives one festivity for any moment, so the id of one that has ended or is
        // yet to come is refused here.
        Refusal.Unless(festivity.Id == festivityId && festivity.Row.HasBox, ServerReasons.Festivity.NoSuchBox);
        return festivity;
    }

    /// <summary>
    /// Takes the pick out of the caller's list, which keeps a draw of ten from giving one entry
    /// twice.
    /// </summary>
    private static BoxPrize TakeOne(List<BoxPrize> left, Random random)
    {
        var prize = random.Pick(left);
        left.Remove(prize);
        return prize;
    }

    private static List<EventFestivityBoxRewardsModel> Rows(Account account, RunningFestivity festivity, FortuneChain chain, int order) =>
        [.. Table.Box(order).Rewards.Select(prize => Row(account, festivity, chain, order, prize))];

    /// <summary>
    /// The prize must belong to the box of the given order: its slot is its place there counted
    /// from 1, and a prize from another box would get 0.
    /// </summary>
    private static EventFestivityBoxRewardsModel Row(Account account, RunningFestivity festivity, FortuneChain chain, int order, BoxPrize prize) =>
        PrizeColumns.Into(prize.Reward, new EventFestivityBoxRewardsModel
        {
            id = prize.Id,
            id_event_festivity_type = festivity.Id,
            order_box = (byte)order,
            slot = (byte)(Array.IndexOf(Table.Box(order).Rewards, prize) + 1),
            is_best_reward = prize.Best,
            is_reclaimed = chain.Drawn.Contains(prize.Id),
        }, account);
}
