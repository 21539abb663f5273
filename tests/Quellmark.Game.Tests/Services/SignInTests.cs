/*
 * Checks how the Google and Game Center controllers turn the answer of a sign-in service into
 * events, tokens and stored preferences. KnownProfile plays the service and answers at once, with
 * a profile or with null for a cancelled sign-in. The constructor listens to the login events
 * before a test adds its controller, and the names heard are then compared in order.
 */
namespace Quellmark.Game.Tests;

public sealed class SignInTests : PlayerDataTest
{
    private readonly List<string> _heard = [];

    public SignInTests()
    {
        World.Provide(new GameSettings());
        foreach (var name in new[] { GameEvents.LoginGPS, GameEvents.ErrorLoginGPS, GameEvents.LoginGC, GameEvents.ErrorLoginGC, GameEvents.LinkLoginGC, GameEvents.ErrorLinkLoginGC })
        {
            EventManager.StartListening(name, () => _heard.Add(name.Name));
        }
    }

    [Theory]
    [InlineData("akane", "LoginGPS", "t0ken")]
    [InlineData(null, null, "")]
    public void A_google_sign_in_resumed_at_start_up_ends_like_a_login(string? known, string? heard, string token)
    {
        Prefs.SetInt(LoginKind.TypeKey, (int)LoginType.Guest);

        // Adding the controller is enough to resume the sign-in: the test calls no login, yet
        // expects the event and the token. The stored login type has to stay Guest.
        var google = World.SceneRoot.AddObject(new GPSController(new KnownProfile(known)));

        Assert.Equal(heard is null ? [] : [heard], _heard);
        Assert.Equal((token, (int)LoginType.Guest), (google.gps_token, Prefs.GetInt(LoginKind.TypeKey)));
    }

    [Fact]
    public void Game_center_signs_in_as_the_profile_and_keeps_its_id_among_the_credentials()
    {
        var gameCenter = World.SceneRoot.AddObject(new GameCenterController(new KnownProfile("akane")));

        gameCenter.Login();
        gameCenter.SaveGCDataPref(gameCenter.gcData);
        // Emptied so that the data compared below can only come from what was saved.
        gameCenter.gcData = default;

        Assert.Equal(["LoginGC"], _heard);
        Assert.Equal(new GCData("akane", "t0ken", "Akane"), gameCenter.LoadGCDataPref());
        Assert.False(Prefs.HasKey("gc_gamecenter_id"));
    }

    [Fact]
    public void A_cancelled_game_center_sign_in_forgets_the_automatic_one()
    {
        Prefs.SetInt(LoginKind.TypeKey, (int)LoginType.GameCenter);
        var gameCenter = World.SceneRoot.AddObject(new GameCenterController(new KnownProfile(null)));

        // Both ways of signing in are cancelled, and each must report its own error event.
        gameCenter.Login();
        gameCenter.LinkLogin();

        Assert.Equal(["ErrorLoginGC", "ErrorLinkLoginGC"], _heard);
        Assert.False(Prefs.HasKey(LoginKind.TypeKey));
        Assert.False(gameCenter.HasGCDataPref());
    }

    /// <summary>A service that knows one profile, or none and is cancelled when it asks.</summary>
    private sealed class KnownProfile(string? name) : ISignInService
    {
        /// <summary>
        /// "akane" gives the display name "Akane". The name may be null but not empty, because its
        /// first letter is read.
        /// </summary>
        public OutsideIdentity? Current => name is null ? null : new(name, char.ToUpperInvariant(name[0]) + name[1..], "", "t0ken");

        /// <summary>
        /// Calls back before it returns, so the tests can assert without waiting.
        /// </summary>
        public void SignIn(Action<OutsideIdentity?> done) => done(Current);

        public void SignOut()
        {
        }

        public void Share(string link, Action<bool> done) => done(false);
    }
}
