/*
 * Shows one division's perks in a popup and pages through the divisions. FillInitLeagueBenefit
 * does a full refill for an id: division list, lines, icon, name and arrows. An arrow calls
 * IncrementLeagueBenefits, which finds the neighbour of id_actual in ListDivisions and refills
 * with its id, so both must come from the last fill.
 */
namespace Quellmark.Game.Social;

/// <summary>The perks of one division, new ones first, with arrows to the divisions on either side.</summary>
public sealed class LeagueBenefit : View
{
    private readonly IconDivision DivisionIcon = new(150);
    private Column ContentPerk = null!;
    private Label LeagueName = null!;
    private Widget ArrowLeft = null!, ArrowRight = null!;

    public List<Division> ListDivisions { get; private set; } = [];

    public int id_actual { get; private set; }

    private static DataManager Data => DataManager.instance;

    public void FillInitLeagueBenefit(int di)
    {
        // Read for its effect: the column, label and arrows used below are assigned only in Build.
        _ = Root;
        id_actual = di;
        // Before the division ranking has come, the login's divisions say the same.
        var types = Data.gdivrm?.division_type_list is { Count: > 0 } fromRanking ? fromRanking : Data.loginModel.division_type_list;
        ListDivisions = Division.ListOf(types, Data.loginModel.all_vip_list, di);
        var index = LeagueBenefitRules.IndexOf(ListDivisions, id_actual);
        var lines = LeagueBenefitRules.Lines(ListDivisions, index, Loc.Text);
        // Without this, each paging step would add its lines under the last division's.
        ContentPerk.DestroyChildren();
        // Two passes keep the rules' order within each group: old Defense, new Omamori, old Dojo
        // becomes Omamori, Defense, Dojo.
        foreach (var line in lines.Where(line => line.IsNew).Concat(lines.Where(line => !line.IsNew)))
        {
            var element = new VIPBenefitElement(VIPBenefitReward: false);
            ContentPerk.AddChild(element.Root);
            element.SetVIPLevel(line);
        }

        DivisionIcon.FillDivision(id_actual);
        LeagueName.Text = ListDivisions.ElementAtOrDefault(index)?.NameDivision ?? "";
        // The arrows go by id, not by place in the list: 1 hides the left, 14 the right.
        ArrowLeft.SetActive(id_actual != Division.Lowest);
        ArrowRight.SetActive(id_actual != Division.Highest);
    }

    public void IncrementLeagueBenefits(int add)
    {
        // Paged returns 0 for an empty list, which would then fail as an index.
        if (ListDivisions.Count > 0)
        {
            // Clamped at the ends: in a list of 14, index 13 plus 1 stays 13 and refills the same
            // division.
            FillInitLeagueBenefit(ListDivisions[LeagueBenefitRules.Paged(ListDivisions, id_actual, add)].ID);
        }
    }

    public void Close() => SetActive(false);

    protected override Widget Build()
    {
        var popup = Kit.Popup("BenefitLeague_Title", Close,
            new Row(24,
                ArrowLeft = Kit.IconButton("kit/arrow-left", () => IncrementLeagueBenefits(-1), 96).Named("ArrowLeft"),
                new Column(8, DivisionIcon, LeagueName = new Label(Styles.InkHeading) { Literal = true }).Grow(),
                ArrowRight = Kit.IconButton("kit/arrow-right", () => IncrementLeagueBenefits(1), 96).Named("ArrowRight")).FillWidth(),
            ContentPerk = new Column(14).FillWidth().Padded(24, 12).Skinned(Skins.WashiWell));
        popup.Sheet.Wide(960);
        return popup.OnLayer(Layers.Popups).Named("LeagueBenefits");
    }
}
