namespace Quellmark.Game.Modes;

/// <summary>One hard chapter's page: the act's map under the blood moon, with a marker for each dungeon.</summary>
public sealed class ElementActHard(ChapterHardListRowModel chapter, int position, int chapterCount) : View
{
    public ChapterHardListRowModel _chapter => chapter;

    public List<MapMarkerHard> _markers { get; } = [.. chapter.dungeon_hard_list.Select(dungeon => new MapMarkerHard(dungeon))];

    /// <summary>A chapter that ends the act, with its grand boss, has the act's last map.</summary>
    public bool GetGrandBoss() => chapter.dungeon_hard_list.Exists(dungeon => dungeon.is_grand_boss);

    protected override Widget Build() =>
        new ChapterMap(
            DataManager.instance.currentActHardId,
            ChapterMap.TemplateOf(position, chapterCount, GetGrandBoss()),
            position,
            [.. _markers.Select(marker => marker.Root)],
            Rgba.Lerp(ActSelectionHardRow.HardDusk, Rgba.White, 0.55f));
}
