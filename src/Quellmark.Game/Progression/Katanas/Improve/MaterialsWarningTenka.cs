namespace Quellmark.Game.Progression;

/// <summary>Says that the level needs materials that the player lacks, and leads to where they are found.</summary>
public sealed class MaterialsWarningTenka : View
{
    protected override Widget Build() =>
        Kit.Popup("Tenka_Sanken_Materials_Title", () => SetActive(false),
            new Picture("katanas/Tenka_Material_1").Size(180),
            new Label(Styles.InkBody, "Tenka_Sanken_Materials_Warning").Wide(760),
            Kit.Button("Tenka_Sanken_Materials_Go", GotoMaterialsGacha).Named("GotoMaterialsGacha"))
        .OnLayer(Layers.Popups).Named("MaterialsWarning");

    private void GotoMaterialsGacha()
    {
        SetActive(false);
        TenkaSankenController.instance?.OpenGachaScreen();
    }
}
