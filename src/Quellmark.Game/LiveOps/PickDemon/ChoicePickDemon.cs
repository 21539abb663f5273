/*
 * Lays out a demon in two ways from the shared pieces in OfferedDemon: as a card in the list of
 * offers, and as the large panel above the calendar. Both can preview the ultimate, but only the
 * card can lead to a choice.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>The card of one demon on offer.</summary>
public sealed class ChoicePickDemon(OniModel oni, Action openConfirmation) : View
{
    /// <summary>
    /// Choosing sends nothing from here: openConfirmation comes from the screen, which opens its
    /// confirmation popup with this offer.
    /// </summary>
    protected override Widget Build() =>
        new Row(20,
            oni.Medallion(370),
            new Column(20,
                oni.Facts().FillWidth(),
                new Row(16,
                    Kit.Button("PickDemon_Preview", () => oni.ShowUltimate(), ButtonLook.Secondary).Small(230),
                    Kit.Button("PickDemon_Choose", openConfirmation).Small(250).Named($"Choose{oni.name}"))).Grow())
        .FillWidth().Tall(488).Padded(36, 24).Skinned(Skins.Indigo);
}

/// <summary>The chosen demon, large, above its days.</summary>
public sealed class ChosenDemonPanel(OniModel oni) : View
{
    protected override Widget Build() =>
        new Column(20,
            oni.Medallion(640),
            oni.Facts().Wide(720).Padded(24, 16).Skinned(Skins.Well),
            Kit.Button("PickDemon_Preview", () => oni.ShowUltimate(), ButtonLook.Secondary).Small(280));
}
