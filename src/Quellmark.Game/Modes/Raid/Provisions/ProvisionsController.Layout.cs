/*
 * Builds the provisions popup and ties its rows to the controller's press handling. The labels and
 * button made here are state shared with the other half of the class: ShowGuildsProvisions writes
 * _total, while CheckAddedTotal writes _added and enables _contribute once the chosen amounts make
 * at least one provision.
 */
namespace Quellmark.Game.Modes;

partial class ProvisionsController
{
    private readonly Label _total = new(Styles.Figure.In(Theme.PaleGold)), _added = new(Styles.Figure.In(Theme.Gain));
    private TextButton _contribute = null!;

    protected override Widget Build()
    {
        foreach (var (index, row) in _rows.Index())
        {
            // The loop gives each closure its own index, which must match the row's place in
            // _rows, where StepCoin looks it up.
            row.Plus = () => AddCoin(index);
            row.Minus = () => MinusCoin(index);
            row.Released = UpCoin;
        }

        return Kit.Popup(
                "Provisions_Title", Close,
                new Label(Styles.InkBody, "Provisions_Text").FillWidth(),
                new Column(14, [.. _rows.Select(row => (Widget)row)]).FillWidth(),
                Kit.Panel(
                    Skins.Indigo,
                    new Row(16, new Picture("rewards/provisions").Size(84), new Label(Styles.Caption, "Provisions_Guild").Grow(), _added, _total.Named("ProvisionsTotal")))
                    .FillWidth(),
                _contribute = Kit.Button("Provisions_Contribute", MakeContribution, ButtonLook.Buy).Named("ProvisionsContribute"))
            .OnLayer(Layers.Popups).Named("Provisions");
    }
}
