namespace Quellmark.Protocol.Rules;

/// <summary>Why the server turns down a request before it reads what the request asks.</summary>
public static class SessionRefusals
{
    /// <summary>The request came with a session that the server does not hold.</summary>
    public const string NotSignedIn = "not signed in";
}
