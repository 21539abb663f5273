namespace Quellmark.Game.Testbed;

/// <summary>The lobby's developer buttons, which stand only when the command line asked for the test fight or the demo.</summary>
public static class DeveloperButtons
{
    public static Widget Make()
    {
        var testFight = Kit.Button("Testbed_TestFight", TestDungeonScreen.StartFightTest, ButtonLook.Secondary).Small(300)
            .Named("TestFight");
        testFight.SetActive(DeveloperScenes.OffersTestFight(World.Service<GameSettings>().TestScene));
        var demoFight = Kit.Button("Testbed_DemoFight", DemoController.Combat, ButtonLook.Secondary).Small(300)
            .Named("DemoFight").Hidden();
        var buttons = new Widget(testFight, demoFight).At(Anchor.BottomLeft, 32, 300);
        buttons.Add(new DemoController(demoFight, testFight));
        return buttons;
    }
}
