namespace Quellmark.Game.Progression;

/// <summary>
/// Opens a bag of katana materials before the player: the idle bag waits for a tap, opens, and lets its finds fly out
/// one by one to their places, the best of them shaking the screen. Then the player goes on or, for a bag of the
/// summon, buys another. What the bag holds is the server's; this only shows it.
/// </summary>
public sealed partial class InvokeGachaTenkaController : View
{
    public const string InitAnimation = "InitAnimation";

    /// <summary>The price of another bag in summon coins, and in magatamas.</summary>
    public static readonly Rgba CoinColor = Rgba.Hex("#2CEEDD"), MagatamaColor = Rgba.Hex("#FE9EFE");

    private const float CascadeDelay = 0.2f, ItemEvery = 0.1f, IdleAgain = 0.1f;

    // The layout's development switch that replays the store's cascade on the next frame is left out: no shipped layout
    // sets it, and a bag is only ever opened by the player's tap.

    private BuyProductGachaTenkaSankenModel _temp_buy_model = new();
    private List<BuyProductGachaTenkaSankenLootModel> _loot = [];
    private Action? _buyAnother;
    private bool _pressed;
    private int _type = 1, _counter;

    public bool isindemonboss { get; private set; }

    /// <summary>The finds shown so far, in the order in which they left the bag.</summary>
    public IReadOnlyList<ElementInvocationGachaTenka> Listbuttons => _items;

    private readonly List<ElementInvocationGachaTenka> _items = [];

    private List<BagFind> _finds = [];

    /// <summary>A bag of the summon; <paramref name="buyAnother"/> is how the store buys the same bag again.</summary>
    public void SetData(BuyProductGachaTenkaSankenModel buymodel, Action buyAnother)
    {
        (_temp_buy_model, isindemonboss, _buyAnother) = (buymodel, false, buyAnother);
        Prepare(1);
    }

    /// <summary>A bag that a demon boss dropped, of kind 1 to 3.</summary>
    public void SetDataDemonBoss(List<BuyProductGachaTenkaSankenLootModel> loot, int type)
    {
        (_loot, isindemonboss, _buyAnother) = (loot, true, null);
        Prepare(type);
    }

    public void FillButtonEmerald(ushort price) => FillPrice(price, CoinColor, _coin_gacha_tenka);

    public void FillButtonMagatama(ushort price) => FillPrice(price, MagatamaColor, _coin_magatama);

    public void FillButtonEmerald(uint price) => FillButtonEmerald((ushort)Math.Min(price, ushort.MaxValue));

    public void FillButtonMagatama(uint price) => FillButtonMagatama((ushort)Math.Min(price, ushort.MaxValue));

    /// <summary>The tap on the bag; a bag opens once.</summary>
    public void PressInitAnimation()
    {
        if (_pressed)
        {
            return;
        }

        _pressed = true;
        _press_here.SetActive(false);
        _animation_idle.SetBool(InitAnimation, true);
    }

    /// <summary>The opening's first event: the bag opens and, a moment later, its finds begin to leave it.</summary>
    public void InitInvocation()
    {
        _bag.Source = BagPicture(open: true);
        After(CascadeDelay, CDInvocation);
    }

    /// <summary>The opening's last event: the bag closes again and the way on shows.</summary>
    public void FinishInvocation()
    {
        After(IdleAgain, CheckIdleSprite);
        _animation_idle.SetBool(InitAnimation, false);
        _buttons.SetActive(!isindemonboss);
        _buttons_no_more.SetActive(isindemonboss);
    }

    public void Continue() => SetActive(false);

    public void BuyAnother() => _buyAnother?.Invoke();

    private void Prepare(int type)
    {
        _ = Root;
        CancelTimedCalls();
        _animation_idle.Root.SetActive(true);
        _animation_idle.Rebind();
        _press_here.SetActive(true);
        _pressed = false;
        _buttons.SetActive(false);
        _buttons_no_more.SetActive(false);
        _items.ForEach(item => item.Root.Destroy());
        _items.Clear();
        _finds = BagFinds.Of(isindemonboss ? _loot : _temp_buy_model.loot);
        _type = type;
        _bag.Source = BagPicture(open: false);
    }

    private void CDInvocation()
    {
        _counter = 0;
        NextItem();
    }

    /// <summary>One find leaves the bag every tenth of a second, in the order the server gave them.</summary>
    private void NextItem()
    {
        var rows = _finds;
        if (_counter >= rows.Count || _counter >= Places.Length)
        {
            return;
        }

        var item = new ElementInvocationGachaTenka();
        _list.AddChild(item.Root.Float(Anchor.Center));
        item.Root.Offset = new Vector2(0, BagHeight);
        var (x, y) = Places[_counter];
        item.SetData(rows[_counter].Row, x, y, 0, rows[_counter].Count);
        item.Root.LocalScale = new Vector3(0.1f);
        _items.Add(item);
        if (MaterialRarity.IsBest(rows[_counter].Row.id_tenka_sanken_material_type))
        {
            _frame.Shake(0.5f, 20, 200);
        }

        _counter++;
        if (_counter < rows.Count)
        {
            After(ItemEvery, NextItem);
        }
    }

    private void CheckIdleSprite() => _bag.Source = BagPicture(open: false);

    private string BagPicture(bool open) => $"katanas/bags/{(open ? "open" : "idle")}-{Math.Clamp(_type, 1, BagKinds)}";

    private void FillPrice(ushort price, Rgba color, Widget icon)
    {
        _ = Root;
        _coin_magatama.SetActive(false);
        _coin_gacha_tenka.SetActive(false);
        _price.Color = color;
        _price.Text = Loc.Number(price);
        icon.SetActive(true);
    }
}
