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
        page.Walk(game,
        [
            new(Tap: "GuildBox", Settle: 2),
            new(Tap: "Guild_Provisions", Title: "opened"),
            new(Do: () => game.Hold("Provisions_Mons_Plus", 0.6f)),
            new(Tap: "Provisions_Magatamas_Plus", Title: "chosen", Settle: 0.5f),
            new(Tap: "ProvisionsContribute", Title: "given", Settle: 2),
        ]);
    }

    [Gallery("raid/corruption-ranking")]
    public static void CorruptionRanking(Page page)
    {
        using var game = InTheRaid(page, out var party);
        page.Walk(game, [new(Tap: "RaidCorruptionRankingButton", Title: "nobody-yet", Settle: 2), new(Tap: "Close"), new(Tap: "Back")]);

        // A cave won cleanses the island's corruption, and the guild is ranked by it.
        party.Win(SmoulderingCave);
        game.RestartInLobby();
        page.Walk(game,
        [
            .. RaidParty.ToTheRaid,
            new(Tap: "RaidCorruptionRankingButton", Title: "season", Settle: 2),
            new(Tap: "RaidRankingInfo", Title: "info", Settle: 0.5f),
            new(Tap: "Close"),
        ]);
    }

    [Gallery("raid/logbook")]
    public static void Logbook(Page page)
    {
        using var game = InTheRaid(page, out _);
        page.Walk(game,
        [
            new(Tap: "RaidLogbook", Title: "conversations", Settle: 2),
            new(Tap: "RaidStory1 > RaidStoryRead", Title: "conversation", Settle: 2),
        ]);
    }

    [Gallery("raid/guild-festival")]
    public static void GuildFestival(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var party = new RaidParty(game, 4);
        party.Open();
        party.Win(RaidParty.SmallMine);
        game.RestartInLobby(ToGuildFestival);
        page.Walk(game,
        [
            new(Tap: "NewLobbyScreen > Play"),
            new(Tap: "PlayScreenController > Festivity", Title: "ranking", Settle: 2),
            new(Tap: "TournamentRewards", Title: "rewards"),
            new(Tap: "Close"),
            new(Tap: "TournamentQuests", Title: "quests", Settle: 2),
            new(Tap: "RaidQuest_Tab_Guild", Title: "guild-quests"),
        ]);
    }

    /// <summary>A veteran whose guild of four has its first island open, on the raid's screen after a restart.</summary>
    private static GameSession InTheRaid(Page page, out RaidParty party)
    {
        var game = GameSession.InLobby(Prepared.Veteran);
        party = new RaidParty(game, 4);
        party.Open();
        game.RestartInLobby();
        page.Walk(game, RaidParty.ToTheRaid);
        return game;
    }
}
