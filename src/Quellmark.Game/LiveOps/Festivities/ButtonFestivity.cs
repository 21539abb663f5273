/*
 * Shows one dungeon as a row in a list and opens its preview when tapped. Cell makes the widgets
 * once, and SetButtonFestivity fills them from the dungeon's data, the player's equipped oni and
 * the running festivity. Each badge, tint and picture is set on every fill, whether on or off, so
 * a button can be filled again with another dungeon without keeping traces of the last. Only the
 * number in its title is fixed, by the constructor.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>One dungeon of a festivity's list: its element, level and energy, and the magatamas of its first win.</summary>
public sealed class ButtonFestivity(int number) : View
{
    /// <summary>The first win's reward stands on paper, where its purple and its grey both read.</summary>
    private static readonly Skin FirstWinPlate = new FlatSkin(Theme.Paper, 18, Theme.Bronze, 3);

    private readonly SuggestedLevel Level = new(withDanger: true, height: 56);
    private readonly Amount EnergyCost = new(Currency.Energy, Styles.Figure);
    private Picture TypeImage = null!, BackgroundFirst = null!, MagatamaImage = null!;
    private Widget _danger = null!, _advantage = null!, TickElement = null!, EventElite = null!;
    private Label FirstPrice = null!, FirstTitle = null!;

    public EventFestivityDungeonListModel _efm { get; private set; } = new();

    public void SetButtonFestivity(EventFestivityDungeonListModel efm)
    {
        _ = Root;
        _efm = efm;
        Level.SetData(efm.level);
        EnergyCost.Of(efm.energy);
        var element = (ElementalType)efm.id_elemental_type;
        // ElementLook is asked only about a real element; a dungeon without one gets an empty
        // source.
        TypeImage.Source = element != ElementalType.None ? ElementLook.Of(element).Icon : "";
        var data = DataManager.instance;
        var demon = (ElementalType)data.loginModel.oni_equipped.id_oni_elemental_type;
        // Both badges weigh the dungeon's element against that of the oni equipped at this moment,
        // so a change of oni shows only after another fill. They share the same corner of the
        // element's picture.
        _danger.SetActive(FestivityRules.IsDanger(data, element, demon));
        _advantage.SetActive(FestivityRules.IsAdvantage(data, element, demon));

        FirstPrice.Text = Loc.Number(efm.reward_magatamas);
        var completed = efm.has_completed;
        // Completion greys the caption, the figure and both pictures. Before it, the text is
        // purple and the pictures take white, which as a tint leaves their own colours.
        FirstPrice.Color = FirstTitle.Color = completed ? FestivityPreview.ClaimedGrey : FestivityPreview.UnclaimedPurple;
        BackgroundFirst.Color = MagatamaImage.Color = completed ? FestivityPreview.ClaimedGrey : Rgba.White;
        TickElement.SetActive(completed);
        EventElite.SetActive(FestivityPaths.IsMarked(efm.id));
        // The plate behind the magatamas belongs to the running festivity, not to the dungeon; the
        // id falls back to 0 when the list is empty.
        var running = data.loginModel.current_event_festivity_list.FirstOrDefault()?.id ?? 0;
        BackgroundFirst.Source = Database.instance._SOC._events.GetRewardEvent(running);
    }

    protected override Widget Build() => new Widget(Cell()).FillWidth();

    private static void OpenInfoSpecial() => CanvasLobbyController.instance.Canvas<EventFestivityController>().OpenInfoSpecial();

    /// <summary>
    /// The tap reads _efm when it happens, not when the row is built, so a refilled button opens
    /// its current dungeon. The corrupted tag is a button inside this one, with its own action: the
    /// information instead of the preview.
    /// </summary>
    private Button Cell() =>
        new Button(() => CanvasLobbyController.instance.Canvas<EventFestivityController>().OpenPreview(_efm.id),
            new Row(24,
                new Widget(
                    TypeImage = new Picture().Size(110),
                    _danger = new Picture("kit/worse").Size(56).Float(Anchor.TopRight, -16, -12).Named("Danger"),
                    _advantage = new Picture("kit/better").Size(56).Float(Anchor.TopRight, -16, -12).Named("Advantage")),
                new Column(8,
                    new Row(12,
                        new Label(Styles.Heading.Left).Saying(Loc.Format("Festivity_Dungeon", number)),
                        EventElite = new Button(OpenInfoSpecial, Kit.Tag("Festivity_Corrupted", Skins.RedTag)).Named("Corrupted")),
                    new Row(20, Level, EnergyCost)).Grow(),
                new Column(2,
                    new Widget(
                        BackgroundFirst = new Picture().Fill(),
                        MagatamaImage = new Picture(Currency.Magatamas).Size(72),
                        TickElement = new Picture("kit/check").Size(56).Float(Anchor.BottomRight, -4, -4)).Size(110),
                    FirstTitle = new Label(Styles.InkCaption, "Festivity_First").Wide(200),
                    FirstPrice = new Label(Styles.InkFigure)).Padded(12, 8).Skinned(FirstWinPlate)).FillWidth())
        .FillWidth().Padded(28, 14).Skinned(Skins.Indigo).Named($"FestivityDungeon{number}");
}
