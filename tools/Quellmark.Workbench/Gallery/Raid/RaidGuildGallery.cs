using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>What the raid brings beside its own screen: the guild's provisions, the corruption ranking, and the festival of guilds.</summary>
public static class RaidGuildGallery
{
    /// <summary>The harness's clock stands on the second day of the rotation; the first guilds' festival begins on its 28th.</summary>
    private static readonly TimeSpan ToGuildFestival = TimeSpan.FromDays(26);

    /// <summary>A cave of five on the first island.</summary>
    private const int SmoulderingCave = 13;

    [Gallery("raid/provisions")]
    public static void Provisions(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 400, Mons = 90_000 }));
        _ = new RaidParty(game, 2);
        game.RestartInLobby();
        game.Tap("GuildBox");
        game.Wait(2);
        game.Tap("Guild_Provisions");
        game.Wait(1);
        page.Screen(game, "opened");
        game.Hold("Provisions_Mons_Plus", 0.6f);
        game.Tap("Provisions_Magatamas_Plus");
        game.Wait(0.5f);
        page.Screen(game, "chosen");
        game.Tap("ProvisionsContribute");
        game.Wait(2);
        page.Screen(game, "given");
    }

    [Gallery("raid/corruption-ranking")]
    public static void CorruptionRanking(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var party = new RaidParty(game, 4);
        party.Open();
        game.RestartInLobby();
        OpenRaid(game);
        game.Tap("RaidCorruptionRankingButton");
        game.Wait(2);
        page.Screen(game, "nobody-yet");
        game.Tap("Close");
        game.Tap("Back");

        // A cave won cleanses the island's corruption, and the guild is ranked by it.
        var raid = party.Field(SmoulderingCave, 4);
        foreach (var (member, room) in party.Members.Zip([2, 5, 6, 8]))
        {
            party.Fight(member, raid, room, enemyLife: 0, damage: 20_000);
        }

        game.RestartInLobby();
        OpenRaid(game);
        game.Tap("RaidCorruptionRankingButton");
        game.Wait(2);
        page.Screen(game, "season");
        game.Tap("RaidRankingInfo");
        game.Wait(0.5f);
        page.Screen(game, "info");
        game.Tap("Close");
    }

    [Gallery("raid/logbook")]
    public static void Logbook(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var party = new RaidParty(game, 4);
        party.Open();
        game.RestartInLobby();
        OpenRaid(game);
        game.Tap("RaidLogbook");
        game.Wait(2);
        page.Screen(game, "conversations");
        game.Tap("RaidStory1 > RaidStoryRead");
        game.Wait(2);
        page.Screen(game, "conversation");
    }

    [Gallery("raid/guild-festival")]
    public static void GuildFestival(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var party = new RaidParty(game, 4);
        party.Open();
        var raid = party.Field(RaidParty.SmallMine, 4);
        foreach (var (member, room) in party.Members.Zip([2, 5, 6, 8]))
        {
            party.Fight(member, raid, room, enemyLife: 0, damage: 20_000);
        }

        game.RestartInLobby(ToGuildFestival);
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Festivity");
        game.Wait(2);
        page.Screen(game, "ranking");
        game.Tap("TournamentRewards");
        game.Wait(1);
        page.Screen(game, "rewards");
        game.Tap("Close");
        game.Tap("TournamentQuests");
        game.Wait(2);
        page.Screen(game, "quests");
        game.Tap("RaidQuest_Tab_Guild");
        game.Wait(1);
        page.Screen(game, "guild-quests");
    }

    private static void OpenRaid(GameSession game)
    {
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > RaidBoss");
        game.Wait(1);
    }
}
