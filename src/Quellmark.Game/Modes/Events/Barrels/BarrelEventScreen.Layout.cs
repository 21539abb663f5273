/*
 * Lays out the barrel training's lobby screen and keeps its fight button in step with the wait and
 * the tries. Build places the ready-made labels in one column and assigns Connecting, ButtonTries
 * and ButtonFight on the way, so those three are null until it has run. GetEventBarrelListener
 * then fills the texts and calls CheckActualizeFight, which the tries clock also receives every
 * frame.
 */
namespace Quellmark.Game.Modes;

public sealed partial class BarrelEventScreen
{
    private readonly Label Description = new(Styles.Body);
    private readonly Label RewardText = new(Styles.Title);
    private readonly Label TextTries = new(Styles.Heading);
    private readonly Label TextTimer = new(Styles.Button);
    private readonly Label ActualizeTime = new(Styles.Figure);
    private readonly EventPricePopup PopUPRefreshCD = new("RefreshCD", "BT_Cooldown_Title", "BT_Cooldown_Text");
    private readonly EventPricePopup PopUPTries = new("Tries", "BT_Tries_Title", "BT_Tries_Text");
    private Widget Connecting = null!, ButtonTries = null!;
    private TextButton ButtonFight = null!;

    /// <summary>The fight button: its label once the wait is over, greyed without tries; its timer during the wait.</summary>
    private void CheckActualizeFight()
    {
        var waiting = _tries.InCooldown;
        ButtonFight.Caption.SetActive(!waiting);
        TextTimer.SetActive(waiting);
        // The wait is tested before the tries, in the same order as GotoEventDungeon: with a wait
        // running and no tries left the button is Secondary, since a tap still opens the price of
        // skipping the wait.
        ButtonFight.Look = waiting ? ButtonLook.Secondary : _tries.HasTries ? ButtonLook.Primary : ButtonLook.Grey;
    }

    protected override Widget Build() => new Widget(
        Kit.Screen("BT_Title", CloseEvent,
            new Column(28,
                new Picture("play/barrels").Size(900, 420),
                Description.Wide(900),
                new Row(16, new Picture(Currency.Essence).Size(90), RewardText, new Label(Styles.Heading, "BT_PerBarrel")),
                new Row(20, TextTries, ButtonTries = Kit.PlusButton(OpenPopUPTries).Named("MoreTries")),
                Connecting = new Label(Styles.Heading, "Event_Connecting").ShowsWaiting(),
                FightButton(),
                new Row(12, new Picture("kit/clock").Size(56), new Label(Styles.Caption, "Event_DayEndsIn"), ActualizeTime.Named("EventDayLeft")))
            .Skinned(Skins.Indigo).Padded(36).FillWidth()).BetweenBars(),
        PopUPRefreshCD,
        PopUPTries)
    .Fill();

    private TextButton FightButton()
    {
        // The timer is a child of the button, so it counts down in the caption's place while
        // CheckActualizeFight hides the caption.
        ButtonFight = Kit.Button("BT_Fight", GotoEventDungeon).Named("BarrelFight");
        ButtonFight.AddChild(TextTimer.Hidden());
        return ButtonFight;
    }
}
