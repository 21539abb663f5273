using System.Globalization;

namespace Quellmark.Protocol;

/// <summary>One guild chat message as it travels: the sender, the text, and the sender's role then.</summary>
public class PhotonMessageClanModel
{
    public double id_user;
    public string username = "";
    public string message = "";
    public string rol_name = "";
}

/// <summary>A channel's messages, oldest first, as the game reads the channel's text back.</summary>
public class PhotonMessageClanList
{
    public List<PhotonMessageClanModel> message = [];
}

/// <summary>The guild chat's channels and limits, shared by the server's chat service and the game.</summary>
public static class ClanChat
{
    /// <summary>The path of the chat service beside the server's endpoints.</summary>
    public const string Path = "chat";

    /// <summary>How many earlier messages a member receives on joining, and how many the server keeps per guild.</summary>
    public const int HistoryLength = 100;

    /// <summary>
    /// The longest message, in letters as a reader counts them in any language (a letter and its marks are one, as is
    /// a sign written with two characters), and the longest text on the wire that may carry one, with every letter
    /// written out as escapes.
    /// </summary>
    public const int MaxMessageLength = 200;
    public const int MaxWireLength = 8192;

    /// <summary>The characters that one letter may take at most, so that no letter carries a pile of marks.</summary>
    public const int MostCharactersPerLetter = 4;

    /// <summary>What the chat answers to a publish from a member who writes faster than the server lets anyone.</summary>
    public const int TooFast = -1;

    /// <summary>What the chat answers to a publish from a player whom the guild no longer counts among its members.</summary>
    public const int NotAMember = -2;

    /// <summary>The letters of a text, as <see cref="MaxMessageLength"/> counts them.</summary>
    public static int Letters(string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>Whether a message is short enough to go out.</summary>
    public static bool Fits(string text) =>
        text.Length <= MaxMessageLength * MostCharactersPerLetter && Letters(text) <= MaxMessageLength;

    /// <summary>The methods that the service calls on a client: (channel, message texts) and (channel, message text).</summary>
    public const string History = "History";
    public const string Message = "Message";

    /// <summary>The method that the service calls on a client (channel) when the guild's members, ranks or news changed.</summary>
    public const string Changed = "GuildChanged";

    /// <summary>The method that a client calls to publish (channel, message text); it answers the guild's count of messages, or 0.</summary>
    public const string Publish = "Publish";

    /// <summary>Guild 812 chats on "channel_clan_812".</summary>
    public static string ChannelOf(double guild) => "channel_clan_" + guild.ToString(CultureInfo.InvariantCulture);
}
