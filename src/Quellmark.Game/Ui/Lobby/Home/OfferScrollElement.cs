namespace Quellmark.Game.Ui;

public enum OfferScrollType { FirstPurchase, TemporalChest, OfferTemporal, Ads, InitialOffer, CustomBundle }

/// <summary>The home page's button for an offer that is live.</summary>
public sealed class OfferScrollElement(OfferScrollType type) : View
{
    private static DataManager Data => DataManager.instance;

    public static IEnumerable<OfferScrollType> Live()
    {
        var player = Data.loginModel;
        (OfferScrollType Type, bool IsLive)[] offers =
        [
            (OfferScrollType.FirstPurchase, !player.first_purchase_reward_reclaimed),
            (OfferScrollType.TemporalChest,
                !Data.CheckisBlocked(CheckBlockType.MerchantChest)
                    && player.preview_chest_girl_temporal.temporal_remaining_seconds > 0),
            (OfferScrollType.CustomBundle, Data.HaveCustomBundle()),
            (OfferScrollType.OfferTemporal, !Data.HaveCustomBundle() && LoginPopups.HasTimedOffer),
            (OfferScrollType.InitialOffer, Data.CanOpenInitialOffer()),
        ];
        return offers.Where(offer => offer.IsLive).Select(offer => offer.Type);
    }

    protected override Widget Build() => type == OfferScrollType.TemporalChest
        ? new SideButton("ChestOffer", "kit/chest", () => CanvasLobbyController.instance.OpenSaya(), "gold")
        : new SideButton("Offer", "kit/omamori", () => CanvasLobbyController.instance.OpenIAPTemporalOfferWithScroll(), "gold");
}
