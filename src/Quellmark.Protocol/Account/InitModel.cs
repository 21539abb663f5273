namespace Quellmark.Protocol;

/// <summary>The reply to the version check.</summary>
public class InitModel
{
    /// <summary>0: this version must be updated; 1 or 2: it may log in; anything else: maintenance.</summary>
    public int status;
    public string status_description = "";
    public string server_url = "";
    public string google_play_url = "";
    public string app_store_url = "";
}
