/*
 * Plays the game at random, once for each seed, and reports what the seeds reached. Create turns
 * the options into a list of seeds and a mode, and runs Play for several seeds at once. Play gives
 * back the monkey's trails, which gather in one shared bag, and the summary lines are drawn from
 * that bag after the last seed has ended. A seed that throws counts as failed and adds no trail,
 * so the summary speaks only of seeds that passed.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Quellmark.Workbench;

/// <summary>Lets monkeys loose on the game.</summary>
internal static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The first seed", HelpName = "N", DefaultValueFactory = _ => 1 };
        var count = new Option<int>("--count") { Description = "How many seeds, side by side", DefaultValueFactory = _ => 1 };
        var together = new Option<int>("--together") { Description = "How many seeds play at once; by default one a core", DefaultValueFactory = _ => Environment.ProcessorCount };
        var minutes = new Option<double>("--minutes") { Description = "Game minutes each", HelpName = "M", DefaultValueFactory = _ => 5 };
        var faults = new Option<bool>("--faults") { Description = "Refuse one request in ten as the server would, and drop, delay or garble one of the others in five" };
        var shots = new Option<string?>("--shots") { Description = "A folder for pictures of failures, and of the screen every three game minutes", HelpName = "DIR" };
        var refusals = new Option<bool>("--refusals") { Description = "Count, for each endpoint that the game sends, the requests that the faulty line turned down" };
        var devices = new Option<bool>("--two-devices") { Description = "One player on two devices, each put down for a spell while the other plays" };
        var cursed = new Option<bool>("--cursed") { Description = "Every seed the cursed dungeon's explorer, whose keen spells mostly go there" };
        var holdings = new Option<bool>("--holdings") { Description = "Hold the whole account's state that the game keeps to the server's at each quiet moment, not only the purse and the holdings" };
        // Several seeds may follow one --skip, as in --skip 3 7.
        var skip = new Option<int[]>("--skip") { Description = "Seeds to pass over, each replaced by the next one", HelpName = "N", AllowMultipleArgumentsPerToken = true };
        var command = new Command("monkey", "Plays at random and fails on anything that breaks") { seed, count, together, minutes, faults, shots, refusals, devices, cursed, holdings, skip };
        command.SetAction(parsed =>
        {
            var passedOver = parsed.GetValue(skip) ?? [];
            // The range is lazy and runs on far past the count, so that Take can fill the places
            // of skipped seeds: --seed 1 --count 3 --skip 2 plays 1, 3 and 4.
            var seeds = Enumerable.Range(parsed.GetValue(seed), int.MaxValue - parsed.GetValue(seed))
                .Where(each => !passedOver.Contains(each)).Take(parsed.GetValue(count)).ToList();
            var duration = TimeSpan.FromMinutes(parsed.GetValue(minutes));
            // The two options do not exclude each other: with both set, the mode holds TwoDevices
            // and CursedDungeon together.
            var mode = (parsed.GetValue(devices) ? MonkeyMode.TwoDevices : MonkeyMode.OneDevice)
                | (parsed.GetValue(cursed) ? MonkeyMode.CursedDungeon : MonkeyMode.OneDevice);
            // Seeds end on different threads and add their trails at the same time, which a plain
            // list would not bear.
            var trails = new ConcurrentBag<Trail>();
            // A degree of parallelism below 1 would throw, so --together 0 plays one seed at a
            // time. Load balancing gives a free worker the next seed, as seeds take unequal time.
            var passed = Partitioner.Create(seeds, loadBalance: true).AsParallel().WithDegreeOfParallelism(Math.Max(1, parsed.GetValue(together)))
                .Count(each => Outcome.Attempt(
                    $"seed {each}", () => Play(each, duration, parsed.GetValue(faults), mode, parsed.GetValue(shots), parsed.GetValue(holdings)).ForEach(trails.Add)));
            Console.WriteLine($"Never reached: {string.Join(' ', Trail.MissedBy(trails))}");
            // A trail counts once for a kind, however often it fought that way.
            var fought = Trail.FightKinds.Select(kind => $"{kind} {trails.Count(trail => trail.Fights.Contains(kind))}");
            Console.WriteLine($"Seeds that fought in each mode: {string.Join(", ", fought)}");
            // The option only adds this line to the report; it is not passed to Play and changes
            // nothing in the game.
            if (parsed.GetValue(refusals))
            {
                Console.WriteLine($"Refused on the line: {string.Join(", ", Trail.RefusalsBy(trails).Select(row => $"{row.Endpoint} {row.Refused}"))}");
            }

            return Outcome.Report("monkey", passed, seeds.Count - passed);
        });
        return command;
    }

    private static List<Trail> Play(int seed, TimeSpan duration, bool faults, MonkeyMode mode, string? shots, bool holdings)
    {
        if (shots is not null)
        {
            // Each seed has a folder of its own, such as seed-7, so that seeds playing side by
            // side do not mix their pictures. It is named before the monkey is made.
            Shots.SaveInto(Path.Combine(shots, $"seed-{seed}"));
        }

        var watch = System.Diagnostics.Stopwatch.StartNew();
        using var monkey = new Monkey(seed, faults, mode, holdings);
        // Anything that breaks leaves here as an exception, so the line below is printed only for
        // a seed that played to its end.
        monkey.Play(duration);
        Console.WriteLine($"ok seed {seed} in {watch.Elapsed.TotalSeconds:0} s: {string.Join("; the second device: ", monkey.Trails)}");
        // The trails are copied into a new list before the using disposes the monkey, since the
        // caller reads them after that.
        return [.. monkey.Trails];
    }
}
