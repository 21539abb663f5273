namespace Quellmark.Game.Data;

// Replies that belong to one lobby screen. They are kept here because a reply can arrive when its screen is not there.
public partial class DataManager
{
    public GetSayaStoreModel? gssm;
    public List<InventorySayaCoinModel> inventory_saya_coin = [];
    public ProductChestSayaExtraRewardLootedModel _reward_looted = new();

    /// <summary>Saya's older store: its last list, and the chests of its carousel drawn from it.</summary>
    public GetProductChestGirlStoreModel? gpcgsm;
    public List<ProductChestGirlStoreModel> ListChestsSaya = [];

    /// <summary>When each timed chest of the older store's last list ends, by its id: the moment it was asked for plus its seconds.</summary>
    public Dictionary<int, DateTime> OlderTimedChestEnds = [];

    /// <summary>The player's level in Saya's store before the last purchase.</summary>
    public UserSayaStoreLevelModel _old_level_player = new();

    public GetQuestSystemModel? gqsm;

    /// <summary>The game day of the quest board in <see cref="gqsm"/>, as the request that brought it was asked.</summary>
    public ListAsked QuestBoardDay { get; } = new();

    public GetWeeklyQuestModel? gwqm;

    /// <summary>When the raid's weekly quests in <see cref="gwqm"/> were asked for, by the request that brought them.</summary>
    public ListAsked WeeklyQuestsAsked { get; } = new();

    public List<OnboardingQuestChainModel> onboarding_quest_chain_list = [];
    public GetWorkersMissionsModel? gwmm;
    public GetBattlePassModel? gbpm;

    /// <summary>When the battle pass in <see cref="gbpm"/> was asked for, by the request that brought it.</summary>
    public ListAsked PassAsked { get; } = new();

    public GetPersonalMailModel? _gpml;
    public GetClanListModel? gclanlm;
    public GetEventFestivityRankingModel? gefrm;

    /// <summary>The rewards of the fortune boxes paged to so far, by box order.</summary>
    public Dictionary<int, List<EventFestivityBoxRewardsModel>> ListsRewards = [];
    public DropEventFestivityBoxRewardsModel? LastBoxPull;

    /// <summary>The daily offer redeemed last.</summary>
    public uint _actual_offer_id_buyed;

    /// <summary>Drops what was fetched for the screens, so that no account sees another's.</summary>
    public void ForgetScreenReplies()
    {
        // The cursed floors of before showed no expedition sent out meanwhile, whose start's answer was lost, and offered
        // its day's run, which the server refused; read afresh, the floors open on the expedition.
        getCursedDungeonModel = null;
        gssm = null;
        inventory_saya_coin = [];
        (gpcgsm, ListChestsSaya, OlderTimedChestEnds) = (null, [], []);
        gdivrm = null;
        DivisionAsked.Forget();
        gqsm = null;
        QuestBoardDay.Forget();
        gwqm = null;
        WeeklyQuestsAsked.Forget();
        onboarding_quest_chain_list = [];
        gwmm = null;
        gbpm = null;
        PassAsked.Forget();
        _gpml = null;
        gclanlm = null;
        (gclm, Info_Lobby_Guild) = (null, null);
        gefrm = null;

        // The demon bosses' list draws what it held when a reload is refused: the last account's bosses are not this one's.
        gdbm = null;
        ListsRewards = [];
        LastBoxPull = null;
    }
}
