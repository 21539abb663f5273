/*
 * Turns a mission's type number into the lobby action that brings the player to the right place.
 * RouteOf picks the action, and small helpers wrap it with a tab press, a block check or a stop at
 * the play screen; GoTo then runs the result.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>Where each type of mission is done.</summary>
public static class MissionRoutes
{
    private static CanvasLobbyController Lobby => CanvasLobbyController.instance;

    /// <summary>
    /// A type without a route, or one whose gate is blocked, gives null and the call does nothing.
    /// </summary>
    public static void GoTo(int questType) => RouteOf(questType)?.Invoke();

    private static Action? RouteOf(int questType) => questType switch
    {
        1 or 14 or 20 or 38 => ViaPlay(Lobby.PressCampaignLobby),
        7 or 13 or 22 or 31 or 42 => Tab(FooterController.ArmoryTab),
        // The server counts a look at the missions tab towards the mission to look at the quests, so it opens there.
        17 => Unless(CheckBlockType.QuestFooter, () => Lobby.OpenQuests(QuestType.Misions)),
        18 => Demons(screen => screen.FromList = true),
        19 => Unless(CheckBlockType.Contracts, Demons(screen => screen.FromMissionAppears = true)),
        21 => Lobby.OpenRanking,
        23 or 36 => ViaPlay(Unless(CheckBlockType.DemonBoss, Lobby.OpenDemonBossScreen)),
        25 => Unless(CheckBlockType.MerchantEquipment, Lobby.OpenGoroShop),
        26 => ViaPlay(Unless(CheckBlockType.Event, Lobby.InitEvent)),
        27 => ViaPlay(Unless(CheckBlockType.Dojo, Lobby.OpenDojoPreview)),
        28 => Unless(CheckBlockType.Guild, () => Lobby.InitSocial()),
        29 => Unless(CheckBlockType.RaidBoss, Lobby.OpenRaidBoss),
        30 => Unless(CheckBlockType.ForgeFooter, Tab(FooterController.ForgeTab)),
        32 or 37 => Unless(CheckBlockType.MerchantFooter, Tab(FooterController.MarketTab)),
        33 => Unless(CheckBlockType.MerchantChest, Lobby.OpenSaya),
        35 => ViaPlay(Unless(CheckBlockType.Cursed, Lobby.OpenCursedDungeonService)),
        39 => () => Lobby.OpenGiftStore(2),
        40 => Lobby.BuyEnergy,
        41 => Lobby.OpenPlayScreen,
        _ => null,
    };

    private static Action Tab(int tab) => () => Lobby._footer.PressAction(tab);

    /// <summary>
    /// The gate is checked while the route is being picked, at each GoTo, so an unlocked feature is
    /// reachable at the next tap.
    /// </summary>
    private static Action? Unless(CheckBlockType gate, Action open) => DataManager.instance.CheckisBlocked(gate) ? null : open;

    /// <summary>
    /// Adding null to a delegate leaves it unchanged, so a blocked target still opens the play
    /// screen: type 26 with Event blocked stops there.
    /// </summary>
    private static Action ViaPlay(Action? open) => Lobby.OpenPlayScreen + open;

    /// <summary>
    /// The page is chosen on the canvas first, and the tab is pressed after it.
    /// </summary>
    private static Action Demons(Action<OniCanvasController> choosePage) =>
        (() => choosePage(Lobby.Canvas<OniCanvasController>())) + Tab(FooterController.DemonsTab);
}
