namespace Quellmark.Game.Economy;

/// <summary>
/// The player's VIP level and the way to the next: the points held of the next level's threshold, and how many are still
/// needed. At the top level the bar is full and says no more.
/// </summary>
public sealed class VipProgress(int topLevel) : View
{
    public const int HubTop = 20, LobbyStoreTop = 17;

    private readonly IconVIP _vip_level = new();
    private readonly Label _exp_bar_vip = new(Styles.Figure.Sized(30));
    private readonly Label _vip_acquire = new(Styles.Caption.Left);
    private readonly Bar _bar_vip = new(BarLook.Gold, 40);
    private Widget _icon_vip = null!, _text_acquire = null!;

    private static LoginModel Player => DataManager.instance.loginModel;

    public void FillInfoVIP()
    {
        _icon_vip.SetActive(true);
        _text_acquire.SetActive(true);
        var (vip, next) = (DataManager.instance.GetActualVIP(Player.id_iap_vip), DataManager.instance.GetActualVIP(Player.id_iap_vip + 1));
        _vip_level.SetIconVIP(vip.level);
        _exp_bar_vip.Text = Loc.OutOf(Player.iap_vip_exp, next.min_vip_exp);
        _vip_acquire.Text = Loc.Format("GiftShop_Header_ToReach", next.min_vip_exp - Player.iap_vip_exp, vip.level + 1);
        if (next.min_vip_exp > 0)
        {
            _bar_vip.FillAmount = Maths.Clamp01((float)Player.iap_vip_exp / next.min_vip_exp);
        }

        if (vip.level >= topLevel)
        {
            (_exp_bar_vip.Text, _vip_acquire.Text) = ("", "");
            _icon_vip.SetActive(false);
            _text_acquire.SetActive(false);
            _bar_vip.FillAmount = 1;
        }
    }

    protected override Widget Build() =>
        new Row(20,
            _vip_level,
            new Column(8,
                new Widget(_bar_vip.FillWidth(), _exp_bar_vip).FillWidth(),
                _text_acquire = new Row(8, _icon_vip = new Picture("rewards/vip").Size(44), _vip_acquire.Grow()).FillWidth()).Grow())
        .FillWidth().Named("VipProgress");
}
