namespace Quellmark.Game.Services;

/// <summary>Who Game Center says the player is.</summary>
public readonly record struct GCData(string old_gamecenter_id, string gamecenter_id, string username);

/// <summary>Remembers a Game Center identity. This build has no such sign-in and shows no button for it.</summary>
public sealed class GameCenterController : Component
{
    private static readonly StoredTexts Identity = new("old_gc_gamecenter_id", "gc_gamecenter_id", "gc_username");

    public GCData gcData;

    public static GameCenterController instance => World.Instance<GameCenterController>();

    public void Login()
    {
        EventManager.TriggerEvent("ErrorLoginGC");
        OutsideAccount.AbandonLogin();
    }

    public void SaveGCDataPref(GCData gcData) => Identity.Save(gcData.old_gamecenter_id, gcData.gamecenter_id, gcData.username);

    public bool HasGCDataPref() => Identity.Load() is not null;

    public GCData LoadGCDataPref() => gcData = Identity.Load() is [var oldId, var id, var name] ? new GCData(oldId, id, name) : gcData;

    public void DeleteGCDataPref() => Identity.Delete();

    protected override void OnCreate() => ClaimInstance();
}
