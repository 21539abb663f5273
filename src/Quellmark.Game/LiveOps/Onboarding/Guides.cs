using static Quellmark.Protocol.MissionType;

namespace Quellmark.Game.LiveOps;

/// <summary>Where a guide marker may show, and the kinds of mission that it leads to.</summary>
public sealed record Guide(MissionType[] Serves, params TypeScreenActual[] Screens)
{
    /// <summary>For a marker on the footer, the number of its tab.</summary>
    public int? Tab { get; init; }

    /// <summary>How far right of the widget's middle the arrow stands.</summary>
    public float ArrowShift { get; init; }

    /// <summary>The one mission that the marker shows for, or 0.</summary>
    public uint SpecialCase { get; init; }

    public bool ShowsOn(TypeScreenActual screen) => !HasClaim && Screens.Contains(screen) && LeadsToMission;

    private static DataManager Data => DataManager.instance;

    private static bool HasClaim => Data.GetLastMissonTutorialClaimed().rewards_list.Count > 0;

    private bool LeadsToMission => Data.GetActualMissionTutorial() is { frontend_type: 2 or 4, rewards_list.Count: > 0 } mission
        && Serves.Contains((MissionType)mission.id_onboarding_quest_type) && (SpecialCase == 0 || SpecialCase == mission.id);

    private bool IsLocked => Tab switch
    {
        FooterController.MarketTab => Data.CheckisBlocked(CheckBlockType.MerchantFooter),
        FooterController.ForgeTab => Data.CheckisBlocked(CheckBlockType.ForgeFooter),
        _ => false,
    };

    /// <summary>A reward that waits calls the player home before anything else.</summary>
    public bool ShowsOnFooter(TypeScreenActual screen, int openTab) => !Data.IsForcedActualTutorial() && (HasClaim
        ? Tab == FooterController.HomeTab && (screen != TypeScreenActual.Lobby || openTab != Tab)
        : openTab != Tab && !IsLocked && LeadsToMission);
}

/// <summary>The lobby's guide markers.</summary>
public static class Guides
{
    private static readonly MissionType[] InCampaign = [WinDungeon, CarryPotions, EarnStars];

    /// <summary>Over the right of the button, where it hides none of the quest bar's words just above.</summary>
    public static readonly Guide Play = new(InCampaign, TypeScreenActual.Lobby) { ArrowShift = 230 };
    public static readonly Guide Campaign = new(InCampaign, TypeScreenActual.PlayScreen);
    public static readonly Guide Potions = new([CarryPotions], TypeScreenActual.Campaign_Chapter);

    public static Guide OfTab(int tab) => new(tab switch
    {
        FooterController.MarketTab => [OpenChests],
        FooterController.ArmoryTab => [ImprovePiece],
        FooterController.HomeTab => InCampaign,
        FooterController.DemonsTab => [ImproveDemon],
        _ => [],
    })
    { Tab = tab };

    public static Guide OfMarketTab(TypeMarket page) =>
        new(page == TypeMarket.Chest ? [OpenChests] : [], TypeScreenActual.Marketplace_Objects);

    public static T WithGuide<T>(this T widget, Guide guide) where T : Widget => widget.With(new TutorialGuide(guide));
}
