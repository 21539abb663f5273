/*
 * Counts the timed bonuses in the player's login model and offers a button that lists them.
 * Running serves both: CheckBoost takes the button's count from it when the view shows, and the
 * popup calls it afresh at each showing, so its rows can differ from a count taken earlier.
 */
namespace Quellmark.Game.Ui;

/// <summary>The home page's button for the timed bonuses that are running.</summary>
public sealed class BoostController : View
{
    private const float SecondsPerHour = 3600;

    private SideButton _boost_button = null!;

    /// <summary>Each running bonus with its hours, counting the one that has begun.</summary>
    public static List<ElementRewardVIP> Running()
    {
        var player = DataManager.instance.loginModel;
        // 1 s gives 1 and 5400 s gives 2, but exactly 3600 s gives 2 as well; zero or less gives
        // 0.
        static int Hours(float seconds) => seconds > 0 ? (int)((seconds / SecondsPerHour) + 1) : 0;
        List<ElementRewardVIP> boosts =
        [
            new() { BoostMons = Hours(player.bonus_mons_remaining_seconds) },
            new() { BoostEssence = Hours(player.bonus_essence_remaining_seconds) },
            new() { BoostXP = Hours(player.bonus_exp_remaining_seconds) },
        ];
        // Each entry sets one bonus, so the sum is that bonus's hours and those at 0 drop out.
        return boosts.FindAll(boost => boost.BoostMons + boost.BoostEssence + boost.BoostXP > 0);
    }

    public void CheckBoost()
    {
        var count = Running().Count;
        _boost_button.SetActive(count > 0);
        _boost_button.Caption.Text = $"+{count}";
    }

    protected override Widget Build() =>
        new(_boost_button = new SideButton("Boosts", "kit/arrow-up", () => PopUpRefs.instance.Open<BoostPopup>(), "jade"));

    protected override void OnShow() => CheckBoost();

    private sealed class BoostPopup : View
    {
        private readonly Row _list_boosts = new(32);

        protected override Widget Build() =>
            Kit.Popup("Lobby_Boosts", () => SetActive(false), _list_boosts, new Label(Styles.InkBody, "Lobby_Boosts_Text"));

        protected override void OnShow() => _list_boosts.Refill(Running().Select(boost => ButtonRewardVIP.Of(boost).Root));
    }
}
