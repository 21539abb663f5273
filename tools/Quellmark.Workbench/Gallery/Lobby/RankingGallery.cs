/*
 * Pictures the weekly league and its neighbouring tabs by putting a veteran into a chosen division
 * with a chosen amount farmed. InDivision builds that session for most pages, which then describe
 * their route as a list of steps for Page.Walk. The pages about a closed week farm first, move the
 * backend's clock seven days on, and restart in the lobby so that the results come up. That order
 * matters, since mons announced after the clock has moved would fall in the new week.
 */
using Quellmark.Server;
using Quellmark.Server.Leagues;

namespace Quellmark.Workbench;

/// <summary>The ranking hub's tabs, every division, the perks and place popups, the closed week's steps and the portrait picker.</summary>
public static class RankingGallery
{
    /// <summary>
    /// Announces the farming as an event on the account instead of writing a score, so the standing
    /// comes from whatever handles MonsFarmed.
    /// </summary>
    private static void Farm(Account account, long mons) => account.Announce(new MonsFarmed(mons));

    /// <summary>A veteran in that division who has farmed so much this week.</summary>
    public static GameSession InDivision(int division, long mons)
    {
        // Division and league are written while the account is being prepared, before the lobby
        // opens; the mons follow through Edit once the session exists. The caller owns the
        // returned session and disposes of it.
        var game = GameSession.InLobby(Prepared.Veteran, account => (account.Get<LeagueBook>().Division, account.Get<LeagueBook>().League) = (division, 0));
        game.ReadsLeagueResults = true;
        game.Account.Edit(account => Farm(account, mons));
        return game;
    }

    [Gallery("rankings/league")]
    public static void League(Page page)
    {
        using var game = InDivision(6, 60_000);
        page.Walk(game,
        [
            new("Rankings", "league", 1.5f),
            new("ChestButton", "place-rewards"),
            new("Close"),
            new("LeagueBenefitsButton", "benefits", 0.5f),
            new("ArrowRight", "benefits-next", 0.5f),
            new("Close"),
            new("AllDivisions", "all-divisions"),
        ]);
    }

    [Gallery("rankings/guilds-and-cursed")]
    public static void GuildsAndCursed(Page page)
    {
        using var game = InDivision(3, 1_000);
        page.Walk(game,
        [
            new("Rankings", Settle: 1),
            new("R_Samurai_Tab_Guilds", "guilds"),
            new("SwitchGuildOrder", "guilds-by-corruption"),
            new("R_Samurai_Tab_Cursed", "cursed"),
        ]);
    }

    /// <summary>The cursed dungeon's board refused: its reason, and the board that says it is not shown.</summary>
    [Gallery("rankings/refused")]
    public static void Refused(Page page)
    {
        var (game, _) = GameSession.InLobbyRefusing("get_cursed_dungeon_ranking.php");
        // A deconstructed variable can't be declared with using, so this second name is what
        // disposes of the session.
        using var session = game;
        page.Walk(game,
        [
            new("Rankings", Settle: 1),
            new("R_Samurai_Tab_Cursed", "reason"),
            new("RefusalBack", "not-shown"),
        ]);
    }

    [Gallery("rankings/results")]
    public static void Results(Page page)
    {
        // The amount decides the outcome in division 6: 10,000,000 mons is pictured as promoted,
        // and in KeptAndRelegated 21,000 is kept and nothing farmed is relegated.
        using var game = InDivision(6, 10_000_000);
        game.Backend.Clock.Advance(TimeSpan.FromDays(7));
        game.RestartInLobby();
        page.Walk(game, [new(Title: "standings", Settle: 2), new("NextStepFinished", "promoted")]);
    }

    [Gallery("rankings/kept-and-relegated")]
    public static void KeptAndRelegated(Page page)
    {
        using var kept = InDivision(6, 21_000);
        using var relegated = GameSession.Beside(kept, "relegated-device", Prepared.Veteran, account =>
            (account.Get<LeagueBook>().Division, account.Get<LeagueBook>().League) = (6, 0));
        // This session doesn't come from InDivision, so it has to ask for the league results
        // itself.
        relegated.ReadsLeagueResults = true;
        // One advance closes the week for both players, so it must come after both sessions exist
        // and before either restarts.
        kept.Backend.Clock.Advance(TimeSpan.FromDays(7));
        foreach (var (game, name) in new[] { (kept, "kept"), (relegated, "relegated") })
        {
            game.RestartInLobby();
            page.Walk(game, [new(Settle: 2), new("NextStepFinished", name)]);
        }
    }

    [Gallery("rankings/processing")]
    public static void Processing(Page page)
    {
        using var game = InDivision(4, 0);
        // Set on the client's own model after sign-in, and before the tap on Rankings that opens
        // the page showing it.
        DataManager.instance.loginModel.is_processing_check_all_division = true;
        page.Walk(game, [new("Rankings", "league-being-closed")]);
    }

    [Gallery("rankings/portrait-picker")]
    public static void PortraitPicker(Page page)
    {
        using var game = InDivision(9, 0);
        foreach (var prize in new[] { 104, 105, 106, 107, 108, 109 })
        {
            game.Account.Grant(new Reward { Frame = prize });
        }

        // The frames were granted to the server's account; restarting signs in again, so the
        // client has them when the picker opens.
        game.RestartInLobby();
        page.Walk(game,
        [
            new("Settings", Settle: 1),
            new("Portrait", "portraits"),
            new("Portrait_Tab_Frames", Settle: 0.5f),
            new("Frame3", "frames", 0),
        ]);
    }
}
