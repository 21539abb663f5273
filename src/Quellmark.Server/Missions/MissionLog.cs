using Quellmark.Protocol.Rules;
using Quellmark.Server.Armory;
using Quellmark.Server.Campaign;

namespace Quellmark.Server.Missions;

/// <summary>A player's way along the missions. They are finished in order, and what was done beforehand counts.</summary>
[Document("missions")]
public sealed class MissionLog
{
    private const int MostPotionsReported = 8;

    /// <summary>The deeds that leave no trace in the account, by the endpoint that does them.</summary>
    private static readonly Dictionary<string, MissionType> Deeds = new()
    {
        ["get_quest_system.php"] = MissionType.OpenQuests,
        ["get_quest_list.php"] = MissionType.OpenQuests,
        ["buy_product_chest_saya.php"] = MissionType.OpenChests,
        ["buy_product_demon_boss_store.php"] = MissionType.BuyDemonBossTicket,
        ["invoke_demon_boss.php"] = MissionType.FindDemonBoss,
    };

    /// <summary>The id of the last mission finished.</summary>
    public int LastFinished { get; set; }

    /// <summary>The deeds done towards the current mission.</summary>
    public int Deed { get; set; }

    public SortedSet<int> Claimed { get; init; } = [];

    public MissionRow? Current => MissionTable.Shared.Missions.FirstOrDefault(mission => !IsFinished(mission));

    public bool IsFinished(MissionRow mission) => mission.Id <= LastFinished;

    /// <summary>Puts every mission behind the player, unpaid.</summary>
    public void Skip()
    {
        Claimed.UnionWith(MissionTable.Shared.Missions.Select(mission => mission.Id));
        LastFinished = Claimed.Max;
    }

    public int ProgressOf(Account account, MissionRow mission) =>
        IsFinished(mission) ? mission.Count : Math.Min(mission.Count, TimesDone(account, mission));

    private int TimesDone(Account account, MissionRow mission) => mission.Type switch
    {
        MissionType.WinDungeon => account.Get<CampaignProgress>().Position > mission.Value ? 1 : 0,
        MissionType.EarnStars => account.Get<CampaignProgress>().Stars.Sum(),
        MissionType.SummonDemon => account.Get<DemonRoster>().Owned.Count,
        MissionType.EquipDemon => Math.Sign(account.Get<DemonRoster>().Equipped),
        MissionType.ImproveDemon => account.Get<DemonRoster>().Owned.Values.Count(demon => demon.Level >= mission.Value),
        MissionType.ImprovePiece => account.Get<Inventory>().Pieces.Count(piece => piece.Level >= mission.Value),
        MissionType.ClaimMission => Claimed.Count,
        _ => mission == Current ? Deed : 0,
    };

    [Endpoint("get_onboarding_quest_chain")]
    private static GetOnboardingQuestChainModel List(Account account) =>
        new() { onboarding_quest_chain_list = [.. MissionTable.Shared.Chains.Select(account.RowOf)] };

    [Endpoint("claim_onboarding_quest")]
    private static ClaimOnboardingQuestModel Claim(Account account, int id_onboarding_quest)
    {
        var log = account.Get<MissionLog>();
        var mission = MissionTable.Shared.Missions.FirstOrDefault(each => each.Id == id_onboarding_quest)
            ?? throw Refusal.IllFormed("no such mission");
        Refusal.Unless(log.IsFinished(mission), ServerReasons.Missions.NotFinished);
        Refusal.Unless(log.Claimed.Add(mission.Id), ServerReasons.Missions.Claimed);
        account.Grant(mission.Reward);

        // The dyes come whole, as the game takes them: a list left empty reads as no dye held.
        return account.WithHoldings(new ClaimOnboardingQuestModel { inventory_color_ink = account.DyeRows() });
    }

    /// <summary>
    /// Only the client knows which potions the player has packed, but each packed potion is one he holds: a report of more
    /// counts those he holds, so that a player with none cannot carry the mission's potions by his word alone.
    /// </summary>
    [Endpoint("add_progress_onboarding_quest")]
    private static AddProgressOnboardingQuestModel AddProgress(Account account, int id_onboarding_quest_type, int quantity)
    {
        Refusal.UnlessWellFormed(id_onboarding_quest_type == (int)MissionType.CarryPotions, "the server counts that itself");
        Refusal.UnlessWithin(quantity, 1, MostPotionsReported, "quantity");
        var held = account.Get<Purse>().Kinds(Goods.Potion).Sum(kind => kind.Count);
        account.Get<MissionLog>().Count(MissionType.CarryPotions, (int)Math.Min(quantity, held));
        return new AddProgressOnboardingQuestModel();
    }

    /// <summary>
    /// A piece put on counts towards equipping one, and a piece taken off does not: counted by its request, a take-off
    /// finished "Equip your new katana", whose answer the game does not read, and the game stood a mission behind.
    /// </summary>
    [Hears]
    private static void OnPutOn(Account account, PiecePutOn _) => account.Get<MissionLog>().Count(MissionType.EquipPiece, 1);

    [Hears]
    private static void OnServed(Account account, RequestServed request)
    {
        var log = account.Get<MissionLog>();
        if (Deeds.TryGetValue(request.Endpoint, out var deed))
        {
            log.Count(deed, 1);
        }

        while (log.Current is { } mission && log.ProgressOf(account, mission) == mission.Count)
        {
            (log.LastFinished, log.Deed) = (mission.Id, 0);
        }
    }

    /// <summary>The current chain, and those before it that still hold a reward.</summary>
    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        var log = account.Get<MissionLog>();
        state.only_current_onboarding_quest_chain_list =
        [
            .. MissionTable.Shared.Chains
                .Where(chain => chain.Missions.Exists(each => each == log.Current || log.AwaitsClaim(each)))
                .Select(account.RowOf),
        ];
    }

    private bool AwaitsClaim(MissionRow mission) => IsFinished(mission) && !Claimed.Contains(mission.Id);

    private void Count(MissionType deed, int times) => Deed += Current?.Type == deed ? times : 0;
}
