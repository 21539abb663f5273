namespace Quellmark.Game.Services;

/// <summary>An outside service that an account can be linked to.</summary>
public sealed record OutsideAccount(string Name, LoginType Type, Func<LoginModel, bool> IsLinked)
{
    public static readonly OutsideAccount Facebook = new("Facebook", LoginType.Facebook, player => player.has_facebook_login_linked);

    public static readonly OutsideAccount Google =
        new("Google", LoginType.GooglePlayGames, player => player.has_googleplaygames_login_linked);

    public static readonly OutsideAccount GameCenter = new("GC", LoginType.GameCenter, player => player.has_gamecenter_login_linked);

    public string TitleKey => $"Account_{Name}";

    public string Icon => $"settings/account-{Name.ToLowerInvariant()}";

    /// <summary>The first one that the player is linked to.</summary>
    public static OutsideAccount? LinkedTo(LoginModel player) =>
        Array.Find([Facebook, Google, GameCenter], account => account.IsLinked(player));

    /// <summary>Frees the login scene's buttons, and keeps the next start from trying the same sign-in by itself.</summary>
    public static void AbandonLogin()
    {
        InitGame.instance?.TurnOffIsLoading();
        LoginKind.ForgetLoginType();
    }
}
