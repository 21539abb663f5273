/*
 * Shows what one gem fusion takes and sends the request for it. SetPopUp stores the rarity index
 * and fills the pictures, the amount and the price; FuseGem looks the same row up again by that
 * index, checks the fragments and then the magatamas, and sends only when both suffice. No count
 * changes here: ForgeController hears the request's success, hides this popup and redraws its
 * bars. SetPopUp has to follow each opening, as in OpenFusePopUp, or the previous rarity stays.
 */
namespace Quellmark.Game.Progression;

/// <summary>Fuses forge gems of one rarity into one gem of the next: the gems it takes, the gem it makes, the price.</summary>
public sealed class FuseGemForge : View
{
    private const float LockSeconds = 0.25f;
    private const float GemSize = 180;

    private readonly Picture Gem1 = new Picture().Size(GemSize), Gem2 = new Picture().Size(GemSize);
    private readonly Label TextGem = new(Styles.InkBody);
    private readonly Amount PriceMagatama = new(Currency.Magatamas);

    public int _position { get; private set; }

    public bool Once { get; private set; }

    private static LoginModel Login => DataManager.instance.loginModel;

    public static string Gem(int rarity) => $"items/forge-gem/{rarity}";

    public void SetPopUp(int position)
    {
        (Once, _position) = (false, position);
        Gem1.Source = Gem(position);
        Gem2.Source = Gem(position + 1);
        // With no row for this position a newly constructed one stands in, so its default values
        // are shown instead of failing on null.
        var needs = Login.all_fuse_gem_requirements_list.ElementAtOrDefault(position) ?? new();
        TextGem.Text = $"x{needs.quantity_gem_previous}";
        PriceMagatama.Of(needs.price_magatamas);
    }

    public void FuseGem()
    {
        if (Once)
        {
            return;
        }

        Once = true;
        // The lock ends by time and not by the reply, whichever branch runs below, so a double tap
        // within 0.25 s acts once.
        After(LockSeconds, () => Once = false);
        var needs = Login.all_fuse_gem_requirements_list.ElementAtOrDefault(_position) ?? new();
        var held = Login.inventory_gem_forge.ElementAtOrDefault(_position)?.quantity ?? 0;
        // The requirement counts gems but the inventory counts fragments, hence the product: at
        // 100 fragments a gem, a need of 3 gems passes with 300 and warns with 299.
        // SetGemFuseElements lights the fuse by the same comparison.
        if (held < needs.quantity_gem_previous * RarityTiers.FragmentsPerForgeGem)
        {
            PopUpController.instance.Warn("GemFuse_Warning", priority: 5);
        }
        else if (Login.magatamas >= needs.price_magatamas)
        {
            ServerController.instance.FuseGemForge(needs.id_rarity_gem_wanted, 1);
        }
        else
        {
            PopUpController.instance.ActivateWarningBuy(PopUpType.WarnBuy, 1, 0);
        }
    }

    public void Close() => SetActive(false);

    // The forge's fire burns over every layer, so it rests while the popup is read.
    protected override void OnShow() => OverlayParticles.ForgeFire(false);

    /// <summary>
    /// The fire returns only if the forge screen has been made and its flames may show; the
    /// comparison with true turns a null, for no such screen, into false.
    /// </summary>
    protected override void OnHide() =>
        OverlayParticles.ForgeFire(CanvasLobbyController.instance.ScreenIfMade<ForgeController>()?.FlamesShow == true);

    protected override Widget Build() =>
        Kit.Popup("GemFuse_Title", Close,
            new Row(28, new Column(4, Gem1, TextGem), new Picture("kit/arrow-right").Size(72), Gem2),
            new Label(Styles.InkBody, "GemFuse_Text").FillWidth(),
            new Row(12, new Label(Styles.InkBody, "GemFuse_Price"), PriceMagatama),
            Kit.Button("GemFuse_Fuse", FuseGem).Named("FuseGem"));
}
