using System.Net;

namespace Quellmark.Game.Tests.Net;

public sealed class RedemptionTests : IDisposable
{
    private readonly Connection _net = new();
    private int _confirmations;

    /// <summary>The count of the pack's error popups, which is the signed-in account's.</summary>
    private string Counter => $"BuyMagatamaTriesmagatamas_4/{Wire.ToText(_net.Data.loginModel.id_user)}";

    public RedemptionTests()
    {
        _net.Data.loginModel.in_app_purchase_list.product_magatama_list = [new() { id = 4 }];
        _net.Show(new PopUpController());
    }

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// The third error popup for a product stops asking and warns the player, but never closes the purchase at the store:
    /// the server redeems a token once, so the purchase kept open is redeemed at the next sign-in.
    /// </summary>
    [Fact]
    public void The_third_popup_for_a_product_warns_and_keeps_the_purchase_open()
    {
        RedeemPack();
        Assert.Equal((1, 0), (Prefs.GetInt(Counter), _confirmations));
        PressRetry();
        Assert.Equal((2, 0), (Prefs.GetInt(Counter), _confirmations));
        Assert.StartsWith("Error 47 ", _net.Error);

        PressRetry();

        Assert.Equal((false, 0), (Prefs.HasKey(Counter), _confirmations));
        Assert.Null(_net.Error);
        Assert.Contains(PopUpController.instance.PopUpList, entry => entry._Type == PopUpType.PurchaseWarning);
        Assert.Contains("id_product_magatama=4&product_id=magatamas_4&purchase_token=receipt",
            _net.Peer.Heard.Where(heard => !heard.Line.Contains("get_personal_mail.php", StringComparison.Ordinal)).Distinct().Single().Body);
    }

    [Fact]
    public void A_good_reply_confirms_the_purchase_and_forgets_old_failures()
    {
        RedeemPack();
        _net.Peer.Replies(Connection.GoodPlayer);

        PressRetry();

        Assert.Equal((false, 1), (Prefs.HasKey(Counter), _confirmations));
    }

    [Fact]
    public void A_demon_pack_is_bought_only_once_the_demon_list_is_held()
    {
        var heldAtPurchase = new List<bool>();
        _net.Data.loginModel.in_app_purchase_list.product_altar_oni_iap_list = [new() { id = 1, max_purchase_times = 1 }];
        _net.Peer.Replies(Samples.Of(typeof(GetOniModel)));

        Redemptions.instance.BeginAltarOffer(1, () => heldAtPurchase.Add(_net.Data.gom is not null));
        _net.Wait();
        _net.Server.GetOni();
        _net.Wait();

        Assert.Equal([true], heldAtPurchase);
    }

    /// <summary>
    /// The demon list refused ends the pack's purchase before it began: left waiting, it began as well at the next purchase's
    /// reading of the list, a purchase that no tap had asked for.
    /// </summary>
    [Fact]
    public void A_demon_pack_whose_list_was_refused_is_not_bought_with_the_next()
    {
        var begun = new List<string>();
        _net.Data.loginModel.in_app_purchase_list.product_altar_oni_iap_list = [new() { id = 1, max_purchase_times = 1 }];
        _net.Peer.Answer = () => Peer.Text("""{"error":"invalid token"}""", HttpStatusCode.BadRequest);
        Redemptions.instance.BeginAltarOffer(1, () => begun.Add("refused"));
        _net.Wait();

        _net.Peer.Replies(Samples.Of(typeof(GetOniModel)));
        Redemptions.instance.BeginAltarOffer(1, () => begun.Add("next"));
        _net.Wait();

        Assert.Equal(["next"], begun);
    }

    private void RedeemPack()
    {
        Assert.True(Redemptions.instance.Redeem("magatamas_4", "receipt", () => _confirmations++));
        _net.Wait();
    }

    private void PressRetry()
    {
        _net.Server.ReSend();
        _net.Wait();
    }
}
