namespace Quellmark.Game.Ui;

// The dojo's ways in and out of the lobby.
public sealed partial class CanvasLobbyController
{
    /// <summary>The dojo's screen once it has been made, or null.</summary>
    public NewDojoPVPScreen? CanvasDojo => _canvas_invoke.Made<NewDojoPVPScreen>();

    /// <summary>The arena: its rival has been handed over, and the fight scene loads.</summary>
    public void OpenArena()
    {
        DataManager.instance._DungeonType = DungeonType.Arena;
        PermanentCanvasController.instance.LoadDungeonScene();
    }

    /// <summary>The dojo's earlier screen, in place of the dojo's own.</summary>
    public void OpenOlderDojo()
    {
        Hide<NewDojoPVPScreen>();
        Canvas<DojoPVPScreen>().SetActive(true);
        HideHomeAndPlay();
    }

    /// <summary>Back from the earlier screen to the dojo's own.</summary>
    public void CloseOlderDojo()
    {
        Hide<DojoPVPScreen>();
        OpenDojoPreview();
    }

    /// <summary>The training dojo's lesson, in a scene of its own.</summary>
    public void GoToDojo()
    {
        DataManager.instance._DungeonType = DungeonType.Training;
        PermanentCanvasController.instance.LoadTrainingDojo();
    }
}
