namespace Quellmark.Game.Economy;

/// <summary>The shop's page of temporary gifts, still to come.</summary>
public sealed class TemporalyGiftController : View
{
    protected override void OnShow() => Unbuilt.Screen(UnbuiltFeature.TemporaryGifts);

    protected override Widget Build() => new Widget().Fill();
}
