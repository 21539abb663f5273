namespace Quellmark.Game.LiveOps;

// The event screen's ways to the fortune boxes (festivity 10) and to the ranking (festivities 31 and 33).
public sealed partial class EventFestivityController
{
    private const int BoxBarWidth = 220;

    private Widget? _equip_box, _equip_pulls, _buttonranking;
    private Bar _box_bar = null!;
    private Label _box_counter = null!, _equip_points = null!;
    private Picture _box_image = null!;

    public void OpenEquipFestivity() => EquipFestivityController.Open(CheckEventAfterDraws);

    public void OpenRankingPanel() => OpenRanking();

    partial void HideShares()
    {
        BuildShares();
        _equip_box!.SetActive(false);
        _buttonranking!.SetActive(false);
        _box_bar.FillAmount = 0;
        _box_counter.Text = _equip_points.Text = "";
        _box_image.SetActive(false);
        _equip_pulls!.SetActive(false);
    }

    partial void CheckEventAfter()
    {
        BuildShares();
        _buttonranking!.SetActive(FestivityKinds.IsRanked(RunningId));
        // The way to the boxes waits for the festivity's reply: until it comes there is no box to open.
        if (RunningId != EquipFestivityController.BoxFestivity || Festivity.id != RunningId)
        {
            return;
        }

        _equip_box!.SetActive(true);
        var box = Festivity.event_festivity_box;
        EquipFestivityController.SetDataBar(_box_bar, box.session.current_box_order, _box_counter);
        // The same points as the header beside it, written as the header writes them.
        _equip_points.Text = Data.GetMoneyByK(box.session.points);
        _box_image.Source = Database.instance._SOC._icons.GetEquipBox($"{box.session.current_box_order}");
        _box_image.SetActive(true);
        _equip_pulls!.SetActive(true);
    }

    partial void OpenRanking() => RankingEventController.Open(hideHost: () => SetActive(false), showHost: BackFromInspect);

    partial void MarkRankingStale() => CanvasLobbyController.instance?.ScreenIfMade<RankingEventController>()?.SetGetDataAgain();

    /// <summary>The player comes back from a ranked player's gear: the screen opens, and the ranking again after its fill.</summary>
    private void BackFromInspect()
    {
        FromEvent = true;
        CanvasLobbyController.instance.OpenChristmasEvent();
    }

    /// <summary>The boxes closed: the draws they made spent the festivity's points, which the header shows too.</summary>
    private void CheckEventAfterDraws()
    {
        ShowPoints();
        CheckEventAfter();
    }

    private void BuildShares()
    {
        if (_equip_box is not null)
        {
            return;
        }

        _equip_box = new Button(OpenEquipFestivity,
            new Row(14,
                new Widget(_box_image = new Picture().Size(96)).Size(100),
                new Column(4,
                    new Widget(_box_bar = new Bar(BarLook.Gold, 30).FillWidth(), _box_counter = new Label(Styles.SmallFigure)).Size(BoxBarWidth, 34),
                    _equip_pulls = new Row(8, new Picture(FestivityPrice.Coin(RunningId)).Size(40), _equip_points = new Label(Styles.Figure)))))
            .Padded(14, 6).Skinned(Skins.Pill).Named("FortuneBoxes");
        _buttonranking = Kit.IconButton("festivity/medals/1", OpenRankingPanel, 96, medallion: "gold").Named("FestivityRankingButton");
        SharesRow.AddChild(_equip_box);
        SharesRow.AddChild(_buttonranking);
    }
}
