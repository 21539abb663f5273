namespace Quellmark.Game.Net;

/// <summary>
/// Reads the product catalogue afresh, after a purchase was turned down because the catalogue that the game showed had
/// changed. It is tried once and says nothing when it fails: the catalogue held stays, and the screens redraw from
/// whatever catalogue they next find.
/// </summary>
public static class CatalogueRequests
{
    public static readonly CatalogueKind GetInAppPurchases = new();
}

/// <summary>The catalogue's request, whose refusal is as quiet as its failure.</summary>
public sealed class CatalogueKind : RequestKind<InAppPurchaseListModel>
{
    public CatalogueKind() : base(ErrorType.GetInAppPurchases, "get_in_app_purchases.php")
    {
        Tries = 1;
        ShowsError = false;
        Success = new("GetInAppPurchasesWS");
        MergesPlayer = false;
        IsGood = reply => reply.product_magatama_list.Count > 0;
        Apply = (reply, _) => DataManager.instance.loginModel.in_app_purchase_list = reply;
    }

    protected override void Refuse(Request request, string reason) =>
        ServerController.instance.Drop(request, $"the catalogue was not read again ({reason})");
}

public sealed partial class ServerController
{
    /// <summary>Reads the catalogue afresh for the player signed in: no fields of its own.</summary>
    public void GetInAppPurchases() => Send(CatalogueRequests.GetInAppPurchases, new { id_request });
}
