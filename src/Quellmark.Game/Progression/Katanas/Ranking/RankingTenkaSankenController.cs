namespace Quellmark.Game.Progression;

/// <summary>
/// The katana ranking, a page of the katana tab: the ten players whose katanas have grown most, and the player's own
/// place below them when it is not among them. Each showing asks the server again. A listed player's gear can be
/// inspected; closing that preview comes back here.
/// </summary>
public sealed partial class RankingTenkaSankenController : View
{
    /// <summary>From the fifth place on, the list scrolls so that the player's row comes into view.</summary>
    private const int ScrollsFrom = 5, RowsAbove = 4;

    private readonly Action _back;

    public RankingTenkaSankenController(Action back) => _back = back;

    private static DataManager Data => DataManager.instance;

    /// <summary>The last reply, which the request keeps before its event.</summary>
    public GetTenkaSankenRankingModel gtsrm => Data.gtsrm;

    /// <summary>The rows shown, in order: the listed players, then the separator and the player's own row if it is not listed.</summary>
    public IReadOnlyList<RankingTenkaElement> Listbuttons => _rows;

    private readonly List<RankingTenkaElement> _rows = [];

    public void Deleteicons()
    {
        _list.DestroyChildren();
        _rows.Clear();
    }

    public void InfoRanking() => PopUpController.instance.Inform(Loc.Text("TS_Ranking_Information"));

    /// <summary>The preview's answer opens the preview only while the ranking is shown.</summary>
    public void OpenInspectCallback()
    {
        if (!Root.ActiveInHierarchy || Data.gpeum?.user_to_preview is not { } player)
        {
            return;
        }

        var lobby = CanvasLobbyController.instance;
        lobby.TenkaSankenScreen.SetActive(false);
        var preview = lobby.Canvas<PreviewScreen>();
        preview.SetActive(true);
        if (TenkaSankenController.instance is { } hub)
        {
            hub._from_preview = true;
        }

        preview.ActivateFromTenka();
        preview.InitInspectScreen(player.equipment_equipped_info, false, false, player.username, $"{player.level}", Loc.Number(Data.HeroPowerOf(player)),
            player.id_division_type, player.id_iap_vip);
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(KatanaRequests.GetTenkaSankenRanking.Success, CallbackGet, this);
        EventManager.StartListening(GameEvents.GetPreviewTenka, OpenInspectCallback, this);
    }

    protected override void OnShow() => ServerController.instance.GetTenkaSankenRanking();

    private void CallbackGet() => ListButtons();

    private void ListButtons()
    {
        _ = Root;
        Deleteicons();
        var reply = gtsrm;
        var listed = false;
        foreach (var entry in reply.top_ten_list)
        {
            listed |= entry.id == Data.loginModel.id_user;
            Add(new RankingTenkaElement().SetData(entry));
        }

        if (!listed)
        {
            _list.AddChild(Separator());
            Add(new RankingTenkaElement().SetDataPlayer(reply.tenka_sanken_ranking_pos, reply.tenka_sanken_points));
        }

        _scroll.Distance = 0;
        if (reply.tenka_sanken_ranking_pos >= ScrollsFrom)
        {
            _scroll.GlideTo((reply.tenka_sanken_ranking_pos - RowsAbove) * RankingTenkaElement.Height);
        }
    }

    private void Add(RankingTenkaElement row)
    {
        _list.AddChild(row.Root);
        _rows.Add(row);
    }
}
