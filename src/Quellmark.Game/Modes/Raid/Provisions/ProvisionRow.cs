namespace Quellmark.Game.Modes;

/// <summary>One currency of the provisions popup: the player's balance, the step, the amount chosen against the day's limit.</summary>
public sealed class ProvisionRow(ProvisionKind kind) : View
{
    private readonly Label _balance = new(Styles.InkFigure.Left), _step = new(Styles.InkCaption), _amount = new(Styles.InkFigure);
    private float _conversion;
    private uint _spent, _limit;
    private Widget _minus = null!, _plus = null!;

    public ProvisionKind Kind { get; } = kind;

    public int Chosen { get; private set; }

    public int Step { get; private set; } = 1;

    public int Made => ProvisionRules.Made(_conversion, Chosen);

    public bool CanChange => _plus.ActiveSelf;

    public string AmountText => _amount.Text;

    /// <summary>Presses of the row's plus and minus, and their release, which the popup wires to its holding.</summary>
    public Action? Plus { get; set; }

    public Action? Minus { get; set; }

    public Action? Released { get; set; }

    /// <summary>Fills the row afresh from the guild's terms: nothing chosen.</summary>
    public void Fill(GetClanLobbyModel clan, AccountState player)
    {
        _ = Root;
        Chosen = 0;
        _conversion = Kind.Conversion(clan);
        (_spent, _limit) = (Kind.SpentToday(clan.buy_clan_raid_boss_island_provisions), Kind.DailyLimit(clan));
        Step = ProvisionRules.Step(_conversion);
        _step.Text = Loc.Format("Provisions_Step", Loc.Number(Step));
        _balance.Text = Loc.Number(Math.Floor(Kind.Balance(player)));
        // Nothing left for the day: the buttons go, and the amount stays to say so.
        _minus.SetActive(_limit != _spent);
        _plus.SetActive(_limit != _spent);
        DrawAmount();
    }

    /// <summary>One step up or down; true when the holding stops here.</summary>
    public bool StepBy(int sign)
    {
        var (next, stops) = ProvisionRules.Next(Chosen, Step, sign, _spent, _limit);
        Chosen = next;
        DrawAmount();
        return stops;
    }

    // The limit is drawn in ink rather than white, and the amount in crimson: the popup is washi, where white would not read.
    private void DrawAmount()
    {
        _amount.Text = "";
        _amount.Spans(($"{Loc.Number(_spent + Chosen)}", Theme.Crimson), ($"/{Loc.Number(_limit)}", Theme.Ink));
    }

    private Button Held(string icon, bool plus, string name)
    {
        var button = Kit.IconButton(icon, null, size: 84).Named(name);
        button.PointerDown += () => (plus ? Plus : Minus)?.Invoke();
        button.PointerUp += () => Released?.Invoke();
        return button;
    }

    protected override Widget Build() => Kit.ListRow(
            new Picture(Kind.Picture).Size(88),
            new Column(2, new Label(Styles.InkCaption.Left, Kind.Key).FillWidth(), _balance.FillWidth(), _step.FillWidth()).Grow(),
            new Row(10,
                new Widget(_minus = Held("kit/minus", plus: false, $"{Kind.Key}_Minus")).Size(84),
                _amount.Wide(230),
                new Widget(_plus = Held("kit/plus", plus: true, $"{Kind.Key}_Plus")).Size(84)))
        .Named(Kind.Key);
}
