/*
 * Passes each lesson call to Unbuilt.Hook under the one TrainingDojo feature; GetFinishBasic also
 * hands it false and returns the hook's answer.
 */
namespace Quellmark.Game.Modes;

/// <summary>The lesson of the training dojo.</summary>
public partial class DojoController : Component
{
    public static DojoController instance => World.Shared<DojoController>();
    public void AddSlashPoleStick(int type) => Unbuilt.Hook(UnbuiltFeature.TrainingDojo);
    public void RespawnPoleStick() => Unbuilt.Hook(UnbuiltFeature.TrainingDojo);
    public bool GetFinishBasic() => Unbuilt.Hook(UnbuiltFeature.TrainingDojo, false);
}
