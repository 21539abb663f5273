namespace Quellmark.Game.Progression;

/// <summary>Asks before a reroll is paid for: what it costs and how many options it gives.</summary>
public sealed class PopUpReforgeConfirm : View
{
    private readonly Amount _price = new(Currency.Mons, Styles.InkFigure);
    private readonly Label _options = new Label(Styles.InkBody).FillWidth();
    private readonly Label _moved = new Label(Styles.InkCaption, "Upgrade_PriceMoved").FillWidth().Named("PriceMoved").Hidden();

    /// <summary><paramref name="moved"/> tells that the price confirmed last had moved on the server, and this one is asked about again.</summary>
    public void SetUp(bool withMagatamas, long price, bool moved = false)
    {
        _ = Root;
        _moved.SetActive(moved);
        _price.Icon.Source = withMagatamas ? Currency.Magatamas : Currency.Mons;
        _price.Of(price);
        _options.Text = Loc.Format("Reforge_ConfirmOptions", ReforgeRules.Options(withMagatamas));
    }

    public void Close() => SetActive(false);

    protected override Widget Build() =>
        Kit.Popup("Reforge_ConfirmTitle", Close,
            new Picture("upgrade/hammer").Size(180),
            new Label(Styles.InkBody, "Reforge_ConfirmText").FillWidth(),
            _options,
            _moved,
            _price,
            Kit.Button("Reforge_Accept", () => CanvasLobbyController.instance.ReForgeController.AcceptReforge()).Named("AcceptReforge"));
}
