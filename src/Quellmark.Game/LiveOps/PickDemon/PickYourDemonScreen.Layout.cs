/*
 * Builds the widget tree of the event screen and holds the widgets that the logic half of the
 * class refills. The choice and the calendar are both built at once, as siblings, and ShowView
 * later decides which of them is active. The confirmation popup and the reward view are children
 * of the same screen.
 */
namespace Quellmark.Game.LiveOps;

public sealed partial class PickYourDemonScreen
{
    private readonly PopUpConfirmDemon _confirm = new();
    private readonly PickYourDemonRewardScreen _reward = new();
    private readonly Column _cards = new(28);
    private readonly Widget _panel = new();
    private readonly Row ContentReward = new(0);
    private readonly Label _daysLeft = new(Styles.Title.In(Theme.PaleGold));
    /// <summary>
    /// These three are set in Build, so code that touches them must run after it.
    /// </summary>
    private Widget Pick = null!;
    private Widget Calendar = null!;
    private ScrollView _strip = null!;

    protected override Widget Build()
    {
        Pick = new Column(12, Hint("PickDemon_Hint"), Kit.Scroll(_cards.FillWidth())).FillWidth().Grow();
        Calendar = new Column(24,
            _panel.FillWidth().Grow(),
            Kit.Panel(Skins.Indigo,
                _daysLeft,
                _strip = new ScrollView(ContentReward, horizontal: true).FillWidth().Tall(330),
                new Label(Styles.Caption, "PickDemon_ComeBack")).Margins(bottom: 24)).FillWidth().Grow();
        var screen = Kit.Screen("RecruitADemon_PickDemon", null, Pick, Calendar).Over("pick-demon/backdrop");
        screen.Header.AddChild(Kit.CloseButton(ClosePickYourDemon).At(Anchor.Right));
        // Added after the two views and the header, as both are meant to cover them.
        screen.AddChild(_confirm.Root);
        screen.AddChild(_reward.Root);
        return screen.OnLayer(Layers.FullScreens);
    }

    private static Label Hint(string key) => new Label(Styles.Body, key).FillWidth().Padded(32, 18).Skinned(Skins.Well);
}
