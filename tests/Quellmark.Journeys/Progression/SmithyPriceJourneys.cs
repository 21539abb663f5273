using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>
/// The smithy left open on one device while the other improves or fuses the same piece: the magatama improve and the fuse
/// name no price, and the server charges by the piece as it holds it. Each pays only the price that it showed.
/// </summary>
public sealed class SmithyPriceJourneys
{
    private static UpgradeController Smithy => CanvasLobbyController.instance.TavernScript.UC;

    /// <summary>
    /// The piece fused on the other device while this one asks about magatamas: its cap rose, and the server charged the way
    /// to the new cap for the price of the old one shown. The confirmation reads the piece first, pays nothing at the old
    /// price, shows the new one and asks again.
    /// </summary>
    [Journey("smithy-magatamas-second-device")]
    public void A_magatama_improve_left_open_while_the_other_device_fuses_asks_again_at_the_new_price()
    {
        using var first = WithForgeGems(gems: 1);
        first.OpenSmithy();
        first.Tap("ImproveWithMagatamas");
        var shown = Smithy.GetPriceMagLevelMax();
        first.WaitFor($"ConfirmMagatamas > {Loc.Number(shown)}");
        using (var second = GameSession.SecondDevice(first))
        {
            FuseWithAForgeGem(second);
        }

        first.World.Activate();
        var magatamas = first.Account.Count(Goods.Magatamas);
        first.TapAndSettle("ConfirmMagatamas");
        Assert.Equal((1, magatamas), (first.Helmets[0].Level, first.Account.Count(Goods.Magatamas)));
        first.WaitFor("PriceMoved");
        first.Shot("magatama-price-moved");
        var price = Smithy.GetPriceMagLevelMax();
        Assert.True(price > shown, $"{price} to the new cap, {shown} to the old");
        Assert.Equal(5, Smithy.ActElement.RarityID);
        first.WaitFor($"ConfirmMagatamas > {Loc.Number(price)}");

        first.TapAndSettle("ConfirmMagatamas");
        Assert.Equal(magatamas - price, first.Account.Count(Goods.Magatamas));
        Assert.Equal(first.Account.Read(account => account.World.Items.Tier(5).MaxLevel), first.Helmets[0].Level);
        Assert.False(first.Sees("ConfirmMagatamas"));
    }

    /// <summary>
    /// The piece fused with a forge gem on the other device while this one stood ready to fuse it with another: the fuse
    /// reads the piece first and fuses nothing at the price of the tier before; the tab opens afresh on the new tier and its
    /// price, and the next fuse pays that.
    /// </summary>
    [Journey("smithy-fuse-second-device")]
    public void A_fuse_left_open_while_the_other_device_fuses_asks_again_at_the_next_tiers_price()
    {
        using var first = WithForgeGems(gems: 2);
        first.OpenSmithy("Armory_Fuse");
        first.Tap("Upgrade_AddMaterial");
        first.AddMaterial("ForgeGem");
        first.WaitFor($"FuseNow > {Loc.Number(FuseMons(first, 5))}");
        using (var second = GameSession.SecondDevice(first))
        {
            FuseWithAForgeGem(second);
        }

        first.World.Activate();
        var mons = first.Account.Count(Goods.Mons);
        Assert.Equal(5, first.Helmets[0].Tier);
        first.TapAndSettle("FuseNow");
        Assert.Equal((5, mons), (first.Helmets[0].Tier, first.Account.Count(Goods.Mons)));
        first.WaitFor("Upgrade_PriceMoved");
        first.Shot("fuse-price-moved");
        Assert.Equal(5, Smithy.ActElement.RarityID);
        first.WaitFor($"FuseNow > {Loc.Number(FuseMons(first, 6))}");

        first.Tap("Upgrade_AddMaterial");
        first.AddMaterial("ForgeGem");
        first.TapAndSettle("FuseNow");
        first.WaitForGone("Smithy");
        Assert.Equal((6, mons - FuseMons(first, 6)), (first.Helmets[0].Tier, first.Account.Count(Goods.Mons)));
    }

    /// <summary>
    /// The forge gem that this device put on the anvil is spent on the other device, fusing another piece: the fuse's
    /// reading brings the gems as the server holds them, so the tab opens afresh without the gem, offers none, and fuses
    /// nothing; the fuse went out with a gem gone and was refused.
    /// </summary>
    [Journey("smithy-gem-spent-on-the-other-device")]
    public void A_forge_gem_spent_on_the_other_device_leaves_the_anvil_at_the_fuse_which_sends_nothing()
    {
        using var first = WithTrousers(gems: 1);
        first.OpenSmithy("Armory_Fuse");
        first.Tap("Upgrade_AddMaterial");
        first.AddMaterial("ForgeGem");
        first.WaitFor($"FuseNow > {Loc.Number(FuseMons(first, 5))}");
        using (var second = GameSession.SecondDevice(first))
        {
            FuseTheTrousers(second);
        }

        first.World.Activate();
        var (mons, fuses) = (first.Account.Count(Goods.Mons), Fuses(first));
        first.TapAndSettle("FuseNow");
        first.Wait(1);
        Assert.False(first.Sees(nameof(RefusalPopup)), "The fuse went out with the gem that the other device spent.");
        Assert.Equal((4, mons, fuses), (first.Helmets[0].Tier, first.Account.Count(Goods.Mons), Fuses(first)));
        first.Tap("Upgrade_AddMaterial");
        first.WaitFor("Tavern_PopUPAdd");
        first.Shot("fuse-gem-spent");
    }

    /// <summary>
    /// The one forge gem that this device read at sign-in is spent on the other device, fusing another piece: the fuse tab
    /// reads the gems again at its opening, so it offers no gem that the server no longer holds.
    /// </summary>
    [Journey("smithy-gems-read-at-opening")]
    public void A_forge_gem_spent_on_the_other_device_is_not_offered_when_the_fuse_tab_opens()
    {
        using var first = WithTrousers(gems: 1);
        using (var second = GameSession.SecondDevice(first))
        {
            FuseTheTrousers(second);
        }

        first.World.Activate();
        first.OpenSmithy("Armory_Fuse");
        first.Wait(1);
        first.Tap("Upgrade_AddMaterial");
        first.WaitFor("Tavern_PopUPAdd");
        Assert.False(first.Sees("ForgeGem"), "The fuse tab offered a forge gem that the other device spent.");
        first.Shot("fuse-gems-read-at-opening");
    }

    private static int Fuses(GameSession game) => game.Backend.Requests.Count(request => request.Endpoint == "fuse.php");

    private static long FuseMons(GameSession game, int tier) => game.Account.Read(account => account.World.Items.Tier(tier).FuseMons);

    /// <summary>A worn helmet and worn trousers of the fourth tier, and forge gems of their family.</summary>
    private static GameSession WithTrousers(int gems) => SmithySteps.WithHelmet(tier: 4, prepare: (account, _) =>
    {
        var inventory = account.Get<Inventory>();
        var order = new PieceOrder { Base = inventory.Pieces.First(piece => piece.Slot == PieceSlot.Trousers).Base, Tier = 4 };
        var trousers = order.Roll(account.NewId(), account.Random);
        inventory.Pieces.RemoveAll(piece => piece.Slot == PieceSlot.Trousers);
        inventory.Pieces.Add(trousers);
        inventory.Wear(trousers);
        account.Grant(new Reward { Fragments = new() { Kind = 4, Count = gems * RarityTiers.FragmentsPerForgeGem } });
    });

    /// <summary>Fuses the trousers with the family's last forge gem.</summary>
    private static void FuseTheTrousers(GameSession game)
    {
        game.OpenArmory();
        game.OpenSlot(EquipType.Trousers);
        game.TapAndSettle("Armory_Fuse");
        game.Tap("Upgrade_AddMaterial");
        game.AddMaterial("ForgeGem");
        game.TapAndSettle("FuseNow");
        game.WaitUntil(() => game.Account.Count(Goods.Fragments, 4) == 0);
    }

    /// <summary>A worn helmet of the fourth tier, and forge gems of its family.</summary>
    private static GameSession WithForgeGems(int gems) => SmithySteps.WithHelmet(tier: 4, prepare: (account, _) =>
        account.Grant(new Reward { Fragments = new() { Kind = 4, Count = gems * RarityTiers.FragmentsPerForgeGem } }));

    private static void FuseWithAForgeGem(GameSession game)
    {
        game.OpenSmithy("Armory_Fuse");
        game.Tap("Upgrade_AddMaterial");
        game.AddMaterial("ForgeGem");
        game.TapAndSettle("FuseNow");
        game.WaitForGone("Smithy");
    }
}
