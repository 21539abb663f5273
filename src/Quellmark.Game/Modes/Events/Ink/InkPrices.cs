namespace Quellmark.Game.Modes;

/// <summary>What fighting for a spent colour once more costs: the rising reset factor times the dungeon's level's price.</summary>
public static class InkPrices
{
    public static long ColourPrice(EventDungeonInkModel ink, SetList set, int colour)
    {
        var fought = ink.user_event_dungeon_ink_list.Find(row => row.id_event_dungeon_ink == set.IDEvent && row.id_color_type == colour);
        var ladder = ink.buy_event_dungeon_ink_price_list;
        if (ladder.Count == 0)
        {
            return 0;
        }

        var row = ladder.FindLastIndex(price => price.level == set.Level);
        return (long)(DataManager.instance.GetFactorByAttempts((fought?.resets_dungeon_count ?? 0) + 1) * ladder[Math.Max(row, 0)].price_resets_dungeon);
    }
}
