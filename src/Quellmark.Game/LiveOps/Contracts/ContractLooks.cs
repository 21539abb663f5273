namespace Quellmark.Game.LiveOps;

/// <summary>The pictures and panels of the worker missions.</summary>
public static class ContractLooks
{
    private const int Kinds = 4;

    public static readonly Skin Running = Skins.Washi with { Trim = Theme.Blue };
    public static readonly Skin Complete = Skins.Washi with { Trim = Theme.Jade };

    /// <summary>The picture of a kind of mission: 0 and 1 ordinary, 2 and above timed.</summary>
    public static string Job(int type) => $"workers/job-{Math.Clamp(type, 0, Kinds - 1)}";
}
