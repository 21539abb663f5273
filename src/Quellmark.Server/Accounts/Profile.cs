namespace Quellmark.Server;

/// <summary>
/// The ways of signing in, and the device's guest that an account let go when it was linked to an outside sign-in: no way
/// in, but what tells that guest, signing in on another device of the player, where its account went.
/// </summary>
public enum Provider { Guest, Debug, Facebook, Google, GameCenter, LinkedGuest }

/// <summary>Who a player is and how they appear.</summary>
[Document("profile")]
public sealed class Profile
{
    public string Name { get; set; } = "";

    /// <summary>A country code; the client takes its language from it.</summary>
    public string Locale { get; set; } = "US";

    public DateTime Registered { get; set; }

    public DateTime LastLogin { get; set; }

    /// <summary>When the player last asked the server anything, to the nearest few minutes.</summary>
    public DateTime LastSeen { get; set; }

    public double SecondsPlayed { get; set; }

    public int Frame { get; set; } = 1;

    public int Portrait { get; set; } = 1;

    public SortedSet<int> Frames { get; init; } = [];

    public SortedSet<int> Portraits { get; init; } = [];

    public SortedSet<Provider> Providers { get; init; } = [];

    public InventoryPortraitModel PortraitRows() => PortraitRules.Owned(this);

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        var profile = account.Get<Profile>();
        state.id_user = account.Id;

        // No address is kept, but the client takes an empty one for a failure.
        state.email = $"player{account.Id}@localhost";
        state.username = profile.Name;
        state.locale = state.locale_language = profile.Locale;
        state.register_date = profile.Registered.ToTimestamp();
        state.last_session = profile.LastLogin.ToTimestamp();
        state.id_base_user_logo = profile.Frame;
        state.id_icon_user_logo = profile.Portrait;
        state.has_facebook_login_linked = profile.Providers.Contains(Provider.Facebook);
        state.has_googleplaygames_login_linked = profile.Providers.Contains(Provider.Google);
        state.has_gamecenter_login_linked = profile.Providers.Contains(Provider.GameCenter);
    }

    [Describes]
    private static void Describe(Account account, LoginModel login)
    {
        login.played_time = (float)account.Get<Profile>().SecondsPlayed;
        login.inventory_portrait = account.Get<Profile>().PortraitRows();
    }
}
