namespace Quellmark.Journeys;

/// <summary>What the lobby's screens read and found, each turned down by the server as it turns it down.</summary>
public sealed class RefusedListJourneys
{
    /// <summary>Past act 11, where the rift and the halls open.</summary>
    private const int PastActEleven = 430;

    /// <summary>
    /// Each list refused says why with its way back and is asked for once, and its screen waits on nothing once the
    /// refusal is left: no wheel, no loading screen, nothing that holds the player's hands.
    /// </summary>
    [Journey("lists-refused")]
    public void Each_refused_list_leaves_its_screen_waiting_on_nothing() => GameSession.Refusing(
        new("get_dojo_hall_of_fame.php", Veteran, game => OpenMode(game, "Dojo"), game => game.Tap("Dojo_Tab_HallOfFame"))
        {
            After = game => Assert.False(game.Sees("HallTouchBlocker"), "The dojo's hall holds the player's hands for a list refused."),
        },
        new("get_demon_boss_hall_of_fame.php", Veteran, game => OpenMode(game, "DemonBoss"), game => game.Tap("DemonBoss_Tab_HallOfFame"))
        {
            After = game => Assert.False(game.Sees("HallTouchBlocker"), "The demon bosses' hall holds the player's hands for a list refused."),
        },
        new("get_chapter_hard_list.php", Veteran, game =>
        {
            game.Tap("Play");
            game.Tap("HardCampaign");
            game.WaitFor(nameof(ActSelectionController));
        }, game => game.Tap("HardAct1")),
        new("get_dungeon_hard.php", Veteran, game =>
        {
            game.Tap("Play");
            game.Tap("HardCampaign");
            game.WaitFor(nameof(ActSelectionController));
            game.Tap("HardAct1");
            game.WaitFor(nameof(CampaignHardController));
            game.Tap("HardDungeon1");
        }, game => game.Tap("EnterDungeonScreenHard > Fight")),
        new("get_clan_list.php", Veteran, game =>
        {
            game.Tap("GuildBox");
            game.Tap("Guild_Find");
            game.Type("iron");
        }, game => game.Tap("Guild_Search")));

    private static GameSession Veteran() => GameSession.InLobby(Prepared.Veteran, account => account.WinThrough(PastActEleven));

    private static void OpenMode(GameSession game, string mode)
    {
        game.Tap("NewLobbyScreen > Play");
        game.Tap($"PlayScreenController > {mode}");
    }
}
