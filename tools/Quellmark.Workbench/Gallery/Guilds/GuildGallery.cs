/*
 * Walks through the guild screens as three kinds of player: one without a guild, one who founds a
 * guild, and one who joins a seeded guild. A further page shows the mailbox. The pages start from
 * a veteran account in the lobby, and their taps form a chain in which each step needs the screen
 * left by the one before. Most captures go through the shared Show helper, while steps that need
 * several taps or another pause call the game directly.
 */
using System.Globalization;
using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>The guild hub and its panels, from a player alone to a guild's founder, on the server's seeded guilds.</summary>
public static class GuildGallery
{
    /// <summary>Names and texts that a player typed, tags and braces included, are drawn as they stand.</summary>
    private const string TypedName = "<b>Moon</b> {Ronin}";

    [Gallery("guilds/finding")]
    public static void Finding(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        Show(page, game, "no-guild", "GuildBox");
        Show(page, game, "social", "Info");
        Show(page, game, "social-explained", "Social_Guilds");
        game.Tap("Kit_Ok");
        game.Tap("Close");
        Show(page, game, "list", "Guild_Find");
        Show(page, game, "profile", "Lantern Watch");
        game.Tap("Back");
        // Typed before Show, because Show captures what the search tap brings back.
        game.Type("lotus");
        Show(page, game, "search", "Guild_Search");
    }

    [Gallery("guilds/founding")]
    public static void Founding(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        game.Tap("GuildBox");
        Show(page, game, "create", "Guild_Found");
        Show(page, game, "designer", "Guild_Design_Open");
        // One cell from each of the four choices: base, base colour, icon and icon colour. Only
        // the finished emblem is captured, so a single wait after the loop is enough.
        foreach (var cell in new[] { "Base5", "BaseColor4", "Icon13", "IconColor0" })
        {
            game.Tap(cell);
        }

        game.Wait(0.5f);
        page.Screen(game, "designer-picked");
        game.Tap("Guild_Design_Accept");
        game.Type(TypedName, "Input_Name");
        game.Type("Night watch <color=red>on the river</color>", "Input_Description");
        game.Wait(1);
        page.Screen(game, "create-filled");
        Show(page, game, "guild", "Guild_Create");
        // A second player lives on the same backend but has no game of their own. The founder's
        // member list needs somebody besides the founder for the rank picker further down.
        var member = game.Backend.Prepare(Prepared.Veteran);
        member.Edit(account => account.Get<Server.Profile>().Name = "Tomoe");
        // Posted straight to the server, and only after Guild_Create, since the guild's id is read
        // from the founder's account. No later step approves the application, so the Member_ tap
        // relies on it making the player a member at once.
        member.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = game.Account.UserData.user_clan.id });
        // Leaves the hub and enters it again after the other player's application, before the chat
        // and the member list are shown.
        game.Tap("Back");
        game.Tap("GuildBox");
        game.Tap("Guild_Chat");
        game.Type("Hello <color=red>all</color> {\"x\"}");
        game.Tap("Guild_Chat_Send");
        game.Wait(1.5f);
        page.Screen(game, "chat");
        game.Tap("Back");
        game.Wait(1.2f);
        Show(page, game, "members", "Guild_Members");
        // The row's name holds the member's id, which is known only once the backend has prepared
        // the account.
        Show(page, game, "member-as-leader", $"Member_{member.Id}");
        Show(page, game, "rank-picker", "Guild_Rank");
        // Close shuts the rank picker and Back leaves the member, which returns to the list where
        // the ranking tabs are.
        game.Tap("Close");
        game.Tap("Back");
        game.Tap("Guild_Rank_Tab_Resources");
        game.Wait(1);
        page.Screen(game, "members-provisions");

        // Each ranking's figures beside the icon that says what they count.
        game.Tap("Guild_Rank_Tab_DemonBoss");
        game.Wait(1);
        page.Screen(game, "members-demon-boss");
        game.Tap("Guild_Rank_Tab_Ranking");
        game.Tap("Guild_Rank_Switch");
        game.Wait(1);
        page.Screen(game, "members-raid-figures");
        game.Tap("Back");
        Show(page, game, "edit", "Guild_Edit");
        game.Tap("Back");
        Show(page, game, "news", "Guild_Notifications");
        game.Tap("Back");
        Show(page, game, "inbox", "Guild_Inbox");
        game.Tap("Back");
        game.Tap("Guild_Profile");
        game.Wait(1);
        page.Screen(game, "own-profile");
        // Kept for the end, so that no later step depends on what leaving does to the guild.
        Show(page, game, "disband", "Guild_Leave");
    }

    [Gallery("guilds/member")]
    public static void Member(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("GuildBox");
        game.Tap("Guild_Find");
        game.Tap("Lantern Watch");
        Show(page, game, "joined", "Guild_Join");
        // Nine hours pass on the backend's clock, not in the running game, so the hub is left and
        // opened again before its capture.
        game.Backend.Clock.Advance(TimeSpan.FromHours(9));
        game.Tap("Back");
        game.Tap("GuildBox");
        game.Wait(1.5f);
        page.Screen(game, "hub-later");
        game.Tap("Guild_Profile");
        // Show taps at once, so the profile gets its own time to load before a member's name is
        // looked for in it.
        game.Wait(1.5f);
        Show(page, game, "member-profile", "Hoshino Ren");
        game.Tap("Back");
        game.Tap("Back");
        Show(page, game, "chat", "Guild_Chat");

        // A raid call row, which nothing in the chat's flow makes yet.
        var leader = DataManager.instance.Info_Lobby_Guild!.clan_members_list[0];
        // Called on the chat's controller directly, so the chat must be open; First throws when no
        // such controller exists.
        game.World.FindAll<ChatGuildController>().First().InitNotification("", leader.user_name, leader.clan_rol_name, leader.id_user);
        game.Wait(0.5f);
        page.Screen(game, "chat-raid-call");
    }

    /// <summary>The mailbox with a prize letter of the server's own, which its words write in the page's language.</summary>
    [Gallery("guilds/mail")]
    public static void Mail(Page page)
    {
        // The letter is sent while the account is being prepared, before the mailbox is opened.
        // The invariant culture keeps the figure 3 written the same on whatever machine draws the
        // page.
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
            Mailbox.Send(account, Server.DemonBoss.SeasonPrizes.Title, string.Format(CultureInfo.InvariantCulture, Server.DemonBoss.SeasonPrizes.DamageText, 3),
                new Reward { Mons = 2000, Magatamas = 15 }));
        Show(page, game, "mailbox", "Mail");
        Show(page, game, "letter", "Personal_1");
        game.Tap("Mail_Claim");
        game.Wait(2);
        page.Screen(game, "claimed");
    }

    /// <summary>
    /// Pauses after the tap but not before it, so the tapped widget must already be there when this
    /// is called.
    /// </summary>
    private static void Show(Page page, GameSession game, string title, string tap)
    {
        game.Tap(tap);
        game.Wait(1.5f);
        page.Screen(game, title);
    }
}
