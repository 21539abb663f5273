/*
 * Describes the currencies of the provisions popup as fixed values, so that rows and controller
 * need no branch per currency. The delegates read the models passed to them at the call and keep
 * nothing: ProvisionRow takes the terms anew at each Fill, and ProvisionsController asks for
 * Balance again before a step and before a contribution.
 */
namespace Quellmark.Game.Modes;

/// <summary>A currency that buys provisions: its picture, the shortage it warns of, and where the guild's reply keeps its terms.</summary>
public sealed record ProvisionKind(
    string Key,
    string Picture,
    Shortage Shortage,
    Func<AccountState, double> Balance,
    Func<GetClanLobbyModel, float> Conversion,
    Func<GetClanLobbyModel, uint> DailyLimit,
    Func<BuyClanRaidBossIslandProvisionsDataModel, uint> SpentToday)
{
    /// <summary>
    /// Conversion is provisions per coin: at 0.25 a step is 4 coins, and 8 coins chosen make 2
    /// provisions.
    /// </summary>
    public static readonly ProvisionKind Magatamas = new(
        "Provisions_Magatamas", Currency.Magatamas, Shortage.Magatamas, player => player.magatamas,
        clan => clan.value_conversion_magatamas_to_provisions, clan => clan.max_magatamas_to_provisions_daily, spent => spent.magatamas_spent);

    public static readonly ProvisionKind BlackEssence = new(
        "Provisions_BlackEssence", CoinIcons.BlackEssence, Shortage.BlackEssence, player => player.black_essence,
        clan => clan.value_conversion_black_essence_to_provisions, clan => clan.max_black_essence_to_provisions_daily,
        spent => spent.black_essence_spent);

    public static readonly ProvisionKind Essence = new(
        "Provisions_Essence", Currency.Essence, Shortage.Essence, player => player.essence,
        clan => clan.value_conversion_essence_to_provisions, clan => clan.max_essence_to_provisions_daily, spent => spent.essence_spent);

    /// <summary>
    /// Static fields initialise in textual order, so an entry must stand above All or the array
    /// would hold null. The contribution finds its amounts by kind, not position, so reordering All
    /// moves only the rows.
    /// </summary>
    public static readonly ProvisionKind Mons = new(
        "Provisions_Mons", Currency.Mons, Shortage.Mons, player => player.mons,
        clan => clan.value_conversion_mons_to_provisions, clan => clan.max_mons_to_provisions_daily, spent => spent.mons_spent);

    /// <summary>The popup's rows, top to bottom.</summary>
    public static readonly ProvisionKind[] All = [Magatamas, BlackEssence, Essence, Mons];
}
