/*
 * Shows the first unclaimed reward of the purchase chain and lets the player claim it once enough
 * purchases are counted. SetData picks that reward from the login model and keeps it in _iap_whale
 * and its demon in _oni, which the buttons and Claimed read later. Claim only sends the request;
 * its success event runs Claimed, which presents the goods and calls SetData again to move along
 * the chain. Showing the page, or reading the catalogue again while it is shown, also refreshes it
 * through SetData.
 */
namespace Quellmark.Game.Economy;

/// <summary>
/// The shop's rewards for those who buy with real money: a chain of demons with mons and essence, each unlocked by a
/// number of purchases. The page shows the first not yet claimed; once the chain is used up the shop closes.
/// </summary>
public sealed class UndaifuScreenController : View
{
    /// <summary>
    /// Id of the demon whose picture, at a quarter of its opacity, backs the page whichever demon
    /// is the reward.
    /// </summary>
    private const int BackgroundDemon = 275;

    private readonly List<ButtonRewardVIP> _list_rewards = [new(), new(), new(), new()];
    private readonly Label _limit_text = new(Styles.Figure.Sized(30));
    private readonly Label _name_oni = new(Styles.Title), _name_ultimate = new(Styles.Button), _textpassive = new(Styles.Caption);
    private readonly Label _threshold = new(Styles.Caption);
    private readonly Picture _icon_element = new Picture().Size(64), _portrait_oni = new Picture().Size(300);
    private Widget _button_claim_active = null!, _button_claim_inactive = null!;
    private IapWhaleRewardsModel _iap_whale = new();
    private OniModel _oni = new();

    private static InAppPurchaseListModel Catalogue => DataManager.instance.loginModel.in_app_purchase_list;

    /// <summary>
    /// Compares the catalogue's current count with the reward kept by the last SetData: with a
    /// threshold of 5, a count of 4 is false and 5 is true.
    /// </summary>
    private bool Reached => Catalogue.iap_whale_count >= _iap_whale.min_iap_whale_count;

    public void SetData()
    {
        // The list's order is the chain's order, so the first unclaimed entry is the current one.
        // With none left the method returns before the kept fields change.
        if (Catalogue.iap_whale_rewards_list.Find(reward => !reward.is_claimed) is not { } reward)
        {
            NewPurchaseController.instance?.Close();
            return;
        }

        (_iap_whale, _oni) = (reward, reward.oni);
        _portrait_oni.Source = DemonLooks.Catalog.GetImageDemon(_oni.id);
        _textpassive.Text = _oni.name_secondary_passive;
        _icon_element.Source = DemonLooks.ElementIcon(_oni.id_oni_elemental_type);
        _name_oni.Text = _oni.name;
        _name_ultimate.Text = _oni.name_oni_ultimate;
        _name_ultimate.Gradient = DataManager.instance.GetColorGradientUltiName(_oni.id_oni_elemental_type);
        // The cells are filled by fixed index: mons, essence, black essence, demon. An amount of
        // zero is still passed to its cell.
        _list_rewards[0].SetReward(new ElementRewardVIP { Mons = (int)reward.mons });
        _list_rewards[1].SetReward(new ElementRewardVIP { Essence = (int)reward.essence });
        _list_rewards[2].SetReward(new ElementRewardVIP { BlackEssence = (int)reward.black_essence });
        _list_rewards[3].SetReward(new ElementRewardVIP { HasOni = true, Oni = _oni });
        // Both buttons stand in the same place and just one shows. The locked one leads to
        // SayWhyLocked: with a threshold of 5 and 3 purchases counted, it says that 2 are missing.
        _button_claim_active.SetActive(Reached);
        _button_claim_inactive.SetActive(!Reached);
        // Counted up to the goal: past it the line read "Purchases: 13/1" over a reward that asks for one.
        _threshold.Text = Loc.Format("UndaifuScreen_Purchases", Math.Min(Catalogue.iap_whale_count, reward.min_iap_whale_count), reward.min_iap_whale_count);
        // The reward on show is counted too: of five rewards with two claimed, the line says 3.
        _limit_text.Text = $"{Loc.Text("UndaifuScreen_Limit")} {Catalogue.iap_whale_rewards_list.Count(each => !each.is_claimed)}";
    }

    /// <summary>
    /// Sends the request and changes nothing on the page; the next reward appears only through
    /// Claimed.
    /// </summary>
    public void Claim()
    {
        if (Reached)
        {
            ServerController.instance.ClaimIapWhaleRewards(_iap_whale.id);
        }
    }

    /// <summary>A claim not yet reached says how many more purchases it waits for, where the player makes them.</summary>
    public void SayWhyLocked() => PopUpController.instance.ActivatePopUp(
        PopUpType.InfoPopUp, Loc.Format("UndaifuScreen_NotReached", _iap_whale.min_iap_whale_count - Catalogue.iap_whale_count), 0);

    public void OpenInfo() => PopUpController.instance.Inform(Loc.Text("UndaifuScreen_Information"));

    /// <summary>
    /// Despite its name, the player reaches this through the WatchUltimate button. The demon, the
    /// dungeon type and the mark for coming back are left on DataManager before the scene is
    /// loaded, so that they are in place when it starts.
    /// </summary>
    public void ShowUltimateDebug()
    {
        SetActive(false);
        PopUpController.instance.CloseAll();
        var data = DataManager.instance;
        (data.OniToShow, data.ShowOniUltiID, data._DungeonType, data.ComingToUndaifu) = (_oni, _oni.id, DungeonType.ShowUltimate, true);
        PermanentCanvasController.instance.LoadDungeonScene();
    }

    /// <summary>
    /// The list of goods is built before SetData runs, because SetData replaces the two fields it
    /// is read from. The page moves on only if the catalogue already marks this reward as claimed
    /// by then.
    /// </summary>
    private void Claimed()
    {
        List<ElementRewardVIP> granted =
        [
            new() { HasOni = true, Oni = _oni }, new() { Mons = (int)_iap_whale.mons }, new() { Essence = (int)_iap_whale.essence },
            new() { BlackEssence = (int)_iap_whale.black_essence },
        ];
        PermanentCanvasController.instance.SetRewardReclaimElement(granted);
        PopUpController.instance.CloseAll();
        SetData();
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(PurchaseRewardRequests.ClaimIapWhaleRewards.Success!, Claimed);

        // The catalogue read again, as after a claim refused for a reward claimed on another device, shows the chain as it is.
        EventManager.StartListening(CatalogueRequests.GetInAppPurchases.Success, () =>
        {
            // A hidden page skips the refresh: SetData closes the shop when the chain is used up,
            // and OnShow reads the data again anyway.
            if (IsShown)
            {
                SetData();
            }
        });
    }

    protected override void OnShow() => SetData();

    protected override Widget Build() =>
        new Widget(
            new Picture(DemonLooks.Catalog.GetImageDemon(BackgroundDemon), PictureFit.Cover).Colored(Theme.Paper.WithAlpha(0.25f)).Fill(),
            new Column(16,
                new Row(12, _limit_text.Grow(), Kit.InfoButton(OpenInfo)).FillWidth(),
                _portrait_oni,
                new Row(10, _icon_element, _name_oni),
                _name_ultimate,
                _textpassive,
                new Row(16, [.. _list_rewards.Select(cell => cell.Root)]),
                _threshold,
                new Row(24,
                    Kit.Button("UndaifuScreen_Ultimate", ShowUltimateDebug, ButtonLook.Secondary).Named("WatchUltimate"),
                    new Widget(
                        _button_claim_active = Kit.Button("UndaifuScreen_Claim", Claim, ButtonLook.Buy).Named("ClaimWhale"),
                        _button_claim_inactive = Kit.Button("UndaifuScreen_Claim", SayWhyLocked, ButtonLook.Grey).Named("ClaimWhaleLocked"))))
            .Padded(40, 20).At(Anchor.Top))
        .Fill();
}
