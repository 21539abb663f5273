/*
 * Fight hub found through World.Instance, joining auto mode, the UI detector and the particles.
 */
namespace Quellmark.Game.Combat;

public partial class CombatGameController : Component
{
    public static CombatGameController instance => World.Instance<CombatGameController>();
    /// <summary>
    /// Really null at first, since null! merely silences the nullability warning; assign this and
    /// UIDectector before use.
    /// </summary>
    public AutomaticGameController _AGC = null!;
    public UIDectector UIDectector = null!;
    public int GetTotalExperienceDungeon() => Unbuilt.Hook("run totals", 0);
    public void EndFinishingCounter() => Unbuilt.Hook("fight");
    public void EnterArena() => Unbuilt.Hook("pending");
    public ParticleController PC = new();
}
