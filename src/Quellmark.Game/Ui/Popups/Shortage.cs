namespace Quellmark.Game.Ui;

/// <summary>What the player lacks, in the order of the shortage warning's currencies (<see cref="WarnBuyPopup"/>).</summary>
public enum Shortage { Magatamas, Essence, Mons, Energy, Omamoris, BlackEssence }
