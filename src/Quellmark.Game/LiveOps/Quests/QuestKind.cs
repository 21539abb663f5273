/*
 * Turns a quest's numeric type into the icon of its row and the action of its Go button. The row
 * asks for the pair when it is drawn and again when Go is pressed. The helpers wrap the openings
 * in delegates, so a block check runs at the press and follows the state of that moment.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>A kind of quest: its picture, and where its Go button leads.</summary>
public sealed record QuestKind(string Icon, Action Go)
{
    private static CanvasLobbyController Lobby => CanvasLobbyController.instance;

    /// <summary>
    /// Only the matching arm is evaluated. A type with no arm of its own gets the home icon and an
    /// action that does nothing.
    /// </summary>
    public static QuestKind Of(int type) => type switch
    {
        1 => new("lobby/icons/torii", OpenCampaign),
        7 => new("kit/katanas", OpenCampaign),
        10 => new("kit/mask", OpenCampaign),
        12 => new(Currency.Energy, OpenCampaign),
        2 => new("kit/katanas", Lobby.OpenPlayScreen),
        3 => new("kit/katanas", Mode(CheckBlockType.Dojo, Lobby.OpenDojoPreview)),
        4 => new("lobby/icons/barrel", Mode(CheckBlockType.Event, Lobby.InitEvent)),
        5 or 11 => new("kit/mask", Mode(CheckBlockType.DemonBoss, Lobby.OpenDemonBossScreen)),
        8 => new("kit/scroll", Unless(CheckBlockType.Contracts, () => OpenDemons(demons => demons.FromMissionAppears = true))),
        9 => new("kit/banner", Unless(CheckBlockType.RaidBoss, Lobby.OpenRaidBoss)),
        13 or 21 => new("kit/breastplate", Tab(FooterController.ArmoryTab)),
        14 or 23 => new("lobby/icons/market", Unless(CheckBlockType.MerchantFooter, Tab(FooterController.MarketTab))),
        15 => new("kit/mask", () => OpenDemons(demons => demons.FromList = true)),
        16 or 22 => new("lobby/icons/forge", Unless(CheckBlockType.ForgeFooter, Tab(FooterController.ForgeTab))),
        17 => new("kit/mask", Tab(FooterController.DemonsTab)),
        18 => new("kit/chest", Unless(CheckBlockType.MerchantChest, Market(TypeMarket.Chest))),
        19 => new("lobby/icons/market", Unless(CheckBlockType.DemonBoss, Market(TypeMarket.DemonMarket))),
        20 => new("lobby/icons/market", Unless(CheckBlockType.Dojo, Market(TypeMarket.DojoMarket))),
        24 => new("lobby/icons/torii", Mode(CheckBlockType.Cursed, Lobby.OpenNewCursed)),
        _ => new("lobby/icons/home", () => { }),
    };

    /// <summary>
    /// When the gate is blocked the press ends here without any message.
    /// </summary>
    private static Action Unless(CheckBlockType gate, Action open) => () =>
    {
        if (!DataManager.instance.CheckisBlocked(gate))
        {
            open();
        }
    };

    /// <summary>
    /// Joined delegates run left to right, so the play screen opens whether or not the gate is
    /// blocked. Type 3 with the Dojo blocked therefore stops at the play screen.
    /// </summary>
    private static Action Mode(CheckBlockType gate, Action open) => Lobby.OpenPlayScreen + Unless(gate, open);

    private static Action Tab(int tab) => () => FooterController.instance.PressAction(tab);

    private static Action Market(TypeMarket page) =>
        () => FooterController.instance.PressAction(FooterController.MarketTab, (int)page);

    private static void OpenDemons(Action<OniCanvasController> choosePage)
    {
        // The flag goes onto the canvas before the tab is pressed, so it is already set when the
        // tab opens.
        choosePage(Lobby.Canvas<OniCanvasController>());
        FooterController.instance.PressAction(FooterController.DemonsTab);
    }

    private static void OpenCampaign()
    {
        Lobby.OpenPlayScreen();
        if (DataManager.instance.IsFestivityOpen)
        {
            Lobby.OpenChristmasEvent();
        }
        else
        {
            Lobby.PressCampaignLobby();
        }
    }
}
