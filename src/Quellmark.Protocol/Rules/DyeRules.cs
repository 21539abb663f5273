namespace Quellmark.Protocol;

/// <summary>What the dye screen and the server agree on.</summary>
public static class DyeRules
{
    /// <summary>Dye of the target colour that one change of colour takes.</summary>
    public const int Price = 100;

    /// <summary>Colours are numbered from 1.</summary>
    public const int Colours = 5;

    /// <summary>The first set is plain cloth, which takes no dye.</summary>
    public const int UndyedSet = 1;
}
