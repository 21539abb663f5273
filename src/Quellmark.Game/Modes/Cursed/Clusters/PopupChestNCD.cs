namespace Quellmark.Game.Modes;

/// <summary>What the chest of a floor holds: the rewards of every floor up to it.</summary>
public sealed class PopupChestNCD : View
{
    public const int MostRewards = 10;

    private readonly List<ButtonRewardVIP> _list_rewards_go = [.. Enumerable.Range(0, MostRewards).Select(_ => new ButtonRewardVIP())];
    private Picture _chest_image = null!;
    private PopupFrame _frame = null!;

    private Label _name_chest => _frame.Title;

    public List<ElementRewardVIP> _list_rewards { get; private set; } = [];

    public static string GetNameChestById(int id) => id is >= 1 and <= ClusterLobbyRules.Floors ? Loc.Text($"NCD_Lobby_NameChest_{id}") : "";

    public void SetDataFromLobby(GetCurDungeonModel reply, int floor, uint cluster)
    {
        _ = Root;
        // The summary gathers the rows without a coin in an entry of coin kind 0, which pays nothing: no cell shows it.
        _list_rewards = [.. DataManager.instance.GetAllRewardsFromFloor(reply, cluster, (uint)floor).Where(PaysSomething)];
        foreach (var (index, cell) in _list_rewards_go.Index())
        {
            cell.SetActive(index < _list_rewards.Count);
            if (index < _list_rewards.Count)
            {
                cell.SetReward(_list_rewards[index]);
            }
        }

        _chest_image.Source = Database.instance._SOC._icons.GetNCDChest($"{floor}");
        _name_chest.Text = GetNameChestById(floor);
        SetActive(true);
    }

    public void Close() => SetActive(false);

    private static bool PaysSomething(ElementRewardVIP reward) =>
        reward is not { SayaCoinID: 0, Essence: 0, Mons: 0, Magatamas: 0, RiftTickets: 0 };

    // Drawn with the clusters' page between the bars, over the exploration that opens it too: the shop that the header's
    // magatamas open over that page covers the chest until its back returns there.
    protected override Widget Build() =>
        _frame = Kit.Popup(null, Close,
                _chest_image = new Picture().Size(300, 266),
                new Label(Styles.InkCaption, "NCD_Lobby_ChestText").Wide(760),
                new Grid(5, 16, [.. _list_rewards_go.Select(cell => (Widget)cell)]))
            .OnLayer(Layers.Screens).Hidden();
}
