namespace Quellmark.Game.Ui;

/// <summary>
/// The queue's place for the lobby's list of timed offers: the list stands while its turn lasts, and steps aside, to come
/// back, while a popup that comes before it is shown.
/// </summary>
public sealed class QueuedTimedOffers : Component
{
    protected override void OnShow() => CanvasLobbyController.instance?.OpenIAPTemporalOfferWithScroll();

    protected override void OnHide() => CanvasLobbyController.instance?.TimedOffersStandAside();
}
