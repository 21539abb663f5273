/*
 * Fills the first-purchase popup from the login model at each showing and offers one of two ways
 * on: to the shop, or to the claim. A claim goes to the server, and its success event, listened
 * for since creation, leads to CheckAfterClaim, which shows the reward and closes the popups. The
 * demon read in OnShow is kept in _oni, which the ultimate preview and the reward both use, so
 * OnShow has to run before either.
 */
namespace Quellmark.Game.Economy;

/// <summary>
/// The demon promised for a first real-money purchase. Before one the popup leads to the shop; after one it offers the
/// claim, which the server grants once. The large picture is always the same demon; the words describe the one promised.
/// </summary>
public sealed class FirstPurchaseController : View
{
    public const int PictureDemon = 242;
    /// <summary>
    /// How long further taps are ignored after a claim is sent; the lock ends by time, not by the
    /// server's answer.
    /// </summary>
    private const float ClaimLockSeconds = 0.25f;

    private readonly Picture _image_demon = new Picture().Size(520), _icon_element = new Picture().Size(64);
    /// <summary>A demon's and its ultimate's names keep beside the portrait, smaller where a language's run long.</summary>
    private const float NameWidth = 480;

    private readonly Label _name_oni = new(Styles.InkTitle), _name_ultimate = new(Styles.Button), _textpassive = new(Styles.InkCaption);
    private readonly ButtonRewardVIP _portrait_oni = new(150);
    private Widget ButtonReclaim = null!, ButtonProceed = null!;
    private OniModel _oni = new();
    private bool OnceReclaim;

    private static LoginModel Player => DataManager.instance.loginModel;

    public void ReclaimElements()
    {
        // Two guards: OnceReclaim drops a quick second tap, and the login model's flag stops a
        // claim once the reward is marked as taken.
        if (OnceReclaim || Player.first_purchase_reward_reclaimed)
        {
            return;
        }

        OnceReclaim = true;
        After(ClaimLockSeconds, () => OnceReclaim = false);
        ServerController.instance.ReclaimFirstPurchaseReward();
    }

    public void ProccedToStore()
    {
        PopUpController.instance.CloseAll();
        CanvasLobbyController.instance.OpenShop(hub => hub.SetMagatama(false));
    }

    public void Close() => PopUpController.instance.CloseFirst();

    /// <summary>
    /// Wired to the WatchUltimate button in Build, despite its name. The dungeon scene takes no
    /// arguments here: the demon, its id and the dungeon type are left on DataManager, so they must
    /// be set before the load.
    /// </summary>
    public void ShowUltimateDebug()
    {
        var data = DataManager.instance;
        data.ComingFromOfferFirst = true;
        PopUpController.instance.CloseAll();
        (data.OniToShow, data.ShowOniUltiID, data._DungeonType) = (_oni, _oni.id, DungeonType.ShowUltimate);
        PermanentCanvasController.instance.LoadDungeonScene();
    }

    /// <summary>
    /// Registered on creation rather than in OnShow, so showing the popup again does not add a
    /// second listener.
    /// </summary>
    protected override void OnCreate() =>
        EventManager.StartListening(PurchaseRewardRequests.ReclaimFirstPurchaseReward.Success!, CheckAfterClaim, this);

    protected override void OnShow()
    {
        OnceReclaim = false;
        // The two tests are exact opposites, so one button shows at a time: 0 spent gives the
        // shop, 5 spent gives the claim.
        ButtonReclaim.SetActive(Player.money_spent > 0);
        ButtonProceed.SetActive(Player.money_spent <= 0);
        _oni = Player.oni_first_purchase;
        _image_demon.Source = DemonLooks.Catalog.GetImageDemon(PictureDemon);
        _portrait_oni.SetReward(new ElementRewardVIP { HasOni = true, Oni = _oni });
        _textpassive.Text = _oni.name_secondary_passive;
        _icon_element.Source = DemonLooks.ElementIcon(_oni.id_oni_elemental_type);
        _name_oni.Text = _oni.name;
        _name_ultimate.Text = _oni.name_oni_ultimate;
        _name_ultimate.Gradient = DataManager.instance.GetColorGradientUltiName(_oni.id_oni_elemental_type);
    }

    private void CheckAfterClaim()
    {
        PermanentCanvasController.instance.SetRewardReclaimElement([new() { HasOni = true, Oni = _oni }]);
        // Without a lobby canvas the offers are not checked again, but the reward is still shown
        // and the popups still close.
        CanvasLobbyController.instance?._new_lobby.CheckAgainOffers();
        PopUpController.instance.CloseAll();
    }

    /// <summary>
    /// Also assigns ButtonReclaim and ButtonProceed, which are null until then, so it must run
    /// before OnShow switches them.
    /// </summary>
    protected override Widget Build() =>
        Kit.Popup("FirstPurchase_Title", Close,
            new Widget(
                Sunburst.Of(780),
                _image_demon.At(Anchor.Top, 0, -10),
                Kit.Button("FirstPurchase_Ultimate", ShowUltimateDebug, ButtonLook.Secondary).Named("WatchUltimate").Float(Anchor.BottomRight, 20, 20))
            { Clips = true, ClipRadius = 24 }.Size(780, 560).Skinned(Skins.Night),
            new Row(16, _portrait_oni.Root, new Column(4, new Row(8, _icon_element, _name_oni.Wide(NameWidth)), _name_ultimate.Wide(NameWidth))),
            _textpassive.Wide(740),
            new Label(Styles.InkBody, "FirstPurchase_Text").Wide(740),
            new Widget(
                ButtonReclaim = Kit.Button("FirstPurchase_Claim", ReclaimElements, ButtonLook.Gold).Named("ClaimFirstPurchase"),
                ButtonProceed = Kit.Button("FirstPurchase_Shop", ProccedToStore, ButtonLook.Buy).Named("GoToShop")))
        .Named("FirstPurchase").OnLayer(Layers.Popups);
}
