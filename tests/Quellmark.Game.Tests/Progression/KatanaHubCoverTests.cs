using SkiaSharp;

namespace Quellmark.Game.Tests;

/// <summary>The katana hub is a whole screen: what it is opened over is not drawn beneath it.</summary>
public sealed class KatanaHubCoverTests
{
    [Fact]
    public void The_home_page_left_open_beneath_the_hub_is_not_drawn()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, GameSession.WakeKatanas).OpenKatanas();
        var lobby = CanvasLobbyController.instance!;
        var home = new Noted();

        // As the footer leaves it while the hub opens over it.
        lobby.LobbyScreen.SetActive(true);
        lobby.LobbyScreen.Skinned(home);
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        game.World.Draw(surface.Canvas);

        Assert.True(lobby.TenkaSankenScreen.ActiveInHierarchy);
        Assert.Equal(0, home.Drawn);
    }

    /// <summary>A ground that counts the times it is painted.</summary>
    private sealed record Noted : Skin
    {
        public int Drawn { get; private set; }

        public override void Draw(Painter painter, SKRect area, Rgba tint) => Drawn++;
    }
}
