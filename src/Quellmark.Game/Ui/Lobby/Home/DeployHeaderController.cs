namespace Quellmark.Game.Ui;

/// <summary>The tray of small buttons under the top bar, which an arrow folds away to the right.</summary>
public sealed class DeployHeaderController : View
{
    private const float FoldSeconds = 0.35f;
    private const float ButtonSize = 88;
    private const float TrayWidth = 450;
    private const float TrayWidthWithPurchase = 580;
    private const float EdgeMargin = 16;

    private Widget _panel = null!;
    private Row _icons = null!;
    private Widget _firstPurchase = null!;
    private Picture _arrow = null!;
    private Widget _foldedDot = null!;
    private bool Hidden;

    private static CanvasLobbyController Lobby => CanvasLobbyController.instance;

    protected override Widget Build()
    {
        _icons = new Row(18,
            _firstPurchase = Icon("FirstPurchase", "kit/chest", () => PopUpController.instance.OpenFirstP(),
                NotificationState.FirstPurchase),
            Icon("Calendar", "lobby/icons/calendar", () => Lobby.OpenCalendar(), NotificationState.Calendar),
            Icon("Mail", "kit/letter", () => Lobby.OpenMailBox(), NotificationState.MailBox),
            Icon("Help", "kit/help", () => PopUpRefs.instance.Open<HelpScreenController>(), NotificationState.None),
            Icon("Settings", "kit/gear", () => Lobby.OpenSettingsScreen(), NotificationState.None));
        // Folded, the tray keeps its dot on the arrow's free corner, clear of the arrow and of the screen's edge.
        var dot = Kit.RedDot().Float(Anchor.TopLeft, -14, -10);
        _foldedDot = new Widget(dot).Fill().With(new NotificationElement(NotificationState.Deploy, dot)).Hidden();
        var arrow = new Button(SelectArrow, _arrow = new Picture("kit/arrow-right").Size(48), _foldedDot).Size(76, ButtonSize)
            .Named("Fold");
        _panel = new Row(0, arrow, _icons).Tall(108).Skinned(new FlatSkin(Theme.Night.WithAlpha(0.95f), 54, Theme.Gold, 3));
        // The tray stands whole on the screen, its rounded end clear of the edge as the side column's medallions are.
        return new Widget(_panel.Padded(new Edges(8, 0, 12, 0))).Float(Anchor.TopRight, EdgeMargin, 168);
    }

    protected override void OnStart()
    {
        EventManager.StartListening(GameEvents.CollectPurchaseWS, CheckDeployType);

        // The player's state read again, as after a claim of the demon refused as made on another device.
        EventManager.StartListening(GameEvents.CheckNotification, CheckDeployType, this);
    }

    protected override void OnShow() => CheckDeployType();

    private static Button Icon(string name, string icon, Action onPress, NotificationState dot) =>
        Kit.IconButton(icon, onPress, ButtonSize).Named(name).WithDot(dot);

    private void CheckDeployType()
    {
        _firstPurchase.SetActive(!DataManager.instance.loginModel.first_purchase_reward_reclaimed);
        _icons.Width = _firstPurchase.ActiveSelf ? TrayWidthWithPurchase : TrayWidth;
    }

    private void SelectArrow()
    {
        Hidden = !Hidden;
        _panel.MoveTo(Hidden ? _icons.Width!.Value : 0, 0, FoldSeconds);
        _icons.Alpha = Hidden ? 0 : 1;
        _foldedDot.SetActive(Hidden);
        _arrow.Source = Hidden ? "kit/arrow-left" : "kit/arrow-right";
    }
}
