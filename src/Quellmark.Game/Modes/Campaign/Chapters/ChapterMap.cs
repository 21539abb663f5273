namespace Quellmark.Game.Modes;

/// <summary>One chapter's page: a painted stretch of road with a marker for each dungeon.</summary>
internal sealed class ChapterMap : Widget
{
    private const int First = 0, Middle = 1, Last = 2;
    private const float PageWidth = 1080;

    /// <summary>Where the painted road of each template has its eight clearings.</summary>
    private static readonly Vector2[][] Routes =
    [
        [new(540, 370), new(270, 470), new(330, 690), new(620, 690), new(850, 840), new(640, 1000), new(300, 1040), new(540, 1260)],
        [new(420, 340), new(760, 400), new(820, 640), new(520, 700), new(230, 790), new(340, 1040), new(780, 1000), new(620, 1260)],
        [new(680, 340), new(340, 390), new(220, 620), new(520, 640), new(820, 700), new(830, 950), new(260, 1010), new(520, 1270)],
    ];

    public ChapterMap(int act, int position, int chapterCount, IReadOnlyList<MapMarker> markers)
        : this(act, GetChapterByNumber(position, chapterCount), position, [.. markers.Select(marker => marker.Root)], Rgba.White)
    {
    }

    /// <summary>A map of the given template, with <paramref name="markers"/> of <see cref="MapMarker.Size"/> on its road.</summary>
    public ChapterMap(int act, int template, int position, IReadOnlyList<Widget> markers, Rgba tint)
    {
        // An act has several middle chapters: every other one is seen in a mirror.
        var mirrored = template == Middle && position % 2 == 0;
        this.Fill();
        AddChild(new Picture(CampaignParts.MapPicture(act, template), PictureFit.Cover).Fill().Colored(tint))
            .LocalScale = new(mirrored ? -1 : 1, 1, 1);
        foreach (var (marker, spot) in markers.Zip(Routes[template]))
        {
            var x = mirrored ? PageWidth - spot.X : spot.X;
            AddChild(marker.At(Anchor.TopLeft, x - (MapMarker.Size / 2), spot.Y - (MapMarker.Size / 2)));
        }
    }

    /// <summary>The template of the chapter at that place of an act with so many; an act of one chapter has one map.</summary>
    public static int TemplateOf(int position, int chapterCount, bool holdsGrandBoss) =>
        holdsGrandBoss && chapterCount > 1 ? Last : GetChapterByNumber(position, chapterCount);

    private static int GetChapterByNumber(int pos, int number) => (pos, number) switch
    {
        (0, _) or (_, < 2 or > 6) => First,
        _ => pos == number - 1 ? Last : Middle,
    };
}
