namespace Quellmark.Engine;

/// <summary>Marks a branch as a stage of its own, such as one inside a screen: only a camera within it draws it.</summary>
public sealed class Diorama : Component;
