namespace Quellmark.Game.Services;

/// <summary>Tells the server, with the next login, which campaign's link opened the game.</summary>
public sealed class DeepLinkController : Component
{
    public static DeepLinkController instance => World.Instance<DeepLinkController>();

    /// <summary>A link without a query changes nothing.</summary>
    public void Instance_LinkActivated(string link)
    {
        if (Uri.TryCreate(link, UriKind.Absolute, out var uri) && System.Web.HttpUtility.ParseQueryString(uri.Query) is { Count: > 0 } query)
        {
            foreach (var key in query.AllKeys)
            {
                Log.Info($"Key: {key},  Value = {query[key]}");
            }

            WebServiceController.instance.SetIsOrganic(0);
            WebServiceController.instance.register_deeplink = query["q"] ?? "";
        }
    }

    protected override void OnCreate() => ClaimInstance();

    // A frame late: the login scene wipes the settings as it first starts.
    protected override void OnStart() => After(0, () => Instance_LinkActivated(World.Service<GameSettings>().DeepLink));
}
