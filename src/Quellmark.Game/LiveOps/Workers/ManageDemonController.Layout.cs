/*
 * Lays out the assignment screen: the back button and mission card on top, a row of buttons below,
 * and a scrolling column that ListOnis fills with demons.
 */
namespace Quellmark.Game.LiveOps;

public sealed partial class ManageDemonController
{
    private readonly Column Content = new Column(10).FillWidth();
    private readonly Widget _notification_search = Kit.RedDot();
    private MissionContractElement _mission_contract = null!;
    private TextButton _order = null!, _available = null!;

    /// <summary>
    /// Reads through the button that Build creates, so it can be used only after Build.
    /// </summary>
    private Label _text_button_order => _order.Caption;

    private Label _text_button_show_available => _available.Caption;

    protected override Widget Build()
    {
        // In this role the card carries the rewards and dispatch buttons but no suggest button,
        // which this screen has in its own row.
        _mission_contract = new MissionContractElement(screen, MissionContractElement.ManageRole);
        _order = Kit.Button("Workers_List_Element", OrderList, ButtonLook.Secondary).Small(250).Named("OrderDemons");
        _available = Kit.Button("Workers_List_ShowAvailable", ShowAvailable, ButtonLook.Secondary).Small(250).Named("BusyDemons");
        var search = Kit.IconButton("kit/help", OpenSearch, 92).Named("SearchDemons");
        // The red dot is a child of the search button and so belongs to it; CheckNotification
        // switches it on and off.
        search.AddChild(_notification_search);
        return new Column(10,
                new Row(12, Kit.BackButton(Closethis).Named("BackToList"), _mission_contract.Root.Grow()).FillWidth(),
                new Row(10,
                    Kit.Button("Workers_Suggest", SuggestButton, ButtonLook.Secondary).Small(200).Named("SuggestSquad"),
                    Kit.Button("Workers_Reset", ResetButton, ButtonLook.Secondary).Small(180).Named("ResetSquad"),
                    _order, _available, search),
                new ScrollView(Content.Padded(8, 8)).FillWidth().Grow())
            .Fill().Margins(12, 0, 12);
    }
}
