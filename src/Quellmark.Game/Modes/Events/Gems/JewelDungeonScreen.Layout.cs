/*
 * Creates one GemSlot per index below Slots, in order, because OnShow fills Dungeons by that index
 * and Enter looks up the dungeon with it.
 */
namespace Quellmark.Game.Modes;

public sealed partial class JewelDungeonScreen
{
    private readonly List<GemSlot> Dungeons = [];

    protected override Widget Build()
    {
        Dungeons.AddRange(Enumerable.Range(0, Slots).Select(slot => new GemSlot(slot, Enter)));
        return Kit.Screen("Gem_Title", Close,
            new Column(20, [.. Dungeons.Select(slot => (Widget)slot)]).FillWidth(),
            new Widget().Grow()).BetweenBars();
    }
}
