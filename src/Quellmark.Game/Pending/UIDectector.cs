/*
 * Carries one public flag, EnableInput, which starts false until set elsewhere.
 */
namespace Quellmark.Game.Combat;

public partial class UIDectector : Component
{
    public bool EnableInput;
}
