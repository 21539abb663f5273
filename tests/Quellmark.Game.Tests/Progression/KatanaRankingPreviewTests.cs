using Quellmark.Server;

namespace Quellmark.Game.Tests;

/// <summary>An inspection asked from the katana ranking whose answer comes once the ranking has closed.</summary>
public sealed class KatanaRankingPreviewTests
{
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
        EventManager.StartListening("GetPreviewEquipmentUserWS", () => heard++);
        DataManager.instance.GetPreviewTenka = true;
        ServerController.instance.GetPreviewEquipmentUser(ranked, 1);
        game.Wait(1);
        Assert.False(DataManager.instance.GetPreviewTenka);
        Assert.False(CanvasLobbyController.instance.Preview.ActiveInHierarchy);

        ServerController.instance.GetPreviewEquipmentUser(ranked, 1);
        game.Wait(1);
        Assert.Equal(1, heard);
    }
}
