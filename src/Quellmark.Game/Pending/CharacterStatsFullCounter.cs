/*
 * Two public doubles, both 0 until a caller writes them.
 */
namespace Quellmark.Game.Combat;

public partial class CharacterStatsFullCounter
{
    public double _FCM_STR;
    public double _FCM_DEX;
}
