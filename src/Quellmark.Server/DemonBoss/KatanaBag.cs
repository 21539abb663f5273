using Quellmark.Server.Katanas;

namespace Quellmark.Server.DemonBoss;

/// <summary>
/// A beaten boss may leave a bag of katana materials for each of its fighters whose katanas are awake. Whether it does
/// follows from the boss itself, so that its row and its claim agree without keeping anything more.
/// </summary>
internal static class KatanaBag
{
    private const ulong Hundred = 100;

    /// <summary>Spreads the ids of bosses found one after another over the hundred, as their last digits would not.</summary>
    private const ulong Spread = 0x9E3779B97F4A7C15;
    private const int SpreadShift = 33;

    public static bool Drops(Account viewer, BossFight fight) =>
        fight.IsBeaten && KatanaGate.IsOpen(viewer)
        && ((ulong)fight.Id * Spread >> SpreadShift) % Hundred < (ulong)DemonBossTable.Shared.BagPercent;

    /// <summary>The bag that a boss may leave, for its start view to show its odds; none while the viewer's katanas sleep.</summary>
    public static void Show(Account viewer, DemonBossModel boss)
    {
        if (KatanaGate.IsOpen(viewer))
        {
            var bag = KatanaTable.Shared.Store[0];
            (boss.id_product_gacha_tenka_sanken_reward, boss.product_gacha_tenka_sanken_reward) = ((ushort)bag.Id, MaterialStore.ProductOf(bag));
        }
    }

    /// <summary>Opens the store's first bag for the fighter and pays what is in it.</summary>
    public static List<BuyProductGachaTenkaSankenLootModel> Open(Account account) =>
        MaterialStore.Grant(account, MaterialStore.Open(KatanaTable.Shared.Store[0], account.Random));
}
