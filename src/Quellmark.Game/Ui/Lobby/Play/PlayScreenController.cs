namespace Quellmark.Game.Ui;

/// <summary>The modes that can be played. Each gets a big card while something can be done in it, and a small one otherwise.</summary>
public sealed partial class PlayScreenController : View
{
    private const float BuildDelay = 0.2f;
    private const float StepSeconds = 1f / World.FramesPerSecond;
    private const int LastStep = 3;

    private readonly Column List = new(20);

    /// <summary>The cards made now; the campaign's is the first.</summary>
    public List<ModePlayElement> Listbuttons { get; } = [];

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private static bool HasDemonBoss => !Data.CheckisBlocked(CheckBlockType.DemonBoss) && (Player.has_demon_boss_to_claim
        || Player.demon_boss_as_creator_available.id_demon_boss != 0 || Player.last_demon_boss_invitation.id_user_demon_boss != 0);

    private static bool HasRaid =>
        !Data.CheckisBlocked(CheckBlockType.RaidBoss)
            && (Player.has_ask_for_help_clan_raid_boss || Player.raid_boss_participated_available);

    private static bool HasCursedRun => !Data.CheckisBlocked(CheckBlockType.Cursed)
        && ((!Data.CheckisBlocked(CheckBlockType.Rift) && Player.rift_tickets != 0)
            || Player is { cursed_dungeon_has_done_today: false, cur_dungeon_idle_remaining_seconds: <= 0 });

    private static bool HaveEvent() => Player.current_event_festivity_list.Count > 0
        && OnboardingController.instance.OBState is not (OnBoardingState.CampaignTutorial or OnBoardingState.DiscoverDemonBoss);

    protected override Widget Build() =>
        Kit.Screen("PlayScreen_Title", () => CanvasLobbyController.instance.BackHere(), Kit.Scroll(List.FillWidth())).BetweenBars();

    protected override void OnShow()
    {
        ModePlayElement.ReadStarsAhead();

        // The dojo's and the demon bosses' cards lead to halls of fame, whose podiums and dojo are drawn large.
        Art.ReadAhead(["halls"]);
        Run(InitButtons());
    }

    protected override void OnHide()
    {
        List.DestroyChildren();
        Listbuttons.Clear();
    }

    /// <summary>
    /// The cards come in four steps, a frame apart, once the screen has been up a moment. Each is made in a frame of its own
    /// before that, unseen until its step, so that a window paints its picture ahead of the grow.
    /// </summary>
    private IEnumerator<Wait> InitButtons()
    {
        var openedAt = Time.Now;
        float Until(int step) => Math.Max(0, openedAt + BuildDelay + (step * StepSeconds) - Time.Now);

        AddElement(PlayModeType.Campaign, Until(0));
        if (HaveEvent())
        {
            yield return Wait.Frame;
            AddElement(PlayModeType.Festivity, Until(0)).Root.SiblingIndex = 0;
        }

        foreach (var (type, step) in Later())
        {
            yield return Wait.Frame;
            AddElement(type, Until(step));
        }

        yield return Wait.Seconds(Until(LastStep));
        PopUpController.instance.CheckOpenOfferInitial();
        CanvasLobbyController.instance.LobbyScreen.SetActive(false);
        PermanentCanvasController.instance.BlockScreen.SetActive(false);
        Run(CanvasLobbyController.instance.MakeActsAhead());
        Run(CanvasLobbyController.instance.MakeDemonBossesAhead());
        if (HaveEvent())
        {
            Run(CanvasLobbyController.instance.MakeFestivityAhead());
        }
    }

    /// <summary>The cards after the campaign's, each with its step.</summary>
    private static (PlayModeType Type, int Step)[] Later() =>
    [
        (PlayModeType.Dojo, 1),
        (HasDemonBoss ? PlayModeType.DemonBoss : PlayModeType.DemonBossLittle, 1),
        (HasRaid ? PlayModeType.RaidBoss : PlayModeType.RaidBossLittle, 1),
        (HasCursedRun ? PlayModeType.CursedDungeon : PlayModeType.CursedDungeonLittle, 2),
        (DailyEvents.CanFightNow ? PlayModeType.DailyEvent : PlayModeType.DailyEventLittle, LastStep),
        (PlayModeType.EventDungeons, LastStep),
    ];

    private ModePlayElement AddElement(PlayModeType type, float growsIn)
    {
        var card = new ModePlayElement(type, growsIn);
        Listbuttons.Add(card);
        List.AddChild(card.Root);
        return card;
    }
}
