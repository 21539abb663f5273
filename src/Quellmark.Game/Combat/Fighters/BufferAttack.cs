namespace Quellmark.Game.Combat;

/// <summary>Holds a swipe made just before the cooldown ends, to be played the moment it does.</summary>
public sealed class BufferAttack
{
    public SlashType _slash;
    public bool Active;
    public bool _CanActivate = true;
}
