/*
 * Shared data holder reached through World.Instance, with the login model, play time and account
 * link models. Other controllers read their lists and models through it, so an instance must exist
 * before they do.
 */
namespace Quellmark.Game.Data;

public partial class DataManager : Component
{
    public static DataManager instance => World.Instance<DataManager>();
    public LoginModel loginModel = new();
    public bool ConectingBool;
    public bool IsInCreateAccount;
    public float playedTime;
    /// <summary>
    /// Null until a link model is assigned, as are the two below, so check before reading.
    /// </summary>
    public LinkWithFacebookModel? linkWithFacebookModel;
    public LinkWithGooglePlayGamesModel? linkWithGooglePlayGamesModel;
    public LinkWithGameCenterModel? linkWithGameCenterModel;
    public void FillLoginModel(UserDataModel user_data) => Unbuilt.Hook("data manager");
    public void setInitServerDate(string milliseconds) => Unbuilt.Hook("data manager");
    public void SendDimensions() => Unbuilt.Hook("data manager");
    public void LoadPlayedTime() => Unbuilt.Hook("data manager");
    public string GetLocale() => Unbuilt.Hook("locale", "US");
    /// <summary>
    /// Hands the hook DateTime.MinValue, from which subtracting a real date gives a negative span.
    /// </summary>
    public DateTime getCurrentServerDate_UTC() => Unbuilt.Hook("server clock", DateTime.MinValue);
}
