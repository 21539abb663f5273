/*
 * Story conversation checks before, during and after a dungeon; CheckConversation gives
 * Unbuilt.Hook false as its value.
 */
namespace Quellmark.Game.LiveOps;

public partial class ConversationLibraryDungeon : Component
{
    public void CheckConversationInit(int id) => Unbuilt.Hook("story");
    public bool CheckConversation(int id) => Unbuilt.Hook("story", false);
    public void CheckConversationFinish(int dungeon) => Unbuilt.Hook("story");
}
