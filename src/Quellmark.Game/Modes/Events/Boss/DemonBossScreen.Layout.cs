/*
 * Lays out the event boss's lobby screen, with the list of bosses and the view of one boss built
 * side by side in the same tree. Build assigns the widgets that start as null, so OnShow and the
 * methods that switch views need it to have run. OnShow hides both views behind the connecting
 * label; after the reply, ShowList or FillDataBoss shows one and hides the other.
 */
namespace Quellmark.Game.Modes;

public sealed partial class DemonBossScreen
{
    private readonly Label Description = new(Styles.Body);
    private readonly Label NameBoss = new(Styles.Title);
    private readonly Label RewardText = new(Styles.Heading);
    private readonly Label TextTries = new(Styles.Heading);
    private readonly Label TextTimer = new(Styles.Button);
    private readonly Label ActualizeTime = new(Styles.Figure);
    private readonly Bar BarLifeBoss = new(BarLook.Life, 40);
    private readonly SuggestedLevel RecommendLevel = new(withDanger: true);
    private readonly Picture TypeBoss = new Picture().Size(80);
    private readonly Widget DangerType = Kit.Tag("Event_Danger", Skins.RedTag);
    private readonly Widget AdvantageType = Kit.Tag("Event_Advantage");
    private readonly Widget DefeatedGO = Kit.Tag("DB_Defeated", Skins.RedTag).Hidden();
    private readonly DemonBossFigure _figure = new();
    /// <summary>
    /// Holds one button per boss, added one after another by InitButtonBoss and destroyed when a
    /// boss's view opens.
    /// </summary>
    private readonly Column ContentButtons = new Column(16).FillWidth();
    private readonly EventPricePopup PopUPTries = new("Tries", "DB_TriesBuy_Title", "DB_TriesBuy_Text");
    private readonly EventPricePopup PopUPRefreshCD = new("RefreshCD", "DB_Cooldown_Title", "DB_Cooldown_Text");
    private Widget Connecting = null!, CentralSelect = null!, CentralBoss = null!, TriesButton = null!, DemonBossResetButton = null!;
    private TextButton ButtonNextFIGHT = null!;

    /// <summary>
    /// The fight button and the reset button stand below both views, because they outlive the
    /// switch between them; when a fallen boss can be bought back, the reset button shows and the
    /// fight button hides. Its displayed price is the same constant that DemonBossReset checks the
    /// player's magatamas against.
    /// </summary>
    protected override Widget Build() => new Widget(
        Kit.Screen("DB_EventTitle", Back,
            Connecting = new Label(Styles.Heading, "Event_Connecting").ShowsWaiting(),
            CentralSelect = new Column(16,
                new Label(Styles.Section, "DB_PickBoss").FillWidth(),
                Description.FillWidth(),
                Kit.Scroll(ContentButtons)).FillWidth().Grow(),
            CentralBoss = new Column(18,
                new Widget(_figure.Size(520, 460), DefeatedGO.Float(Anchor.Top, 0, 24)).Margins(top: 110),
                NameBoss,
                new Row(20, RecommendLevel, TypeBoss, DangerType, AdvantageType),
                BarLifeBoss.Wide(720),
                new Row(16, new Picture("kit/star").Size(56), RewardText),
                new Row(20, TextTries, TriesButton = Kit.PlusButton(OpenPopUPTries).Named("MoreTries"))).FillWidth().Grow(),
            FightButton(),
            DemonBossResetButton = Kit.PriceButton(Currency.Magatamas, DemonBossReset).Costing(ResetPrice).Named("ResetEventBoss"),
            new Row(12, new Picture("kit/clock").Size(56), new Label(Styles.Caption, "Event_DayEndsIn"), ActualizeTime.Named("EventDayLeft"))
                .Margins(bottom: 16)).BetweenBars(),
        PopUPTries,
        PopUPRefreshCD)
    .Fill();

    private TextButton FightButton()
    {
        // One handler serves both steps: NextBoss opens the picked boss's view from the list, and
        // from that view goes on to the potions or the wait's price. The caption's key therefore
        // changes with the state, starting at "INK_NEXT".
        ButtonNextFIGHT = Kit.Button("INK_NEXT", NextBoss).Named("EventBossFight");
        ButtonNextFIGHT.AddChild(TextTimer.Hidden());
        return ButtonNextFIGHT;
    }
}
