/*
 * Takes the game's analytics events through one shared component, which OnCreate claims and
 * callers reach through instance. Each Send method, like IncrementSwipe, passes Unbuilt.Hook only
 * the label "analytics": ids, reports and replies are neither read nor stored, so the events reach
 * it indistinguishable from one another. The methods keep no state between calls and need no order
 * among themselves.
 */
namespace Quellmark.Game.Services;

public partial class AnalyticsController : Component
{
    public static AnalyticsController instance => World.Instance<AnalyticsController>();
    public void SendLogin() => Unbuilt.Hook("analytics");
    /// <summary>
    /// Created with the component, so it can be read before any event is sent; the methods here
    /// neither fill nor clear it.
    /// </summary>
    public AnalyticsData analyticsData = new();
    public void SendDungeonAnalytics(int id_dungeon) => Unbuilt.Hook("analytics");
    public void SendDungeonFinishedAnalytics(DungeonFinishedPostModel report, DungeonFinishedModel reply) => Unbuilt.Hook("analytics");
    public void SendAutoDungeon(int id_dungeon, int quantity, DungeonFinishedModel reply) => Unbuilt.Hook("analytics");
    public void SendResetDungeonAttempts(int id_dungeon, int num_attempts) => Unbuilt.Hook("analytics");
    public void SendReclaimChapterChestAnalytics(int chapter_id, ReclaimChapterChestModel reply) => Unbuilt.Hook("analytics");
    public void SendReclaimActProductChestAnalytics(int act_id, int num_order, ReclaimActProductChestModel reply) => Unbuilt.Hook("analytics");
    public void SendStartCursedDungeon(int id_floor) => Unbuilt.Hook("analytics");
    public void SendCursedDungeonFloorFinishedAnalytics(FinishCursedDungeonFloorPostModel report, FinishCursedDungeonFloorModel reply) => Unbuilt.Hook("analytics");
    /// <summary>
    /// The reply may be null, as may the piece in SendEquip and SendUnEquip, so code that comes to
    /// read them has to check first.
    /// </summary>
    public void SendReclaimCursedDungeon(int id_last_floor, bool is_win, ReclaimCursedDungeonModel? reply) => Unbuilt.Hook("analytics");
    public void SendBuyRessurect() => Unbuilt.Hook("analytics");
    public void SendFinishDojoFight() => Unbuilt.Hook("analytics");
    public void SendGetDojoList(int reset_rivals, int reset_fights, int reset_cooldown) => Unbuilt.Hook("analytics");
    public void SendGetDivisionResults() => Unbuilt.Hook("analytics");
    public void SendEquip(EquipmentModel? piece) => Unbuilt.Hook("analytics");
    public void SendUnEquip(EquipmentModel? piece) => Unbuilt.Hook("analytics");
    public void SendImprove(double id_equipment, int is_with_magatama) => Unbuilt.Hook("analytics");
    public void SendFuse(double id_equipment_to_fuse, List<EquipmentToSacrificeModel> sacrifices) => Unbuilt.Hook("analytics");
    public void SendBreak(double id_equipment) => Unbuilt.Hook("analytics");
    public void SendBreakMulty(int count) => Unbuilt.Hook("analytics");
    /// <summary>
    /// Claims the place that instance looks up. The result is dropped, since nothing further is set
    /// up here that would depend on the claim.
    /// </summary>
    protected override void OnCreate() => ClaimInstance();
    public void IncrementSwipe(bool bSuccessful) => Unbuilt.Hook("analytics");
}
