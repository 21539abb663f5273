/*
 * Fills one row of the damage list at a given rank and compares the colours at the corners of its
 * rank label with the expected table.
 */
namespace Quellmark.Game.Tests.Modes;

/// <summary>A row of the raid's damage list: its rank shaded as the podium's table says, the player's own name in its colour.</summary>
public sealed class RaidDamageRowTests : PlayerDataTest
{
    [Theory]
    [InlineData(1, "255 212 148, 255 188 86, 204 134 59, 199 89 48")]
    [InlineData(2, "222 248 251, 184 214 227, 135 168 184, 109 126 143")]
    [InlineData(3, "225 195 148, 238 174 133, 206 129 100, 150 84 49")]
    [InlineData(4, null)]
    [InlineData(10, null)]
    public void The_first_three_ranks_shade_between_their_four_corners_and_the_rest_are_white(int rank, string? corners)
    {
        var row = new DamageElement();
        // The value is discarded: Root is read for what its getter does, ahead of SetData.
        _ = row.Root;
        row.SetData(new UserRaidBossList { id_user = 5, username = "Kaede", damage_done = 1200 }, rank, 5000, []);

        static string Bytes(Rgba colour) => $"{Math.Round(colour.R * 255)} {Math.Round(colour.G * 255)} {Math.Round(colour.B * 255)}";
        // The positional pattern does not match null, so a rank without corners yields null here,
        // which is what ranks 4 and 10 expect.
        var shaded = row.Rank.Corners is var (topLeft, topRight, bottomLeft, bottomRight)
            ? string.Join(", ", new[] { topLeft, topRight, bottomLeft, bottomRight }.Select(Bytes))
            : null;
        Assert.Equal(corners, shaded);
        // The label's own colour stays white for the shaded ranks too; the shading is held in
        // Corners alone.
        Assert.Equal(Rgba.White, row.Rank.Color);
    }
}
