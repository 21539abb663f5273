using static Quellmark.Game.LiveOps.Targets;

namespace Quellmark.Game.LiveOps;

/// <summary>The two lessons that lead into demon bosses: buying the first ticket, and finding and fighting the first boss.</summary>
public static class DemonBossTutorials
{
    /// <summary>The pointer at the boss just found; while it shows, every boss of the list counts as running.</summary>
    public const string BossRowPointer = "Pointer_DemonBossRow";

    // The boss's start view is its pre-fight view, so the pointer that would open that view and the one at its start
    // button are one here. The last step ends when the potion choice opens: the player is then free to pick potions and go.
    public static readonly Tutorial Discover = new(
        new Point("Pointer_DemonBossPlay", Named("NewLobbyScreen > Play"), 0.25f),
        new Point("Pointer_DemonBossMode", Named("PlayScreenController > DemonBoss")),
        new Talk("Conversation1_DiscoverDemonBoss"),
        new Point("Pointer_DemonBossDiscover", Named("NewDemonBossScreen > DiscoverDemonBoss"), 0.15f),
        new Point("Pointer_DemonBossConfirmDiscover", Named("PopUpDiscoverDemonBoss > ConfirmDiscover")),
        new Point(BossRowPointer, Named("NewDemonBossScreen > DemonBossRow")),
        new Talk("Conversation2_DiscoverDemonBoss"),
        new Point("Pointer_DemonBossStart", Named("NewDemonBossScreen > StartDemonBoss"), 0.05f));

    private const float PauseBeforeDiscover = 0.5f;

    /// <summary>The store's tab, whose goods arriving move the lesson on.</summary>
    public static readonly Point StoreTab = new("Pointer_DemonBossStore", Named("Marketplace > DemonTab"));

    /// <summary>The confirmation of the ticket, whose purchase reply moves the lesson on.</summary>
    public static readonly Point ConfirmTicket = new("Pointer_DemonBossConfirmTicket", Named("DemonShopController > ConfirmBuy"));

    /// <summary>The market's demon boss store, its general goods, and the ticket that the store lists first there.</summary>
    public static readonly Tutorial Ticket = new(
        new Talk("Conversation1_DemonBossTutorial"),
        new Point("Pointer_DemonBossMarket", Named("Footer > Market"), 0.5f),
        StoreTab,
        new Talk("Conversation2_DemonBossTutorial"),
        new Point("Pointer_DemonBossGeneral", Named("Marketplace > GeneralStore"), 0.5f),
        new Point("Pointer_DemonBossTicket", Named("DemonShopController > BuyProduct"), 0.5f),
        ConfirmTicket)
    {
        Then = pointers =>
        {
            CanvasLobbyController.instance.ScreenIfMade<Marketplace>()?.DemonShop.ClosePopUpArmor();
            pointers.InitDiscoverDemonBossShortly(PauseBeforeDiscover);
        },
    };
}
