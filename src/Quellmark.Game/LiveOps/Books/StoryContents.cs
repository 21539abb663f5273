namespace Quellmark.Game.LiveOps;

/// <summary>The story so far: the campaign's thirteen acts and the banshee tower's five parts, a chapter each.</summary>
public static class StoryContents
{
    public const int Acts = 13;

    /// <summary>The campaign position of the last dungeon, once the player has reached it every act shows.</summary>
    public const int LastPosition = 504;

    /// <summary>The last act that a player at the last position counts as reached: one past the thirteenth.</summary>
    public const int PastLastAct = 14;

    private static readonly int[] ActParagraphs = [4, 4, 3, 4, 4, 5, 4, 3, 4, 2, 4, 5, 10];
    private static readonly int[] TowerParagraphs = [4, 7, 4, 5, 5];

    private static readonly string[] Roman = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X", "XI", "XII", "XIII"];

    public static SubMainSubjectScreenStoryType[] TowerParts =>
    [
        SubMainSubjectScreenStoryType.BansheeI, SubMainSubjectScreenStoryType.BansheeII, SubMainSubjectScreenStoryType.BansheeIII,
        SubMainSubjectScreenStoryType.BansheeIV, SubMainSubjectScreenStoryType.BansheeV,
    ];

    /// <summary>The paragraphs of a chapter; a value past the tower's last part has none.</summary>
    public static IReadOnlyList<BookRow> Rows(SubMainSubjectScreenStoryType chapter)
    {
        var index = (int)chapter;
        if (index is >= 0 and < Acts)
        {
            return BookSequence.Paragraphs($"StoryScreen_Campaign_Act{Roman[index]}_", 1, ActParagraphs[index]);
        }

        var part = index - Acts;
        return part is >= 0 and < 5
            ? BookSequence.Paragraphs($"ScreenStory_Banshee_Part{Roman[part]}_", 1, TowerParagraphs[part])
            : [];
    }

    /// <summary>
    /// The acts whose buttons show: the first always, and act n once the last act reached is above n, so an act shows
    /// once the player has left it behind. An array filled by a loop: the framework's sequences over the game's enums are
    /// not in the ahead-of-time build, and were compiled in the frame that made the story's page.
    /// </summary>
    public static SubMainSubjectScreenStoryType[] ActsShown(int lastAct)
    {
        var shown = new SubMainSubjectScreenStoryType[Math.Clamp(lastAct - 1, 1, Acts)];
        for (var act = 1; act <= shown.Length; act++)
        {
            shown[act - 1] = (SubMainSubjectScreenStoryType)(act - 1);
        }

        return shown;
    }

    /// <summary>The last act reached: one past the last at the campaign's last position, else the act that the player is in.</summary>
    public static int LastAct(int position, int actInProgress) => position == LastPosition ? PastLastAct : actInProgress;
}
