/*
 * Shows one column per branch of a katana, using arrays in which slot n holds the widgets of
 * column n. SetData fills the columns from the model, and ChangeBranch sends the choice to the
 * server without touching the screen. The success event then runs CallBackChangeBranch, which
 * writes the new branch id into the models and has the improve screen and the hub redraw. Between
 * request and answer, changed_id alone holds what was asked for.
 */
namespace Quellmark.Game.Progression;

/// <summary>
/// The four branches of a katana's passive tree side by side, each with its levels, the chosen one lit, and a button to
/// choose any other. Choosing asks nothing of the player: the server decides.
/// </summary>
public sealed class ChangeBranchTenkaSanken : View
{
    public const int Columns = 4;

    private readonly ImproveTenkaSankenController _screen;
    private readonly Column[] _lists = new Column[Columns];
    private readonly Widget[] _highlights = new Widget[Columns];
    private readonly Widget[] _equips = new Widget[Columns];
    private readonly Label[] _names = new Label[Columns];
    private TenkaSankenModel _tenka = new();
    private ushort changed_id;

    public ChangeBranchTenkaSanken(ImproveTenkaSankenController screen) => _screen = screen;

    public void SetData(TenkaSankenModel tenka)
    {
        // Reading Root first makes sure that Build has run, since ColumnOf is what puts widgets
        // into the arrays used below.
        _ = Root;
        _tenka = tenka;
        var cap = KatanaTracks.CurrentSharpening(tenka).max_passive_level;
        for (var n = 0; n < Columns; n++)
        {
            // Columns are matched to branches by list position. With three branches, column 3 gets
            // a blank model instead of failing on the index.
            var branch = tenka.tenka_sanken_passive_tree.ElementAtOrDefault(n) ?? new TenkaSankenPassiveTreeModel();
            var levels = branch.tenka_sanken_passive_tree_level_list;
            _names[n].Text = branch.name;
            // The last flag goes to the final level only, so i == 4 in a list of five. The empty
            // widget of height 60 leaves room under it in the scroll.
            _lists[n].Refill([.. levels.Select((level, i) => Row(branch, level.level, i == levels.Count - 1, cap)), new Widget().Size(240, 60)]);
            var isEquipped = branch.id == tenka.id_tenka_sanken_passive_tree;
            _highlights[n].SetActive(isEquipped);
            _equips[n].SetActive(!isEquipped);
        }
    }

    public void ChangeBranch(int position)
    {
        if (position >= _tenka.tenka_sanken_passive_tree.Count)
        {
            return;
        }

        // The success event passes no arguments, so the id has to be kept here for the callback to
        // apply.
        changed_id = _tenka.tenka_sanken_passive_tree[position].id;
        ServerController.instance.ChangeTenkaSankenPassiveTree(_tenka.id, changed_id);
    }

    public void CallBackChangeBranch()
    {
        if (TenkaSankenController.instance is not { } hub)
        {
            return;
        }

        _tenka.id_tenka_sanken_passive_tree = changed_id;
        _screen.CallBackChangeBranch(changed_id);
        // The hub's list is searched by id because _tenka can be another object, such as the
        // sign-in copy. This must come before SetDataCallback, which takes its shown katana from
        // that list.
        hub.gtsm.tenka_sanken_list.FindAll(katana => katana.id == _tenka.id).ForEach(katana => katana.id_tenka_sanken_passive_tree = changed_id);
        hub.SetDataCallback();
        hub.Showcase.SetDataTenkas();
    }

    protected override void OnCreate() => EventManager.StartListening(KatanaRequests.ChangeTenkaSankenPassiveTree.Success, CallBackChangeBranch, this);

    protected override Widget Build() =>
        new Row(8, [.. Enumerable.Range(0, Columns).Select(ColumnOf)]).Fill().Named("BranchPanel");

    private static Widget Row(TenkaSankenPassiveTreeModel branch, int level, bool last, int cap)
    {
        var row = new TenkaLevelsScroll(null, compact: true);
        row.SetData(TenkaSankenImproveType.PASIVA, branch.id_tenka_sanken, level, branch.user_level, last, cap, branch.id);
        return row.Root;
    }

    /// <summary>
    /// Fills slot n of the four arrays while building the column. As n is a parameter, each button
    /// keeps its own column number; the widget names count from one, so column 0 holds
    /// ChooseBranch1.
    /// </summary>
    private Widget ColumnOf(int n)
    {
        _highlights[n] = new Widget().Fill().Skinned(new FlatSkin(Theme.Gold.WithAlpha(0.28f), 20, Theme.Gold, 4)).Hidden();
        _names[n] = new Label(Styles.SmallFigure);
        _lists[n] = new Column(0);
        _equips[n] = Kit.Button("Tenka_Sanken_Choose", () => ChangeBranch(n), ButtonLook.Secondary).Size(230, 90).Named($"ChooseBranch{n + 1}");
        return new Widget(
            _highlights[n],
            new Column(10,
                new Button(() => _screen.OpenBranch(n), _names[n].Wide(230)).Tall(70).Named($"OpenBranch{n + 1}"),
                new ScrollView(_lists[n].Wide(240)).Wide(246).Grow(),
                new Widget(_equips[n]).Size(230, 96)).Fill().Padded(4, 10))
            .Wide(250).FillHeight();
    }
}
