using Quellmark.Server;
using Quellmark.Server.Katanas;

namespace Quellmark.Journeys;

/// <summary>The katanas' materials: summoned in bags for emeralds or magatamas, and sold to the smith for whetstone coins.</summary>
public sealed class KatanaMaterialJourneys
{
    private const string Buy = "buy_product_gacha_tenka_sanken", Sale = "sell_tenka_sanken_material";
    private const int IronSand = 1, BagSize = 5;

    [Journey("katanas-materials")]
    public void A_bag_is_paid_once_through_a_lost_reply_then_in_magatamas_and_a_sale_pays_once_and_all_outlasts_a_restart()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            GameSession.WakeKatanas(account);
            account.Grant(new Reward { KatanaGachaCoins = 10 });
        }).OpenKatanas();
        var bag = KatanaTable.Shared.Bag(1);
        var (magatamas, held, whetstones) = (game.Account.Count(Goods.Magatamas), Materials(game), game.Account.Count(Goods.KatanaImproveCoin));
        game.Tap("Materials");
        game.WaitFor("Tenka_Gacha_Guaranteed");

        // The first answer is lost: the game asks again with the same request, and the bag is paid and filled once.
        var dropped = false;
        game.Backend.DropsReply = endpoint => endpoint.StartsWith(Buy, StringComparison.Ordinal) && !dropped && (dropped = true);
        game.Tap("SummonMaterials");
        game.WaitFor("TapBag", seconds: 15);
        Assert.True(dropped);
        Assert.Equal(2, Sent(game, Buy));
        Assert.Equal(0, game.Account.Count(Goods.KatanaGachaCoin));
        Assert.Equal(magatamas, game.Account.Count(Goods.Magatamas));
        // The bag opens by a tap, its finds fly out, and another bag now costs magatamas.
        game.Tap("MaterialBag");
        game.WaitFor("BuyAnotherBag", seconds: 5);
        game.Shot("bag-opened");
        var finds = PopUpRefs.instance.Get<InvokeGachaTenkaController>().Listbuttons;
        Assert.Equal(BagSize, finds.Sum(find => find.Count));
        var gained = Materials(game).Sum(pair => pair.Value - held[pair.Key]);
        Assert.Equal(finds.Where(find => find._type != 0).Sum(find => find.Count), gained);

        // Units of one material share one place, with their count on it.
        var materials = finds.Where(find => find._type != 0).ToList();
        Assert.Equal(materials.Count, materials.Select(find => find._type).Distinct().Count());
        Assert.Equal(finds.Any(find => find._type == 0), game.Account.Count(Goods.KatanaImproveCoin) > whetstones);
        game.Tap("BuyAnotherBag");
        game.WaitUntil(() => game.Account.Count(Goods.Magatamas) == magatamas - bag.MagatamaPrice);
        game.WaitFor("TapBag");
        game.Tap("MaterialBag");
        game.Tap("ContinueBag", seconds: 5);

        // With neither currency the game warns and asks nothing.
        game.Account.SetCount(Goods.Magatamas, bag.MagatamaPrice - 1);
        game.RestartInLobby().OpenKatanas().Tap("Materials");
        game.WaitFor("Tenka_Gacha_Guaranteed");
        var sent = Sent(game, Buy);
        game.Tap("SummonMaterials");
        game.WaitFor("WarnBuyPopup");
        game.Wait(1);
        Assert.Equal(sent, Sent(game, Buy));
        game.Tap("Close");

        // Two units of iron sand go in the basket; the sale's answer is lost once, and it pays once.
        var (sand, coins) = (game.Account.Count(Goods.KatanaMaterial, IronSand), game.Account.Count(Goods.KatanaImproveCoin));
        var price = KatanaTable.Shared.SellPrices[IronSand];
        var lost = false;
        game.Backend.DropsReply = endpoint => endpoint.StartsWith(Sale, StringComparison.Ordinal) && !lost && (lost = true);
        game.Tap("SellCell");
        game.Tap("SellCell");
        Assert.True(game.Sees($"{2 * price}"));
        game.Tap("SellMaterials");
        game.WaitUntil(() => game.Account.Count(Goods.KatanaMaterial, IronSand) == sand - 2, seconds: 15);
        game.WaitForGone("SellMaterials");
        Assert.True(lost);
        Assert.Equal(coins + (2 * price), game.Account.Count(Goods.KatanaImproveCoin));

        // After a restart the page shows what the server holds.
        game.RestartInLobby().OpenKatanas().Tap("Materials");
        game.WaitFor("Tenka_Gacha_Guaranteed");
        Assert.Equal((uint)(sand - 2), DataManager.instance.GetQuantityMaterialByID(IronSand));
        Assert.True(game.Sees($"{sand - 2}"));

        // A hold tells about the material and adds nothing to the sale; the next tap adds one.
        game.Hold("SellCell", seconds: 1.3f);
        game.WaitFor("PopUpInformation");
        game.Wait(0.5f);
        Assert.False(game.Sees("SellMaterials"));
        game.Escape();
        game.OpenKatanas().Tap("Materials");
        game.Tap("SellCell");
        game.WaitFor("SellMaterials");
    }

    /// <summary>
    /// Iron sand sold on the other device while this one's sale stood open: the sale here is refused, and the page, read
    /// again, shows none left and an empty sale, where it kept the old count and met the same refusal at every tap.
    /// </summary>
    [Journey("katanas-materials-sold-on-the-other-device")]
    public void Materials_sold_on_the_other_device_show_as_the_server_holds_them_after_the_refusal()
    {
        using var game = AtTheSale();
        using (var second = GameSession.SecondDevice(game))
        {
            second.OpenKatanas().Tap("Materials");
            second.WaitFor("Tenka_Gacha_Guaranteed");
            var held = second.Account.Count(Goods.KatanaMaterial, IronSand);
            for (var unit = 0; unit < held; unit++)
            {
                second.Tap("SellCell");
            }

            second.Tap("SellMaterials");
            second.WaitForGone("SellMaterials");
        }

        game.World.Activate();
        Assert.Equal(0, game.Account.Count(Goods.KatanaMaterial, IronSand));
        game.Tap("SellCell");
        game.Tap("SellMaterials");
        game.Tap("RefusalBack");
        game.WaitUntil(() => DataManager.instance.GetQuantityMaterialByID(IronSand) == 0, what: "the iron sand read again");
        game.WaitForGone("SellMaterials");
        var sent = Sent(game, Sale);
        game.TapAndSettle("SellCell");
        Assert.False(game.Sees("SellMaterials"), "The sale offers iron sand that the other device sold.");
        Assert.Equal(sent, Sent(game, Sale));
    }

    /// <summary>The store names its bag as the bag's reveal does: it once sold a "Smith's Bag" that opened as Sengo's.</summary>
    [Journey("katanas-bag-named-alike")]
    public void The_store_names_its_bag_as_the_reveal_does()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            GameSession.WakeKatanas(account);
            account.Grant(new Reward { KatanaGachaCoins = 10 });
        }).OpenKatanas();
        var title = Loc.Text("Tenka_Gacha_Reveal_Title");
        game.Tap("Materials");
        game.WaitFor("Tenka_Gacha_Guaranteed");
        Assert.True(game.Sees(title), $"The store does not name its bag {title}.\n{game.DescribeScreen()}");
        game.Tap("SummonMaterials");
        game.WaitFor("TapBag", seconds: 15);
        game.WaitFor(title);
    }

    /// <summary>
    /// The bag's drop rates, scrolled to their end, write the whetstone coins of each pack with the thousands mark, as every
    /// figure of the game: the two larger packs read "Whetstone coins (1500)" and "(5000)".
    /// </summary>
    [Journey("katanas-material-rates-figures-grouped")]
    public void The_drop_rates_write_the_packs_coins_with_the_thousands_mark()
    {
        using var game = AtTheSale();
        game.Tap("DropRates");
        game.WaitFor("Tenka_Gacha_Rates");
        var packs = Loc.Text("Tenka_Sanken_Gacha_Pack");
        var last = game.Shown.OfType<Label>().Last(label => label.PlainText.StartsWith(packs, StringComparison.Ordinal));
        game.Eventually(() => !game.ScrollTowards(last), seconds: 5);
        Assert.Null(game.ListHiding(last));
        Assert.Empty(TextLint.FigureProblems(game));
    }

    [Journey("katanas-material-hold")]
    public void A_hold_that_shows_a_materials_information_adds_nothing_to_the_sale_though_its_release_lands_on_the_cell()
    {
        using var game = AtTheSale();
        var cell = game.Reach("SellCell");
        var at = Driver.MiddleOf(cell);
        game.World.Pointer.Press(at);
        game.Tick();
        game.Wait(1.3f);
        game.WaitFor("PopUpInformation");

        // The information is put away before the finger lifts, so that the release and its click reach the cell.
        PermanentCanvasController.instance.Hide<PopUpInformation>();
        game.Tick();
        game.World.Pointer.Release(at);
        game.Tick();
        game.Wait(0.5f);
        Assert.Equal(0, game.World.FindAll<MaterialSellTenkaSankenElement>().Sum(sell => (long)sell.Chosen));
        Assert.False(game.Sees("SellMaterials"));

        game.Tap("SellCell");
        game.WaitFor("SellMaterials");
        Assert.Equal(1, game.World.FindAll<MaterialSellTenkaSankenElement>().Sum(sell => (long)sell.Chosen));
    }

    /// <summary>A samurai with three units of iron sand, on the materials' page.</summary>
    private static GameSession AtTheSale()
    {
        var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            GameSession.WakeKatanas(account);
            account.Grant(new Reward { KatanaMaterials = [new Lot(IronSand, 3)] });
        }).OpenKatanas();
        game.Tap("Materials");
        game.WaitFor("Tenka_Gacha_Guaranteed");
        return game;
    }

    private static int Sent(GameSession game, string endpoint) =>
        game.Backend.Requests.Count(request => request.Endpoint.StartsWith(endpoint, StringComparison.Ordinal));

    private static Dictionary<int, long> Materials(GameSession game) =>
        KatanaTable.Shared.SellPrices.Keys.ToDictionary(material => material, material => game.Account.Count(Goods.KatanaMaterial, material));
}
