/*
 * Builds the widgets of both steps of the ink screen once, stacked in one column, and the other
 * parts of the class switch between them by showing and hiding. Connecting shows while the day's
 * events are awaited, then CentralSelect lists the sets and CentralInkDungeon offers the chosen
 * set's colours and reward. The tries, the fight button and the day's clock sit below both steps.
 */
namespace Quellmark.Game.Modes;

public sealed partial class InkDungeonScreen
{
    private const float PieceSize = 100, ColourSize = 130;

    private readonly Label Description = new(Styles.Body);
    private readonly Label TextTries = new(Styles.Heading);
    private readonly Label TextTimer = new(Styles.Button);
    private readonly Label ActualizeTime = new(Styles.Figure);
    private readonly Label SetName = new(Styles.Title);
    private readonly SuggestedLevel levelRecommended = new();
    private readonly Picture TypeElementDungeon = new Picture().Size(80);
    private readonly Widget DangerTypeElement = Kit.Tag("Event_Danger", Skins.RedTag);
    private readonly Widget Advantage = Kit.Tag("Event_Advantage");
    private readonly Column ContentButtons = new Column(16).FillWidth();
    private readonly Row ContentReward = new(24);
    private readonly SamuraiView InkDungeonCamera = new();
    /// <summary>
    /// A picture's index is its armour slot: ActivatePlayerReward casts it to EquipType to find the
    /// icon, so the order must follow that enum.
    /// </summary>
    private readonly List<Picture> RewardMarks = [.. Enumerable.Range(0, EquipController.ArmourSlots).Select(_ => new Picture().Size(PieceSize))];
    /// <summary>
    /// Parallel lists, filled together by ColourButton and indexed by the colour's position from 0.
    /// </summary>
    private readonly List<Widget> Colors = [], SpentMarks = [], SelectionFrames = [];
    private readonly EventPricePopup PopUPTries = new("Tries", "INK_Tries_Title", "INK_Tries_Text");
    private readonly EventPricePopup PopUPRefreshCD = new("RefreshCD", "INK_Cooldown_Title", "INK_Cooldown_Text");
    private readonly EventPricePopup PopUPResetColor = new("ResetColor", "INK_Colour_Title", "INK_Colour_Text");
    /// <summary>
    /// Assigned only while Build runs, so nothing may touch these before it; OnShow already does.
    /// </summary>
    private Widget Connecting = null!, CentralSelect = null!, CentralInkDungeon = null!, TriesGO = null!, TriesUsed = null!, RewardGO = null!;
    private TextButton ButtonNextFIGHT = null!;

    protected override Widget Build() => new Widget(
        Kit.Screen("INK_Title", Back,
            Connecting = new Label(Styles.Heading, "Event_Connecting").ShowsWaiting(),
            CentralSelect = new Column(16,
                new Label(Styles.Section, "INK_PickSet").FillWidth(),
                Description.FillWidth(),
                Kit.Scroll(ContentButtons)).FillWidth().Grow(),
            CentralInkDungeon = new Column(14,
                SetName,
                new Row(20, levelRecommended, TypeElementDungeon, DangerTypeElement, Advantage),
                InkDungeonCamera.Size(300, 340),
                new Label(Styles.Section, "INK_PickColour").FillWidth(),
                new Row(20, [.. Enumerable.Range(0, SetList.Colours).Select(ColourButton)]),
                RewardGO = new Column(14,
                    new Row(12, [.. RewardMarks]).Skinned(Skins.Well).Padded(16),
                    new Row(24, new Label(Styles.Heading, "INK_Reward"), ContentReward))).FillWidth().Grow(),
            TriesGO = new Row(20, TextTries, TriesUsed = Kit.PlusButton(OpenPopUPTries).Named("MoreTries")),
            FightButton(),
            new Row(12, new Picture("kit/clock").Size(56), new Label(Styles.Caption, "Event_DayEndsIn"), ActualizeTime.Named("EventDayLeft"))
                .Margins(bottom: 16)).BetweenBars(),
        PopUPTries,
        PopUPRefreshCD,
        PopUPResetColor)
    .Fill();

    private TextButton FightButton()
    {
        ButtonNextFIGHT = Kit.Button("INK_NEXT", NextButton).Named("InkFight");
        // The timer lies inside the button, so CheckActualizeFight can swap it with the caption
        // while a wait runs, and the button stays there to tap for skipping the wait.
        ButtonNextFIGHT.AddChild(TextTimer.Hidden());
        return ButtonNextFIGHT;
    }

    /// <summary>
    /// Positions count from 0 but colour ids from 1: position 2 draws items/dye/3, is named
    /// InkColour3, and its tap sets IDColorSelected to 3. A spent colour keeps its tap, which
    /// SelectObject answers with the buy-back question.
    /// </summary>
    private Widget ColourButton(int position)
    {
        var spent = new Widget(new Widget().Fill().Skinned(Skins.Scrim), new Picture("kit/check").Size(64)).Fill().Hidden()
            .Named($"InkSpent{position + 1}");
        var frame = new Widget().Fill().Skinned(new FlatSkin(Rgba.Clear, 24, Theme.Gold, 8)).Hidden();
        var button = new Button(() => SelectObject(position),
            new Picture($"items/dye/{position + 1}").Size(ColourSize * 0.8f), spent, frame).Size(ColourSize).Named($"InkColour{position + 1}");
        // The three adds must stay together and run in position order, or ShowSpent and
        // ShowColourChoice would mark the wrong colour.
        Colors.Add(button);
        SpentMarks.Add(spent);
        SelectionFrames.Add(frame);
        return button;
    }
}
