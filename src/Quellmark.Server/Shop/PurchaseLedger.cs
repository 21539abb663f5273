using Quellmark.Protocol.Rules;
namespace Quellmark.Server.Shop;

/// <summary>
/// What a player's purchases for real money came to: the VIP points and the money, and what is bought only once. Each
/// receipt redeemed is a row of the server's receipts (<see cref="Store.RedeemReceipt"/>), not a line of this document,
/// which every request reads: a token is redeemed once, so a purchase sent again after a lost reply grants nothing more.
/// </summary>
[Document(DocumentName)]
public sealed class PurchaseLedger
{
    public const string DocumentName = "purchases";

    private const int TopVipLevel = 20;
    private const int MinimumReceiptLength = 24;

    public int VipExp { get; set; }

    public double MoneySpent { get; set; }

    /// <summary>The purchases paid for, which the high spender's rewards count.</summary>
    public int Count { get; set; }

    public SortedSet<int> PacksBought { get; init; } = [];

    /// <summary>The VIP levels whose rewards were collected.</summary>
    public SortedSet<int> VipLevelsCollected { get; init; } = [];

    /// <summary>The high spender's rewards claimed.</summary>
    public SortedSet<int> WhaleClaimed { get; init; } = [];

    public static int VipLevelOf(PlayerTable table, int exp) =>
        Enumerable.Range(0, TopVipLevel + 1).Last(level => level == 0 || table.VipPoints.RoundedAt(level) <= exp);

    public static int VipPointsOf(Account account, int level) => account.World.Player.VipPoints.RoundedAt(level);

    public static int VipLevel(Account account) => VipLevelOf(account.World.Player, account.Get<PurchaseLedger>().VipExp);

    /// <summary>The value of a VIP perk at the player's level, 0 where the level has none.</summary>
    public static float Perk(Account account, int type) =>
        account.World.Player.VipPerks.FirstOrDefault(perk => perk.Type == type)?.At(VipLevel(account)) ?? 0;

    /// <summary>
    /// Takes the purchase of a product: false if its token was redeemed before, when nothing is to be granted again.
    /// A product priced 0 needs no receipt, so its placeholder token is not kept.
    /// </summary>
    public static PurchaseTaken Take(Account account, string productId, string expected, string token, float price, int vipExp)
    {
        Refusal.Unless(productId == expected, PurchaseRefusals.OtherProduct);
        var ledger = account.Get<PurchaseLedger>();
        if (price > 0)
        {
            Refusal.Unless(IsReceipt(token), PurchaseRefusals.NoReceipt);
            var (holder, isNew) = account.Visit.Store.RedeemReceipt(token, account.Id);
            Refusal.Unless(holder == account.Id, PurchaseRefusals.OtherAccount);
            if (!isNew)
            {
                return new PurchaseTaken(Granted: false, VipUp: false);
            }

            ledger.Count++;
            ledger.MoneySpent += price;
        }

        var before = VipLevel(account);
        ledger.VipExp += vipExp;
        return new PurchaseTaken(Granted: true, VipUp: VipLevel(account) > before);
    }

    /// <summary>
    /// The magatamas that a purchase pays: granted now for a receipt taken now, as its first redemption paid them for one
    /// redeemed before. Either way the reply names them, so that the reward shows what was paid.
    /// </summary>
    public static int PayMagatamas(Account account, PurchaseTaken taken, string token, int magatamas)
    {
        if (!taken.Granted)
        {
            return account.Visit.Store.ReceiptMagatamas(token);
        }

        account.Grant(new Reward { Magatamas = magatamas });
        account.Visit.Store.KeepReceiptMagatamas(token, magatamas);
        return magatamas;
    }

    /// <summary>Whether this player has redeemed the receipt already.</summary>
    public static bool Redeemed(Account account, string token) => account.Visit.Store.ReceiptHolder(token) == account.Id;

    /// <summary>
    /// When the player paid, as the store's receipt tells it: a purchase is redeemed once the game reaches the server, which
    /// may be long after. Never later than now, and now for a free claim or a receipt that does not say.
    /// </summary>
    public static DateTime PaidAt(Account account, string token, float price) =>
        price > 0 && StoreProducts.PaidAt(token) is { } paid && paid < account.Now ? paid : account.Now;

    private static bool IsReceipt(string token) =>
        token.StartsWith(StoreProducts.PretendReceipt, StringComparison.Ordinal) && token.Length >= MinimumReceiptLength;

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        var ledger = account.Get<PurchaseLedger>();
        state.id_iap_vip = VipLevel(account);
        state.iap_vip_exp = ledger.VipExp;
        state.money_spent = (float)ledger.MoneySpent;
    }
}

/// <summary>Whether a purchase is to be granted, and whether it raised the player's VIP level.</summary>
public readonly record struct PurchaseTaken(bool Granted, bool VipUp);
