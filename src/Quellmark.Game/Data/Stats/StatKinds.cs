namespace Quellmark.Game.Data;

/// <summary>The element of a fighter, a demon or a blow.</summary>
public enum ElementalType { None, Fire, Water, Wind, Earth, Void }

/// <summary>A group of values that a combat boost changes together.</summary>
public enum BoostStat { Strength, Defense, Precision, Dexterity, Luck, Power, Block }

/// <summary>The eight stats as magic main stats and gems number them: life, defence, strength, precision and so on.</summary>
public enum TypeMagicMain { None, VIT, DEF, STR, PR, DX, LCK, PW, BLCK }
