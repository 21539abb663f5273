/*
 * Oni data: an element plus an id and level of at most 65535.
 */
namespace Quellmark.Game.Combat;

public partial class Oni
{
    public ushort ID;
    public ushort Lv;
    public ElementalType Type;
}
