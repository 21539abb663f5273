namespace Quellmark.Game.Services;

/// <summary>Who Game Center says the player is.</summary>
public readonly record struct GCData(string old_gamecenter_id, string gamecenter_id, string username);

/// <summary>Signs in with Game Center, and remembers that sign-in for the next start.</summary>
public sealed class GameCenterController(ISignInService service) : Component
{
    // The server knows the player by this id, so it is kept with the credentials rather than among the plain settings.
    private const string IdKey = "gc_gamecenter_id";

    private static readonly StoredTexts Identity = new("old_gc_gamecenter_id", "gc_username");

    public GCData gcData;

    public static GameCenterController instance => World.Instance<GameCenterController>();

    /// <summary>Asks nothing of a player whom the service still knows, as the device's own Game Center would.</summary>
    public void Login()
    {
        if (service.Current is { } known)
        {
            FinishLogin(known);
        }
        else
        {
            service.SignIn(FinishLogin);
        }
    }

    public void LinkLogin() =>
        service.SignIn(identity => EventManager.TriggerEvent(TakeIdentity(identity) ? GameEvents.LinkLoginGC : GameEvents.ErrorLinkLoginGC));

    public void SaveGCDataPref(GCData gcData)
    {
        Keychain.Write(IdKey, gcData.gamecenter_id);
        Identity.Save(gcData.old_gamecenter_id, gcData.username);
    }

    public bool HasGCDataPref() => Identity.Load() is not null && Keychain.Read(IdKey) is not null;

    public GCData LoadGCDataPref()
    {
        if (Identity.Load() is [var oldId, var name] && Keychain.Read(IdKey) is { } id)
        {
            gcData = new GCData(oldId, id, name);
        }

        return gcData;
    }

    public void DeleteGCDataPref()
    {
        Identity.Delete();
        Keychain.Write(IdKey, null);
    }

    protected override void OnCreate() => ClaimInstance();

    private void FinishLogin(OutsideIdentity? identity)
    {
        if (TakeIdentity(identity))
        {
            EventManager.TriggerEvent(GameEvents.LoginGC);
            return;
        }

        EventManager.TriggerEvent(GameEvents.ErrorLoginGC);
        OutsideAccount.AbandonLogin();
    }

    /// <summary>The profile's unchanging token stands for the id that the device's Game Center would vouch for.</summary>
    private bool TakeIdentity(OutsideIdentity? identity)
    {
        if (identity is not { Token.Length: > 0, Name.Length: > 0 })
        {
            return false;
        }

        gcData = new GCData(old_gamecenter_id: identity.Id, gamecenter_id: identity.Token, username: identity.Name);
        return true;
    }
}
