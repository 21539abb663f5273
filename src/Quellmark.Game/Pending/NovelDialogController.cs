/*
 * Flag for a running conversation, false by default.
 */
namespace Quellmark.Game.LiveOps;

public partial class NovelDialogController : Component
{
    public bool Conversating;
}
