namespace Quellmark.Game.Economy;

/// <summary>The home page's chest, which fills while the player is away.</summary>
public sealed partial class CheckIDLEChest : View
{
    private const float Width = SideButton.ColumnWidth;

    /// <summary>The plaque spans the chest with a narrow margin: a tag's own wider one shrank "Подношения" to its smallest size.</summary>
    private const float PlaqueMargin = 6;

    private readonly Picture _chest = new Picture().Size(186, 150).Float(Anchor.Top, y: -14);
    private readonly Widget WifiIcon = WaitingSign.Wheel(72).Hidden();
    private CollectRewardChest? PopUpCollect;

    private static CanvasLobbyController Lobby => CanvasLobbyController.instance;

    /// <summary>
    /// The time since a collection, given as the server stamped it. Changed on purpose: the rule counts it on the device's
    /// clock, and a device set ahead asked a minute after a collection for a chest that the server refused as empty.
    /// </summary>
    public static TimeSpan Since(string timestamp) =>
        timestamp.Length == 0 ? TimeSpan.Zero : DataManager.ServerNow - DataManager.ParseDate(timestamp);

    public static string PictureAfter(TimeSpan filling) => filling.TotalMinutes switch
    {
        < 5 => "rewards/idle-chest-0",
        < 120 => "rewards/idle-chest-1",
        < 360 => "rewards/idle-chest-2",
        _ => "rewards/hoard",
    };

    public void OpenPopUpCollect()
    {
        if (Lobby.LockedChest)
        {
            return;
        }

        Lobby.LockedChest = true;
        PopUpCollect = PopUpRefs.instance.Open<CollectRewardChest>();
        if (Filling().TotalMinutes >= 1)
        {
            ServerController.instance.ReclaimIdleChest();
        }
        else
        {
            PopUpCollect.NoReclaim();
        }
    }

    protected override Widget Build() =>
        new Button(OpenPopUpCollect, _chest, WifiIcon, Kit.Tag("IdleChest_Name").Wide(Width).Padded(PlaqueMargin, 5).Named("IdleChestName").At(Anchor.Bottom))
            .Size(Width, 168);

    protected override void OnFrame()
    {
        _chest.Source = PictureAfter(Filling());
        WifiIcon.SetActive(Lobby.LockedChest && PopUpCollect is not { IsShown: true });
    }

    private static TimeSpan Filling() => Since(DataManager.instance.loginModel.last_reclaim_idle_chest_timestamp);
}
