using SkiaSharp;

namespace Quellmark.Workbench;

/// <summary>
/// A player's eye on a dungeon's map, and his feet on it. He reads on the scroll the rooms about the one he stands in:
/// the boss's red tile, the blue tiles of rooms not yet entered, and the rooms he has cleared. He taps his way along the
/// shortest way through them to the boss if it shows, else to the nearest room not yet entered, else into any room but
/// the one he came from, until the level is over.
/// </summary>
internal sealed class MapWalk(RealGame game, Vector2 middle)
{
    /// <summary>From one room's tile to the next on the map, in units of the canvas.</summary>
    private const float Step = 156;

    /// <summary>Where on a tile he looks: nine points over its face.</summary>
    private const float Within = 30;

    /// <summary>How far left and right of his room he looks; above and below, the scroll shows one room.</summary>
    private const int Columns = 2, Rows = 1, Width = (2 * Columns) + 1;

    /// <summary>How many of the nine points of a tile must be of a colour for the tile to be of it; the boss's, more.</summary>
    private const int Votes = 3;

    /// <summary>The scroll's red bands above and below the parchment, from its middle.</summary>
    private const float Band = 266;

    private const char None = '.', Cleared = 'o', Unknown = 'u', Boss = 'b';

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(4), Settling = TimeSpan.FromMilliseconds(150);

    /// <summary>Left, up, right and down on the screen; the opposite of side i is side (i + 2) % 4.</summary>
    private static readonly (int X, int Y)[] Sides = [(-1, 0), (0, 1), (1, 0), (0, -1)];

    private static readonly Vector2[] Look =
        [.. from y in new[] { -Within, 0, Within } from x in new[] { -Within, 0, Within } select new Vector2(x, y)];

    private readonly Random _dice = new(7);
    private int? _cameFrom;
    private bool _atTheBoss;
    private (int Side, string Before, TimeSpan At)? _going;

    /// <summary>
    /// Whether the map is up. If it is, he takes his next step on it, waits to see whether the last one was taken, or, in
    /// the boss's room, stands still.
    /// </summary>
    public bool Walk()
    {
        if (!IsOpen())
        {
            return false;
        }

        // In the boss's room he stays, for the altar that lights there once the boss has fallen.
        if (_atTheBoss)
        {
            Thread.Sleep(100);
            return true;
        }

        // While the map scrolls from one room to the next, what it shows is of neither.
        var tiles = Tiles();
        Thread.Sleep(Settling);
        if (Tiles() != tiles)
        {
            return true;
        }

        if (_going is { } going)
        {
            if (tiles == going.Before && game.Age - going.At < Patience)
            {
                Thread.Sleep(100);
                return true;
            }

            // The map has moved: he stands in the room he went to. If it never moved, the tap was not taken.
            if (tiles != going.Before)
            {
                _cameFrom = (going.Side + 2) % Sides.Length;
                _atTheBoss = KindAt(going.Before, Sides[going.Side]) == Boss;
            }

            _going = null;
            return true;
        }

        if ((WayTo(tiles, Boss) ?? WayTo(tiles, Unknown) ?? AnyWayOn(tiles)) is not { } step)
        {
            return true;
        }

        game.Shot("map");
        game.ClickAt(middle + (new Vector2(Sides[step].X, Sides[step].Y) * Step));
        _going = (step, tiles, game.Age);
        return true;
    }

    /// <summary>The first step of the shortest way over the rooms in sight to a tile of that kind.</summary>
    private static int? WayTo(string tiles, char wanted)
    {
        var seen = new HashSet<(int X, int Y)> { (0, 0) };
        var open = new Queue<((int X, int Y) Tile, int First)>();
        for (var side = 0; side < Sides.Length; side++)
        {
            open.Enqueue((Sides[side], side));
        }

        while (open.TryDequeue(out var next))
        {
            if (!seen.Add(next.Tile) || KindAt(tiles, next.Tile) == None)
            {
                continue;
            }

            if (KindAt(tiles, next.Tile) == wanted)
            {
                return next.First;
            }

            foreach (var side in Sides)
            {
                open.Enqueue(((next.Tile.X + side.X, next.Tile.Y + side.Y), next.First));
            }
        }

        return null;
    }

    /// <summary>Nothing new in sight: any room beside him, and the one he came from only if there is no other.</summary>
    private int? AnyWayOn(string tiles)
    {
        var ways = Enumerable.Range(0, Sides.Length).Where(side => KindAt(tiles, Sides[side]) != None).ToList();
        var onward = ways.Where(side => side != _cameFrom).ToList();
        return (onward.Count > 0 ? onward : ways) is { Count: > 0 } choice ? choice[_dice.Next(choice.Count)] : null;
    }

    private static char KindAt(string tiles, (int X, int Y) tile) =>
        Math.Abs(tile.X) > Columns || Math.Abs(tile.Y) > Rows ? None : tiles[((Rows - tile.Y) * Width) + Columns + tile.X];

    /// <summary>The red bands of the scroll are in their places: the map is up and still.</summary>
    private bool IsOpen()
    {
        Vector2[] bands = [.. new[] { -300f, -150f, 150f, 300f }.SelectMany(x => new[] { new Vector2(x, Band), new Vector2(x, -Band) })];
        return game.ColoursAt([.. bands.Select(band => middle + band)]).Count(IsRed) >= bands.Length - 2;
    }

    /// <summary>The kind of every tile in sight, row by row from the top, as a line of marks.</summary>
    private string Tiles()
    {
        var tiles = (from y in Enumerable.Range(-Rows, (2 * Rows) + 1).Reverse() from x in Enumerable.Range(-Columns, Width) select (x, y)).ToArray();
        var colours = game.ColoursAt([.. tiles.SelectMany(tile => Look.Select(look => middle + (new Vector2(tile.x, tile.y) * Step) + look))]);
        return string.Concat(colours.Chunk(Look.Length).Select(KindOf));
    }

    private static char KindOf(SKColor[] tile) =>
        tile.Count(IsRed) > Votes ? Boss
        : tile.Count(IsBlue) >= Votes ? Unknown
        : tile.Count(colour => !IsParchment(colour)) > tile.Length / 2 ? Cleared
        : None;

    private static bool IsParchment(SKColor colour) => colour is { Red: >= 225, Green: >= 200, Blue: >= 160 };

    /// <summary>The deep red of the scroll's bands and the boss's tile, darker than the torii of the first room.</summary>
    private static bool IsRed(SKColor colour) =>
        colour.Red is >= 50 and <= 180 && colour.Red > colour.Green * 2.5f && colour.Blue < colour.Red;

    private static bool IsBlue(SKColor colour) => colour.Blue > colour.Red + 40 && colour.Blue > colour.Green + 20;
}
