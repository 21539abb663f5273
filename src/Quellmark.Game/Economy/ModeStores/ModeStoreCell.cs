namespace Quellmark.Game.Economy;

/// <summary>One product of a mode store: what it grants, when it sells and how often, its prices, and its buy button.</summary>
public sealed class ModeStoreCell(ModeStoreKind kind, Action<ModeStoreProduct> open) : View
{
    private const int RestartType = 5;

    /// <summary>Two lines of the availability caption, so that every cell of a row keeps one height.</summary>
    private const float AvailabilityHeight = 62;

    /// <summary>Room for a long name on two lines.</summary>
    private const float TitleHeight = 80;

    /// <summary>
    /// The price line keeps its room on a free good, and the button's place its room on a good sold out, so that the card
    /// stands as tall as the others of its row.
    /// </summary>
    private const float PriceHeight = 44, ButtonHeight = 80;

    /// <summary>The raid's katana materials that only its store sells.</summary>
    private static readonly int[] RaidMaterials = [6, 206];

    private readonly ButtonRewardVIP _reward = new();
    private readonly Label _title = new(Styles.InkHeading.Sized(32).Wrapped);
    private readonly Label _available_text = new(Styles.InkCaption.Sized(24));
    private readonly Label _currency_minor_price = new(Styles.InkFigure.Sized(30));
    private readonly Label _currency_major_price = new(Styles.InkFigure.Sized(30));
    private TextButton _buy = null!;
    private Widget _currency_minor_go = null!, _currency_major_go = null!, _free_go = null!, _notification = null!, ButtonBuy = null!, _sold_go = null!;

    public ModeStoreProduct _product { get; private set; } = null!;

    public void SetDataArmor(ModeStoreProduct product, int idactual)
    {
        Begin(product);
        var slot = (EquipType)DataManager.instance.GetIDTypeEquipmentLocal(product.id_equipment_type);
        _title.Text = product.id_set == idactual ? DataManager.instance.GetNameArmorObjects(slot) : DataManager.instance.GetNameArmorObjectsOld(slot);
        Availability(separator: "  ");
        Prices();
        _free_go.SetActive(kind.ShowsFree && IsFree);
    }

    public void SetDataGeneral(ModeStoreProduct product)
    {
        Begin(product);
        _title.Text = DataManager.instance.GetNameByReward(kind.Reward(product));
        Availability(separator: " ");
        Prices();
        _free_go.SetActive(kind.ShowsFree && IsFree);
        _notification.SetActive(kind.ShowsFree && IsFree && kind.Tickets(product) != 0);
        if (product.max_purchase_times != 0 && product.current_purchase_times == product.max_purchase_times)
        {
            // The rule hides the free tag and the buy button of a product sold out; its red dot goes too, since a free
            // ticket sold out waits for nobody.
            _sold_go.SetActive(true);
            _free_go.SetActive(false);
            _notification.SetActive(false);
            ButtonBuy.SetActive(false);
        }

        if (product.id_base_logo != 0)
        {
            _available_text.Text = Loc.Text("Dojo_Store_Frame");
        }

        if (kind.NamesRaidMaterials && RaidMaterials.Contains(product.id_tenka_sanken_material_type))
        {
            _available_text.Text = Loc.Text("Special_Store_raid_boss_materials");
        }
    }

    public void BuyElement() => open(_product);

    /// <summary>The words of a product's type: once, daily, weekly; type 5 says how long the demon boss season has left.</summary>
    public string GetTimeDisponibility(int type) => type switch
    {
        1 => Loc.Text("Dojo_Store_Button_Text4"),
        2 => Loc.Text("Dojo_Store_Button_Text5"),
        RestartType when kind.RestartsWithBossSeason => BossSeasonLeft(),
        _ => Loc.Text("Dojo_Store_Button_Text6"),
    };

    public static string GetTimeDisponibilitySeason(int season) => season != 0 ? Loc.Text("Dojo_Store_Button_Text3") : "";

    private bool IsFree => ModeStoreShelves.Price(_product) == (0, 0);

    /// <summary>Only the largest unit of the time left: "3d ", "5h ", "12 m " or "40 s ".</summary>
    private static string BossSeasonLeft()
    {
        var season = DataManager.instance.loginModel.current_demon_boss_season;
        if (season.id == 0)
        {
            return "";
        }

        var left = TimeTexts.Left(TimeTexts.Until(season.end_timestamp));
        return left switch
        {
            { Days: > 0 } => TimeTexts.Say((left.Days, TimeTexts.Days)),
            { Hours: > 0 } => TimeTexts.Say((left.Hours, TimeTexts.Hours)),
            { Minutes: > 0 } => TimeTexts.Say((left.Minutes, TimeTexts.Minutes)),
            _ => TimeTexts.Say((left.Seconds, TimeTexts.Seconds)),
        };
    }

    private void Begin(ModeStoreProduct product)
    {
        _notification.SetActive(false);
        _free_go.SetActive(false);
        _sold_go.SetActive(false);
        _product = product;
        Root.Named($"Product{product.id}");
        _reward.SetReward(kind.Reward(product));
    }

    private void Availability(string separator)
    {
        var (limit, made, type) = (_product.max_purchase_times, _product.current_purchase_times, ModeStoreShelves.Type(_product));
        if (limit == 0)
        {
            _available_text.Text = GetTimeDisponibilitySeason(ModeStoreShelves.Season(_product));
            _buy.Caption.Text = Loc.Text("Dojo_Store_Button_Text1");
            return;
        }

        _available_text.Text = type == RestartType && kind.RestartsWithBossSeason
            ? $"{Loc.Text("DB_Store_Restart")}  {GetTimeDisponibility(RestartType)}"
            : $"{Loc.Text("Dojo_Store_Button_Text2")}{separator}{limit} {GetTimeDisponibility(type)}";
        _buy.Caption.Text = $"{Loc.Text("Dojo_Store_Button_Text1")} {limit - made}/{limit}";
    }

    private void Prices()
    {
        var (minor, major) = ModeStoreShelves.Price(_product);
        _currency_major_go.SetActive(major != 0);
        _currency_major_price.Text = Loc.Number(major);
        _currency_minor_go.SetActive(minor != 0);
        _currency_minor_price.Text = Loc.Number(minor);
    }

    protected override Widget Build() => new Column(
        8,
        new Widget(_reward,
            _free_go = Kit.Tag("Market_FREE", Skins.RedTag).Float(Anchor.TopLeft, -10, -10).Hidden(),
            _notification = Kit.RedDot()),
        _title.FillWidth().Tall(TitleHeight),
        _available_text.FillWidth().Tall(AvailabilityHeight),
        new Row(16,
            _currency_minor_go = new Row(4, new Picture(kind.MinorIcon).Size(PriceHeight), _currency_minor_price),
            _currency_major_go = new Row(4, new Picture(kind.MajorIcon).Size(PriceHeight), _currency_major_price)).Tall(PriceHeight),
        new Widget(
            ButtonBuy = _buy = Kit.Button(null, BuyElement, ButtonLook.Buy).Small(280).Named("BuyProduct"),
            _sold_go = Kit.Tag("Dojo_Store_SoldOut", Skins.InkTag).Hidden()).Tall(ButtonHeight))
        .Skinned(Skins.Washi).Padded(20).Wide(320);
}
