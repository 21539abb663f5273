using System.Numerics;

namespace Quellmark.Game.Economy;

/// <summary>The three groups of the display-only offers screen.</summary>
public enum OfferType
{
    Object, Special, Event,
}

/// <summary>One item of a made-up offer and how many of it.</summary>
public sealed record ElementOffer(int Quantity);

/// <summary>A made-up offer: its currencies, five further items, and its list and offer prices in dollars.</summary>
public sealed record Offer(int Gold, int Essence, int Magatama, List<ElementOffer> Elements, int OriginalPrice, int OfferPrice)
{
    /// <summary>The saving, in whole percent of the list price.</summary>
    public int Saving => OriginalPrice == 0 ? 0 : 100 * (OriginalPrice - OfferPrice) / OriginalPrice;
}

/// <summary>A group of five made-up offers, the one shown, and the seconds left of its day.</summary>
public sealed class SpecialOffers(OfferType type, List<Offer> offers)
{
    public const int Count = 5;
    public const float DaySeconds = 86400;

    public OfferType OfType { get; } = type;

    public List<Offer> _Offers { get; } = offers;

    public int ActualOffer { get; set; }

    public float ActTime { get; set; } = DaySeconds;

    /// <summary>The group's offers by the fixed formulas, offer i of 0 to 4.</summary>
    public static SpecialOffers Made(OfferType type)
    {
        var richer = type == OfferType.Event;
        return new SpecialOffers(type, [.. Enumerable.Range(0, Count).Select(i =>
        {
            var price = (20 * i) + 10;
            return new Offer(
                (50000 * i) + (richer ? 2000 : 1000),
                (richer ? 2000000 : 1000000) * i,
                (200 * i) + (richer ? 200 : 100),
                [.. new[] { 1, 3, 5, 7, 9 }.Select(quantity => new ElementOffer(quantity))],
                price * ((2 * i) + 12),
                price);
        })]);
    }

    /// <summary>Hours, minutes and seconds of the countdown, each of two figures.</summary>
    public static (string Hours, string Minutes, string Seconds) Clock(float left)
    {
        var minutes = (int)Math.Floor(left / 60);
        return ($"{minutes / 60 % 60:00}", $"{minutes % 60:00}", $"{(int)Math.Floor(left % 60):00}");
    }
}

/// <summary>
/// A screen of offers made up on the device, three groups of five, with a day's countdown a group. It sells nothing:
/// no screen of the game opens it, and it has no buy button.
/// </summary>
public sealed class SpecialOfferScreen : View
{
    private readonly Label _title = new(Styles.Title), _prices = new(Styles.Heading), _saving = new(Styles.Title.In(Theme.PaleGold));
    private readonly Label TimerHours = new(Styles.Figure), TimerMinutes = new(Styles.Figure), TimerSeconds = new(Styles.Figure);
    private readonly Grid _cells = new(4, 14);
    private const int ShowpieceSet = 1, ShowpieceDye = 1;

    private readonly ShowroomTurn _turn = new();
    private Picture _model = null!;
    private float _dragged;
    private readonly List<Widget> Toggle = [.. Enumerable.Range(0, SpecialOffers.Count).Select(_ => new Widget().Size(26).Skinned(new FlatSkin(Rgba.White, 13)))];

    public List<SpecialOffers> _SpecialOffers { get; private set; } = [];

    public OfferType OfType { get; private set; }

    public SpecialOffers Shown => _SpecialOffers[(int)OfType];

    public ShowroomTurn Turn => _turn;

    public IEnumerable<string> Texts => [_prices.Text, _saving.Text, TimerHours.Text, TimerMinutes.Text, TimerSeconds.Text];

    public void ChangeTypeOffer(int type)
    {
        Shown.ActualOffer = 0;
        OfType = (OfferType)type;
        ShowOffer();
    }

    public void ChangeOfferActual(int pos)
    {
        Shown.ActualOffer = Math.Clamp(Shown.ActualOffer + pos, 0, SpecialOffers.Count - 1);
        ShowOffer();
    }

    protected override void OnShow()
    {
        if (_SpecialOffers.Count == 0)
        {
            _SpecialOffers = [.. Enum.GetValues<OfferType>().Select(SpecialOffers.Made)];
        }

        ShowOffer();
    }

    protected override void OnHide()
    {
        if (_SpecialOffers.Count > 0)
        {
            Shown.ActualOffer = 0;
            OfType = OfferType.Object;
        }

        _turn.Rest();
        _model.LocalEuler = Vector3.Zero;
    }

    protected override void OnStep()
    {
        _turn.Step(Time.StepLength);
        _model.LocalEuler = new Vector3(0, _turn.Angle, 0);
    }

    protected override void OnFrame()
    {
        _SpecialOffers.ForEach(group => group.ActTime -= Time.DeltaTime);
        if (_SpecialOffers.Count > 0)
        {
            (TimerHours.Text, TimerMinutes.Text, TimerSeconds.Text) = SpecialOffers.Clock(Shown.ActTime);
        }
    }

    private void ShowOffer()
    {
        var offer = Shown._Offers[Shown.ActualOffer];
        _title.Text = Loc.Text($"SpecialOfferScreen_Group{(int)OfType}");
        List<Widget> cells = [];
        if (offer.Magatama >= 1)
        {
            cells.Add(Cell(Currency.Magatamas, Loc.Text("Store_Goods_Magatamas"), $"x{Loc.Number(offer.Magatama)}"));
        }

        if (offer.Gold >= 1)
        {
            cells.Add(Cell(Currency.Mons, Loc.Text("Store_Goods_Mons"), $"x{Loc.Number(offer.Gold)}"));
        }

        if (offer.Essence > 0)
        {
            cells.Add(Cell(Currency.Essence, Loc.Text("Magatama_Info_Essence_Title"), $"x{Loc.Number(offer.Essence)}"));
        }

        cells.AddRange(offer.Elements.Select(item => Cell("rewards/supplies", Loc.Text("SpecialOfferScreen_Item"), $"x{Loc.Number(item.Quantity)}")));
        _cells.Refill(cells);
        _prices.Text = Loc.Format("SpecialOfferScreen_Prices", offer.OriginalPrice, offer.OfferPrice);
        _saving.Text = Loc.Format("SpecialOfferScreen_Save", offer.Saving);
        for (var at = 0; at < Toggle.Count; at++)
        {
            Toggle[at].Colored(at == Shown.ActualOffer ? Theme.Gold : Theme.Mist.WithAlpha(0.5f));
        }
    }

    private static Widget Cell(string picture, string title, string quantity) =>
        new Column(4, new Picture(picture).Size(110), new Label(Styles.Caption) { Text = title }.Wide(200), new Label(Styles.SmallFigure) { Text = quantity })
            .Padded(8).Skinned(Skins.Indigo).Wide(230);

    /// <summary>The main item, which a finger spins about its upright axis.</summary>
    private Widget Turntable()
    {
        // The made-up offers' main item is a new piece of no set: the showroom shows a breastplate of the first set on its stand.
        var piece = Database.instance._SOC._armory.GetIcon(EquipType.Breastplate, ShowpieceSet, ShowpieceDye);
        var table = new Widget(new Picture("rewards/showroom").Size(320), _model = new Picture(piece).Size(170).Float(Anchor.Center, 0, -20))
            .Size(420, 320).Named("Showroom");
        table.PointerDown = () =>
        {
            _dragged = 0;
            _turn.Began(0);
            After(ShowroomTurn.SettleSeconds, _turn.Settle);
        };
        table.Dragged = movement =>
        {
            _dragged += movement.X;
            _turn.Moved(_dragged);
        };
        table.PointerUp = _turn.Ended;
        return table;
    }

    private Button GroupTab(OfferType type) =>
        Kit.Button($"SpecialOfferScreen_Group{(int)type}", () => ChangeTypeOffer((int)type), ButtonLook.Secondary).Small(300).Named($"OfferGroup{(int)type}");

    protected override Widget Build() =>
        Kit.Screen("SpecialOfferScreen_Title", () => SetActive(false),
                new Column(24,
                    new Row(12, GroupTab(OfferType.Object), GroupTab(OfferType.Special), GroupTab(OfferType.Event)),
                    _title,
                    new Row(8, new Picture("kit/clock").Size(48), TimerHours, new Label(Styles.Figure) { Text = ":" }, TimerMinutes,
                        new Label(Styles.Figure) { Text = ":" }, TimerSeconds),
                    new Column(4, Turntable(), new Label(Styles.Heading, "SpecialOfferScreen_Main")),
                    _cells,
                    new Row(30,
                        Kit.IconButton("kit/arrow-left", () => ChangeOfferActual(-1)).Named("OfferBefore"),
                        new Row(14, [.. Toggle]),
                        Kit.IconButton("kit/arrow-right", () => ChangeOfferActual(1)).Named("OfferAfter")),
                    Kit.Panel(Skins.Indigo, _prices, _saving)).FillWidth().Grow().Padded(20, 12))
            .BetweenBars();
}
