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
