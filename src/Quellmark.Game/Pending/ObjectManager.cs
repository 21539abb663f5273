/*
 * Potion slots, checked and used by position.
 */
namespace Quellmark.Game.Modes;

public partial class ObjectManager
{
    /// <summary>
    /// New object on each access, so keep no state on it.
    /// </summary>
    public static ObjectManager instance => new();
    public void FeedbackLowHP(bool low) => Unbuilt.Hook("potions");
    public bool GetPotionInside(int pos) => Unbuilt.Hook("potions", false);
    public void ExecuteAbility(int pos) => Unbuilt.Hook("potions");
}
