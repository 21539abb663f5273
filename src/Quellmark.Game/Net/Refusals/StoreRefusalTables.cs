using Reasons = Quellmark.Protocol.Rules.StoreRefusals;

namespace Quellmark.Game.Net;

/// <summary>
/// What the chest stores' and the altar's refusals say, request by request, each text named after the server's reason it
/// explains. A reason that several stores share, as a purse that is short, has one text.
/// </summary>
public static class StoreRefusalTables
{
    public static readonly RefusalTable<string> OlderChests = new(typeof(Reasons.OlderChests))
    {
        [Reasons.OlderChests.NoSuchChest] = Row(nameof(Reasons.OlderChests.NoSuchChest)),
        [Reasons.OlderChests.TimeRunOut] = Row(nameof(Reasons.OlderChests.TimeRunOut)),
        [Reasons.OlderChests.NotAtYourAct] = Row(nameof(Reasons.OlderChests.NotAtYourAct)),
        [Reasons.OlderChests.InventoryFull] = Row(nameof(Reasons.OlderChests.InventoryFull)),
        [Reasons.OlderChests.NoFreePull] = Row(nameof(Reasons.OlderChests.NoFreePull)),
        [Reasons.OlderChests.NotEnoughMagatamas] = Row(nameof(Reasons.OlderChests.NotEnoughMagatamas)),
        [Reasons.OlderChests.NegativeAmount] = Row(nameof(Reasons.OlderChests.NegativeAmount)),
    };

    public static readonly RefusalTable<string> Chests = new(typeof(Reasons.Chests))
    {
        [Reasons.Chests.NoSuchOffer] = Row(nameof(Reasons.Chests.NoSuchOffer)),
        [Reasons.Chests.NoRoom] = Row(nameof(Reasons.Chests.NoRoom)),
        [Reasons.Chests.NoFreePull] = Row(nameof(Reasons.Chests.NoFreePull)),
        [Reasons.Chests.NotEnoughMons] = Row(nameof(Reasons.Chests.NotEnoughMons)),
        [Reasons.Chests.NotEnoughMagatamas] = Row(nameof(Reasons.Chests.NotEnoughMagatamas)),
        [Reasons.Chests.NegativeAmount] = Row(nameof(Reasons.Chests.NegativeAmount)),
    };

    public static readonly RefusalTable<string> Altar = new(typeof(Reasons.Altar))
    {
        [Reasons.Altar.NoSuchBanner] = Row(nameof(Reasons.Altar.NoSuchBanner)),
        [Reasons.Altar.NoSuchPull] = Row(nameof(Reasons.Altar.NoSuchPull)),
        [Reasons.Altar.NoFreePull] = Row(nameof(Reasons.Altar.NoFreePull)),
        [Reasons.Altar.NotEnoughPoints] = Row(nameof(Reasons.Altar.NotEnoughPoints)),
        [Reasons.Altar.NotEnoughMagatamas] = Row(nameof(Reasons.Altar.NotEnoughMagatamas)),
        [Reasons.Altar.NegativeAmount] = Row(nameof(Reasons.Altar.NegativeAmount)),
    };

    public static readonly RefusalTable<string> AltarTickets = new(typeof(Reasons.AltarTickets))
    {
        [Reasons.AltarTickets.NoSuchBanner] = Row(nameof(Reasons.AltarTickets.NoSuchBanner)),
        [Reasons.AltarTickets.NoSuchPull] = Row(nameof(Reasons.AltarTickets.NoSuchPull)),
        [Reasons.AltarTickets.NoFiveStar] = Row(nameof(Reasons.AltarTickets.NoFiveStar)),
        [Reasons.AltarTickets.NotEnoughTickets] = Row(nameof(Reasons.AltarTickets.NotEnoughTickets)),
        [Reasons.AltarTickets.NegativeAmount] = Row(nameof(Reasons.AltarTickets.NegativeAmount)),
    };

    private static RefusalRow Row(string name) => new($"StoreRefusal_{name}");
}
