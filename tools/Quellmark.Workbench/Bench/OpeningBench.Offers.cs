/*
 * Times the first opening of one offer panel after another in a single veteran's session.
 * RunOffers prepares the session and passes on the figures of TakeOffersTour as they are asked
 * for, so window and game stay open until the caller stops enumerating. Each step starts from the
 * screen the one before left open, so the order matters. Presses between the timed steps lead
 * there uncounted, because Time clears the frames before it runs its action.
 */
namespace Quellmark.Workbench;

// The offers' first openings: the starter pack and a timed offer as the login shows them, the shop's offer pages, the
// magatama store and the summon pack offer.
internal sealed partial class OpeningBench
{
    /// <summary>The showcase stands at once: its first frames are what its opening costs.</summary>
    private const int ShownFrames = 3;

    public static IEnumerable<Figure> RunOffers()
    {
        GameWorld.KeepPicturesIn(Profile.FullName);
        GameWorld.ReadAhead();
        GameWorld.ReadRestAhead();
        using var window = new BenchWindow();
        using var game = GameSession.SignedIn(Prepared.Veteran);
        (game.Options, game.ReadsOffers) = (game.Options with { ReadsArtAhead = true }, true);
        game.Network = direct => new InBackground(direct);
        foreach (var figure in new OpeningBench(window, game).TakeOffersTour())
        {
            yield return figure;
        }
    }

    private IEnumerable<Figure> TakeOffersTour()
    {
        game.RunFrame = PlayInRealTime;
        game.Start().WaitForScene(GameScenes.Lobby).Wait(LobbySettles);
        // Offers that the login opened over the lobby are put away before the timing, so that the
        // next step opens its panel itself.
        game.CloseOffers();
        yield return Time("starter pack", () =>
        {
            // Opened by a call instead of a tap, so the wait for the panel's button belongs to the
            // measured opening.
            PopUpController.instance.OpenInitialOffer();
            game.WaitFor("BuyStarter");
        });
        Press("InitialOfferIAP > Close");
        yield return Time("first purchase", () =>
        {
            PopUpController.instance.OpenFirstP();
            game.WaitFor("GoToShop");
        });
        Press("FirstPurchaseController > Close");
        Press("Magatama > Plus");
        yield return Time("special offers", () =>
        {
            Press("NewPurchase_Footer_1");
            game.WaitFor("Price");
        });
        yield return Time("bundles", () =>
        {
            Press("BundleIcon");
            game.WaitFor("Customize");
        });
        yield return Time("bundle picker", () =>
        {
            Press("Customize");
            game.WaitFor("BundleChoice");
        });
        // The picker lies over the shop, whose footer the next step taps.
        Press("BundleCustomizablePopUp > Close");
        yield return Time("temporary gifts", () =>
        {
            Press("NewPurchase_Footer_2");
            game.WaitFor("GiftPrice");
        });
        yield return Time("act pack", () =>
        {
            Press("NewPurchase_Footer_4");
            game.WaitFor("BuyActPack");
        });
        Press("Back");
        Press("MagatamaStore");
        yield return Time("magatama store", () =>
        {
            Press("OpenStoreMagatama");
            game.WaitFor("MagatamaProduct5");
        });
        yield return Time("corruption levels", () =>
        {
            Press("OpenBenefits");
            game.WaitFor("Corruption_Title");
        });
        Press("StoreMagatamaBenefits > Close");
        yield return Time("summon pack offer", () =>
        {
            PopUpRefs.instance.Open<SummonPackOffer>();
            game.WaitFor("BuySummonPack");
        });
        Press("SummonPackOffer > Close");
        yield return Time("purchase list", () =>
        {
            PopUpRefs.instance.Open<CheckPurchaseIOSController>();
            // The awaited row is named by the first running offer: with id 7 it is
            // PurchaseListOffer7. First throws when no offer is running, so this step needs at
            // least one.
            game.WaitFor($"PurchaseListOffer{ScrollTemporalIAPController.Running().First().id}");
        });
        Press("CheckPurchaseIOSController > Close");
        yield return Time("showcase of offers", () =>
        {
            PopUpRefs.instance.Open<SpecialOfferScreen>();
            game.WaitFor("OfferAfter");
            // Three frames are played once the control is there, in place of a longer wait, and
            // they count in the figure too.
            game.Tick(ShownFrames);
        });
    }
}
