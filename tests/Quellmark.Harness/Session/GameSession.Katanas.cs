using Quellmark.Server;
using Quellmark.Server.Campaign;
using Quellmark.Server.Katanas;

namespace Quellmark.Harness;

public sealed partial class GameSession
{
    /// <summary>
    /// A player who has reached the act where the katanas wake, with coins and materials to improve them, and room in
    /// the inventory for what the campaign's dungeons drop.
    /// </summary>
    public static void WakeKatanas(Server.Account account)
    {
        WakeKatanasKeepingGear(account);
        var inventory = account.Get<Inventory>();
        inventory.Pieces.RemoveAll(piece => !inventory.IsWorn(piece));
    }

    /// <summary>As <see cref="WakeKatanas"/>, with the pieces the player had and none of what the dungeons on the way dropped.</summary>
    public static void WakeKatanasKeepingGear(Server.Account account)
    {
        var inventory = account.Get<Inventory>();
        var had = inventory.Pieces.Select(piece => piece.Id).ToHashSet();
        account.WinThrough(CampaignTable.Shared.Act(KatanaTable.Shared.UnlockAct).FirstDungeon - 1);
        inventory.Pieces.RemoveAll(piece => !had.Contains(piece.Id) && !inventory.IsWorn(piece));
        account.Grant(new Reward
        {
            KatanaCoins = 50_000,
            KatanaMaterials = [.. new[] { 1, 2, 101, 201, 202 }.Select(material => new Lot(material, 40))],
        });
    }

    /// <summary>After a passive reset the katana tab opens again by itself; waits until it stands.</summary>
    public GameSession OpenKatanasAgain()
    {
        WaitFor("Sharpening");
        Wait(0.6f);
        return this;
    }

    public GameSession OpenKatanas()
    {
        Tap("Footer > Katanas");
        WaitFor("Sharpening");
        Wait(0.6f);
        return this;
    }
}
