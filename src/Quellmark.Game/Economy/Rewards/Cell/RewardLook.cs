/*
 * Turns a reward record into a picture path, a written amount and perhaps a tint. Of tests the
 * kinds from top to bottom and stops at the first above zero, so a record with both gems and
 * magatamas is drawn as gems; demons, equipment, frames and portraits have no arm and give null.
 * The builders below it end in Whole, Short or Boost, which word the amount. Piles comes before Of
 * where fragments are listed, because one look states either whole gems or loose fragments; its
 * new records hold only a quantity and a rarity.
 */
namespace Quellmark.Game.Economy;

/// <summary>How a currency-like reward is drawn. Without a tint the cell keeps the colours that it had.</summary>
public sealed record RewardLook(string Icon, string Amount, RewardTint? Tint, bool IsBoost = false)
{
    /// <summary>
    /// Used as an index into the gem tints, which relies on the rarity's number being a gem
    /// family's number too.
    /// </summary>
    private const int EnchantedFamily = (int)RarityLook.Enchanted;

    private static DataManager Data => DataManager.instance;

    private static ScriptableIconController Icons => Database.instance._SOC._icons;

    /// <summary>The look of the first kind that the record holds; null when it holds none.</summary>
    public static RewardLook? Of(ElementRewardVIP it) => it switch
    {
        { GemQuantity: > 0 } => Gems(it.GemQuantity, RarityTiers.FamilyOf(it.RarityGem)),
        { Magatamas: > 0 } => Whole(Currency.Magatamas, it.Magatamas, RewardTint.Magatama),
        { CurrencyEvent: > 0 } => FestivityCoins(it.CurrencyEvent, it.CurrencyType),
        { Essence: > 0 } => Short(Currency.Essence, it.Essence, RewardTint.Essence),
        { Mons: > 0 } => Short(Currency.Mons, it.Mons, RewardTint.Mons),
        { BarQuestPoints: > 0 } => Whole(CoinIcons.BarQuestPoints, it.BarQuestPoints, RewardTint.BarPoints),
        { BattlePassPoints: > 0 } => Whole(CoinIcons.Quests_BPCoin, it.BattlePassPoints, RewardTint.BattlePassPoints),
        { DyeQuantity: > 0 } => Whole(Icons.GetDyeColor($"{it.DyeType}"), it.DyeQuantity, RewardTint.OfDye(it.DyeType)),
        { VIPPoints: > 0 } => Whole(CoinIcons.VIP, it.VIPPoints, RewardTint.VIP),
        { RiftTickets: > 0 } => Whole(CoinIcons.RiftCoin, it.RiftTickets, RewardTint.RiftTicket),
        { Omamoris: > 0 } => Whole(CoinIcons.Omamori, it.Omamoris, RewardTint.Omamoris),
        { OmamorisRaid: > 0 } => Whole(CoinIcons.RaidOmamori, it.OmamorisRaid, RewardTint.OmamorisRaid),
        { Energy: > 0 } => Whole(Currency.Energy, it.Energy, RewardTint.Energy),
        { BoostXP: > 0 } => Boost(CoinIcons.XP, it.BoostXP),
        { BoostMons: > 0 } => Boost(Currency.Mons, it.BoostMons),
        { BoostEssence: > 0 } => Boost(Currency.Essence, it.BoostEssence),
        { EXP: > 0 } => Whole(CoinIcons.XP, it.EXP, RewardTint.Boost with { Marker = RewardTint.Mons.Marker }),
        { BlackEssence: > 0 } => Short(CoinIcons.BlackEssence, it.BlackEssence, RewardTint.BlackEssence),
        { VIPPointsEvent: > 0 } => Short(CoinIcons.EventVIP, it.VIPPointsEvent, RewardTint.Festivity),
        { TicketsOni: > 0 } => Whole(CoinIcons.Tickets1, it.TicketsOni, RewardTint.TicketsOni),
        { TicketsOni5Stars: > 0 } => Whole(CoinIcons.Tickets2, it.TicketsOni5Stars, RewardTint.TicketsOni5),
        { QuantityUsable: > 0 } => Whole(ItemArt.Potion(it.TypeUsable), it.QuantityUsable, RewardTint.Potions),
        { MinorPVPCoin: > 0 } => Whole(CoinIcons.MinorPVP, it.MinorPVPCoin, RewardTint.MinorCoinPVP),
        { PVPEnergy: > 0 } => Whole(CoinIcons.EnergyDojo, it.PVPEnergy, RewardTint.PVPEnergy),
        { DemonBossEnergy: > 0 } => Whole(CoinIcons.EnergyDB, it.DemonBossEnergy, RewardTint.EnergyDB),
        { MajorPVPCoin: > 0 } => Whole(CoinIcons.MajorPVP, it.MajorPVPCoin, RewardTint.MajorCoinPVP),
        { MinorDBCoin: > 0 } => Whole(CoinIcons.MinorDB, it.MinorDBCoin, RewardTint.MinorDB),
        { TicketDiscoverDemonBoss: > 0 } => Whole(CoinIcons.TicketDiscoverDB, it.TicketDiscoverDemonBoss, RewardTint.TicketDiscoverDB),
        { MajorDBCoin: > 0 } => Whole(CoinIcons.MajorDB, it.MajorDBCoin, RewardTint.MajorDB),
        { ConsumableEssenceQuantity: > 0 } => EssenceItems(it.ConsumableEssenceQuantity, it.IDConsumableEssence),
        { CorruptionRaidBoss: > 0 } => Whole(CoinIcons.CorruptionRB, it.CorruptionRaidBoss, RewardTint.CorruptionRaidBoss),
        { SuppliesRaidBoss: > 0 } => Whole(CoinIcons.SuppliesRB, it.SuppliesRaidBoss, RewardTint.SuppliesRaidBoss),
        { MinorRB: > 0 } => Whole(CoinIcons.MinorRB, it.MinorRB, RewardTint.MinorRB),
        { MajorRB: > 0 } => Whole(CoinIcons.MajorRB, it.MajorRB, RewardTint.MajorRB),
        { MaterialTenkaID: > 0 } => Material(it.MaterialTenkaQuantity, it.MaterialTenkaID),
        { SayaCoinQuantity: > 0 } => SayaCoins(it.SayaCoinQuantity, it.SayaCoinID),
        { ImproveTenkaCoin: > 0 } => Whole(CoinIcons.Tenka_Improve_Coin, it.ImproveTenkaCoin, RewardTint.ImproveTenka),
        { GachaTenkaCoin: > 0 } => Whole(CoinIcons.Tenka_Gacha, it.GachaTenkaCoin, RewardTint.GachaCoin),
        _ => null,
    };

    /// <summary>A pile of fragments as its whole gems and what is left over, leaving out an empty half.</summary>
    public static IEnumerable<int> SplitFragments(int fragments)
    {
        // With 100 fragments to a gem, 250 leaves a rest of 50 and gives 200 and 50. 200 has no
        // rest and 40 is all rest, so each stays one pile. 0 would come back as a single 0, which
        // Piles avoids by asking for more than zero first.
        var rest = fragments % RarityTiers.FragmentsPerForgeGem;
        return rest == 0 || rest == fragments ? [fragments] : [fragments - rest, rest];
    }

    /// <summary>A reward as the cells that show it: fragments as their whole gems and the rest, anything else as it is.</summary>
    public static IEnumerable<ElementRewardVIP> Piles(ElementRewardVIP reward) => reward.GemQuantity > 0
        ? SplitFragments(reward.GemQuantity).Select(fragments => new ElementRewardVIP { GemQuantity = fragments, RarityGem = reward.RarityGem })
        : [reward];

    /// <summary>
    /// Writes the number through Loc. The amount is a long so that int, uint and ushort fields
    /// widen without loss, and the tint may be null because a gem family or dye type can lie
    /// outside its table.
    /// </summary>
    private static RewardLook Whole(string icon, long amount, RewardTint? tint) => new(icon, Loc.Number(amount), tint);

    /// <summary>
    /// Takes its text from GetMoneyByK instead of Loc.Number; essence, mons, black essence and
    /// event VIP points go this way.
    /// </summary>
    private static RewardLook Short(string icon, long amount, RewardTint tint) => new(icon, Data.GetMoneyByK(amount), tint);

    /// <summary>
    /// The amount is a length of time, not a count: 3 stands for three hours. IsBoost passes that
    /// difference on to whoever draws the cell.
    /// </summary>
    private static RewardLook Boost(string icon, int hours) => new(icon, TimeTexts.Say((hours, TimeTexts.Hours)), RewardTint.Boost, IsBoost: true);

    private static RewardLook Gems(int fragments, int family)
    {
        // Whole division drops the rest: 250 gives 2 gems and says nothing of the other 50, which
        // is why piles are split first. Below 100 the count is 0, and both the picture and the
        // number switch to fragments.
        var gems = fragments / RarityTiers.FragmentsPerForgeGem;
        return Whole(ItemArt.ForgeGem(family, whole: gems > 0), gems > 0 ? gems : fragments, RewardTint.OfGem(family));
    }

    private static RewardLook FestivityCoins(int amount, int festivity)
    {
        var events = Database.instance._SOC._events;
        // The length test turns away null and empty alike, so a festivity without a coin picture
        // of its own falls back to the general coin and tint, and its colours are not looked up.
        return events.GetCoinEvent(festivity) is { Length: > 0 } coin
            ? Whole(coin, amount, new RewardTint(events.GetColorMarker(festivity), events.GetColorBackground(festivity)))
            : Whole(CoinIcons.FestivalCoin, amount, RewardTint.Festivity);
    }

    /// <summary>
    /// The small size takes the essence tint. The with belongs to the other branch alone, which
    /// puts the major PVP coin's rim round the enchanted gem's ground. GetValueOrDefault unwraps
    /// the nullable tint so that with can apply, and yields a zeroed tint instead of an exception
    /// if the family had none.
    /// </summary>
    private static RewardLook EssenceItems(int amount, int id) =>
        Whole(Icons.GetConsumableEssenceImage(id), amount, Icons.GetConsumableEssenceTypeSize(id) == EssenceItem.Small
            ? RewardTint.Essence
            : RewardTint.OfGem(EnchantedFamily).GetValueOrDefault() with { Marker = RewardTint.MajorCoinPVP.Marker });

    /// <summary>
    /// Of recognises a material by its id, not its quantity, so a record with an id and no quantity
    /// is still drawn, with an amount of 0. The colours are looked up by the same id.
    /// </summary>
    private static RewardLook Material(uint amount, uint id) =>
        Whole(Icons.GetTenkaSankenIcons($"Tenka_Material_{id}"), amount,
            new RewardTint(Data.GetColorMaterialTenkaByIdMarker(id), Data.GetColorMaterialTenkaByIdBG(id)));

    /// <summary>
    /// Recognised by its quantity, unlike a material; the id only selects the picture and the
    /// colours.
    /// </summary>
    private static RewardLook SayaCoins(uint amount, uint id) =>
        Whole(Icons.GetCoinSaya($"{id}"), amount, new RewardTint(Data.GetMarkerColorSayaCoin(id), Data.GetColorBackgroundSayaCoin(id)));
}
