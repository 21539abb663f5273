namespace Quellmark.Game.Ui;

public partial class PermanentCanvasController : Component
{
    public static PermanentCanvasController instance => World.Instance<PermanentCanvasController>();
    public GameObject BlockScreen = new();
    public GameObject BannedPopup = new();
    public void LoadLoginScene() => Unbuilt.Hook("permanent canvas");
    public GameObject LoadingScreen = new();
    public ClaimController claim = new();
    public void ExitSleep() => Unbuilt.Hook("permanent canvas");
    public void CloseMagatamaPopup() => Unbuilt.Hook("permanent canvas");
    public void LoadSceneLoader(SceneLoaderType type) => Unbuilt.Hook("permanent canvas");
    public void InitRewardScreen(RewardType type) => Unbuilt.Hook("permanent canvas");
    public bool HasMissionAppears;
    public bool HasDemonAppear;
    public bool IsNewBoss;
    public GameObject _mission_appears_go = new();
    public void CheckActivateAwakeWarning(List<TenkaSankenModel> newlist) => Unbuilt.Hook("permanent canvas");
    public void LoadOniSummon() => Unbuilt.Hook("permanent canvas");
}
