namespace Quellmark.Game.Ui;

// The banshee tower, opened from the play screen's events.
public sealed partial class CanvasLobbyController
{
    /// <summary>The tower's screen, which fills itself when the tower's reply comes.</summary>
    public void OpenBansheeTower()
    {
        if (Passes(!Data.CheckisBlocked(CheckBlockType.Event), "Warning_Level_Events", 5))
        {
            HideHomeAndPlay();
            Canvas<BansheeTower>().SetActive(true);
            ServerController.instance.GetBansheeTower(0);
        }
    }
}
