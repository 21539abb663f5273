namespace Quellmark.Game.Testbed;

/// <summary>
/// The demo build's aid on the lobby: in the demo state it shows the demo's fight button in place of the test fight's, and
/// the demo's fight is the sixth dungeon from its first floor.
/// </summary>
public sealed class DemoController(Widget normaltutorial, Widget normalcursedButton) : Component
{
    public const int DemoDungeon = 6;

    protected override void OnStart()
    {
        if (AppController.instance.GSD == GameStateDemo.DemoCampus)
        {
            normaltutorial.SetActive(true);
            normalcursedButton.SetActive(false);
        }
    }

    public static void Combat()
    {
        AppController.instance._DInf._Floor = 0;
        DataManager.instance.CurrentDungeonID = DemoDungeon;
        (DataManager.instance._DungeonType, DataManager.instance.CheckConversationAfterCampaign) = (DungeonType.Campaign, false);
        CanvasLobbyController.instance.SplashScreenScript.LoadDungeon(DemoDungeon);
    }
}
