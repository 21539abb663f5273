namespace Quellmark.Protocol.Rules;

/// <summary>
/// Why the server turns down a purchase of chests or demons, one constant a reason, as it answers it. The game reads each
/// from its own table of texts. A purse's shortfall reads "not enough" and the name of what is short.
/// </summary>
public static class StoreRefusals
{
    public const string NegativeAmount = "negative amount";
    public const string NotEnoughMagatamas = "not enough Magatamas";
    public const string NotEnoughMons = "not enough Mons";
    public const string NotEnoughTickets = "not enough AltarTicket";
    public const string NoFreePull = "no free pull";

    /// <summary>The shortfall of a purse, named after what is short.</summary>
    public static string NotEnough(string goods) => $"{ServerReasons.Stems.NotEnough}{goods}";

    /// <summary>Saya's older chest store: one chest, or five, for magatamas or as the day's free pull.</summary>
    public static class OlderChests
    {
        public const string NoSuchChest = "no such chest";
        public const string TimeRunOut = "the timed chest's time has run out";
        public const string NotAtYourAct = "the chest is not sold at your act yet";
        public const string InventoryFull = ServerReasons.Holdings.InventoryFull;
        public const string NoFreePull = "no free pull left today";
        public const string NotEnoughMagatamas = StoreRefusals.NotEnoughMagatamas;
        public const string NegativeAmount = StoreRefusals.NegativeAmount;
    }

    /// <summary>The pedlar's chests of campaign pieces, for mons or magatamas, one or ten at a time.</summary>
    public static class Chests
    {
        public const string NoSuchOffer = ServerReasons.Market.NoSuchOffer;
        public const string NoRoom = ServerReasons.Holdings.NoRoom;
        public const string NoFreePull = StoreRefusals.NoFreePull;
        public const string NotEnoughMons = StoreRefusals.NotEnoughMons;
        public const string NotEnoughMagatamas = StoreRefusals.NotEnoughMagatamas;
        public const string NegativeAmount = StoreRefusals.NegativeAmount;
    }

    /// <summary>The altar's pulls for magatamas, for devotion points, or as the day's free pull.</summary>
    public static class Altar
    {
        public const string NoSuchBanner = "no such banner";
        public const string NoSuchPull = "no such pull";
        public const string NoFreePull = StoreRefusals.NoFreePull;
        public const string NotEnoughPoints = "not enough points";
        public const string NotEnoughMagatamas = StoreRefusals.NotEnoughMagatamas;
        public const string NegativeAmount = StoreRefusals.NegativeAmount;
    }

    /// <summary>The altar's pulls for tickets.</summary>
    public static class AltarTickets
    {
        public const string NoSuchBanner = Altar.NoSuchBanner;
        public const string NoSuchPull = Altar.NoSuchPull;
        public const string NoFiveStar = "no five-star demon on this banner";
        public const string NotEnoughTickets = StoreRefusals.NotEnoughTickets;
        public const string NegativeAmount = StoreRefusals.NegativeAmount;
    }
}
