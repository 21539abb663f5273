namespace Quellmark.Game.Combat;

public partial class ParticleController : Component
{
    public void DestroyAllParticle() => Unbuilt.Hook("pending");
}
