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
        // Against 255 an hour at the veteran's measured 14.1 s a win (14.39 s on average over the maps).
        ["campaign"] = new(ForgedMaps.Campaign.Measured, 448.0, new Dictionary<string, double>
        {
            ["Mons 0"] = 2_243_646,
            ["Essence 0"] = 1_630_918,
            ["Magatamas 0"] = 336,
            ["SayaCoin 3"] = 23,
            ["experience"] = 1_437_761,
            ["pieces"] = 661,
            ["pieces of tier 8"] = 370,
            ["pieces of tier 9"] = 157,
            ["pieces of tier 10"] = 101,
            ["pieces of tier 11"] = 34,
        }),

        // Against 316 at 11.4 s (11.91 s on average).
        ["hard road"] = new(ForgedMaps.HardRoad.Measured, 462.2, new Dictionary<string, double>
        {
            ["Mons 0"] = 1_801_479,
            ["Essence 0"] = 1_209_917,
            ["Magatamas 0"] = 809,
            ["Fragments 2"] = 15_493,
            ["experience"] = 1_038_871,
        }),

        // Against 298 at 12.1 s (12.64 s on average).
        ["festivity dungeons"] = new(ForgedMaps.Festivity.Measured, 365.1, new Dictionary<string, double>
        {
            ["Mons 0"] = 251_499,
            ["Essence 0"] = 14_601,
            ["Magatamas 0"] = 92,
            ["experience"] = 302_966,
        }, Standing: 1600),

        // Against 212 at his measured 17.0 s a win (18.94 s on average over the same 40 maps of his dungeon).
        ["campaign, NewSamurai"] = new(ForgedMaps.NewCampaign.Measured, 470.0, new Dictionary<string, double>
        {
            ["Mons 0"] = 77_452,
            ["Essence 0"] = 42_510,
            ["Magatamas 0"] = 705,
            ["SayaCoin 1"] = 71,
            ["experience"] = 42_298,
            ["pieces"] = 623,
            ["pieces of tier 2"] = 365,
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
