namespace Quellmark.Game.Combat;

/// <summary>Something that hangs in the air until one kind of slash breaks it.</summary>
public sealed record AyakashiSphere(SphereTengu Sphere, SlashType TypeAttack);
