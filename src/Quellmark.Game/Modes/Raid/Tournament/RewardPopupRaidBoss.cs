namespace Quellmark.Game.Modes;

/// <summary>What each band of places of the guilds' raid ranking wins: the first band in five cells, every other in four.</summary>
public sealed class RewardPopupRaidBoss : View
{
    private const int FirstCells = 5, OtherCells = 4;

    // The scrolled list pads its rows by this much at the sides.
    private const float ListInset = 12;

    private readonly Row ListPositions1 = new(10);
    private readonly Column ListPositions = new Column(12).FillWidth();
    private readonly List<ButtonRewardVIP> _first = [];

    public int Bands { get; private set; }

    public void Close() => SetActive(false);

    public void OpenInfo() => PopUpController.instance.Inform(Loc.Text("Info_Tournament_Rewards_MailBox"));

    protected override void OnShow() => SetPositions();

    private void SetPositions()
    {
        var bands = DataManager.instance.grbrm.raid_boss_ranking_rewards_list.OrderBy(band => band.min_ranking_pos).ToList();
        Bands = bands.Count;
        ListPositions1.DestroyChildren();
        ListPositions.DestroyChildren();
        if (bands.Count == 0)
        {
            return;
        }

        Cells(ListPositions1, DataManager.instance.GenerateListRewards(bands[0]), FirstCells);
        foreach (var band in bands.Skip(1))
        {
            var cells = new Row(10);
            var range = band.min_ranking_pos > 3 ? $"{Loc.Number(band.min_ranking_pos)} - {Loc.Number(band.max_ranking_pos)}" : Loc.Number(band.min_ranking_pos);
            ListPositions.AddChild(Kit.ListRow(new Label(Styles.InkHeading) { Text = range }.Wide(200), cells));
            Cells(cells, DataManager.instance.GenerateListRewards(band), OtherCells);
        }
    }

    private static void Cells(Row row, List<ElementRewardVIP> rewards, int count)
    {
        foreach (var reward in rewards.Take(count))
        {
            var cell = new ButtonRewardVIP(110);
            row.AddChild(cell.Root);
            cell.SetReward(reward);
        }
    }

    protected override Widget Build() => Kit.Popup(
            "Tournament_Rewards_Title", Close,
            new Row(16, new Label(Styles.InkCaption.Left, "Tournament_Rewards_Text").Grow(), Kit.InfoButton(OpenInfo)).FillWidth(),
            // The first band stands above the list, in line with its rows, its place on the winner's medal.
            Kit.ListRow(
                    new Widget(new Picture(Kit.PodiumMedallion(1)).Size(96), new Label(Styles.Display.Sized(52)).Saying("1")).Wide(110),
                    ListPositions1)
                .Margins(left: ListInset, right: ListInset),
            Kit.Scroll(ListPositions).Tall(860))
        .OnLayer(Layers.Popups).Named("TournamentRewardsPopup");
}
