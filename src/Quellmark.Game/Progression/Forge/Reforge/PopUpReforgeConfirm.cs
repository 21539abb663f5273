namespace Quellmark.Game.Progression;

/// <summary>Asks before a reroll is paid for: what it costs and how many options it gives.</summary>
public sealed class PopUpReforgeConfirm : View
{
    private readonly Amount _price = new(Currency.Mons, Styles.InkFigure);
    private readonly Label _options = new Label(Styles.InkBody).FillWidth();

    public void SetUp(bool withMagatamas, long price)
    {
        _ = Root;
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
            _price,
            Kit.Button("Reforge_Accept", () => CanvasLobbyController.instance.ReForgeController.AcceptReforge()).Named("AcceptReforge"));
}
