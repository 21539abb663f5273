/*
 * Routes each Init call to Unbuilt.Hook under the same tag, "pending". The VIP levels, purchase id
 * and element lists passed in are neither read nor stored here, so one call leaves nothing behind
 * for the next. The view's root is an empty widget that these methods do not touch.
 */
namespace Quellmark.Game.Economy;

public partial class RewardVIPController : View
{
    protected override Widget Build() => new();
    public void InitRewardPurchaseMagatama(int levelvipact, int levelvipnext, bool levelup, int idpurchase) => Unbuilt.Hook("pending");
    public void InitRewardPurchaseGiftSet(int levelvipact, int levelvipnext, bool levelup, int idpurchase) => Unbuilt.Hook("pending");
    public void InitRewardPurchaseGiftSetEvent(int levelvipact, int levelvipnext, bool levelup, int idpurchase) => Unbuilt.Hook("pending");
    public void InitRewardPurchaseSubscription(int levelvipact, int levelvipnext, bool levelup, int idpurchase) => Unbuilt.Hook("pending");
    public void InitReclaimElementTemporalIAP(List<ElementRewardVIP> listelement, int levelvipact, int levelvipnext, bool levelup) => Unbuilt.Hook("pending");
    public void InitReclaimElement(List<ElementRewardVIP> listelement) => Unbuilt.Hook("pending");
    public void InitRewardLevelUP(int levelvipact, int levelvipnext, bool levelup, List<ElementRewardVIP> listelement) => Unbuilt.Hook("pending");
}
