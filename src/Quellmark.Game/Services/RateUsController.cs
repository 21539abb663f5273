/*
 * Runs the star-rating popup. Showing it closes it at once if the reward is enabled and already
 * claimed, and otherwise clears the stars. A tapped star calls SetStars, which fixes the rating,
 * claims the reward unless it is blocked, and schedules first the store check and then the close.
 * Five stars lead to the store page.
 */
namespace Quellmark.Game.Services;

/// <summary>Asks for one to five stars. Any rating earns the one-time reward; five also open the game's store page.</summary>
public sealed class RateUsController : View
{
    /// <summary>The device setting that says the player has rated the game, or asked not to be asked.</summary>
    public const string RatedKey = "RateUs";

    private const int StarCount = 5;
    private const int RewardMagatamas = 100;
    private const float StorePageDelay = 0.3f, CloseDelay = 0.5f;
    private const float PopScale = 1.25f, PopSeconds = 0.2f;

    private readonly Picture[] Stars = [.. Enumerable.Range(0, StarCount).Select(_ => new Picture("kit/star").Size(128))];
    private int NumberStars;
    private bool CheckedStars;
    private Label _text_magatamas = null!;
    private Widget _reward_magatamas = null!;

    private static LoginModel Player => DataManager.instance.loginModel;

    /// <summary>
    /// Position counts from zero, so the third star passes 2 and lights three. The first tap is
    /// final: CheckedStars ignores further taps in the half second before the popup closes, which
    /// keeps the reward from being claimed twice.
    /// </summary>
    public void SetStars(int position)
    {
        if (CheckedStars)
        {
            return;
        }

        (CheckedStars, NumberStars) = (true, position + 1);
        foreach (var star in Stars.Take(NumberStars))
        {
            star.SetActive(true);
            star.Scale = PopScale;
            star.ScaleTo(1, PopSeconds);
        }

        // Falls due at 0.3 seconds, ahead of the close at 0.5.
        After(StorePageDelay, CheckOpenStorePage);
        if (!DataManager.instance.GetBlockedMagatamasRate())
        {
            ServerController.instance.ClaimVoteUsReward();
            PermanentCanvasController.instance.SetRewardReclaimElementWhenGranted([new ElementRewardVIP { Magatamas = RewardMagatamas }]);
        }

        After(CloseDelay, Close);
    }

    public void Close() => SetActive(false);

    protected override Widget Build() =>
        Kit.Popup("RateUs_Title", Close,
            new Picture("kit/mask").Size(220),
            _text_magatamas = new Label(Styles.InkBody),
            new Row(16, [.. Stars.Select(StarButton)]),
            _reward_magatamas = new Amount(Currency.Magatamas, Styles.InkTitle).Of(RewardMagatamas).Padded(48, 12).Skinned(Skins.WashiWell),
            Kit.Button("RateUs_Contact", Contact, ButtonLook.Secondary).Set(button => button.SetActive(WebLinks.IsSet(WebLinks.Contact))))
        .OnLayer(Layers.Rewards);

    protected override void OnShow()
    {
        if (Player is { is_rate_us_enabled: true, vote_us_claimed: true })
        {
            Close();
            return;
        }

        _text_magatamas.Key = Player.is_rate_us_enabled ? "RateUs_With_Mags" : "RateUs_No_Mags";
        _reward_magatamas.SetActive(Player.is_rate_us_enabled);
        // Undoes the previous rating when the view is shown again; with CheckedStars still true,
        // SetStars would ignore the taps.
        DataManager.instance.RateUsBool = CheckedStars = false;
        Array.ForEach(Stars, star => star.SetActive(false));
    }

    private static void StopAsking()
    {
        Prefs.SetInt(RatedKey, 1);
        Prefs.Save();
    }

    private static void Contact()
    {
        StopAsking();
        PermanentCanvasController.instance.ContactMail();
    }

    private static void RateUsGoogle()
    {
        // A null model, or a null or empty address, skips the page, but the player is still marked
        // as having rated.
        if (WebServiceController.instance.initModel?.google_play_url is { Length: > 0 } page)
        {
            WebLinks.Open(page);
        }

        StopAsking();
    }

    /// <summary>
    /// The lit picture is the same object that Stars holds, so switching it on in SetStars fills
    /// this button.
    /// </summary>
    private Widget StarButton(Picture lit, int position) =>
        new Button(() => SetStars(position), new Picture("kit/star-empty").Size(128), lit).Size(136).Named($"Star{position + 1}");

    private void CheckOpenStorePage()
    {
        if (NumberStars == StarCount)
        {
            RateUsGoogle();
        }
    }
}
