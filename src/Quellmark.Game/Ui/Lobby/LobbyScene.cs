namespace Quellmark.Game.Ui;

/// <summary>The home that the player returns to after every run.</summary>
public static class LobbyScene
{
    public static void Build(GameObject root) => root.AddObject(new CanvasLobbyController());
}
