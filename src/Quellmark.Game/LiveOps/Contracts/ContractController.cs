namespace Quellmark.Game.LiveOps;

/// <summary>The worker missions screen.</summary>
public partial class ContractController
{
    /// <summary>Makes the screen ask the server again when it next opens.</summary>
    public static void RestartBool() => Unbuilt.Hook(UnbuiltFeature.WorkerMissions);
}
