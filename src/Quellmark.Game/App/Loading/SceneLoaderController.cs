/*
 * Waits out two pauses, then opens the scene that DataManager's _load_type names. That value is
 * read at the start and again after the pauses, so it must be set before this scene loads and stay
 * unchanged meanwhile.
 */
namespace Quellmark.Game.App;

/// <summary>The empty scene between a dungeon and the next one, or the chest store, in which memory is given back.</summary>
public sealed class SceneLoaderController : Component
{
    private const float ReclaimSeconds = FloorChange.LoaderReclaimSeconds;
    private const float RestSeconds = FloorChange.LoaderRestSeconds;

    protected override void OnStart()
    {
        // None leads to the lobby below, so the lobby's packs stay marked as requested. For other
        // types the marks go, and a later request reads those packs ahead again.
        if (DataManager.instance._load_type != SceneLoaderType.None)
        {
            AssetBundleController.instance.UnloadLobby();
        }

        After(ReclaimSeconds, InitLoadNextScene);
    }

    private static IEnumerator<Wait> LoadScene()
    {
        yield return Wait.Seconds(RestSeconds);
        switch (DataManager.instance._load_type)
        {
            case SceneLoaderType.DungeonToChest:
                PermanentCanvasController.instance.LoadDemoStoreSceneLoader();
                break;
            case SceneLoaderType.DungeonToDungeon:
                PermanentCanvasController.instance.LoadDungeonScene();
                break;
            default:
                Scenes.Load(GameScenes.Lobby);
                break;
        }
    }

    private void InitLoadNextScene() => Run(LoadScene());
}
