using Reasons = Quellmark.Protocol.Rules.DojoRefusals;

namespace Quellmark.Game.Net;

/// <summary>
/// What the dojo's refusals say, request by request, each text named after the server's reason it explains. The forms
/// that only a broken game sends share one text.
/// </summary>
public static class DojoRefusalTables
{
    private static RefusalRow Row(string name, RefusalLanding landing = RefusalLanding.Stays) => new($"DojoRefusal_{name}", landing);

    public static readonly RefusalTable<string> Start = new(typeof(Reasons.Start))
    {
        // Energy spent on another device: the list is read again, whose reply tells the game so, and FIGHT then offers to
        // buy energy, where it met the same refusal until the game was started again.
        [Reasons.Start.NoEnergy] = Row(nameof(Reasons.Start.NoEnergy), RefusalLanding.Reloads),
        [Reasons.Start.Flags] = Row(nameof(Reasons.Start.Flags)),
        // A revenge taken on another device: the dojo is read again, and its log shows the attack avenged, where FIGHT stood
        // offering the same revenge to the same refusal.
        [Reasons.Start.NotAvengeable] = Row(nameof(Reasons.Start.NotAvengeable), RefusalLanding.Reloads),
        // A set dealt anew, or a rival beaten, on another device: the rivals are read again, as the server now deals them.
        [Reasons.Start.NotARival] = Row(nameof(Reasons.Start.NotARival), RefusalLanding.Reloads),
        [Reasons.Start.RivalBeaten] = Row(nameof(Reasons.Start.RivalBeaten), RefusalLanding.Reloads),
    };

    public static readonly RefusalTable<string> Finish = new(typeof(Reasons.Finish))
    {
        [Reasons.Finish.Flags] = Row(nameof(Reasons.Finish.Flags)),
        [Reasons.Finish.NotStarted] = Row(nameof(Reasons.Finish.NotStarted)),
        [Reasons.Finish.NotThisOne] = Row(nameof(Reasons.Finish.NotThisOne)),
        [Reasons.Finish.PastItsTime] = Row(nameof(Reasons.Finish.PastItsTime)),
        [Reasons.Finish.TooSoon] = Row(nameof(Reasons.Finish.TooSoon)),
    };

    public static readonly RefusalTable<string> Masters = new(typeof(Reasons.Masters))
    {
        [Reasons.Masters.NoEnergy] = Row(nameof(Reasons.Masters.NoEnergy), RefusalLanding.Reloads),
        [Reasons.Masters.Flags] = Row(nameof(Reasons.Masters.Flags)),
        [Reasons.Masters.Beaten] = Row(nameof(Reasons.Masters.Beaten)),
        [Reasons.Masters.NoSuchMaster] = Row(nameof(Reasons.Masters.NoSuchMaster)),
    };

    public static readonly RefusalTable<string> List = new(typeof(Reasons.List))
    {
        [Reasons.List.Flags] = Row(nameof(Reasons.List.Flags)),
        [Reasons.List.NoCooldown] = Row(nameof(Reasons.List.NoCooldown)),
        [Reasons.List.NoFightsToCount] = Row(nameof(Reasons.List.NoFightsToCount)),
    };

    public static readonly RefusalTable<string> Week = new(typeof(Reasons.Week))
    {
        [Reasons.Week.NothingOwed] = Row(nameof(Reasons.Week.NothingOwed)),
        [Reasons.Week.Negative] = Row(nameof(Reasons.Week.Negative)),
    };
}
