using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

public sealed partial class WebServiceController
{
    /// <summary>Reloads the catalogue of store products. It is tried once; a failure keeps the catalogue that is held.</summary>
    public void GetInAppPurchases(string id_request, double id_user, string token)
    {
        const string endpoint = "get_in_app_purchases.php";
        InitConectionDefault();
        Post(endpoint, new FormUrlEncodedContent(FormRequest.TextFields(new { id_user, token, id_request })), answer =>
        {
            if (answer is { Text: { } text, IsRefusal: false }
                && TryRead(endpoint, text, out InAppPurchaseListModel? reply)
                && reply.product_magatama_list is not [])
            {
                TakeRecord(ref Profile.in_app_purchase_list, reply);
            }

            ConectingFalse();
        });
    }
}
