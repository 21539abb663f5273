using Quellmark.Server;
using Quellmark.Server.DailyGifts;
using Quellmark.Server.Missions;

namespace Quellmark.Journeys;

/// <summary>The tutorials off their usual course.</summary>
public sealed class TutorialJourneys
{
    private const int EquipKatana = 4, ClaimMission = 5, ImproveKatana = 7, OpenChests = 12, ManyLater = 20;

    private static OnboardingController Onboarding => OnboardingController.instance;

    [Journey("tutorial-late-katana")]
    public void TheEquipmentTutorialEndsForAPlayerAboveLevelTwo()
    {
        using var game = GameSession.AtMission(EquipKatana, prepare: account => account.Grant(new Reward { Experience = 500 }));
        Assert.True(DataManager.instance.loginModel.level > 2);
        new Newcomer(game).PlayUpTo(ClaimMission + 1);
        Assert.Equal(OnBoardingState.None, Onboarding.OBState);
    }

    [Journey("tutorial-no-katana")]
    public void WithoutASpareKatanaTheEquipmentTutorialLetsGo()
    {
        using var game = GameSession.AtMission(EquipKatana, prepare: account =>
            account.Get<Inventory>().Pieces.RemoveAll(piece => !account.Get<Inventory>().IsWorn(piece)));
        game.Tap("Pointer");
        game.ReadDialogue();
        game.TapAndSettle("Pointer");
        Assert.Equal(OnBoardingState.None, Onboarding.OBState);
        game.TapAndSettle("Footer > Home");
        Assert.True(game.CanTap("Play"));
    }

    /// <summary>
    /// The katana that the lesson has the player equip was sold on another device meanwhile: the server refuses, and the
    /// lesson, whose result will not come, lets the armoury go at once instead of holding it under its pointer.
    /// </summary>
    [Journey("tutorial-press-refused")]
    public void ALessonWhosePressIsRefusedLetsTheScreenGo()
    {
        using var game = GameSession.AtMission(EquipKatana);
        game.Tap("Pointer");
        game.ReadDialogue();
        game.Tap("Pointer");
        game.Tap("Pointer");
        game.Account.Edit(account => account.Get<Inventory>().Pieces.RemoveAll(piece => !account.Get<Inventory>().IsWorn(piece)));

        game.Tap("Pointer");
        game.Tap("RefusalBack");
        game.Wait(1);

        Assert.Equal(OnBoardingState.None, Onboarding.OBState);
        Assert.False(game.Sees(nameof(PressHere)), "The lesson's pointer held the armoury after its press was refused.");
        Assert.True(game.CanTap("Footer > Home"));
    }

    [Journey("tutorial-pointer")]
    public void APointerBlocksAllElseYieldsToPopupsAndGoesWithItsSession()
    {
        using var game = GameSession.AtMission(ClaimMission);
        game.ReadDialogue();
        game.Escape();
        Assert.Equal(["Pointer"], game.Reachable.Select(control => control.Name));

        PopUpController.instance.ActivatePopUp(PopUpType.InfoPopUp, Loc.Text("PopUP_Maintenance"), 0);
        game.Tap("Kit_Ok");
        Assert.True(game.CanTap("Pointer"));

        PermanentCanvasController.instance.Exit();
        game.WaitUntil(() => game.Scene == GameScenes.Login);
        Assert.False(game.Sees(nameof(PressHere)));
    }

    [Journey("tutorial-covered-home")]
    public void TheMissionsScreenAndTheQuestsKeepTheHomePagesTutorialsFromStartingUnderThem()
    {
        using var game = GameSession.AtMission(ManyLater, claimed: ManyLater - 1);
        var lobby = CanvasLobbyController.instance;
        foreach (var (opener, screen) in new[]
                 {
                     ("MissionTutorialLobbyInfo > Missions", TypeScreenActual.MissionTutorial), ("Quests", TypeScreenActual.Quest),
                 })
        {
            game.Tap(opener);
            Assert.Equal(screen, lobby._Screen_Actual);
            game.Escape();
            Assert.Equal(TypeScreenActual.Lobby, lobby._Screen_Actual);
        }
    }

    [Journey("tutorial-missions-no-demon")]
    public void WithNoDemonOfferedTheMissionsTutorialEndsInTheLobby()
    {
        using var game = GameSession.AtMission(ClaimMission, prepare: account =>
            account.Get<DemonPick>().DaysPaid = DemonPick.LastDay);
        game.ReadDialogue();
        game.Tap("Pointer");
        game.ReadDialogue();
        Array.ForEach(["Pointer", "CloseReward"], game.TapAndSettle);
        game.Escape();
        game.Wait(1);
        Assert.False(game.Sees(nameof(PickYourDemonScreen)));
        Assert.True(game.CanTap("Play"));
    }

    [Journey("tutorial-guides")]
    public void GuidesLeadToARewardThatWaitsAndThenToTheMission()
    {
        using var game = GameSession.AtMission(OpenChests, claimed: OpenChests - 2);
        string[] places = ["Footer > Market", "Footer > Armory", "Footer > Home", "Play", "SayaTab"];
        string Marked() => string.Join(", ", places.Where(place => game.Sees($"{place} > Guide")));

        Assert.Equal("", Marked());
        game.OpenArmory();
        Assert.Equal("Footer > Home", Marked());
        Array.ForEach(["Footer > Home", "Missions > Quest_Button_2", "CloseReward"], game.TapAndSettle);
        Assert.Equal("Footer > Market", Marked());
        game.TapAndSettle("Footer > Market");
        Assert.Equal("SayaTab", Marked());
    }

    /// <summary>
    /// A mission claimed meanwhile on another device is refused with its reason; the missions are read again, so the
    /// lobby's box, where the claimed one stood to claim, claims the next, and so does the missions screen.
    /// </summary>
    [Journey("mission-claim-refused")]
    public void AMissionClaimRefusedLeavesTheNextOneToClaim()
    {
        const int refused = 9, next = 10, after = 11;
        using var game = GameSession.AtMission(after + 1, claimed: refused - 1);
        game.Account.Edit(account => account.Get<MissionLog>().Claimed.Add(refused));
        game.Tap("Missions > Quest_Button_2");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        Assert.False(game.Sees("CloseReward"), "A refused claim showed its reward as won.");
        game.Wait(1);
        game.Tap("Missions > Quest_Button_2");
        game.Tap("CloseReward");
        Assert.Contains(next, game.Account.Read(account => account.Get<MissionLog>().Claimed));

        game.TapAndSettle("Missions");
        var claim = $"{nameof(MisionTutorialScreen)} > Quest_Button_2";
        for (var chain = 1; !game.CanTap(claim) && game.CanTap($"Missions_Chain_{chain}"); chain++)
        {
            game.TapAndSettle($"Missions_Chain_{chain}");
        }

        game.Tap(claim);
        game.Tap("CloseReward");
        Assert.Contains(after, game.Account.Read(account => account.Get<MissionLog>().Claimed));
    }

    /// <summary>
    /// The chains' reading refused at the missions screen's opening: the refusal says why and the screen, which draws its
    /// page only from that reading, gives way to the lobby, where it once stood blank for good. Opened again with the line
    /// good, its chains come.
    /// </summary>
    [Journey("missions-chains-refused")]
    public void A_refused_reading_of_the_missions_gives_way_to_the_lobby()
    {
        using var game = GameSession.SignedIn(Prepared.Novice, GameSession.OnMission(12, claimed: 8));
        game.OpenWithItsReadingRefused(
            "get_onboarding_quest_chain.php", "Missions", nameof(MisionTutorialScreen), "The missions screen stands blank after its chains' reading was refused.");
        game.TapAndSettle("Missions");
        game.WaitFor("Missions_Chain_1");
    }

    [Journey("tutorial-no-answer")]
    public void APointerWhoseTargetNeverComesGivesTheLobbyBack()
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        Onboarding.PHC.InitTutorialSayaMissions();
        game.ReadDialogue();
        Assert.False(game.CanTap("Play"));

        // After a moment the pointer lets the lobby be used, and in the end the tutorial gives up.
        game.Tap("Play");
        game.WaitUntil(() => Onboarding.OBState == OnBoardingState.None);
    }

    /// <summary>
    /// A great demon among the demon lesson's ten is worth a rating, and the prompt waits for the lessons to end: it opened as
    /// the lobby came back from the summon, under the sensei's next words and the pointer that led on past it. It is asked in
    /// the first lobby that the player comes back to after them.
    /// </summary>
    [Journey("rate-us-after-the-lessons")]
    public void The_rating_prompt_of_the_lesson_summon_waits_for_the_lessons_to_end()
    {
        using var game = GameSession.NewDevice().Start();
        SenseiJourneys.TakeLesson(game);
        SenseiJourneys.Register(game, "Kagemaru");
        var player = new Newcomer(game);
        var (armed, asked, underLesson) = (false, false, default(string));
        player.PlayUpTo(ImproveKatana, beforeMove: () =>
        {
            if (!armed && Onboarding.PHC.Step is Point { CaptionKey: "Pointer_Summon" })
            {
                // As a five-star demon revealed by the lesson's summon arms it.
                (armed, DataManager.instance.RateUsBool) = (true, true);
            }

            if (game.Sees("RateUs_Title"))
            {
                asked = true;
                underLesson ??= Onboarding.OBState != OnBoardingState.None ? player.Moment : null;
            }
        });

        Assert.True(armed, "the demon lesson never came to its summon");
        Assert.True(underLesson is null, $"the rating prompt stood under a lesson, at {underLesson}");
        Assert.True(asked, "the moment worth a rating was lost with the lessons");
    }
}
