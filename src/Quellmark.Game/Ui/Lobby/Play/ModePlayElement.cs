namespace Quellmark.Game.Ui;

public enum PlayModeType
{
    Festivity, Campaign, HardCampaign, DemonBoss, DemonBossLittle, RaidBoss, RaidBossLittle, Dojo,
    CursedDungeon, CursedDungeonLittle, DailyEvent, DailyEventLittle, EventDungeons,
}

/// <summary>
/// One mode's card on the play screen, which grows into place after <paramref name="growsIn"/> seconds. It is filled
/// once, so its times do not count down.
/// </summary>
public sealed partial class ModePlayElement(PlayModeType type, float growsIn = 0) : View
{
    public PlayModeType _type => type;

    /// <summary>The first dungeon of the last act's last chapter.</summary>
    private const int FirstOfLastChapter = 497;

    private static CanvasLobbyController Lobby => CanvasLobbyController.instance;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private static OnboardingController Onboarding => OnboardingController.instance;

    public static string IconOf(int dailyEvent) => dailyEvent == DailyEvents.Ink ? "lobby/icons/ink" : "lobby/icons/barrel";

    public void PressCampaign() => Lobby.PressCampaignLobby();

    /// <summary>Whoever the current act's story is about.</summary>
    public static PortraitType GetPortraitByCampaign(int actPos, int position) => actPos switch
    {
        2 => PortraitType.Nobuo,
        3 or 10 or 11 => PortraitType.Samurai,
        5 or 7 or 9 => PortraitType.Benten,
        6 => PortraitType.Sensei,
        8 => PortraitType.YukiOnna,
        12 => PortraitType.Saya,
        13 => position >= FirstOfLastChapter ? PortraitType.Tsukuyomi : PortraitType.Takara,
        _ => PortraitType.Goro,
    };

    private static PortraitType GetPortraitByCampaign() =>
        GetPortraitByCampaign((int)Player.last_campaign_info.act_pos, Data.GetPositionDungeon());

    private static void PressCampaignHard()
    {
        if (CampaignRules.HardCampaignRefusal(Player) is { } refusal)
        {
            PopUpController.instance.Warn(refusal);
            return;
        }

        if (Player.tutorial_funnel_no_lineal_list.RemoveAll(due => due.id == (int)DueTutorial.HardCampaign) > 0)
        {
            Lobby.Canvas<ActSelectionController>().TutorialHard = true;
        }

        Lobby.PressCampaignHard();
    }

    private static void PressDemonBoss()
    {
        if (Onboarding.OBState != OnBoardingState.CampaignTutorial)
        {
            Lobby.OpenDemonBossScreen();
        }
    }

    /// <summary>While a tutorial leads to one mode, the others do not answer.</summary>
    private static Action OutsideTutorials(Action open) => () =>
    {
        if (Onboarding.OBState is not (OnBoardingState.CampaignTutorial or OnBoardingState.DiscoverDemonBoss))
        {
            open();
        }
    };
}
