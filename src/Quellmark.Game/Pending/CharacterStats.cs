/*
 * Extends Stats with level-start calls; the PVP one also takes items, vip and benefit.
 */
namespace Quellmark.Game.Combat;

public partial class CharacterStats : Stats
{
    public void StartLevel() => Unbuilt.Hook("fighter stats");
    public void StartLevelPVP(List<Element> items, int vip, int benefit) => Unbuilt.Hook("fighter stats");
}
