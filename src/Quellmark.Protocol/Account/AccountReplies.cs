namespace Quellmark.Protocol;

/// <summary>The reply to linking Facebook; <c>code</c> 1 means linked.</summary>
public class LinkWithFacebookModel : UserReply
{
    public int code;
}

/// <summary>The reply to linking Google Play Games; <c>code</c> 1 means linked.</summary>
public class LinkWithGooglePlayGamesModel : UserReply
{
    public int code;
}

/// <summary>The reply to linking Game Center; <c>code</c> 1 means linked.</summary>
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
