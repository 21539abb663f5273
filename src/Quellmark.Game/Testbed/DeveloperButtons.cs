namespace Quellmark.Game.Testbed;

/// <summary>The lobby's developer buttons, which stand only when the command line asked for the test fight.</summary>
public static class DeveloperButtons
{
    public static Widget Make()
    {
        var button = Kit.Button("Testbed_TestFight", TestDungeonScreen.StartFightTest, ButtonLook.Secondary).Small(300)
            .Named("TestFight").At(Anchor.BottomLeft, 32, 300);
        button.SetActive(DeveloperScenes.OffersTestFight(World.Service<GameSettings>().TestScene));
        return button;
    }
}
