/*
 * Each reward method copies one server row into RewardColumns and passes it a list of kinds from
 * RewardKind, which the static using lets it name bare. All returns a record for each kind held,
 * while First stops at the first one and returns an empty record when there is none. A "ById" or
 * "BySet" kind tests another column than its plain form, so swapping the two changes which rows
 * count. The remaining methods work out the emerald bonus and read tickets and demon offers from
 * the login model. A DataManager member or a type of this namespace with the same name as a kind
 * would hide that kind here.
 */
using static Quellmark.Game.Data.RewardKind;

namespace Quellmark.Game.Data;

// Turns the server's reward rows into records. The order of the kinds is the order on screen; where a row stands for one
// reward, it decides which column counts.
public partial class DataManager
{
    /// <summary>
    /// The buff type that GetGachaCoinsModified counts; a subscription's buffs of other types add
    /// nothing to emeralds.
    /// </summary>
    private const int EmeraldSubscriptionBuff = 2;

    public List<ElementRewardVIP> GenerateListRewards(ProductGiftSetModel giftSet) => RewardColumns.Of(giftSet).All(
        Magatamas, BlackEssence, Energy, Essence, ForgeGems, Mons, RaidTickets, EssenceBoost, ExperienceBoost, MonsBoost, VipPoints);

    /// <summary>
    /// The prize's own columns come first, then each row of its equipment list is read by itself,
    /// so the pieces stand last. PieceBySet tests id_set: a piece without a set is left out.
    /// </summary>
    public List<ElementRewardVIP> GenerateListRewards(RaidBossRankingRewardsModel prize) =>
    [
        .. RewardColumns.Of(prize).All(
            Magatamas, BlackEssence, Energy, Emeralds, MaterialById, Essence, ForgeGems, Mons, RaidTickets, Frame, Portrait,
            Demon, GuildFrame, GuildPortrait),
        .. prize.equipment_list.SelectMany(piece => RewardColumns.Of(piece).All(PieceBySet)),
    ];

    public List<ElementRewardVIP> GenerateRewardsDemonBoss(DemonBossRewardsModel _event, bool extraemeralds)
    {
        // Only Build is replaced, so the test still looks at the row's own emeralds: a row with 0
        // stays without a record even when the katana bonus alone would give some.
        var emeralds = extraemeralds
            ? Emeralds with { Build = _ => new() { GachaTenkaCoin = GetGachaCoinsModified(_event.tenka_sanken_gacha_coin) } }
            : Emeralds;
        // The discoverer kinds already include the plain boss coins in their sums, so their
        // records are not to be added to those of MinorBossCoins and MajorBossCoins.
        return RewardColumns.Of(_event).All(
            Magatamas, emeralds, BlackEssence, Energy, DojoEnergy, Essence, ForgeGems, Mons, MinorBossCoins, MajorBossCoins,
            RaidTickets, RaidOmamori, Frame, Portrait, Demon, Potions, AltarTickets, RatedPiece, EssenceItems,
            DiscovererMajorCoins, DiscovererMinorCoins, BossTicketsById);
    }

    /// <summary>
    /// The three materials have an id and an amount column each, and every one with an amount gets
    /// its own record, the third first.
    /// </summary>
    public List<ElementRewardVIP> GenerateRewardsDemonSlayerRanking(DemonBossDemonSlayerRankingRewardsModel prize) =>
        RewardColumns.Of(prize).All(
            Magatamas, BlackEssence, Energy, Essence, Emeralds, ForgeGems, Material3, Material2, Material1, Mons,
            MinorBossCoins, MajorBossCoins, RaidTickets, Frame, Portrait, Demon);

    public List<ElementRewardVIP> GenerateRewardsDemonBossRanking(DemonBossSeasonRewardsModel prize) => RewardColumns.Of(prize).All(
        Magatamas, BlackEssence, Energy, Essence, ForgeGems, Mons, MinorBossCoins, MajorBossCoins, RaidTickets, Frame,
        Portrait, Demon);

    public List<ElementRewardVIP> GenerateRewardsNewQuest(QuestSystemRewardsModel reward) => RewardColumns.Of(reward).All(
        QuestPoints, PassPoints, Magatamas, BlackEssence, DiscoverTicketsById, Energy, DojoEnergy, BossEnergy, Essence, ForgeGems,
        SayaCoins, Dye, Mons, MinorBossCoins, MajorBossCoins, RaidTickets, MajorDojoCoins, MinorDojoCoins, RaidOmamori, Frame,
        Portrait, Demon, Potions, AltarTickets, Piece, EssenceItems);

    /// <summary>A contract's fixed rewards, or those that grow with the workers sent, scaled by <paramref name="percentage"/>.</summary>
    public List<ElementRewardVIP> GetRewardsModelMission(WorkersMissionsModel workers, bool isdynamic, float percentage) =>
        [.. workers.rewards_list.SelectMany(row => GenerateListRewardsContracts(row, isdynamic, percentage))];

    /// <summary>
    /// A row of the other sort gives an empty list, so asking once with true and once with false
    /// splits a contract's rows without showing one twice. The percentage touches dynamic rows
    /// alone.
    /// </summary>
    public List<ElementRewardVIP> GenerateListRewardsContracts(WorkersMissionRewardsModel _event, bool isdynamic, float percentage)
    {
        if (_event.is_dynamic != isdynamic)
        {
            return [];
        }

        // Scaled by the rule that the server pays by, so that what a card shows is what a claim grants.
        var row = RewardColumns.Of(isdynamic ? WorkerRules.Scaled(_event, percentage) : _event);
        // The kinds are tested after scaling, so an amount that scaling brings to 0 gets no
        // record.
        return row.All(
            SayaCoins, Emeralds, Magatamas, BlackEssence, Energy, DojoEnergy, Essence, ForgeGems, Mons, MinorDojoCoins,
            MajorDojoCoins, RaidTickets, RaidOmamori, Frame, Portrait, Demon, Potions, AltarTickets, RatedPiece, EssenceItems);
    }

    /// <summary>
    /// A row with both energy and mons becomes an energy record, since Energy stands earlier. Raid
    /// omamori are read from reward_raid_omamori here, not from raid_omamori.
    /// </summary>
    public ElementRewardVIP GenerateBoxReward(EventFestivityBoxRewardsModel reward) => RewardColumns.Of(reward).First(
        Magatamas, Energy, Essence, ForgeGems, Mons, RaidTickets, Frame, Emeralds, KatanaCoins, MaterialById, EssenceItemsById,
        Portrait, DyeById, SayaCoins, BoxRaidOmamori, Potions, Piece);

    public ElementRewardVIP GenerateQuestBarReward(QuestSystemBarRewardsModel reward) => RewardColumns.Of(reward).First(
        Magatamas, Energy, Essence, ForgeGems, MinorDojoCoins, MajorDojoCoins, BossEnergy, MinorBossCoins, QuestPoints,
        DiscoverTicketsById, AltarTicketsById, Mons, RaidTickets, RaidOmamori, Demon, DojoEnergy, BlackEssence, Frame,
        EssenceItemsById, Portrait, DyeById, Potions, Piece);

    public ElementRewardVIP GenerateBattlePassRewards(BattlePassRewardsModel reward) => RewardColumns.Of(reward).First(
        Magatamas, Energy, Essence, ForgeGems, SayaCoins, MinorDojoCoins, Emeralds, Material, MajorDojoCoins, BossEnergy,
        MinorBossCoins, DiscoverTicketsById, AltarTicketsById, Mons, RaidTickets, RaidOmamori, Demon, DojoEnergy, BlackEssence,
        Frame, EssenceItemsById, Portrait, DyeById, Potions, Piece);

    /// <summary>
    /// The piece is tested by its set and keeps its potential, unlike the pieces of boxes, quest
    /// bars and the battle pass, which are tested by id_equipment_base and show 0.
    /// </summary>
    public ElementRewardVIP GenerateListRewards(ProductPVPStoreModel product) => RewardColumns.Of(product).First(
        Magatamas, BlackEssence, Emeralds, Energy, Essence, ForgeGems, Dye, Mons, RaidTickets, Frame, Portrait, Demon,
        RaidOmamori, PotionsById, EssenceItemsById, MaterialById, AltarTicketsById, RatedPieceBySet);

    /// <summary>
    /// Material is tested by its amount here, where the other two stores test its id.
    /// </summary>
    public ElementRewardVIP GenerateListRewards(ProductDemonBossStoreModel product) => RewardColumns.Of(product).First(
        Magatamas, BlackEssence, Energy, Essence, ForgeGems, Mons, RaidTickets, Frame, Portrait, Demon, RaidOmamori,
        DiscoverTickets, PotionsById, Material, Emeralds, EssenceItemsById, AltarTicketsById, RatedPieceBySet);

    public ElementRewardVIP GenerateListRewards(ProductRaidBossIslandStoreModel product) => RewardColumns.Of(product).First(
        Magatamas, BlackEssence, Energy, Essence, ForgeGems, MaterialById, Mons, RaidTickets, Frame, Portrait, Emeralds, Demon,
        RaidOmamori, DyeById, PotionsById, EssenceItemsById, AltarTicketsById, RatedPieceBySet);

    /// <summary>
    /// A row has one altar ticket type, so at most one of the two altar kinds can match it, and
    /// their order between themselves decides nothing.
    /// </summary>
    public ElementRewardVIP GetRewardVIPFromQuestReward(EmotionalKidnappingRewardsModel day) => RewardColumns.Of(day).First(
        BlackEssence, Energy, DojoEnergy, BossEnergy, Essence, SayaCoins, ForgeGems, Magatamas, Mons, RaidTickets, RaidOmamori,
        Frame, PotionsById, FiveStarAltarTickets, NormalAltarTickets, EssenceItems, Portrait, Demon, Dye, MinorBossCoins,
        MajorBossCoins, MinorDojoCoins, MajorDojoCoins, PieceBySet);

    /// <summary>
    /// The kinds are those of the overload above, but SayaCoins stands later: a row with both saya
    /// coins and forge gems gives gems here and coins there.
    /// </summary>
    public ElementRewardVIP GetRewardVIPFromQuestReward(OnboardingQuestRewardsModel reward) => RewardColumns.Of(reward).First(
        BlackEssence, Energy, DojoEnergy, BossEnergy, Essence, ForgeGems, Magatamas, Mons, RaidTickets, RaidOmamori, Frame,
        PotionsById, NormalAltarTickets, SayaCoins, FiveStarAltarTickets, EssenceItems, Portrait, Demon, Dye, MinorBossCoins,
        MajorBossCoins, MinorDojoCoins, MajorDojoCoins, PieceBySet);

    /// <summary>A number of emeralds with what the katanas' passives and the bought subscriptions add.</summary>
    public ushort GetGachaCoinsModified(ushort gacha)
    {
        // Starts at 100, so that no bought subscription leaves the number as it is. Each buff is
        // cut to a whole number before the sum.
        var percent = 100 + Products.product_iap_subscription_list
            .Where(subscription => subscription.is_buyed)
            .SelectMany(subscription => subscription.buff_list)
            .Where(buff => buff.id_product_subscription_buff_type == EmeraldSubscriptionBuff)
            .Sum(buff => (int)buff.value);
        // The katana bonus is added before the percentage, so it grows too, and the fraction is
        // dropped: 10 emeralds, a bonus of 1 and 125 percent give 1.25 * 11 = 13.75, so 13.
        return (ushort)(int)(percent / 100f * (gacha + KatanaBonus(tree: 4, stat: 42)));
    }


    public int GetNumberNormalTickets() => AltarTicketsHeld(AltarTicketKinds.Normal);

    public int GetNumberSpecialTickets() => AltarTicketsHeld(AltarTicketKinds.FiveStar);

    /// <summary>
    /// Hands out the login model's list without copying it here, so a caller that changes the list
    /// changes what later callers see.
    /// </summary>
    public List<EmotionalKidnappingTypeModel> GetOnisPickYourDemon() =>
        loginModel.emotional_kidnapping.emotional_kidnapping_type_list;

    public List<EmotionalKidnappingRewardsModel> GetRewardsPickYourDemon() => loginModel.emotional_kidnapping.rewards_list;

    /// <summary>
    /// Takes the first entry of that type; a type without an entry counts as 0 tickets.
    /// </summary>
    private int AltarTicketsHeld(int type) =>
        loginModel.altar_oni_tickets_list.Find(tickets => tickets.id_altar_oni_tickets_type == type)?.quantity ?? 0;

    /// <summary>
    /// The last value found counts, not the sum: values of 2 and then 3 give 3. No value gives 0.
    /// </summary>
    private int KatanaBonus(int tree, int stat) =>
        (int)Katanas.SelectMany(katana => KatanaPassiveValues(katana, tree, stat)).LastOrDefault();
}
