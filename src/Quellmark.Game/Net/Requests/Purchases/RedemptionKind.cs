using Quellmark.Protocol.Rules;

namespace Quellmark.Game.Net;

/// <summary>
/// A request that trades a store purchase for its goods. The purchase stays open at the store until the server has granted
/// them: a purchase that cannot be redeemed now is redeemed at the next sign-in.
/// </summary>
public sealed class RedemptionKind<TReply> : RequestKind<TReply> where TReply : class
{
    private const int PopupsWithRetry = 2;

    public RedemptionKind(ErrorType type, string endpoint) : base(type, endpoint)
    {
        CounterPrefix = type.ToString();
        OnGiveUp = GiveUp;
        Refusals = PurchaseRefusalTexts.Redemption;

        // A purchase refused closes over wherever it was made: it has nothing to do with the fight or the chests' scene that
        // offered it. Bought at a cursed fall to pay its revive, its way back led out of the run to the lobby, where the
        // run's offer to resume met the player with his death again.
        WayBack = RefusalWay.Stay;
    }

    /// <summary>With the store's product id, the stored setting that counts the product's error popups.</summary>
    public string CounterPrefix { get; init; }

    public Func<Request, string> ProductOf { get; init; } = request => request.Field<string>("product_id");

    public Func<Request, string> TokenOf { get; init; } = request => request.Field<string>("purchase_token");

    /// <summary>False for a free claim, which has no purchase behind it.</summary>
    public Func<Request, bool> IsPaid { get; init; } = _ => true;

    protected override void Succeed(TReply reply, Request request)
    {
        base.Succeed(reply, request);
        if (IsPaid(request))
        {
            FacebookController.instance?.LogAppEventBuyIAP();
            Prefs.DeleteKey(CounterKey(request));
            Prefs.Save();
            Redemptions.instance.Confirm(ProductOf(request));
        }
    }

    /// <summary>
    /// A refused purchase ends: its route and order go, so the next purchase is announced by its own screen. One refused
    /// because the catalogue that the game showed has changed, paid or free, has the catalogue read afresh. A paid one is
    /// settled at the store: one whose receipt another account redeemed was granted there, once; one turned down for good
    /// (sold out, ended, no receipt) has its payment given back, which its refusal says. Left open, either was handed back
    /// at every sign-in and every purchase of the product, each refused again, and the payment went nowhere.
    /// </summary>
    protected override void Refuse(Request request, string reason)
    {
        if (IsPaid(request) && reason == PurchaseRefusals.OtherAccount)
        {
            Redemptions.instance.Delivered(ProductOf(request));
        }
        else if (IsPaid(request) && PurchaseRefusals.Settles(reason))
        {
            Redemptions.instance.Refund(ProductOf(request));
        }

        if (IsPaid(request) && Redemptions.instance.Current?.ProductId == ProductOf(request))
        {
            Redemptions.instance.Ended();
        }

        // A free claim too: a set claimed to its limit on the other device is read as sold out, not offered again.
        if (PurchaseRefusalTexts.SaysCatalogueChanged(reason))
        {
            ServerController.instance.GetInAppPurchases();
        }

        base.Refuse(request, reason);
    }

    protected override string RefusalText(Request request, string reason) =>
        IsPaid(request) && Redemptions.instance.WasRefunded(TokenOf(request))
            ? Loc.Format("Purchase_Refunded", TextOf(reason))
            : TextOf(reason);

    /// <summary>
    /// The first and second error popups for a product offer the retry; at the third the game stops asking and warns the
    /// player. The purchase is not closed: the server redeems a token once, so keeping it open is always safe, and the next
    /// sign-in redeems it. A refusal is no error popup: counted as one, the third refusal promised the purchase for a sign-in
    /// that leaves a refused purchase to the store, and after two the next lost reply was given up at once.
    /// </summary>
    private void GiveUp(Request request)
    {
        if (!IsPaid(request) || request.IsRefused)
        {
            return;
        }

        var key = CounterKey(request);
        var popups = Prefs.GetInt(key);
        if (popups < PopupsWithRetry)
        {
            Prefs.SetInt(key, popups + 1);
            Prefs.Save();
            return;
        }

        // A purchase closed here, as the store would be told at the third failure, is lost to a player who paid while the
        // server was away for a few minutes.
        PopUpController.instance?.ActivatePurchaseWarning();
        Redemptions.instance.GivenUp();
        Prefs.DeleteKey(key);
        Prefs.Save();
        ServerController.instance.Abandon(request);

        // A reply lost on its way back leaves the purchase paid on the server: the player's state is read again, so that
        // the purse shows what the server holds, where it showed the magatamas of before until the next sign-in.
        ServerController.instance.ReadOwnStateQuietly();
        if (Redemptions.instance.Current?.ProductId == ProductOf(request))
        {
            Redemptions.instance.Ended();
        }
    }

    /// <summary>
    /// The rule keeps one counter a product in the device's settings; here the store holds a purchase open for the account
    /// that made it, so the count of its error popups is that account's too: shared, one account's two popups gave up
    /// another's purchase at its first.
    /// </summary>
    private string CounterKey(Request request) =>
        $"{CounterPrefix}{ProductOf(request)}/{Wire.ToText(DataManager.instance.loginModel.id_user)}";
}
