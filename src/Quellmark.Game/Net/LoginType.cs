namespace Quellmark.Game.Net;

/// <summary>How the player signs in. The number is stored on the device under "type_login".</summary>
public enum LoginType
{
    NONE = 0,

    /// <summary>The last login gave up.</summary>
    ERROR = 1,
    Debug = 2,
    Facebook = 3,
    GooglePlayGames = 4,
    Guest = 5,
    GameCenter = 6,
}

/// <summary>Who Facebook says the player is.</summary>
public readonly record struct FBData(string id, string email, string name, string last_name);

/// <summary>Who Game Center says the player is.</summary>
public readonly record struct GCData(string old_gamecenter_id, string gamecenter_id, string username);
