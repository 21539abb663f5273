namespace Quellmark.Journeys;

/// <summary>
/// Someone who has never seen the game. He reads what he is told, presses what is pointed at, wears the armour that he finds, and
/// otherwise does what the current mission asks. He keeps nothing in mind, so the game can be closed on him at any move.
/// </summary>
internal sealed class Newcomer(GameSession game)
{
    /// <summary>How long he looks at the screen before each move.</summary>
    public const float LookSeconds = 0.3f;

    private const int MostMovesPerMission = 400;

    private static readonly TimeSpan Rest = TimeSpan.FromHours(1);

    /// <summary>Whatever moves on from a page or a popup, the most pressing first.</summary>
    private static readonly string[] Onwards =
    [
        "Pointer", nameof(PicturePage), "Dialogue", "LevelUp_Continue", "Kit_Ok", "NextStep", "CloseReward", "Bag", "Gem", "Crate",
        "Chest_Continue", "LootCard",
        "RewardScreen > Continue", "Run_Continue", "RewardFinishAct > Act_Claim", "Reveal", "OniSummon_Skip", "OniSummon_Leave",
        "SummonOniController > Altar", nameof(BoxSummonElement), "Saya_Skip", "Saya_Continue", "PickDemon_Accept",
        "PickDemon_Choose", nameof(PickYourDemonRewardScreen), "Close",
    ];

    private readonly HashSet<string> _pictured = [];

    public static OnboardingQuestModel Mission => DataManager.instance.GetActualMissionTutorial();

    /// <summary>The tutorial steps on which he has found something to press.</summary>
    public HashSet<TutorialStep?> Taught { get; } = [];

    /// <summary>Names where he stands, alike each time he comes to stand there.</summary>
    public string Moment => $"{Mission.id}-{game.Scene}-{Onboarding.PHC.Step switch
    {
        Point point => point.CaptionKey,
        Talk talk => talk.Dialogue,
        _ => $"{Onboarding.OBState}",
    }}";

    /// <summary>Where he stands, down to the page or popup in front of him.</summary>
    public string Place => $"{Moment}-{Room}-{Array.Find(Onwards, game.CanTap)}";

    private static OnboardingController Onboarding => OnboardingController.instance;

    /// <summary>The room of the run that he is in, if any.</summary>
    private string? Room => game.Scene != GameScenes.Dungeon ? null
        : CombatGameController.instance.EndDungeon ? "end" : $"{DungeonController.instance?.currentDungeon.currentRoomId}";

    /// <summary>The calendar's gift of the day, when the calendar is in front of him.</summary>
    private CalendarElement? TodaysGift =>
        game.World.FindAll<CalendarElement>().FirstOrDefault(cell => cell.IsAvailable && game.Reaches(cell.Root));

    private static bool HasClaim => DataManager.instance.GetLastMissonTutorialClaimed().id != 0;

    private static Element? BetterArmour => AppController.instance._Inventory.Find(piece =>
        !piece.IsWeapon && AppController.instance._Elements[piece.GetTypeID()] is var worn
        && (!worn._Equipped || piece.RarityID > worn.RarityID));

    /// <summary>Plays until every mission before that one is finished and claimed.</summary>
    public void PlayUpTo(uint mission, Action? beforeMove = null)
    {
        var (moves, current) = (0, Mission.id);
        while (game.IsLoading || game.Scene != GameScenes.Lobby || HasClaim || (Mission.id > 0 && Mission.id < mission))
        {
            (moves, current) = (current == Mission.id ? moves + 1 : 0, Mission.id);
            if (moves > MostMovesPerMission)
            {
                throw game.Failure($"Stuck at {Moment}");
            }

            game.WaitUntil(() => !game.IsLoading);
            game.Wait(LookSeconds);
            beforeMove?.Invoke();
            Move();
        }
    }

    /// <summary>Presses whatever moves on from a page or a popup, if anything does.</summary>
    public bool MoveOn()
    {
        if (Array.Find(Onwards, game.CanTap) is not { } onward)
        {
            return false;
        }

        Notice(onward);
        game.Tap(onward);
        return true;
    }

    private void Move()
    {
        // He buys nothing: an offer that comes his way is closed.
        game.CloseOffers();
        if (Onboarding.PHC.Step is Point { IsHeld: true } && game.CanTap("Pointer"))
        {
            Notice("Pointer");
            game.Hold("Pointer", seconds: 3);
        }
        else if (TodaysGift is { } gift)
        {
            Notice("calendar");
            game.Tap(gift.Root);
        }
        else if (!MoveOn())
        {
            GetOn();
        }
    }

    private void GetOn()
    {
        if (game.Scene == GameScenes.Dungeon)
        {
            var room = Room;
            game.PlayRun(until: () => Room != room || (game.Sees("TapMap") && _pictured.Add("map hint")));
            Notice("run");
        }
        else if (game.Scene == GameScenes.Lobby && Onboarding.OBState == OnBoardingState.None)
        {
            FollowMission();
        }
    }

    private void Notice(string what)
    {
        Taught.Add(Onboarding.PHC.Step);
        if (what != "Dialogue" && _pictured.Add($"{Moment}-{what}"))
        {
            game.Shot($"{Moment}-{what.Split(" > ")[0]}");
        }
    }

    private void FollowMission()
    {
        if (!game.CanTap("Missions"))
        {
            game.TapAndSettle("Footer > Home");
        }
        else if (HasClaim)
        {
            game.Tap("Missions > Quest_Button_2");
        }
        else if (BetterArmour is { } piece)
        {
            game.OpenArmory();
            Select(piece);
            game.TapAndSettle("ItemPopup > Armory_Equip");
        }
        else
        {
            var mission = (MissionType)Mission.id_onboarding_quest_type;
            game.TapAndSettle("Missions");
            game.Wait(1);
            game.TapAndSettle("Missions_Go");
            Notice("go");
            DoMission(mission);
        }
    }

    /// <summary>What the mission that he went for asks, if the way there has not done it already.</summary>
    private void DoMission(MissionType mission)
    {
        switch (mission)
        {
            case MissionType.WinDungeon or MissionType.EarnStars:
                if (!OpenMap())
                {
                    return;
                }

                game.Tap($"Dungeon{DataManager.instance.GetPositionDungeon()}");
                if (DataManager.instance.loginModel.current_energy < Database.instance.dungeonModelTemp!.energy)
                {
                    // Runs that were given up have spent his energy: he comes back when it has filled again.
                    game.RestartInLobby(Rest);
                    return;
                }

                game.Tap("AutoResolveManager > Fight");
                break;
            case MissionType.CarryPotions when OpenMap():
                Array.ForEach(["Potions", "Slot1", nameof(ButtonPotion), "EnterDungeonScreen > Close"], game.TapAndSettle);
                break;
            case MissionType.OpenChests:
                game.TapAndSettle("SayaTab");
                break;
            case MissionType.ImprovePiece:
                ImproveBestKatana();
                break;
            case MissionType.ImproveDemon:
                game.Tap<PortraitOniElement>(card => card.IsEquipped);
                game.Hold("Improve", seconds: 3);
                game.Wait(2);
                game.TapAndSettle("Back");
                break;
        }
    }

    private void ImproveBestKatana()
    {
        Select(AppController.instance._Inventory.Where(piece => piece.IsWeapon).MaxBy(piece => (piece.RarityID > 1, piece._Equipped))!);
        game.TapAndSettle("PieceCard > Armory_Improve");
        game.Hold("Pour", seconds: 8);
        game.Wait(2);
        game.TapAndSettle("Back");
    }

    private void Select(Element piece)
    {
        game.OpenSlot((EquipType)piece.GetTypeID());
        game.Tap($"Piece{piece.ID:0}");
    }

    /// <summary>Opens the chapter map, and answers whether it is his to use: a lesson may have begun there.</summary>
    private bool OpenMap()
    {
        game.TapAndSettle($"Act{DataManager.instance.GetActualAct()}");
        if (Onboarding.NDC.Conversating && Onboarding.OBState == OnBoardingState.None)
        {
            game.ReadDialogue();
        }

        game.Wait(1);
        Notice("map");
        return Onboarding.OBState == OnBoardingState.None;
    }
}
