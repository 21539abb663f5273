namespace Quellmark.Game.Tests.Modes;

/// <summary>The demon bosses' screen where the player meets it, from the play screen's card.</summary>
public sealed class DemonBossScreenTests
{
    /// <summary>The slayers' tab tells, at a tap, what the demon slayers' league is.</summary>
    [Fact]
    public void The_slayers_tab_explains_the_demon_slayers_league()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > DemonBoss");
        game.WaitFor("DemonBoss_Main_NoDemon");
        game.Tap("DemonBoss_Tab_Slayer");

        game.Tap("NewDemonBossScreen > SlayerInfo");
        game.WaitFor("Demon_Slayer_Info_General");
    }
}
