namespace Quellmark.Game.Modes;

/// <summary>The news of the third katana, for a rift walker of a hundred rifts who has not found it yet.</summary>
public sealed class TaiyoPopup : View
{
    protected override Widget Build() =>
        new Widget(
            Kit.Popup("Rift_Taiyo_Title", Close,
                new Widget(Kit.Glow(Theme.Gold, 420), Sunburst.Of(420).Colored(Theme.PaleGold), new Picture("katanas/Tenka_Taiyou_Icon_Large").Size(300))
                    .Size(420, 360),
                new Label(Styles.InkBody, "Rift_Taiyo_Text").Wide(760),
                Kit.Button("Rift_Taiyo_Close", Close).Named("TaiyoClose")))
        .Fill().Blocking().Skinned(Skins.Scrim).OnLayer(Layers.Popups).Named("Popup_Taiyo_TS");

    private void Close() => SetActive(false);
}
