namespace Quellmark.Journeys;

/// <summary>What a player does to his guild, each turned down by the server as it turns it down.</summary>
public sealed class RefusedGuildJourneys
{
    /// <summary>
    /// Founding, editing and leaving a guild, each refused: the refusal says why with its way back and is sent once, and
    /// the hub takes taps again with the purse as the server holds it: nothing paid for a guild that was not founded.
    /// </summary>
    [Journey("guild-acts-refused")]
    public void Each_refused_act_on_a_guild_leaves_the_hub_free_and_the_purse_as_the_server_holds_it() => GameSession.Refusing(
        new("create_clan.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            game.Tap("GuildBox");
            game.Tap("Guild_Found");
            game.Type("Moonlit Ronin", "Input_Name");
            game.Type("We ride at dusk", "Input_Description");
            game.Tap("Guild_Open");
        }, game => game.Tap("Guild_Create"))
        {
            Repeats = true,
            After = game => Assert.True(game.CanTap("Guild_Create") || game.CanTap("Guild_Found"), "The founding is left with no way to try again."),
        },
        new("change_clan_settings.php", Leader, game =>
        {
            game.Tap("GuildBox");
            game.Tap("Guild_Edit");
            game.Type("Officers keep the watch", "Input_Description");
        }, game => game.Tap("Guild_Save"))
        { Repeats = true },
        new("exit_clan.php", Leader, game =>
        {
            game.Tap("GuildBox");
            game.Tap("Guild_Profile");
            game.Tap("Guild_Leave");
        }, game => game.Tap("ConfirmDisband > Guild_Confirm"))
        {
            After = game => Assert.True(game.Sees("Guild_Leave") || game.Sees("Guild_Edit"), "The guild's hub is gone for a leave refused."),
        });

    private static GameSession Leader()
    {
        var game = GameSession.InLobby(Prepared.Veteran);
        game.Account.FoundGuild("Tide Lanterns", "We row out at dawn");
        return game.RestartInLobby();
    }
}
