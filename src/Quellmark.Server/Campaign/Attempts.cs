using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Campaign;

/// <summary>Today's wins of each elite and grand boss dungeon. A lost run costs energy but no attempt.</summary>
[Document("campaign-attempts")]
public sealed class Attempts : DailyDocument
{
    public const int PerDay = 3;

    /// <summary>The VIP perk that adds its whole part to a day's attempts.</summary>
    private const int ExtraAttemptsPerk = 10;

    public Dictionary<int, int> Used { get; init; } = [];

    public static int UsedOf(Account account, Dungeon dungeon) => account.Get<Attempts>().Used.GetValueOrDefault(dungeon.Id);

    /// <summary>Wins ever, as far as the client's price ladder reaches.</summary>
    public static int TotalOf(Account account, Dungeon dungeon) =>
        Math.Min(account.Get<CampaignProgress>().LimitedWins.GetValueOrDefault(dungeon.Id), PerDay * PriceLadder.Rungs);

    /// <summary>A day's attempts at a limited dungeon: three, and the VIP perk's whole part, as the game counts them.</summary>
    public static int MaxOf(Account account) =>
        PerDay + (int)(account.World.Player.VipPerks.FirstOrDefault(perk => perk.Type == ExtraAttemptsPerk)?.At(account.UserData().id_iap_vip) ?? 0);

    internal static void Require(Account account, Dungeon dungeon, int runs) =>
        Refusal.Unless(!dungeon.IsLimited || UsedOf(account, dungeon) + runs <= MaxOf(account), RunStartRefusals.Campaign.NoAttempts);

    [Hears]
    private static void Count(Account account, DungeonWon won)
    {
        var dungeon = won.Dungeon;
        if (dungeon.IsLimited)
        {
            account.Get<Attempts>().Used[dungeon.Id] = UsedOf(account, dungeon) + 1;
            account.Get<CampaignProgress>().LimitedWins[dungeon.Id] = TotalOf(account, dungeon) + 1;
        }
    }

    [Endpoint("reset_dungeon_attemps")]
    private static ResetDungeonAttempsModel Reset(Account account, int id_dungeon)
    {
        var dungeon = new Dungeon(id_dungeon);
        Refusal.Unless(UsedOf(account, dungeon) >= MaxOf(account), ServerReasons.Campaign.AttemptsLeft);
        var total = TotalOf(account, dungeon);
        var basePrice = CampaignTable.Shared.BaseResetPrice(dungeon.Level, dungeon.IsGrandBoss);
        // The game counts the resets used in the day's attempts, the VIP perk's included, and shows that rung's price.
        var reset = total / MaxOf(account);
        account.Spend(Goods.Magatamas, (long)(account.World.Player.FactorOfReset(reset) * basePrice));
        account.Get<Attempts>().Used.Remove(dungeon.Id);
        return new ResetDungeonAttempsModel { dungeon = new RDADungeonMode { id_dungeon = dungeon.Id, total_attempts = total } };
    }

    [Describes]
    private static void Describe(Account account, LoginModel login) => login.dungeon_reset_price_list =
    [
        .. Enumerable.Range(1, account.World.Player.MaxLevel).Select(level => new DungeonResetPriceModel
        {
            id = level,
            level = level,
            elite_base_price = CampaignTable.Shared.BaseResetPrice(level, isGrandBoss: false),
            grand_base_price = CampaignTable.Shared.BaseResetPrice(level, isGrandBoss: true),
        }),
    ];
}
