namespace Quellmark.Game.Modes;

/// <summary>A run in the cursed rift.</summary>
public partial class CombatRiftController
{
    public static void SetFinishData(FinishRiftModel reply) => Unbuilt.Hook("rift result");

    public static void SetFinishDataErrorCode(byte error_code) => Unbuilt.Hook("rift result");
}
