/*
 * Builds the registration popup for both the creator and the members, with the parts of both in
 * one tree. Fill writes the raid's heading and hides most of the optional parts, and the server's
 * reply then shows those that fit the raid's status and the player's role. The cards, the waiting
 * wheel and the refusal text share one fixed area, so the popup keeps its size while the list
 * loads.
 */
namespace Quellmark.Game.Modes;

partial class InitRaidBossController
{
    private Label _title = null!;
    /// <summary>
    /// _count changes meaning with the reader: with 10 places, a creator who has picked 4 reads 6
    /// still to fill, while a member of a raid with 4 registered reads 4/10.
    /// </summary>
    private readonly Label _level = new(Styles.InkFigure), _points = new(Styles.InkFigure), _count = new(Styles.InkFigure);
    private readonly Label _creatorName = new(Styles.InkHeading);
    private readonly Label _refused = new(Styles.InkBody);
    private readonly Label _whoFills = new(Styles.InkCaption);
    private readonly PortraitElement _portrait = new(110);
    /// <summary>
    /// Holds the card roots; AddCard and ClearCards change it together with _cards, and the two
    /// must stay in step.
    /// </summary>
    private readonly Column _cardList = new Column(10).FillWidth();
    /// <summary>
    /// _register and _unregister are never both offered by a reply: whether the player is already
    /// pending chooses one.
    /// </summary>
    private Widget _creatorHint = null!, _inProgress = null!, _memberPart = null!, _register = null!, _unregister = null!, _disband = null!;
    private Widget _waiting = null!, _waitsForCreator = null!;
    /// <summary>
    /// Kept as a TextButton because CheckButton changes its look and caption with each count of the
    /// line-up.
    /// </summary>
    private TextButton _start = null!;

    protected override Widget Build() => Kit.Popup(
        null, Close,
        RaidLeadRow.Build(_portrait, _creatorName, _level, new Row(6, new Picture("kit/star").Size(44), _points), new Row(6, new Picture("kit/mask").Size(44), _count)),
        _creatorHint = new Label(Styles.InkCaption, "RaidBoss_Register_PickHint").FillWidth(),
        _whoFills.Wide(760).Named("RaidWhoFills").Hidden(),
        _inProgress = new Label(Styles.InkCaption, "RaidBoss_Register_InProgress").FillWidth(),
        new Widget(Kit.Scroll(_cardList).Fill().Named("RaidMembers"), _waiting = WaitingSign.Wheel(110).Hidden(), _refused.Hidden())
            .FillWidth().Tall(760),
        _memberPart = new Column(
            12,
            _waitsForCreator = new Label(Styles.InkCaption, "RaidBoss_Register_Waiting").Wide(760).Named("RaidWaitsForCreator").Hidden(),
            _register = Kit.Button("RaidBoss_Register_Join", ApplyRegister).Named("RaidRegister"),
            _unregister = Kit.Button("RaidBoss_Register_Leave", ApplyUnRegister, ButtonLook.Secondary).Named("RaidUnregister")),
        new Row(
            16,
            _start = Kit.Button("RaidBoss_Init", SendStartRaidBoss).Named("RaidStart"),
            _disband = Kit.Button("RaidBoss_Register_Disband", Disband, ButtonLook.Secondary).Named("RaidDisband")))
        .TitledBy(out _title)
        .OnLayer(Layers.Popups).Named("RaidRegistration");
}
