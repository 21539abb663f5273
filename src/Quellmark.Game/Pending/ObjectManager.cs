namespace Quellmark.Game.Modes;

public partial class ObjectManager
{
    public static ObjectManager instance => new();
    public void FeedbackLowHP(bool low) => Unbuilt.Hook("potions");
}
