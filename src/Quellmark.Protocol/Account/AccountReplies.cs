namespace Quellmark.Protocol;

/// <summary>The <c>code</c> of a link reply.</summary>
public static class LinkCodes
{
    public const int Linked = 1, BelongsToAnother = 2, AlreadyLinked = 4;
}

/// <summary>The reply to linking Facebook, with one of the <see cref="LinkCodes"/>.</summary>
public class LinkWithFacebookModel : UserReply
{
    public int code;
}

/// <summary>The reply to linking Google Play Games, with one of the <see cref="LinkCodes"/>.</summary>
public class LinkWithGooglePlayGamesModel : UserReply
{
    public int code;
}

/// <summary>The reply to linking Game Center, with one of the <see cref="LinkCodes"/>.</summary>
public class LinkWithGameCenterModel : UserReply
{
    public int code;
}

/// <summary>The reply to turning a linked account back into a guest.</summary>
public class UnlinkAccountModel : UserReply;

/// <summary>The reply to deleting the account.</summary>
public class DeleteAccountModel : UserReply;

/// <summary>The reply to changing the account's language.</summary>
public class ChangeLocaleLanguageModel : UserReply;

/// <summary>The reply to changing the portrait.</summary>
public class ChangeUserLogoModel : UserReply;
