/*
 * Lobby-side conversation checks around a dungeon.
 */
namespace Quellmark.Game.LiveOps;

public partial class ConversationLibraryLobby : Component
{
    public bool CheckConversationBeforeDungeon(int id) => false;
    /// <summary>
    /// Clears the shared DataManager flag whatever id is passed.
    /// </summary>
    public void CheckConversationAfterDungeon(int id) => DataManager.instance.CheckConversationAfterCampaign = false;
}
