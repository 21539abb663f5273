/*
 * Reads, opens and closes the clan's raid islands, and handles their season story, their store and
 * the contributions to provisions. Each static kind names an endpoint, its events and the
 * callbacks that store the reply, and the ServerController methods at the end send those kinds
 * with their fields. Keep stores a refusable reply's error code before IsRefusal is tested, so the
 * code can be read after either outcome. Listing, opening and closing all pass through
 * StoreOpenIslands, which rebuilds the open islands in Profile. Opening writes into State.grbim
 * and the store kinds into State.grbism without a null test, so both must be held by then.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>The raid islands: opening and closing them, their story, their store and the clan's provisions.</summary>
public static class IslandRequests
{
    /// <summary>
    /// The reply is held whole, with closed islands in it too, while Profile gets only the open
    /// ones through StoreOpenIslands.
    /// </summary>
    public static readonly RequestKind<GetRaidBossIslandModel> GetRaidBossIslandList =
        new(ErrorType.GetRaidBossIslandList, "get_raid_boss_island_list.php")
        {
            PopupCode = "190",
            Success = new("GetRaidBossIslandListWS"),
            Failure = new("GetRaidBossIslandListErrorWS"),
            OnGiveUp = IslandRaidBossController.Unlisted,
            EventFirst = true,
            Apply = (reply, _) =>
            {
                State.grbim = reply;
                Profile.clan_raid_boss_island_season = reply.clan_raid_boss_island_season;
                StoreOpenIslands(reply.raid_boss_island_list);
            },
        };

    /// <summary>
    /// Any code but Accepted is a refusal, and the held islands are then left as they were.
    /// </summary>
    public static readonly RefusableKind<OpenClanRaidBossIslandModel> OpenClanRaidBossIsland =
        new(ErrorType.OpenClanRaidBossIsland, "open_clan_raid_boss_island.php")
        {
            PopupCode = "191",
            Success = new("OpenClanRaidBossIslandWS"),
            Failure = new("OpenClanRaidBossIslandErrorWS"),
            EventFirst = true,
            Keep = (reply, _) => State._error_code_open = reply.error_code,
            IsRefusal = reply => reply.error_code != Accepted,
            Apply = (reply, _) =>
            {
                // Only the island list inside the held model is replaced; its other fields stay as
                // the last full reading left them.
                State.grbim.raid_boss_island_list = reply.raid_boss_island_list;
                Profile.clan_raid_boss_island_season = reply.clan_raid_boss_island_season;
                StoreOpenIslands(reply.raid_boss_island_list);
            },
        };

    /// <summary>
    /// Before empties the existing Profile list in place, so whoever holds that same list object
    /// sees it emptied too, and StoreOpenIslands then assigns a new one from the reply. Closing
    /// writes neither State.grbim nor the season, unlike opening.
    /// </summary>
    public static readonly RefusableKind<CloseClanRaidBossIslandModel> CloseClanRaidBossIsland =
        new(ErrorType.CloseClanRaidBossIsland, "close_clan_raid_boss_island.php")
        {
            PopupCode = "193",
            Success = new("CloseClanRaidBossIslandWS"),
            Failure = new("CloseClanRaidBossIslandErrorWS"),
            EventFirst = true,
            RefusalKeepsIdentity = true,
            Keep = (reply, _) => State._error_code_close = reply.error_code,
            IsRefusal = reply => reply.error_code != Accepted,
            Before = (_, _) => Profile.clan_raid_boss_island_list.Clear(),
            Apply = (reply, _) => StoreOpenIslands(reply.raid_boss_island_list),
        };

    /// <summary>
    /// One story is held at a time: asking for another season's story replaces the whole model.
    /// </summary>
    public static readonly RequestKind<GetRaidBossIslandSeasonStoryModel> GetRaidBossIslandSeasonStory =
        new(ErrorType.GetRaidBossIslandSeasonStory, "get_raid_boss_island_season_story.php")
        {
            PopupCode = "192",
            Success = new("GetRaidBossIslandSeasonStoryWS"),
            Failure = new("GetRaidBossIslandSeasonStoryErrorWS"),
            OnGiveUp = LogbookController.Unlisted,
            EventFirst = true,
            Before = (reply, _) => State.islandStoryModel = reply,
        };

    public static readonly RequestKind<GetRaidBossIslandStoreModel> GetRaidBossIslandStore =
        new(ErrorType.GetRaidBossIslandStore, "get_raid_boss_island_store.php")
        {
            PopupCode = "194",
            Success = new("GetRaidBossIslandStoreWS"),
            Failure = new("GetRaidBossIslandStoreErrorWS"),
            OnGiveUp = ModeStore.ListRefused,
            Overlay = Overlay.None,
            EventFirst = true,
            Before = (reply, _) =>
            {
                // This has to come before the assignment below. It can put the held product list
                // into the reply when that list is the newer one, as after a purchase answered in
                // the meantime; once State.grbism is the reply itself, the held list is lost.
                KeepNewer(ref reply.product_raid_boss_island_store_list, State.grbism.product_raid_boss_island_store_list);
                State.grbism = reply;
            },
        };

    /// <summary>
    /// A purchase updates only the product list inside State.grbism, so the store must have been
    /// read first.
    /// </summary>
    public static readonly RequestKind<BuyProductRaidBossIslandStoreModel> BuyProductRaidBossIslandStore =
        new(ErrorType.BuyProductRaidBossIslandStore, "buy_product_raid_boss_island_store.php")
        {
            PopupCode = "195",
            Success = new("BuyProductRaidBossIslandStoreWS"),
            Failure = new("BuyProductRaidBossIslandStoreErrorWS"),
            Overlay = Overlay.None,
            EventFirst = true,
            Apply = (reply, _) =>
            {
                Take(ref Profile.inventory_color_ink, reply.inventory_color_ink);
                TakeGrant(reply);
                Take(ref State.grbism.product_raid_boss_island_store_list, reply.product_raid_boss_island_store_list);
                // Called last, when the ink, the grant and the product list are already stored.
                Db.FillDataPlayer();
            },
        };

    public static readonly RefusableKind<BuyClanRaidBossIslandProvisionsModel> BuyClanRaidBossIslandProvisions =
        new(ErrorType.BuyClanRaidBossIslandProvisions, "buy_clan_raid_boss_island_provisions.php")
        {
            PopupCode = "196",
            Success = new("BuyClanRaidBossIslandProvisionsWS"),
            Failure = new("BuyClanRaidBossIslandProvisionsErrorWS"),
            EventFirst = true,
            Keep = (reply, _) => State._error_code_make_contribution = reply.error_code,
            IsRefusal = reply => reply.error_code != Accepted,
            Before = StoreContribution,
        };

    /// <summary>Rebuilds the player's two parallel lists of the islands that the clan has opened.</summary>
    internal static void StoreOpenIslands(List<RaidBossIslandModel> islands)
    {
        // A session id of 0 marks an island that is not open. Session ids 0, 41, 0 and 57 give two
        // entries, 41 and then 57, in the order of the reply. Each island needs a session object,
        // even a closed one.
        var open = islands.FindAll(island => island.session.id > 0);
        Profile.clan_raid_boss_island_list = open.ConvertAll(island => new ClanRaidBossIslandModel
        {
            id = island.session.id,
            id_clan = island.session.id_clan,
            id_raid_boss_island = island.session.id_raid_boss_island,
            supplies = island.session.supplies,
        });
        // The full list is passed, since the callee filters it by the same test. Both Profile
        // lists therefore have equal length and order, and one index means one island in both; a
        // change to either filter must be made in the other.
        StoreOpenIslandFigures(islands);
    }

    /// <summary>The cleansing and corruption levels of the islands that the clan has opened.</summary>
    internal static void StoreOpenIslandFigures(List<RaidBossIslandModel> islands)
    {
        // GetRaidBossList calls this method alone and takes the clan's island list straight from
        // its reply, so there the matching order rests on the reply and not on this filter.
        var open = islands.FindAll(island => island.session.id > 0);
        Profile.raid_boss_island_for_login = open.ConvertAll(island => new RaidBossIslandForLoginModel
        {
            corruption_level = island.corruption_level,
            corruption_level_mine = island.corruption_level_mine,
            corruption_to_cleanse_bar = island.corruption_to_cleanse_bar,
            min_corruption_cleaned = island.min_corruption_cleaned,
            current_raid_boss_island_corruption_cleaned = island.current_raid_boss_island_corruption_cleaned,
        });
    }

    private static void StoreContribution(BuyClanRaidBossIslandProvisionsModel reply, Request _)
    {
        // An existing clan model is kept and only the fields below are overwritten; a new one has
        // nothing but these fields filled.
        var clan = State.gclm ??= new();
        clan.value_conversion_mons_to_provisions = reply.value_conversion_mons_to_provisions;
        clan.value_conversion_essence_to_provisions = reply.value_conversion_essence_to_provisions;
        clan.value_conversion_black_essence_to_provisions = reply.value_conversion_black_essence_to_provisions;
        clan.value_conversion_magatamas_to_provisions = reply.value_conversion_magatamas_to_provisions;
        clan.max_mons_to_provisions_daily = reply.max_mons_to_provisions_daily;
        clan.max_essence_to_provisions_daily = reply.max_essence_to_provisions_daily;
        clan.max_black_essence_to_provisions_daily = reply.max_black_essence_to_provisions_daily;
        clan.max_magatamas_to_provisions_daily = reply.max_magatamas_to_provisions_daily;
        clan.buy_clan_raid_boss_island_provisions = reply.buy_clan_raid_boss_island_provisions;
        Profile.clan_raid_boss_island_season = reply.clan_raid_boss_island_season;
        // Null when no guild lobby is held or the player is not among its members; the addition
        // below is then skipped.
        var me = State.Info_Lobby_Guild?.clan_members_list.Find(member => member.id_user == Profile.id_user);
        // The reply does not supply the amount: it is what State.provisions_donated holds when the
        // reply arrives, so that field must not change while the request is under way. With 1200
        // donated and 300 in the field, the member's total becomes 1500.
        me?.provisions_donated += (uint)State.provisions_donated;
    }
}

public sealed partial class ServerController
{
    public void GetRaidBossIslandList() => Send(IslandRequests.GetRaidBossIslandList);

    /// <summary>
    /// The anonymous object's property names are the names of the fields sent, so renaming a
    /// parameter here changes the request.
    /// </summary>
    public void OpenClanRaidBossIsland(uint id_raid_boss_island) =>
        Send(IslandRequests.OpenClanRaidBossIsland, new { id_raid_boss_island });

    public void CloseClanRaidBossIsland(uint id_raid_boss_island) =>
        Send(IslandRequests.CloseClanRaidBossIsland, new { id_raid_boss_island });

    public void GetRaidBossIslandSeasonStory(uint id_raid_boss_island_season) =>
        Send(IslandRequests.GetRaidBossIslandSeasonStory, new { id_raid_boss_island_season });

    public void GetRaidBossIslandStore() => Send(IslandRequests.GetRaidBossIslandStore);

    public void BuyProductRaidBossIslandStore(int id_product_raid_boss_island_store) =>
        Send(IslandRequests.BuyProductRaidBossIslandStore, new { id_product_raid_boss_island_store });

    /// <summary>
    /// Only the amounts spent are sent. StoreContribution later adds State.provisions_donated to
    /// the member's total, so that field has to match these amounts.
    /// </summary>
    public void BuyClanRaidBossIslandProvisions(
        uint mons_to_spent, uint essence_to_spent, uint black_essence_to_spent, uint magatamas_to_spent) => Send(
        IslandRequests.BuyClanRaidBossIslandProvisions,
        new { mons_to_spent, essence_to_spent, black_essence_to_spent, magatamas_to_spent });
}
