using static Quellmark.Game.Net.RefusalLanding;
using Reasons = Quellmark.Protocol.Rules.WorkerRefusals;

namespace Quellmark.Game.Net;

/// <summary>
/// What the refusals of a worker mission's start say, each text named after the server's reason. A mission gone from the
/// day's list, a slot or a demon taken meanwhile mean that the screen's list is stale, and it is read again.
/// </summary>
public static class WorkerRefusalTables
{
    public static readonly RefusalTable<string> Start = new(typeof(Reasons.Start))
    {
        [Reasons.Start.NotOnOffer] = Row(nameof(Reasons.Start.NotOnOffer), Reloads),
        [Reasons.Start.SlotTaken] = Row(nameof(Reasons.Start.SlotTaken), Reloads),
        [Reasons.Start.SlotShut] = Row(nameof(Reasons.Start.SlotShut), Reloads),
        [Reasons.Start.DemonBusy] = Row(nameof(Reasons.Start.DemonBusy), Reloads),
        [Reasons.Start.NotYourDemon] = Row(nameof(Reasons.Start.NotYourDemon), Reloads),
        [Reasons.Start.SquadSize] = Row(nameof(Reasons.Start.SquadSize)),
        [Reasons.Start.SentTwice] = Row(nameof(Reasons.Start.SentTwice)),
        [Reasons.Start.Unmet] = Row(nameof(Reasons.Start.Unmet)),
    };

    private static RefusalRow Row(string name, RefusalLanding landing = Stays) => new($"WorkerRefusal_{name}", landing);
}
