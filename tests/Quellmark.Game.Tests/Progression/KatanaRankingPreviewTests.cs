/*
 * Runs player inspections against the server from a lobby session with the katana hub open.
 * GetPreviewTenka tells whether the answer belongs to the ranking's preview or to whoever listens
 * for the general event. One test follows the normal path by taps, the other leaves the ranking
 * before the answer arrives.
 */
using Quellmark.Server;

namespace Quellmark.Game.Tests;

/// <summary>Inspections asked from the katana ranking.</summary>
public sealed class KatanaRankingPreviewTests
{
    [Fact]
    public void The_preview_shows_the_hero_power_that_the_server_rates_the_inspected_player_at()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, GameSession.WakeKatanas).OpenKatanas();
        game.Tap("KatanaRanking");
        game.WaitFor("OwnRank");
        game.Tap("Rank1 > InspectKatanaPlayer");
        game.WaitFor("PreviewScreen");

        var player = DataManager.instance.gpeum!.user_to_preview;
        Assert.NotEmpty(player.equipment_equipped_info);
        // Guards the next check, which a power of 0 could pass through some unrelated zero on the
        // screen.
        Assert.True(player.hero_power > 0);
        Assert.True(game.Sees(Loc.Number(player.hero_power)));
    }

    [Fact]
    public void A_late_answer_opens_nothing_and_clears_its_flag_so_that_the_next_inspection_elsewhere_is_heard()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, GameSession.WakeKatanas).OpenKatanas();
        game.Tap("KatanaRanking");
        game.WaitFor("OwnRank");
        var ranked = DataManager.instance.gtsrm.top_ten_list[0].id;
        game.Tap("Back");

        game.World.Activate();
        var heard = 0;
        EventManager.StartListening(GameEvents.GetPreviewEquipmentUserWS, () => heard++);
        // Set by hand to stand for an inspection asked from the ranking, which Back has already
        // closed.
        DataManager.instance.GetPreviewTenka = true;
        ServerController.instance.GetPreviewEquipmentUser(ranked, 1);
        game.Wait(1);
        Assert.False(DataManager.instance.GetPreviewTenka);
        Assert.False(CanvasLobbyController.instance.Preview.ActiveInHierarchy);

        ServerController.instance.GetPreviewEquipmentUser(ranked, 1);
        game.Wait(1);
        // The listener was there for both requests, so a count of one shows that the late answer
        // raised no event and the second did.
        Assert.Equal(1, heard);
    }
}
