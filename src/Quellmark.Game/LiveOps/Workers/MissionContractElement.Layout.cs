/*
 * Builds the mission card in one of two shapes, depending on the role. The header is low and puts
 * conditions beside rewards; the other roles stack them and add the squad and a row of buttons.
 * The squad cells, bars and dispatch button are created for the header too, though it does not
 * place them, so the drawing methods can write to them without asking for the role.
 */
namespace Quellmark.Game.LiveOps;

public sealed partial class MissionContractElement
{
    /// <summary>
    /// Cell and HeaderCell are the reward sizes that FillRewards picks from by role.
    /// </summary>
    private const float Cell = 120, HeaderCell = 88, SquadWidth = 112;
    /// <summary>
    /// The rows are made once in Build; DrawConditions then fills them and switches them on or off
    /// for each mission.
    /// </summary>
    private const int ConditionRows = 4;

    private readonly Row Content = new(8);
    private readonly Row ContentVariable = new(8);
    private readonly Label _percentage_variable = new(Styles.InkCaption.In(Theme.GainOnWashi));
    private readonly Label _time_temporal = new(Styles.InkCaption.In(Theme.Crimson));
    private readonly Label _title_mission = new Label(Styles.InkHeading.Left).FillWidth();
    private readonly Label _time_to_do_mission = new(Styles.InkCaption);
    private readonly Picture _type_mission = new Picture().Size(150);
    private readonly Label _no_condition = new Label(Styles.InkCaption, "Workers_NoCondition").FillWidth();
    private readonly Bar _bar_100 = new(BarLook.Life, 30), _bar_200 = new(BarLook.Gold, 30);
    private readonly Label _success_percentage = new(Styles.InkFigure), _quantity_oni = new(Styles.InkCaption);
    private readonly Label _elemental_damage_total = new(Styles.InkCaption);
    private List<ConditionRow> _condition_rows = [];
    private List<SquadCell> _list_oni = [];
    private Widget _time_temporal_go = null!;
    private TextButton _button_dispatch = null!;

    protected override Widget Build()
    {
        _time_temporal_go = new Row(6, new Picture("kit/clock").Size(40), _time_temporal);
        // The spread into a list creates the rows right away. A lazy query would make new ones on
        // each pass, and those placed on the card would not be those that DrawConditions updates.
        _condition_rows = [.. Enumerable.Range(0, ConditionRows).Select(_ => new ConditionRow(IsHeader))];
        _list_oni = [.. Enumerable.Range(0, WorkerRules.MostDemons).Select(_ => new SquadCell(SquadWidth))];
        _button_dispatch = Kit.Button("Workers_Dispatch", Dispatch).Small(260).Named("Dispatch");
        var heading = new Row(16,
            _type_mission.Size(IsHeader ? 96 : 150),
            new Column(4, _title_mission, new Row(8, _time_to_do_mission, _time_temporal_go)).Grow()).FillWidth();
        var conditions = new Column(4, [_no_condition, .. _condition_rows.Select(row => row.Root)]).FillWidth();
        var rewards = new Row(12, Content, ContentVariable, _percentage_variable) { Justify = Align.Start }.FillWidth();
        var card = IsHeader
            ? new Column(4, heading, new Row(12, conditions.Grow(), rewards).FillWidth())
            : new Column(10, heading, conditions, Kit.Divider(), rewards, Squad(), Buttons());
        return card.FillWidth().Padded(IsHeader ? 16 : 24, IsHeader ? 8 : 16).Skinned(IsHeader ? Skins.Slate : Skins.Washi);
    }

    /// <summary>
    /// The upper bar fills as the squad nears the damage the mission asks for, the lower one with
    /// what goes beyond it; CheckOniList works out both.
    /// </summary>
    private Widget Squad() =>
        new Column(6,
            new Row(8, [.. _list_oni.Select(cell => cell.Root)]) { Justify = Align.Start },
            new Row(12,
                new Column(4, _bar_100.FillWidth(), _bar_200.FillWidth()).Grow(),
                _success_percentage, _quantity_oni, _elemental_damage_total).FillWidth()).FillWidth();

    /// <summary>
    /// Called for the tall cards only. The list offers suggest, assign and dispatch; the assignment
    /// screen just dispatch, having its own suggest button; the popup has neither squad changes nor
    /// dispatch, only the rewards.
    /// </summary>
    private Widget Buttons()
    {
        var rewards = Kit.IconButton("kit/chest", OpenRewards, 92).Named("MissionRewards");
        return _role switch
        {
            ListRole => new Row(16,
                rewards,
                Kit.Button("Workers_Suggest", SuggestButton, ButtonLook.Secondary).Small(220).Named("Suggest"),
                Kit.Button("Workers_Assign", OpenManageDemons, ButtonLook.Secondary).Small(220).Named("Assign"),
                _button_dispatch),
            ManageRole => new Row(16, rewards, _button_dispatch),
            _ => new Row(16, rewards),
        };
    }

    /// <summary>One condition with its check mark.</summary>
    private sealed class ConditionRow(bool isHeader) : View
    {
        private readonly Label _text = new Label((isHeader ? Styles.Caption : Styles.InkCaption).Left).FillWidth();
        private readonly Picture _check = new Picture("kit/check").Size(40);

        public void Show(string text, bool isComplete)
        {
            _text.Text = text;
            _check.SetActive(isComplete);
        }

        /// <summary>
        /// The check sits in a box of fixed size, so the text keeps its place when the check is
        /// hidden.
        /// </summary>
        protected override Widget Build() => new Row(8, new Widget(_check).Size(40), _text.Grow()).FillWidth();
    }

    /// <summary>A place of the squad: a demon with its elemental damage, or the empty mark.</summary>
    private sealed class SquadCell(float width) : View
    {
        private readonly PortraitOniElement _portrait = new(width: width);
        private readonly Label _damage = new(Styles.InkCaption.In(Theme.Crimson));
        private readonly Picture _empty = new Picture("kit/plus").Size(width / 2);

        /// <summary>
        /// Takes a demon's id, where 0 stands for an empty place.
        /// </summary>
        public void Show(int demon)
        {
            _portrait.SetActive(demon != 0);
            _damage.SetActive(demon != 0);
            _empty.SetActive(demon == 0);
            // With 0 there is no demon to look up, so the hidden portrait and damage keep their
            // old contents.
            if (demon != 0)
            {
                _portrait.SetPortraitOni(demon);
                _damage.Text = Loc.Number(DataManager.instance.GetElementalDamage(demon));
            }
        }

        /// <summary>
        /// Portrait and plus sign share one box, of which Show makes one visible. At the squad
        /// width of 112 it is 145.6 tall.
        /// </summary>
        protected override Widget Build() =>
            new Column(2, new Widget(_portrait.Root, _empty).Size(width, width * 1.3f), _damage).Wide(width);
    }
}
