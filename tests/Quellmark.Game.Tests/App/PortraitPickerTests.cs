namespace Quellmark.Game.Tests;

/// <summary>The portrait picker is filled while the settings screen shows, so that a window paints its portraits ahead.</summary>
public sealed class PortraitPickerTests
{
    [Fact]
    public void AWindowFillsThePickerWhileSettingsShowAndItOpensOnTheSamePortraits()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Options = game.Options with { ReadsArtAhead = true };
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Tap("Settings");
        game.Wait(0.5f);
        var picker = game.World.FindAll<SettingsController>().Single().SelectPortrait;
        Assert.False(picker.Root.ActiveSelf);
        var ahead = picker.ListPortraitUnlocked.ToList();
        Assert.NotEmpty(ahead);

        game.Tap("Portrait");
        game.WaitFor("SelectPortraitController");
        Assert.Equal(ahead, picker.ListPortraitUnlocked);
        Assert.True(game.CanTap($"Portrait{ahead[0]}"));
    }
}
