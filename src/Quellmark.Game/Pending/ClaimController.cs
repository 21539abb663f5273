/*
 * Starts claim flights from a position, with one call per kind of reward: a ClaimType, equipment
 * by rarity, or a frame, portrait or oni by number.
 */
namespace Quellmark.Game.Economy;

public partial class ClaimController : Component
{
    public void InitInstantiate(ClaimType claim, Vector3 position) => Unbuilt.Hook("claim flights");
    /// <summary>
    /// Chosen by argument count, so passing a null icon still lands here and not in the
    /// two-argument overload.
    /// </summary>
    public void InitInstantiate(ClaimType claim, Vector3 position, string icon) => Unbuilt.Hook("claim flights");
    public void InitInstantiateEquipment(Vector3 position, int rarity) => Unbuilt.Hook("claim flights");
    public void InitInstantiateFrame(Vector3 position, int frame) => Unbuilt.Hook("claim flights");
    public void InitInstantiatePortrait(Vector3 position, int portrait) => Unbuilt.Hook("claim flights");
    public void InitInstantiateOni(Vector3 position, int oni) => Unbuilt.Hook("claim flights");
}
