namespace Quellmark.Server.Tests.Forged;

/// <summary>
/// A row whose bound lets the forged client past the fastest real play: what the forged client wins an hour, earns an
/// hour of each good, and stands at, on the test's draw, as it is measured now. The row is held to these, so that a
/// change that loosens its bound, or what its report is paid, fails it.
/// </summary>
/// <param name="RealPlay">The fastest real play of the same account and the same fights, in <see cref="FastestRealPlay"/>.</param>
internal sealed record ForgedGuard(string RealPlay, double WinsAnHour, IReadOnlyDictionary<string, double> GainedAnHour, double Standing = 0);

/// <summary>
/// The rows that do not hold, each with its figures, measured by this test on its own draw (the backend's seed 11, the
/// forged client's hour of each row as <see cref="ForgedPlay"/> plays it). Beside each, where its real play was measured
/// and what it wins: the veteran's and the new samurai's campaign by the journey pace-forged-maps on the same 40 maps of the
/// same dungeon, the new samurai's duels by the pace journey (<see cref="FastestRealPlay"/>).
/// </summary>
internal static class ForgedGuards
{
    public static readonly Dictionary<string, ForgedGuard> Held = new()
    {
        // Against 288 an hour at the veteran's measured 12.5 s a win (13.94 s on average over the maps). A boss that plays
        // dead counts its false death, but the forged client's drops soon bring a weapon of the dragon's kiss, which fells
        // it outright, and the bound then counts none.
        ["campaign"] = new(ForgedMaps.Campaign.Measured, 429.4, new Dictionary<string, double>
        {
            ["Mons 0"] = 2_150_662,
            ["Essence 0"] = 1_563_328,
            ["Magatamas 0"] = 323,
            ["SayaCoin 3"] = 22,
            ["experience"] = 1_378_176,
            ["pieces"] = 634,
            ["pieces of tier 8"] = 355,
            ["pieces of tier 9"] = 151,
            ["pieces of tier 10"] = 97,
            ["pieces of tier 11"] = 33,
        }),

        // Against 360 at 10.0 s (11.18 s on average).
        ["hard road"] = new(ForgedMaps.HardRoad.Measured, 424.3, new Dictionary<string, double>
        {
            ["Mons 0"] = 1_653_922,
            ["Essence 0"] = 1_110_814,
            ["Magatamas 0"] = 743,
            ["Fragments 2"] = 14_224,
            ["experience"] = 953_778,
        }),

        // Against 343 at 10.5 s (11.77 s on average).
        ["festivity dungeons"] = new(ForgedMaps.Festivity.Measured, 365.1, new Dictionary<string, double>
        {
            ["Mons 0"] = 251_499,
            ["Essence 0"] = 14_601,
            ["Magatamas 0"] = 92,
            ["experience"] = 302_966,
        }, Standing: 1600),

        // Against 221 at his measured 16.3 s a win (18.22 s on average over the same 40 maps of his dungeon).
        ["campaign, NewSamurai"] = new(ForgedMaps.NewCampaign.Measured, 468.8, new Dictionary<string, double>
        {
            ["Mons 0"] = 77_250,
            ["Essence 0"] = 42_399,
            ["Magatamas 0"] = 704,
            ["SayaCoin 1"] = 24,
            ["experience"] = 42_188,
            ["pieces"] = 622,
            ["pieces of tier 2"] = 364,
            ["pieces of tier 3"] = 118,
            ["pieces of tier 4"] = 141,
        }),

        // Against 255 at 14.1 s: the perfect hand's quickest duel of five draws, 15.63 s.
        ["dojo, NewSamurai"] = new("dojo", 940.6, new Dictionary<string, double>
        {
            ["Magatamas 0"] = 236,
            ["MinorPvpCoin 0"] = 99_559,
            ["MajorPvpCoin 0"] = 3_222,
        }, Standing: 2215),
    };

    /// <summary>The guard of the row, or none where the row holds to the fastest real play.</summary>
    public static ForgedGuard? Of(ForgedMode mode) => Held.GetValueOrDefault(mode.ToString());
}
