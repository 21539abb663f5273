namespace Quellmark.Game.Tests.Modes.Rift;

/// <summary>The lobby that a rift's level leads back to.</summary>
public sealed class RiftWayBackTests
{
    /// <summary>
    /// The way back from a rift opens the rift's page only for a player it is open to: one whose acts keep it padlocked finds
    /// his home page, where the page opened for him with an Enter that the server refuses.
    /// </summary>
    [Fact]
    public void The_way_back_from_a_rift_opens_it_only_behind_its_padlock()
    {
        using var game = GameSession.InLobby(Prepared.EndOfActOne);
        Assert.True(DataManager.instance.CheckisBlocked(CheckBlockType.Rift));
        DataManager.instance._DungeonType = DungeonType.CursedRift;
        PermanentCanvasController.instance.LoadLobbyScene();
        game.Wait(1);
        game.WaitUntil(() => game.Scene == GameScenes.Lobby && !game.IsLoading, what: "the lobby again");
        game.Wait(2);
        Assert.False(game.Sees("PlayRift"), $"The rift opened for a player it is padlocked to.\n{game.DescribeScreen()}");
        Assert.True(game.CanTap("NewLobbyScreen > Play"));
    }
}
