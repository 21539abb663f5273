/*
 * Checks the campaign's story on two sides: which conversations exist, and how the dialogue player
 * shows and ends them. The first test compares names alone and starts no game. The other two open
 * a lobby session first, since the player is reached through the running game's onboarding
 * controller, and then hand it lines directly instead of playing through dungeons.
 */
namespace Quellmark.Journeys;

/// <summary>The script, and the player that reads it out.</summary>
public sealed class StoryTests
{
    private static readonly int[] Openings =
    [
        1, 4, 6, 9, 10, 12, 18, 22, 25, 32, 36, 44, 48, 49, 52, 56, 57, 60, 64, 72, 73, 81, 84, 97, 102, 110, 121, 124,
        129, 140, 152, 156, 160, 169, 170, 177, 180, 184, 185, 188, 196, 204, 209, 217, 233, 248, 265, 272, 276, 280,
        284, 293, 300, 304, 308, 313, 324, 332, 336, 344, 348, 357, 361, 364, 368, 372, 379, 384, 388, 393, 400, 405,
        409, 412, 416, 418, 422, 432, 448, 449, 451, 457, 464, 465, 468, 481, 489, 497, 498, 500, 503,
    ];

    /// <summary>
    /// Positions told before a boss; one may also stand in the other tables, as 4 stands in all
    /// three and gives three different names.
    /// </summary>
    private static readonly int[] BeforeBosses =
    [
        2, 4, 8, 16, 20, 24, 40, 72, 76, 80, 81, 120, 121, 160, 164, 168, 169, 192, 216, 224, 240, 256, 264, 288, 312,
        360, 384, 408, 432, 448, 454, 456, 464, 472, 480, 488, 496, 503, 504,
    ];

    private static readonly int[] AfterBosses =
    [
        2, 4, 8, 16, 20, 24, 40, 48, 72, 76, 80, 81, 92, 108, 120, 121, 128, 136, 155, 160, 164, 168, 169, 192, 216,
        240, 256, 264, 292, 312, 340, 360, 384, 404, 408, 432, 448, 454, 456, 460, 464, 472, 480, 488, 496, 503, 504,
    ];

    /// <summary>
    /// Read anew at each use, so it needs a session already started.
    /// </summary>
    private static NovelDialogController Player => OnboardingController.instance.NDC;

    [Fact]
    public void TheStoryIsToldAtItsPointsAndNowhereElse()
    {
        // The second argument of Range is a count: openings run from act 2 to 13 and endings from
        // act 1 to 13, so act 1 has no opening of its own.
        string[] points =
        [
            .. Openings.Select(position => $"Conversation{position}_Campaign_Init"),
            .. BeforeBosses.Select(position => $"Conversation{position}_Campaign_BeforeBoss"),
            .. AfterBosses.Select(position => $"Conversation{position}_Campaign_AfterBoss"),
            .. Enumerable.Range(2, 12).Select(act => $"Conversation_InitAct{act}_Campaign"),
            .. Enumerable.Range(1, 13).Select(act => $"Conversation_FinishAct{act}_Campaign"),
        ];
        // Act names end in "_Campaign" with no underscore after it, so the second condition is
        // what catches them. Sorting both sides leaves order out of it, while a missing, extra or
        // doubled name fails.
        Assert.Equal(points.Order(), Story.Names.Where(name => name.Contains("_Campaign_") || name.Contains("Act")).Order());
    }

    [Fact]
    public void EveryLineFitsItsBoxAndHasItsPortrait()
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        foreach (var line in Story.Names.SelectMany(Story.Dialogue))
        {
            // Each line is played alone and without its effect, so that only its text and portrait
            // are under test.
            Player.Play([line with { Effect = EspecialEffect.None }]);
            Assert.False(((Label)Player.Root.Find("Line")!).Overflows, line.Text);
            Assert.True(!line.HasPortrait || Art.Exists(Story.PictureOf(line.Portrait)), line.Text);
        }
    }

    [Fact]
    public void ATapCompletesALineAndTheNextGoesOnAndTheEndIsToldOnceButNotATapThatCameWithIt()
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        var ends = 0;
        EventManager.StartListening(GameEvents.EndConversation, () => ends++);
        var lines = Story.Dialogue("Conversation4_Campaign_BeforeBoss");
        Player.Play(lines);
        // Both taps come before the arrival time has passed, so neither may complete the line nor
        // skip the conversation.
        game.TapAt(Driver.MiddleOf((Widget)Player.Root.Find("Dialogue")!));
        game.TapAt(Driver.MiddleOf((Widget)Player.Root.Find("Story_Skip")!));
        Assert.True(Player.Revealing && Player.Conversating, "A double click that opened the dialogue went on into it.");
        game.Wait(NovelDialogController.ArrivalSeconds);
        game.Tap("Dialogue");
        Assert.True(game.Sees(lines[0].Text) && game.Sees("Story_Stranger") && !Player.Revealing);
        game.Tap("Dialogue");
        Assert.True(game.Sees(lines[1].Text));
        Assert.True(game.Sees($"{nameof(NovelDialogController)} > {DataManager.instance.loginModel.username}"));
        game.ReadDialogue();
        game.Tap("Dialogue");
        Assert.Equal(1, ends);

        Player.Play(lines);
        game.Wait(NovelDialogController.ArrivalSeconds);
        game.Tap("Story_Skip");
        // The count runs on from the first playing, so 2 means that the skip added exactly one
        // end.
        Assert.Equal(2, ends);

        // At the last dungeon a skip does not end the conversation.
        DataManager.instance.DungeonID = CampaignRules.LastDungeon;
        Player.Play(lines);
        Player.SkipConversation();
        Assert.True(Player.Conversating);
    }
}
